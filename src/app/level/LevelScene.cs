/*
 * Registers the level scene and assembles it anew each time the scene is loaded. Build creates the
 * stage and the GameState first, then passes that one GameState to the builders of the wand,
 * effects, interface and panels, which fill in its fields and subscribe to its events. What
 * belongs to play itself goes under the gameplay container, which begins inactive; the stage, the
 * wand and the panels stand outside it.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>The scene in which every level is played. The room around it is a scene of its own.</summary>
internal static class LevelScene
{
    private const float RulesSeconds = 15;
    /// <summary>
    /// The clear shade that takes the drags covers its whole canvas, so it must lie below the HUD,
    /// or it would take the presses meant for the buttons. The panels lie above both.
    /// </summary>
    private const int TouchOrder = 5, HudOrder = 10, PanelOrder = 20;
    /// <summary>
    /// A level of at least 5 actions is previewed for 4 + 5 * 0.8 = 8 seconds. Without level data
    /// the count is 0, which leaves 4 seconds.
    /// </summary>
    private const float PreviewSeconds = 4, PreviewSecondsPerMove = 0.8f;

    /// <summary>Stands out both on the lit wall and on the shadow.</summary>
    private static readonly Color OutlineColor = Color.Hex(0xFF5A2E);

    public static void Register()
    {
        PieceTemplates.Register();
        TutorialOverlay.Register();
        // Only the builder is registered. It runs when the scene is loaded, so it reads the level
        // that GameSession holds at that moment.
        Scenes.Register(GameStates.Level.Path, () => [Build()]);
    }

    private static SceneObject Build()
    {
        var stage = new LevelStage();
        var game = new GameState
        {
            shadow_receiver = stage.Receiver,
            shadow_receiver_tutorial = LevelStage.OutlineMaterial(),
            startingColor = OutlineColor,
            initialHintDuration = PreviewSeconds + PreviewSecondsPerMove * (GameSession.I.currentLevelData?.minimumActions ?? 0),
            buildPrize = PieceTemplates.Prize,
            grabbables_container = new SceneObject("Grabbables"),
            touch_container = new SceneObject("Touch"),
            endGameParent = new SceneObject("PutAway", active: false),
        };
        game.wand = Wand.Build(game);
        game.shadow_receiver_tutorialGO = PlayLooks.Model("TutorialOutline", Primitives.Quad(), game.shadow_receiver_tutorial).Inactive();
        game.gameplay_container = new SceneObject("Gameplay", active: false).Add(
            game.grabbables_container,
            game.touch_container,
            game.shadow_receiver_tutorialGO,
            LevelEffects.Build(game),
            new SceneObject("BoardLights").With(new LEDMatrixReset { level_ID = GameSession.I.currentEnv + 1 }),
            SecondPlayer(game),
            Ui.Canvas("LevelHud", HudOrder, LevelHud.NeededWidth).Add(LevelHud.Build(game)));

        // The win that opens the second room also opens the puppet stage, and that news comes first.
        game.onVictoryEnd += () =>
        {
            // Other values of unlocked_cutscene, or missing menu parameters, leave the chosen
            // endgame_action as it is.
            if (game.menu_parameters is { unlocked_cutscene: 1 } choice)
                choice.endgame_action = EndGameActions.UnlockMultiplayer;
        };

        // The root bears the name that the state in GameStates gives, so the two must stay equal.
        SceneObject root = new SceneObject(GameStates.Level.Name, active: false)
            .With(game)
            .With(new ShadowEvaluation { offscreen_camera = stage.ScoreCamera })
            .Add(stage.Root, Turnplate.Build(game), game.wand, game.endGameParent, game.gameplay_container)
            .Add(TransformationScene.Build(game, stage.Viewer))
            .Add(Ui.Canvas("LevelPanels", PanelOrder, LevelPanels.NeededWidth).Add(
                LevelPanels.HintQuestion(game), LevelPanels.Pause(game), LevelPanels.Victory(game), LevelPanels.BrokenLevel(game)));
        // The lessons are built last, when the HUD and the panels have already filled in the
        // game's fields.
        game.gameplay_container.Add(new LevelLessons(game).Build());
        return root;
    }

    /// <summary>The pointer's half of a two-player level: what takes the drags, and the unseen wall that pieces slide on.</summary>
    private static SceneObject SecondPlayer(GameState game)
    {
        SceneObject words = Ui.Caption("$level.together$").MaxWidth(250).Tint(Theme.Cream).Get(out Label text);
        SceneObject rules = Ui.Card("Rules")
            .Row(Ui.Icon(Icons.Wand, 44, Theme.Gold), words, Ui.Seal(Icons.HandRight, Tone.Cream))
            .Pin(Anchor.TopLeft).Shift(0, -100).With(new InGameUIController { riddleText = text }).Eased(0.5f).Inactive();
        // The rules wait for the end of the preview, and are skipped if the level has been won by
        // then. A victory that comes later hides them early.
        game.onPreviewEnd += () =>
        {
            if (!game.victory)
                rules.Require<Reveal>().ShowFor(RulesSeconds);
        };
        game.onVictoryStart += rules.Require<Reveal>().Hide;
        // The collider is 1 deep with its centre at 0.5, so its near face lies exactly at the
        // resting depth. As a trigger it can be hit by a pointer's ray without pushing pieces
        // away.
        return game.second_player = new SceneObject("SecondPlayer", active: false).Add(
            new SceneObject("TouchSurface").OnLayer(LevelLayers.Receiver).At(0, 0, Stage.RestingDepth)
                .With(new BoxCollider { Center = new Vector3(0, 0, 0.5f), Size = new Vector3(300, 200, 1), IsTrigger = true }),
            Ui.Canvas("TouchCanvas", TouchOrder, LevelHud.NeededWidth).Add(Ui.Shade(Color.Clear).With<TouchInteraction>(), rules));
    }
}
