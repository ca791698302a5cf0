/*
 * Exercises the helper components around the board: cursor input, debug console, stream monitor,
 * disconnect notice, panel handles, scene loader, XML log and output redirection. Tests build a
 * small scene or object, feed it keys, pointer drags or calls, and read the resulting text, sizes
 * or files. Those that involve components step the engine before reading, because the components
 * react during frames. The Rig supplies engine, board and controls, and is disposed after each
 * test.
 */
using System.Xml.Linq;
using Falvin.Engine.UI;
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using Nuvik.Framework.Utility;
using Nuvik.Framework.Utility.UI;

namespace Falvin.Board.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly Rig rig = new();

    private TestEngine Engine => rig.Engine;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_cursor_follows_the_magnet_and_Circle_presses_buttons_and_drags_sliders()
    {
        var presses = 0;
        Ui.Canvas("Screen").Add(
            Ui.Button(Icons.Play, null, () => presses++),
            Ui.Slider(0, 1, 0.5f).Shift(0, 200).Get(out Slider slider),
            Ui.Icon(Icons.Wand).With<NuvikCursor>().As(out var cursor))
            .With<NuvikInput>().With(new NuvikInputModule { NuvikCursorObject = cursor }).Spawn();
        (rig.Controls.Aim, rig.Controls.PointerIsSecondPlayer) = (BoardControls.FromAbove, true);
        // The cursor gets 20 frames to arrive over the button before Space, which works as Circle,
        // is tapped.
        Engine.Step(20);

        Engine.Tap(Key.Space);
        Assert.Equal(1, presses);

        // The slider was shifted by 200, so its middle is at 360 + 200 = 560 on a screen 720 high.
        rig.Controls.AimPoint = new Vector2(640, 560);
        Engine.Step(20);
        // Space is pressed without a release, so the aim's move to the far right counts as a drag.
        // The slider must end at its maximum, the button must get no second press, and the cursor
        // must stop at the screen edge, x = 1280.
        Input.Queue.Press(Key.Space);
        Engine.Step();
        rig.Controls.Aim = (_, _) => new Vector3(30, 0, 0);
        Engine.Step(20);
        Assert.Equal((1, 1), (slider.Value, presses));
        Assert.Equal(0, Vector2.Distance(new Vector2(1280, 360), cursor.Require<UiRect>().ScreenPosition), 0.1);
    }

    [Fact]
    public void The_console_keeps_its_latest_entries_and_a_second_one_starts_empty()
    {
        DebugConsole.AddEntry("early", DebugConsole.LogType.Default);
        DebugConsole.AddEntry("early", DebugConsole.LogType.Default);
        // Two entries were added with no console present, yet the warning may appear once.
        Assert.Single(Engine.LogLines, line => line.StartsWith("Couldn't find DebugGUIConsole"));

        var first = rig.Add(new DebugConsole { ConsoleDisplay = new Label(), MaxLogEntries = 2 });
        DebugConsole.AddEntry("one", DebugConsole.LogType.Error);
        DebugConsole.AddEntry("two", DebugConsole.LogType.Success);
        DebugConsole.AddEntry("three", DebugConsole.LogType.Default);
        Engine.Step();
        // With room for two entries the oldest, "one", is dropped. A default entry gets no colour
        // tag.
        Assert.Equal("<color=#00FF00FF>two</color>\nthree\n", first.ConsoleDisplay!.Text);
        // The width must ignore the colour markup, which leaves "three" as the widest line.
        Assert.Equal(new Label { Text = "three" }.MeasureWidth(), first.ConsoleDisplay.MeasureWidth());

        // The first console has to be gone before the second is added, since AddEntry is static
        // and names no console. "four" alone proves that nothing was carried over.
        first.DestroyNow();
        var second = rig.Add(new DebugConsole { ConsoleDisplay = new Label() });
        DebugConsole.AddEntry("four", DebugConsole.LogType.Default);
        Engine.Step();
        Assert.Equal("four\n", second.ConsoleDisplay!.Text);
    }

    [Fact]
    public void The_monitor_counts_the_streams_of_others_once_however_often_it_was_restarted()
    {
        rig.Add(new MagnetTracker { LocalizationFrequency = 30 });
        Ui.Box().With(out HostRxMonitor monitor).Add(Ui.Body("").Get(out Label rates)).Spawn();
        Engine.Step(10);
        // Switching off and on must not subscribe a second time. A double count would show about
        // 60 instead of about 30.
        monitor.Enabled = false;
        monitor.Enabled = true;
        Engine.StepSeconds(4);

        Assert.Matches(@"^\[(28|30|32)\] Localization\n$", rates.Text);
    }

    [Fact]
    public void The_notice_shows_while_a_board_is_missing()
    {
        rig.Restart(plugged: false);
        Ui.Box().With(out Image panel).With<DisconnectPopup>().Add(Ui.Body("").Get(out Label notice)).Spawn();
        Engine.Step();
        Assert.Equal((true, "Could not find any available Nuvik device on host."), (panel.Enabled, notice.Text));

        // Plugging in is followed by F5, which makes the host look for boards again.
        rig.Board.IsPlugged = true;
        Engine.Tap(Key.F5);
        Assert.Equal((false, ""), (panel.Enabled, notice.Text));

        rig.Board.IsPlugged = false;
        Engine.Step(2);
        Assert.Equal((true, "Controller (0) disconnected\n"), (panel.Enabled, notice.Text));
    }

    [Fact]
    public void Handles_move_and_resize_their_panel_within_limits()
    {
        Ui.Canvas("Screen").Add(Ui.Box("Panel").Size(200).Pin(Anchor.TopLeft, 100).Get(out UiRect panel).Add(
            Ui.Shade().With<DragPanel>(),
            Ui.Box().Size(40).Pin(Anchor.BottomRight, 0).With(new Image { CatchesPointer = true }).With<ResizePanel>())).Spawn();
        Engine.Step();

        // The 40 wide handle has its middle at (280, 440), with y counted from the bottom. The
        // drag asks for 200 + 620 = 820 by 200 + 50 = 250, and the width is cut to 400.
        Engine.Drag(new Vector2(280, 440), new Vector2(900, 390));
        Assert.Equal(new Vector2(400, 250), panel.Size);

        // The panel's left edge would move from 100 to 1220. It stops at 1280 - 400 = 880, so that
        // the panel stays on the screen.
        Engine.Drag(new Vector2(150, 600), new Vector2(1270, 550));
        Assert.Equal(new Rect(880, 320, 400, 250), panel.ScreenBounds);
    }

    [Fact]
    public void The_loader_opens_the_other_scenes_beside_its_own()
    {
        // The loader's list includes the scene it sits in, which must not be opened twice.
        Scenes.Register("first", () => [new SceneObject().With(new AdditiveSceneLoader("first", "second"))]);
        Scenes.Register("second", () => [Ui.Body("").With<FPSCounter>()]);
        Scenes.Load("first");
        Engine.StepSeconds(1.2);

        Assert.Equal(["first", "second"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.InRange(int.Parse(Assert.Single(Engine.ShownTexts())), 58, 62);
    }

    [Fact]
    public void The_XML_log_joins_the_words_of_names_only()
    {
        var log = new Xmlog("run", DataFolder.Root, "root");
        // Spaces in the element and attribute names become underscores, while the value and the
        // text keep theirs and "<" is escaped.
        log.AppendNode("a node", ["an attribute"], ["a value"], "x < y");
        log.SaveDocument();

        Assert.Equal(
            """<root><a_node an_attribute="a value">x &lt; y</a_node></root>""",
            XElement.Load(DataFolder.PathOf("run.xml")).ToString(SaveOptions.DisableFormatting));
    }

    [Fact]
    public void Redirected_output_reaches_the_log_a_line_at_a_time()
    {
        // A fixed line ending keeps the expected text the same on every platform. The pieces "a"
        // and "b" must be held back until WriteLine ends the line.
        using var writer = new ConsoleLogRedirector.LogTextWriter { NewLine = "\n" };
        writer.Write('a');
        writer.Write("b");
        writer.WriteLine("c");

        Assert.Equal("abc\n", Engine.LogLines.Last());
    }
}
