/*
 * Runs the shell in a headless engine and checks how it finds, loses and regains a board, with its
 * battery and LED side effects. xUnit builds the class anew for each test, so no engine is shared.
 * A test calls Startup.Run before it touches Board or Backend, then changes the virtual board
 * (plugged or not, battery level) and steps frames until a popup, a text or a log line shows the
 * effect. The waits come from ShellSteps, and it is those steps that let the shell react, so the
 * order of changing the board and waiting is the scenario itself.
 */
using Falvin.Game;
using Falvin.Shell;
using Nuvik.Framework.Core;
using static Falvin.App.Tests.ShellSteps;
using static Falvin.Shell.Popup.Type;

namespace Falvin.App.Tests;

public sealed class BoardRoadTests : IDisposable
{
    /// <summary>
    /// With these options the player has to pick the board from the scan's list, hence PickTheBoard
    /// before Register. Tests that start with default options go straight to Register.
    /// </summary>
    private static readonly AppOptions OverBle = new() { Board = BoardKind.Ble };

    private readonly TestEngine engine = TestEngine.Headless();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheHelpPagesEndInAScanAndThePickedBoardConnectsByItselfNextTime()
    {
        Startup.Run(OverBle);
        // The board has to be away before the first wait, or the scan would find it and
        // SCAN_FAILURE would not come.
        Board.IsPlugged = false;
        engine.AwaitPopup(SCAN_FAILURE);
        Board.IsPlugged = true;
        // The board is back before the pages are turned, so the scan that follows the third click
        // can find it, and PickTheBoard can wait for SCAN_SUCCESS.
        for (int page = 0; page < 3; page++)
            engine.Click("SCAN_FAILURE/right");
        engine.PickTheBoard();
        engine.Register("Ada");

        engine.Restart();
        Startup.Run(OverBle);
        // There is no PickTheBoard after the restart: reaching the profiles without it is the
        // proof that the board connected by itself.
        engine.AwaitPopup(PROFILE_SELECT);

        // Back leads to the list, where the connected board is still offered after another scan.
        engine.Click("Frame/back");
        Assert.Contains("Nuvik", engine.ShownTexts());
        engine.Click("SCAN_SUCCESS/scan.again");
        engine.PickTheBoard();
        engine.LogIn("Ada");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachLossOfTheBoardStartsOneScanAndPlayGoesOnWhenItReturns(bool inCriticalZone)
    {
        Startup.Run(OverBle);
        engine.PickTheBoard();
        engine.Register("Ada");

        for (int loss = 1; loss <= 3; loss++)
        {
            // Set again in each pass and before the board goes, so that the loss falls inside or
            // outside the zone as the case demands.
            PDConnectionManager.instance!.criticalZone = inCriticalZone;
            Board.IsPlugged = false;
            engine.AwaitPopup(SCANNING);
            Assert.False(PopupManager.instance!.closeButton.Active);
            Board.IsPlugged = true;
            engine.AwaitNoPopup();

            // The log is not cleared between passes, so the counts add up: after the second loss
            // exactly two lines must be there. A second scan for the same loss would put the count
            // ahead of the loop.
            Assert.Equal(loss, engine.LogLines.Count(line => line.EndsWith("please reconnect the device.")));
            Assert.Equal(inCriticalZone ? loss : 0, engine.LogLines.Count(line => line == "DANGER ZONE"));
            Assert.True(PopupManager.instance.IsConnected && !zel.Nuvik.connectionError);
        }
    }

    [Fact]
    public void ABoardLostDuringTheTransformationLeadsHomeFromWherePlayGoesOn()
    {
        Startup.Run(OverBle);
        engine.PickTheBoard();
        engine.Register("Ada");
        (PersistentData.instance!.tutorialPhase, PersistentData.instance.first_time) = ((int)TutorialPhase.Complete, 0);

        // The visit number is also the delay in seconds: the first loss comes as soon as the
        // critical zone begins, the second one second into it. The second visit can only start if
        // the first led back to where menu.play can be clicked.
        for (int visit = 0; visit < 2; visit++)
        {
            foreach (string widget in new[] { "menu.play", "Room0", "Level0" })
            {
                engine.StepSeconds(1);
                engine.Click(widget);
            }
            engine.StepUntil(() => PDConnectionManager.instance!.criticalZone, "the transformation");
            engine.StepSeconds(visit);
            Board.IsPlugged = false;
            engine.AwaitPopup(SCANNING);
            Board.IsPlugged = true;
            engine.AwaitNoPopup();
            Assert.True(engine.CanClick("Dock/gear"));
        }
    }

    [Fact]
    public void AConnectionHoldsUpNoFrameAndTheGreetingStaysTwoSeconds()
    {
        Startup.Run(OverBle);
        engine.AwaitPopup(SCAN_SUCCESS);
        List<(double End, double Took, bool Greets)> frames = [];
        double lastEnd = engine.Clock.Now;
        bool ledsGreeted = false;
        // The handler samples after steps of the engine, so the list holds when a frame ended, how
        // long it took on the engine's clock and whether the greeting was the active popup.
        engine.Stepped += () =>
        {
            // LEDs 28 to 31 have to play in the same frame to count. The |= then keeps that result
            // after the pattern has ended.
            ledsGreeted |= Enumerable.Range(28, 4).All(Board.Leds.IsPlaying);
            frames.Add((engine.Clock.Now, engine.Clock.Now - lastEnd, PopupManager.ActivePopup?.Owner.Name == $"{CONNECT_SUCCESS}"));
            lastEnd = engine.Clock.Now;
        };

        engine.Click("SCAN_SUCCESS/Board");
        engine.AwaitPopup(PROFILE_REGISTRATION);

        Assert.InRange(frames.Max(frame => frame.Took), 0, 0.05);
        // The search for the closing frame starts at the opening one, so earlier frames without a
        // greeting are not taken for it. Had no frame greeted, the index would be -1 and the
        // second search would throw.
        int opened = frames.FindIndex(frame => frame.Greets), closed = frames.FindIndex(opened, frame => !frame.Greets);
        // The greeting may overrun its two seconds by one frame at 60 a second, up to about 2.017
        // s. The 60.0 matters, as 1 / 60 in integers is 0.
        Assert.InRange(frames[closed].End - frames[opened].End, 2, 2 + 1 / 60.0);
        Assert.True(ledsGreeted, "The board's LEDs did not all greet.");
        Assert.Single(engine.Complaints, line => line.EndsWith("PLANDECK NAME"));
    }

    [Fact]
    public void AnAutomaticConnectionThatFailsLeadsToTheList()
    {
        Startup.Run(OverBle);
        Backend.SaveBoardId_Beta("Nuvik");
        // Waiting until the board is listed makes the unplugging hit the automatic connection and
        // not the scan before it.
        engine.StepUntil(() => PDConnectionManager.instance!.devices.Count > 0, "the board to be found");
        Board.IsPlugged = false;

        engine.AwaitPopup(SCAN_SUCCESS);
        // Two clicks in a row while the board is away must still end in one connection, which the
        // single name line in the log confirms.
        engine.Click("SCAN_SUCCESS/Board");
        engine.Click("SCAN_SUCCESS/Board");
        Board.IsPlugged = true;
        engine.AwaitPopup(PROFILE_REGISTRATION);

        Assert.Single(engine.LogLines, line => line.EndsWith("PLANDECK NAME"));
    }

    [Theory]
    [InlineData("consent.agree", true)]
    [InlineData("consent.later", false)]
    public void TheSynchronisationWaitsForAParentsAnswer(string answer, bool registers)
    {
        File.WriteAllText(DataFolder.PathOf("backend.json"), """{ "local_port": "0" }""");
        Startup.Run(new AppOptions { Backend = "local" });
        engine.AwaitBackground(() => engine.CanClick(answer), "the question");
        engine.Click(answer);
        engine.Register("Ada");

        // The search covers the whole data folder, so after consent.later the file must not exist
        // in a subfolder either.
        Assert.Equal(registers, Directory.EnumerateFiles(DataFolder.Root, "kws.json", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public void AParentWhoHasNotAgreedYetCanHaveTheMailSentAgain()
    {
        File.WriteAllText(DataFolder.PathOf("backend.json"), """{ "local_port": "0" }""");
        Startup.Run(new AppOptions { Backend = "local" });
        engine.AwaitBackground(() => engine.CanClick("consent.agree"), "the question");
        engine.Click("consent.agree");
        engine.Register("Ada");
        foreach (string widget in new[] { "Dock/gear", "settings.parents", "legal.mail" })
            engine.Click(widget);

        engine.AwaitBackground(() => engine.ShownTexts().Any(text => text.Contains(Backend.get_parent_email())), "the confirmation", 20);
        // Switched on by hand so that the layout check also covers this section.
        Scenes.Find<LegalLinksPopup>()!.trackingSection.Active = true;
        engine.StepSeconds(1);
        Assert.Empty(engine.LayoutProblemsEverywhere());
    }

    [Fact]
    public void TheBatteryWarnsAtItsThresholdAndAfterEachFurtherDrop()
    {
        Startup.Run(new AppOptions());
        engine.Register("Ada");
        BatteryWarningPopup warning = Scenes.Find<BatteryWarningPopup>()!;

        (int, bool)[] reports = [(30, false), (20, true), (18, false), (15, true), (17, false), (13, false), (12, true)];
        // The warning compares with the level of the last warning, not with the last reading. 20
        // warns, 18 is only 2 lower and stays silent, 15 warns again. The rise to 17 does not move
        // the mark: 13 is 2 below 15 and silent, 12 is 3 below and warns.
        foreach ((int level, bool warns) in reports)
        {
            Board.Battery.Level = level;
            engine.StepSeconds(2.5);
            // The level stands on both sides only so that a failure names the reading it happened
            // at.
            Assert.Equal((level, warns), (level, warning.IsOpen));
            Assert.Contains($"{level}%", engine.ShownTexts());
            if (warns)
                engine.Click("BatteryWarning");
        }
    }

    [Fact]
    public void TheGaugeShowsNoLevelBeforeTheRealOne()
    {
        Startup.Run(new AppOptions { Scene = "home" });
        Board.Battery.Level = 64;
        // The wait ends at the first frame that shows a percentage, so a placeholder level shown
        // earlier would be caught by the next assertion.
        engine.StepUntil(() => engine.ShownTexts().Any(text => text.EndsWith('%')), "the gauge", seconds: 1.2);
        Assert.Contains("64%", engine.ShownTexts());
    }

    [Fact]
    public void ACabledBoardIsAnnouncedOnlyOnceItIsThere()
    {
        Startup.Run(new AppOptions());
        Board.IsPlugged = false;
        Board.Step(0);
        engine.StepSeconds(5);
        Assert.Null(PopupManager.ActivePopup);
        Assert.Contains(Languages.Resolve("$unplugged.body$"), engine.ShownTexts());
        Assert.Empty(engine.LayoutProblemsEverywhere());

        Board.IsPlugged = true;
        engine.Register("Ada");
        Assert.NotEqual(zel.Nuvik.CLEAN_SIGNATURE, Backend.get_board_signature());
    }

    [Fact]
    public void LedPatternsReachTheBoardInOrderAndAreSilentWithoutIt()
    {
        Startup.Run(new AppOptions());
        engine.Step(5);
        ZELLEDs leds = ZELLEDs.instance!;
        List<string> sent = [];
        // Frames shorter than five bytes, or with another third byte than 5, do not match and are
        // left out of the list.
        NuvikHost.Instance.GetController(0)!.Nuvik!.OnDataSent += frame =>
        {
            // The block, the command, and the sequence or player that it is for.
            if (frame is [_, _, 5, byte command, byte target, ..])
                sent.Add($"{(command switch { 9 => "play", 11 => "stop", _ => "store" })} {target}");
        };
        int[] steps = [.. Enumerable.Range(0, 13)];

        // Every step is stored before the first is played, so a play that overtakes its store
        // would break the expected order.
        Assert.Equal(["stop 255", .. steps.Select(step => $"store {step}"), .. steps.Select(step => $"play {step}")],
            Play(leds.LedsScanning()));
        Assert.Equal(["store 0", "store 1", "play 0", "play 1"], Play(leds.LedsSuccess()));
        Assert.Equal(["store 0", "store 1", "play 1", "play 0"], Play(leds.LedsFailure()));

        Board.IsPlugged = false;
        engine.StepSeconds(1);
        leds.PulseLedsWaiting();
        // PulseLedsWaiting runs outside Play, but what it sent would still lie in the shared list
        // and fail this check too. The pattern must also finish without a board, since Play waits
        // for its end.
        Assert.Empty(Play(leds.LedsScanning()));

        string[] Play(IEnumerator pattern)
        {
            FrameTask task = leds.StartTask(pattern);
            engine.StepUntil(() => task.IsDone, "the pattern");
            // Copied before the clearing, because the list is shared by all calls of Play.
            string[] commands = [.. sent];
            sent.Clear();
            return commands;
        }
    }
}
