/*
 * Builds the trophy button and the sheet with two tabbed lists, and wires them to a ChallengeGUI,
 * which holds the references and supplies the click handlers. Build creates the lists before the
 * tabs, because each tab needs its page, and puts button and sheet on one canvas. Line is the
 * template for a single row, which fills itself in when its AchievementLineUI raises Initialized.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>The trophy button of the menus, and the lists behind it.</summary>
internal static class AchievementPanel
{
    private const int AboveMenus = 20;
    private const float ListWidth = 940, ListHeight = 400;

    /// <summary>Keeps the chosen tab's glow off the title's ribbon.</summary>
    private const float TabsBelowTitle = 8;

    public static SceneObject Build()
    {
        // The template holds the Line method itself, not a built row, so each call of it makes
        // separate objects and handlers.
        var gui = new ChallengeGUI { achievementLineTemplate = new Template(Line) };
        SceneObject badge = Ui.Box("Unread").Size(44).Pin(Anchor.BottomLeft, -10).Pulsing(0.1f).Add(
            Ui.Picture(Tone.Red.RoundFace, 54, 54),
            Ui.Text("", Theme.SmallSize, Color.White, bold: true).Get(out gui.totalNotificationsText).Shift(0, 2));
        gui.challengeButton = Ui.RoundButton(Icons.GoldTrophy, gui.Open).Named("Trophies")
            .Pin(Anchor.TopRight, 32).Shift(0, -72).Add(badge);

        SceneObject allDone = Ui.Box("AllDone").Add(Ui.Rays(360), Ui.Icon(Icons.Tick, 150, Theme.Green).Bobbing());
        gui.achievementPanel = List(out gui.achievementContent);
        // The tick layer's condition reads the content's child count, so it stands in for the list
        // only while that list has no rows.
        gui.challengePanel = List(out gui.challengeContent)
            .Add(ShownWhile.Layer(() => gui.challengeContent.Children.Count == 0, allDone));
        SceneObject trophiesTab = Tab(Icons.Trophy, "$trophies.tab$", gui.AchievementButton, gui.achievementPanel);
        SceneObject challengesTab = Tab(Icons.Gift, "$challenges.tab$", gui.ChallengeButton, gui.challengePanel)
            .Add(ShownWhile.Layer(IsRewardWaiting, Ui.Icon(Icons.Powder, 60).Pin(Anchor.Right, -44).Pulsing(0.12f)));
        gui.challengeTabButton = challengesTab.Require<Button>();

        // The challenge page starts inactive, so the sheet begins with the trophies page and its
        // rim alone.
        SceneObject sheet = Ui.Sheet("TrophyPanel", "$trophies.title$").With(gui).Get(out Reveal reveal)
            .Column(Ui.Row(trophiesTab, challengesTab).Padding(new Edges(0, 0, 0, TabsBelowTitle)), gui.achievementPanel, gui.challengePanel.Inactive());
        // Close is passed to HideThen rather than called here, so the reveal decides when it runs.
        sheet.FindChild("Panel")!
            .Add(Ui.RoundButton(Icons.Cross, () => reveal.HideThen(gui.Close), Tone.Red, 72).Pin(Anchor.TopRight, -18));
        return Ui.Canvas("Achievements", AboveMenus).Add(gui.challengeButton, sheet);
    }

    /// <summary>
    /// A completed challenge counts until it is redeemed; a completed trophy that is no challenge
    /// never does.
    /// </summary>
    private static bool IsRewardWaiting() =>
        AchievementSystem.instance!.achievements.Exists(entry => entry is { isChallange: true, completed: true, redeemed: false });

    private static SceneObject List(out SceneObject rows) =>
        Ui.Scroll(ListWidth, ListHeight).Column().Gap(Theme.SmallGap).Content(out rows);

    private static SceneObject Tab(Sprite icon, string text, Action show, SceneObject page)
    {
        SceneObject rim = Ui.Layer("Chosen").With(new Image { Sprite = Skins.Outline, Mode = ImageMode.Sliced, Color = Theme.Gold })
            .Stretch().Inactive();
        // The rim follows the page's own enabling and disabling, not the tab's click, so it stays
        // right whichever code switches the pages.
        page.With(new ShownWith(rim));
        return Ui.Button(icon, text, show).Add(rim);
    }

    private static SceneObject Line()
    {
        var line = new AchievementLineUI { progressBarColor = Theme.Gold, progressBarCompleteColor = Theme.Green };
        SceneObject bar = Ui.ProgressBar(out line.progressBar, 190, 26)
            .Add(Ui.Caption("").Get(out line.progressText).Shift(0, 30));
        SceneObject tick = Ui.Icon(Icons.GoldStar, 68).Get(out line.checkbox);
        SceneObject redeem = Ui.Button(Icons.Powder, "", line.Redeem, Tone.Green).Named("Redeem")
            .Get(out line.redeemButton).Get(out Label payment).Pulsing();
        SceneObject prize = Ui.Badge(Icons.Powder, "").Get(out Label promise);
        // The texts wait for this event because the reward is unknown while the row is being
        // built. A reward of 50 puts "+50" on both the redeem button and the prize badge, but the
        // badge shows only for a challenge that is not yet completed.
        line.Initialized += achievement =>
        {
            payment.Text = promise.Text = $"+{achievement.Reward}";
            prize.Active = achievement.isChallange && !achievement.isCompleted();
        };
        line.redeemButton.Clicked += () => AudioManager.I?.PlaySample("sfx_creating_shadow_object");

        return Ui.Card("Line").With(line).FillWidth().Row(
            Ui.Picture(null, 88, 88).Get(out line.achievementIcon),
            Ui.Column(
                    Ui.Text("", Theme.BodySize, Theme.Gold, bold: true).Get(out line.titleText).FillWidth().Align(Anchor.Left),
                    Ui.Text("", Theme.SmallSize, Theme.Cream).Get(out line.descriptionText).FillWidth().Align(Anchor.Left))
                .Gap(0).FillWidth(),
            prize,
            Ui.Box("State").Size(200, 88).Add(bar.Shift(0, -14), tick, redeem));
    }

    /// <summary>Shows another object for as long as its own is shown.</summary>
    private sealed class ShownWith(SceneObject other) : Component
    {
        protected override void OnEnable() => other.Active = true;

        protected override void OnDisable() => other.Active = false;
    }
}
