/*
 * Builds the pause, hint, victory and broken-level panels, all of them hidden at first. Each
 * builder stores its panel and its changing labels in GameState, which supplies the texts and
 * decides when to open them, and the buttons lead back to the game or to the pause controller.
 * Victory also settles its row of buttons when the game raises onVictoryEnd.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>The panels that open over a level.</summary>
internal static class LevelPanels
{
    /// <summary>
    /// What the panels need of the window's width: at 4:3 they shrink less than the rest, and keep targets of 64 pixels
    /// in a window 720 high.
    /// </summary>
    public const float NeededWidth = 1100;

    /// <summary>How far the news and the reward stand to each side of the prize.</summary>
    private const float SideShift = 400;

    public static SceneObject Pause(GameState game)
    {
        // The controller is created before its column because the buttons bind to its methods, and
        // the column is then given back to it as mainpanelGo.
        var pause = new PausePanelController();
        pause.mainpanelGo = Ui.Column(
            Ui.BigButton(Icons.Play, "$pause.resume$", pause.Resume).Pulsing(),
            Ui.Row(Ui.Button(Icons.Gear, "$pause.settings$", pause.Settings), Ui.Button(Icons.Door, "$pause.leave$", pause.Exit)));
        game.pausePanel = Ui.Sheet("PausePanel", "$pause.title$", active: false).With(pause).Column(pause.mainpanelGo);
        return game.pausePanel;
    }

    public static SceneObject HintQuestion(GameState game)
    {
        // The cost and the question are placeholders here; the game gets both labels below so that
        // it can fill them in for the hint at hand.
        game.hintConfirmation = Ui.Sheet("HintConfirmation", "$level.hint$", active: false).Column(
            Ui.Row(
                Ui.Icon(Icons.Powder, 104).Bobbing(4),
                Ui.Title("0").Get(out Label cost),
                Ui.Icon(Icons.Right, 44, Theme.Lilac),
                Ui.Icon(Icons.Hint, 104, Theme.Gold).Pulsing()),
            Ui.Body("$_._0018$").MaxWidth(520).Get(out Label question),
            Ui.Row(
                Ui.Button(Icons.Cross, "$no$", game.DeclineHint, Tone.Red),
                Ui.BigButton(Icons.Tick, "$yes$", game.AcceptHint, Tone.Green)));
        (game.hintCostPowderText, game.hintDescriptionText) = (cost, question);
        return game.hintConfirmation;
    }

    /// <summary>Frames the prize, which spins in the middle of the picture.</summary>
    public static SceneObject Victory(GameState game)
    {
        // Empty and hidden until the game sets the amount won; the badge further down holds the
        // total instead.
        SceneObject reward = Ui.Text("", 72, Theme.Gold, bold: true).Get(out Label won).Eased(0.5f).Inactive();
        SceneObject powder = Ui.Column(
            reward,
            Ui.Icon(Icons.Powder, 132).Bobbing().Add(game.pownderParticleEndGame = LevelHud.Puff(150)),
            Ui.Badge(null, "0").MinWidth(110).Get(out Label total)).Gap(0);
        (game.rewardPowderText, game.powder_text_victory) = (won, total);

        // Shifted 400 to the left, as the powder is to the right, so that the middle stays free
        // for the prize.
        game.nextSceneUnlocked = Ui.Card("NewRoom")
            .Column(Ui.Icon(Icons.Door, 96, Theme.Gold).Pulsing(0.08f), Ui.Body("$victory.room$").MaxWidth(210))
            .Pin(Anchor.Center, 0).Shift(-SideShift, 20).Eased(0.7f).Inactive();
        game.nextLevelButton = Ui.BigButton(Icons.Next, "$victory.next$", game.NextLevel).Pulsing();
        SceneObject toMenu = Ui.Button(Icons.Home, "$victory.levels$", game.Next);
        SceneObject onward = Ui.BigButton(Icons.Next, "$victory.onward$", game.Next).Pulsing().Inactive();
        // The game must have set nextLevelButton.Active before it raises this event, since the
        // other two are derived from it. With a next level, the row offers that and the way to the
        // menu; without one, the larger onward button takes the place of both. Both toMenu and
        // onward call game.Next, so only their look differs.
        game.onVictoryEnd += () => (toMenu.Active, onward.Active) = (game.nextLevelButton.Active, !game.nextLevelButton.Active);

        return game.level_complete = Ui.Layer("LevelComplete").With<GivesWay>().Inactive().Add(
            Ui.Ribbon("$victory.title$").MinWidth(420).Scaled(1.25f).Pin(Anchor.Top, 44).With<Reveal>(),
            powder.Pin(Anchor.Center, 0).Shift(SideShift, 20).Eased(0.2f),
            game.nextSceneUnlocked,
            Ui.Row(Ui.Button(Icons.Replay, "$victory.replay$", game.Replay), game.nextLevelButton, onward, toMenu)
                .Pin(Anchor.Bottom, Theme.Margin).Eased(0.3f));
    }

    /// <summary>
    /// The back button is the only control on this sheet. The caption stays empty until the game
    /// writes the fault into brokenLevelText.
    /// </summary>
    public static SceneObject BrokenLevel(GameState game)
    {
        game.brokenLevelPanel = Ui.Sheet("BrokenLevel", "$level.broken$", active: false).Column(
            Ui.Icon(Icons.Warning, 96, Theme.Gold),
            Ui.Caption("").Get(out Label fault),
            Ui.BigButton(Icons.Back, "$level.back$", game.Back));
        game.brokenLevelText = fault;
        return game.brokenLevelPanel;
    }
}
