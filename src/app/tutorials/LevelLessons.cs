using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>The tutorials of the level scene. The player's phase and the level decide which of them runs, if any.</summary>
internal sealed partial class LevelLessons(GameState game)
{
    private const float LookSeconds = 3.5f;
    private const float GlideSeconds = 1.2f;

    private static GrabTool Tool => GrabTool.I!;

    private LevelData Level => game.level_data!;

    private bool IsPlaying => game.gameplayStarted && !game.IsAskingPlayer;

    private bool ShadowFits => game.eval.eval_value <= Level.victory_threshold;

    /// <summary>Goes among what shows once the level has begun, after the HUD, which some steps point at.</summary>
    public SceneObject Build()
    {
        game.onVictoryStart += HideOutline;
        return TutorialOverlay.Build(FirstLevel(), Turning(), Hints(), Platform(), Farewell(), DepthCue(), TwoPlayersCue());
    }

    private static string ByControls(string mouse, string board) => ControlPictures.UsesMouse ? mouse : board;

    private static bool Holds<T>() where T : InteractableObject => Tool is { interacting: true, current_target: T };

    /// <summary>The window pixels of the figure on the wall.</summary>
    private static Rect Wall()
    {
        Vector3 reach = new(Stage.PoolRadius - 5, Stage.PoolRadius - 8, 0);
        Camera viewer = Camera.Main!;
        return Rect.FromCorners(
            viewer.WorldToScreen(Stage.PictureCentre - reach).AsVector2(),
            viewer.WorldToScreen(Stage.PictureCentre + reach).AsVector2());
    }

    private static void Praise() => AudioManager.I?.PlaySample("sfx_bar_activation");

    /// <summary>Looks for a piece until it has been built.</summary>
    private static Func<T?> Piece<T>() where T : Component
    {
        T? piece = null;
        return () => piece ??= Scenes.Find<T>();
    }

    private SceneObject Hud(string name) => game.gameplay_container.Tree(includeInactive: true).First(node => node.Name == name);

    /// <summary>No step outlives the victory, which can come at any time.</summary>
    private SceneObject Finished(TutorialGroup lesson, Action advance)
    {
        List<TutorialInstance> steps = lesson.Owner.GetAllInChildren<TutorialInstance>(includeInactive: true);
        foreach (TutorialInstance step in steps)
            step.Or(() => game.victory).AtStart(() => step.duration = game.victory ? 0 : step.duration);
        steps[^1].AtEnd(advance);
        return lesson.Owner;
    }

    private void ShowOutline()
    {
        if (game.victory)
            return;
        game.ShowTutorialHint(GameState.HintCount);
        game.shadow_receiver_tutorialGO.At(Stage.PictureCentre - Vector3.UnitZ / 10).Scaled(Stage.PictureSize);
    }

    private void HideOutline() => game.shadow_receiver_tutorialGO.Active = false;

    /// <summary>The step after something has been brought into place, which ends when the wand is free.</summary>
    /// <param name="card">Gets a tick for as long as the thing stays in place.</param>
    private static TutorialInstance LetGo(TutorialGroup lesson, string name, SceneObject card, Func<bool> isInPlace) =>
        lesson.Step(name).Until(() => !Tool.interacting)
            .Shows(card.Add(ShownWhile.Layer(isInPlace, Ui.Seal(Icons.Tick, Tone.Green, 76).Pin(Anchor.TopRight, -14))))
            .Says(ByControls("tutorial.drop.mouse", "tutorial.drop.board"));
}
