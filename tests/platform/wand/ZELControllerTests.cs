/*
 * Checks how the controller turns the tracked magnet and wand of a virtual board into the position
 * and rotation of its object. The constructor spawns the board's host and the tracker with the
 * controller, and waits until the magnet is tracked. Each test of movement then sets the
 * controller's options, changes the magnet or the wand's pitch, steps the engine and reads the
 * object's transform; the last test calls the rotation helpers directly.
 */
using Falvin.Shell;
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using static Falvin.Shell.Quaternion_Interpolation_Method;

namespace Falvin.Platform.Tests;

public sealed class ZELControllerTests : IDisposable
{
    /// <summary>
    /// Has to stay the first field: initialisers run in order, and the board's path needs the data
    /// folder that the engine sets up.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Headless();
    private readonly VirtualBoard board = new(DataFolder.PathOf("board.json"));
    private readonly ZELController pose = new() { bounds = new BoardBounds(-10, 10, -10, 10, 10), update_each_fixed_step = false };
    /// <summary>
    /// The board's aim reads this field whenever it is asked, so changing it moves the magnet.
    /// </summary>
    private Vector3 magnet = new(1, 2, 3);

    public ZELControllerTests()
    {
        new SceneObject().With(new HostConfig { SerialSystem = new VirtualSerialSystem(board) })
            .With(new BoardControls(board) { Aim = (_, _) => magnet }).Spawn();
        new SceneObject().With(out MagnetTracker tracker).With(pose).Spawn();
        engine.StepUntil(() => tracker.IsTracking, "the magnet");
        // The wait ends without another frame once tracking holds, so this one lets the controller
        // settle before a test changes anything.
        engine.Step();
    }

    /// <summary>
    /// Taken from the enum, so a method added later is tested too.
    /// </summary>
    public static TheoryData<Quaternion_Interpolation_Method> Methods => [.. Enum.GetValues<Quaternion_Interpolation_Method>()];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheObjectFollowsBeyondTheDeadBandAndOnlyInsideTheBounds()
    {
        List<string> events = [];
        pose.on_bounds_outside += () => events.Add("out");
        pose.on_bounds_inside += () => events.Add("in");
        pose.position_multiplier = new Vector3(2, 1, 1);
        pose.position_threshold_min_by_y = Curve.Constant(0.5f);

        int[] followed = [.. new[] { 4, 4.2f, 11, 12, -3 }.Select(x =>
        {
            magnet.X = x;
            engine.Step(2);
            return Maths.RoundToInt(pose.Transform.Position.X * 10);
        })];

        // In tenths: 4 doubles to 8; 4.2 gives 8.4, within the dead band of 0.5; 11 and 12 are out
        // of bounds; -3 gives -6.
        Assert.Equal([80, 80, 80, 80, -60], followed);
        // The second sample outside raises no further event, since only crossings count.
        Assert.Equal(["out", "in"], events);
    }

    [Theory]
    [MemberData(nameof(Methods))]
    public void EveryMethodTurnsHalfWayAndThenSettlesOnTheSample(Quaternion_Interpolation_Method method)
    {
        Interpolate(method);
        board.Wand.Pitch = 40;

        engine.Step();
        // With a parameter of 0.5 one frame covers half of the 40 degrees, while NONE takes them
        // whole.
        AssertPitch(method == NONE ? 40 : 20);

        // At rest the unguarded methods divide by zero, which must not reach the object.
        engine.Step(60);
        AssertPitch(40);
    }

    /// <summary>
    /// The wand turns 40 degrees where 10 are allowed. With both interpolation flags set, taking
    /// the step whole prevails over skipping it.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 0)]
    [InlineData(false, true, false, 0)]
    [InlineData(false, true, true, 40)]
    public void AStepBeyondTheLargestIsUndoneSkippedOrTakenWhole(bool undo, bool asZero, bool asOne, float pitch)
    {
        Interpolate(NLERP);
        pose.rotation_threshold_max_by_y = Curve.Constant(10);
        pose.enforce_threshold_max = undo;
        (pose.enforce_threshold_max_as_0_interp, pose.enforce_threshold_max_as_1_interp) = (asZero, asOne);
        board.Wand.Pitch = 40;

        engine.Step();

        AssertPitch(pitch);
    }

    [Fact]
    public void RollIsFoldedIntoYawAndTheOwnEulerFormRollsBackwards()
    {
        // A roll of 30 is taken off the yaw, 70 - 30 = 40, and the pitch stays.
        AssertSame(Rotations.Euler(20, 40, 0), ZELController.quat_zero_z_on_y(Rotations.Euler(20, 70, 30)));
        // Half a roll turns the object over: the yaw becomes 70 - 180 = -110 and the pitch 180 -
        // 20 = 160.
        AssertSame(Rotations.Euler(160, -110, 0), ZELController.quat_zero_z_on_y(Rotations.Euler(20, 70, 180)));
        AssertSame(Rotations.Euler(20, 70, -30), ZELController.quat_from_eulers(new Vector3(20, 70, 30)));
    }

    /// <summary>
    /// Compares by the angle between the two, as one rotation can be written with different Euler
    /// angles.
    /// </summary>
    private static void AssertSame(Quaternion expected, Quaternion actual) => Assert.InRange(Rotations.Angle(expected, actual), 0, 0.3f);

    private void AssertPitch(float degrees) => AssertSame(Rotations.Euler(degrees, 0, 0), pose.Transform.Rotation);

    /// <summary>
    /// Interpolation also runs on frames without a new sample, or a resting wand would leave the
    /// object half way.
    /// </summary>
    private void Interpolate(Quaternion_Interpolation_Method method)
    {
        (pose.useSlerp, pose.interpolate_only_if_new_sample) = (true, false);
        (pose.quat_interpolation_method, pose.interpolation_parameter_rot) = (method, 0.5f);
    }
}
