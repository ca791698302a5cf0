/*
 * Runs lessons on the real tutorial overlay in a headless engine and checks how steps end, what
 * the panel draws and how animations behave in a pause. A test adds its steps with Step, attaches
 * areas or triggers to the object it gets back, and calls Begin, which spawns the overlay with the
 * lesson set to start on its own. From there time moves only through the engine, so each result is
 * read after a known number of frames or seconds. The manager and its panel are reached through a
 * static instance.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using Nuvik.Framework.Components;

namespace Falvin.App.Tests;

public sealed class TutorialRunnerTests : IDisposable
{
    /// <summary>
    /// The spotlight test's expected rectangles are worked out for this 1680 by 720 screen.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Headless(1680, 720);
    private readonly TutorialGroup lesson = TutorialOverlay.Lesson("Lesson");

    public TutorialRunnerTests()
    {
        Startup.Run(new AppOptions { Scene = "home" });
        engine.StepSeconds(1);
    }

    private static TutorialManager Manager => TutorialManager.instance!;

    private static UITutorialPanelManager Panel => Manager.tutorialPanel;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EachExitRuleEndsItsOwnStepInTurn()
    {
        new SceneObject().With<NuvikInput>().Spawn();
        Step("timed", TutorialTrigger.Timed);
        Step("at once", TutorialTrigger.Custom);
        Step("click", TutorialTrigger.ClickAnywhere);
        Step("pad", TutorialTrigger.PressButton);
        Step("key", TutorialTrigger.PressButton);
        Step("cross", TutorialTrigger.Custom).With(new PLDButtonPress_TutorialTrigger { Button = NuvikButtons.Cross });
        // With game time stopped, the timed step can end only if its clock ignores the time scale.
        Time.Scale = 0;
        Begin();

        engine.StepSeconds(1.8);
        Assert.Equal("timed", ScriptedPlayer.Lesson);
        // After 2.1 seconds the timed step is over, and so is "at once", whose Custom rule has no
        // trigger attached to wait for. The first press therefore finds "click" showing.
        engine.StepSeconds(0.3);
        (Key Key, string? Then)[] presses =
        [
            (Key.L, "click"), (Key.PointerLeft, "pad"), (Key.Up, "pad"), (Key.X, "pad"),
            (Key.Left, "key"), (Key.L, "cross"), (Key.X, null),
        ];
        // Each row names the step showing after the press, so a repeated name means the key was
        // ignored. L does not count as a click, Up and X do not end "pad" but Left does, L ends
        // "key", and X ends "cross" and with it the lesson.
        foreach ((Key key, string? then) in presses)
        {
            engine.Tap(key);
            engine.Step(3);
            Assert.Equal(then, ScriptedPlayer.Lesson);
        }
    }

    [Fact]
    public void TheSpotlightLeavesAWidenedHoleAndTheAreaItsAnchors()
    {
        UiRect area = Ui.Box().Size(200, 100).Pin(Anchor.TopRight, 100).Require<UiRect>();
        area.Pivot = new Vector2(0.5f);
        Step("lit", TutorialTrigger.PressButton).Add(area.Owner).With(new TutorialShowArea(new ShowArea(area)));
        Begin();
        engine.Step(5);

        // The area's centre is 100 in from the top right corner, at (1580, 620), so it starts at
        // (1480, 570). The hole is 25 wider on every side: 1480 - 25 = 1455, 570 - 25 = 545, and
        // 250 by 150 in size. It runs past the screen's right edge at 1680.
        Assert.Equal(new Rect(1455, 545, 250, 150), Panel.maskAreaRect.ScreenBounds);
        Assert.Equal(new Rect(0, 0, 1455, 720), Panel.bgLeft.ScreenBounds);
        Assert.Equal(new Rect(1455, 0, 250, 545), Panel.bgBot.ScreenBounds);
        // Measuring the area must not re-anchor it: it stays pinned to the top right corner.
        Assert.Equal(Vector2.One, area.AnchorMin);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    public void ThePanelWaitsForExitAnimationsButNeverHangsOnThem(bool hasExitState, float seconds)
    {
        SceneObject step = Step("leaving", TutorialTrigger.ClickAnywhere)
            .With(new TutorialShowArea(new ShowArea(Animated(out SceneObject lit))) { thereIsExitAnim = true, duration = 0.1f })
            .With(new TutorialImageArea(new ImageArea(Animated(out SceneObject picture))) { thereIsExitAnim = true })
            .With(new TutorialTextArea(new TextArea(Animated(out SceneObject text), "ok")) { thereIsExitAnim = true })
            .Add(lit, picture, text);
        Begin();
        engine.StepSeconds(1);
        engine.Tap(Key.PointerLeft);

        // A half-second exit state still holds the tutorial at 0.3 seconds and has let go by 0.7.
        // With a state of no length, or with none of the expected name, the tutorial must be over
        // at the first check already.
        engine.StepSeconds(0.3);
        Assert.Equal(seconds > 0, Manager.isTutorialRunning);
        engine.StepSeconds(0.4);
        Assert.Equal((false, false, 0), (Manager.isTutorialRunning, step.Active, Panel.animationCount));

        UiRect Animated(out SceneObject area)
        {
            (area = Ui.Box()).Attach(new Animator()).Add(hasExitState ? AreaTutorial.ExitState : "Other", seconds);
            return area.Require<UiRect>();
        }
    }

    [Fact]
    public void LoopingPicturesKeepToASlotEachAndShowThePlayersHand()
    {
        // The hand is set before the lesson begins, and the sprite check below then accepts only
        // the left-hand pictures.
        zel.Nuvik.instance!.set_handed(zel.Handed.LEFT);
        SceneObject step = Step("pictures", TutorialTrigger.PressButton);
        TutorialImageArea[] pictures = [Picture(0), Picture(0.1f)];
        Begin();

        for (int frame = 0; frame < 120; frame++)
        {
            engine.Step();
            // A picture can be without a slot at times, and OfType drops those nulls.
            ImageTutorialArea[] held = [.. pictures.Select(picture => picture.imageAreaToUse).OfType<ImageTutorialArea>()];
            // Comparing the sets works both ways: no slot runs without a picture holding it, and
            // no picture holds a slot that has stopped. The 0.1 second delay keeps the two loops
            // out of step, so slots are taken and given back at different moments.
            Assert.Equal(Panel.imageAreas.Where(slot => slot.isRunning).ToHashSet(), [.. held]);
            Assert.Equal(held.Length, held.Distinct().Count());
            Assert.All(held, slot => Assert.Contains(slot.image.Sprite, new[] { Icons.HandLeft, Icons.Left }));
        }

        TutorialImageArea Picture(float delay) =>
            step.Add(Ui.Box().Get(out UiRect area)).Attach(new TutorialImageArea(new ImageArea(area))
            {
                loop = true,
                delay = delay,
                imageSprites = [Icons.HandRight, Icons.Right],
                leftHandImageSprite = [Icons.HandLeft, Icons.Left],
            });
    }

    [Fact]
    public void TheGhostSkipsAMissingWaypointStandsStillInAPauseAndVanishesAtTheEnd()
    {
        new SceneObject("Goal").At(10, 0, 0).Spawn();
        // Nothing is called "Nowhere", so its 5 seconds must be skipped. The ghost then covers 10
        // units in 1 second: about 5 at the half second, unchanged through the pause, and gone
        // after 1.2 seconds of game time.
        VisualGhostStep ghost = Step("ghost", TutorialTrigger.PressButton).Attach(new VisualGhostStep(
            new Template(() => new SceneObject()),
            new GhostingStep { targetName = "Nowhere", transitionTime = 5 },
            new GhostingStep { targetName = "Goal", transitionTime = 1 }));
        Begin();

        engine.StepSeconds(0.5);
        Time.Scale = 0;
        engine.StepSeconds(1);
        Assert.InRange(ghost.wandGhost!.Transform.Position.X, 4, 6);
        Time.Scale = 1;
        engine.StepSeconds(0.7);
        Assert.Null(ghost.wandGhost);
    }

    [Fact]
    public void AnEmptyPanelSwallowsClicksUnlessTheyAreEnabled()
    {
        Begin();
        bool wasClicked = false;
        Ui.Canvas("Below", 40).Add(Ui.Shade().Clickable(() => wasClicked = true)).Spawn();
        // wasClicked is never reset, so the disabled case has to come first.
        foreach (bool clicksEnabled in new[] { false, true })
        {
            Panel.PrepareEmpty(clicksEnabled);
            engine.Step(2);
            engine.ClickAt(new Vector2(1670, 360));
            Assert.Equal(clicksEnabled, wasClicked);
        }
    }

    [Fact]
    public void AStepsOwnExitAnimationAndAFadeRunToTheirEndsInAPause()
    {
        SceneObject step = Step("animated", TutorialTrigger.PressButton);
        UiGroup group = step.Attach<UiGroup>();
        step.Attach(new Animator { UsesRealTime = true }).Add(AreaTutorial.ExitState, 1, t => step.Scaled(1 - t));
        Begin();
        Time.Scale = 0;
        engine.Step(5);
        bool hasLeft = false;
        Panel.StartTask(Leave());
        // The fade goes from 1 to 0.2 in one second, which gives 0.6 halfway and 0.2 once 1.1
        // seconds have passed, although the time scale is 0.
        Panel.StartTask(UITutorialPanelManager.EvaluateAlphaAnimationCO(Curve.Linear(0, 1, 1, 0.2f), group));

        engine.StepSeconds(0.5);
        Assert.False(hasLeft);
        Assert.InRange(group.Alpha, 0.55f, 0.65f);
        engine.StepSeconds(0.6);
        Assert.Equal((true, 0, 0.2f), (hasLeft, step.Transform.LocalScale.X, group.Alpha));

        IEnumerator Leave()
        {
            yield return Panel.ExitAnimationCO();
            hasLeft = true;
        }
    }

    /// <summary>
    /// Adds a step to the lesson, to be shown after those added before it, and returns its object
    /// so that a test can attach more.
    /// </summary>
    private SceneObject Step(string name, TutorialTrigger rule)
    {
        TutorialInstance step = lesson.CreateNewTutorialInstance(name);
        step.exitTrigger = rule;
        return step.Owner;
    }

    /// <summary>
    /// Comes after the steps are made, because the lesson starts by itself once spawned.
    /// </summary>
    private void Begin()
    {
        lesson.autoStart = true;
        TutorialOverlay.Build(lesson.Owner).Spawn();
    }
}
