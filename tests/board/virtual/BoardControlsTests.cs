/*
 * Checks how pointer, wheel and keys turn into the wand's position and the board's buttons. The
 * constructor adds a tracker and an input component to the rig, and the tests queue input, step
 * the engine and read those two. Held lists the buttons that are down at that moment.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;

namespace Falvin.Board.Tests;

public sealed class BoardControlsTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly MagnetTracker tracker;
    private readonly NuvikInput input;

    public BoardControlsTests() => (tracker, input) = (rig.Add(new MagnetTracker()), rig.Add(new NuvikInput()));

    private TestEngine Engine => rig.Engine;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pointer_reaches_the_components_in_the_same_frame_and_alike_for_either_hand(bool leftHanded)
    {
        rig.Controller.LeftHanded = leftHanded;
        Input.Queue.MovePointer(new Vector2(960, 720));
        Input.Queue.Press(Key.PointerLeft);
        Input.Queue.Press(Key.Left);
        Engine.Step();

        // A single step has run, so the input must pass through the board and reach the tracker
        // within that frame.
        Assert.Equal(0, Vector3.Distance(new Vector3(7, 21, 0), tracker.Position), 0.001);
        Assert.Equal(0, Rotations.Angle(Quaternion.Identity, tracker.Rotation), 0.1);
        Assert.Equal([NuvikButtons.Circle, NuvikButtons.Dpad_LEFT], Held());
    }

    [Fact]
    public void Depth_moves_in_notches_and_finds_its_rest_again()
    {
        Input.Queue.Scroll(3);
        Engine.StepSeconds(0.4);
        Assert.Equal(3, tracker.Position.Z, 0.001);

        // Three taps of Q undo the three notches of the wheel. The final check has no tolerance,
        // so depth must land on exactly 0.
        for (var tap = 0; tap < 3; tap++)
            Engine.Tap(Key.Q);
        Engine.StepSeconds(0.4);
        Assert.Equal(0, tracker.Position.Z);
    }

    [Fact]
    public void With_two_players_only_the_keys_work_the_board()
    {
        rig.Controls.PointerIsSecondPlayer = true;
        Input.Queue.MovePointer(Vector2.One);
        Input.Queue.Scroll(1);
        Input.Queue.Press(Key.PointerRight);
        Input.Queue.Press(Key.Space);
        Engine.Tap(Key.D);

        // One tap of D moves the wand slightly. Pointer, wheel and right button must have no
        // effect, which leaves height at 10.5 and depth at 0.
        Assert.InRange(tracker.Position.X, 0.01, 0.15);
        Assert.Equal((10.5f, 0), (tracker.Position.Y, tracker.Position.Z));
        Assert.Equal([NuvikButtons.Circle], Held());
    }

    [Fact]
    public void What_is_meant_for_a_widget_does_not_reach_the_board_but_a_grab_survives_crossing_one()
    {
        Ui.Canvas("Form").Add(Ui.TextField()).Spawn();
        Input.Queue.Press(Key.PointerLeft);
        Engine.Step();
        // The button went down before the pointer crossed the text field, so Circle stays held
        // there.
        Input.Queue.MovePointer(Screen.Size / 2);
        Engine.Step();
        Assert.Equal([NuvikButtons.Circle], Held());

        Input.Queue.Release(Key.PointerLeft);
        // This press starts over the field and belongs to it, as do the keys that follow. Neither
        // buttons nor height may change.
        Input.Queue.Press(Key.PointerLeft);
        Engine.Step(3);
        foreach (var key in new[] { Key.Space, Key.W, Key.Left })
            Input.Queue.Press(key);
        Engine.Step(10);
        Assert.Empty(Held());
        Assert.Equal(10.5f, tracker.Position.Y);
    }

    [Fact]
    public void Following_the_wand_costs_a_few_small_arrays_a_frame()
    {
        // Warm-up frames keep one-time allocations out of the measurement.
        Engine.Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 600; frame++)
        {
            Input.Queue.MovePointer(new Vector2(frame));
            Engine.Step();
        }

        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 600, 0, 200);
    }

    /// <summary>
    /// GetValues repeats a value that has several names, so Distinct keeps a button from being
    /// listed twice.
    /// </summary>
    private IEnumerable<NuvikButtons> Held() => Enum.GetValues<NuvikButtons>().Distinct().Where(input.GetButton);
}
