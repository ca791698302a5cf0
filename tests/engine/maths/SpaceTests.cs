/*
 * Pins down the conventions for axes, Euler angles and parenting that the rest of the engine
 * relies on, partly with fixed examples and partly with random rotations.
 */
using CsCheck;

namespace Falvin.Engine.Tests;

public sealed class SpaceTests
{
    [Fact]
    public void SpaceIsLeftHandedAndTurnsAboutZThenXThenY()
    {
        AssertNear(Vector3.UnitX, Rotations.Euler(0, 90, 0).Rotate(Vector3.UnitZ));
        AssertNear(-Vector3.UnitY, Rotations.Euler(90, 0, 0).Rotate(Vector3.UnitZ));
        // This one fixes the order of turns: about Z, X goes to Y; about X, Y goes to Z; about Y,
        // Z comes back to X.
        AssertNear(Vector3.UnitX, Rotations.Euler(90, 90, 90).Rotate(Vector3.UnitX));
        AssertNear(-Vector3.UnitZ, Rotations.Look(Vector3.UnitX, Vector3.UnitY).Rotate(Vector3.UnitX));
    }

    [Fact]
    public void EulerAnglesDescribeTheRotationTheyCameFrom() =>
        Gen.Int[-24, 24].Array[3].Sample(steps =>
        {
            // Steps of 15 degrees from -360 to 360 often hit a pitch of 90, where many angles
            // describe one rotation. So the rotations are compared, not the angles, which need
            // only lie from 0 up to 360.
            Quaternion rotation = Rotations.Euler(steps[0] * 15, steps[1] * 15, steps[2] * 15);
            Vector3 angles = rotation.ToEuler();
            return Rotations.Angle(rotation, Rotations.Euler(angles)) < 0.1f
                && Vector3.GreaterThanOrEqualAll(angles, Vector3.Zero) && Vector3.LessThanAll(angles, new Vector3(360));
        }, iter: 5000);

    [Fact]
    public void AChildFollowsItsParentAndCanLeaveItWithoutMoving()
    {
        SceneObject parent = new SceneObject().Scaled(2).Add(new SceneObject().At(0, 0, 1).As(out SceneObject child));
        AssertNear(new Vector3(0, 0, 2), child.Transform.Position);

        parent.At(0, 5, 0).Turned(0, 90, 0);
        // The child sits 2 in front of a parent now facing X at height 5, so its world place is
        // (2, 5, 0). With no parent, its local values must equal the world ones.
        child.SetParent(null, keepWorldPlacement: true);

        AssertNear(new Vector3(2, 5, 0), child.Transform.LocalPosition);
        AssertNear(new Vector3(2), child.Transform.LocalScale);
        AssertNear(Vector3.UnitX, child.Transform.Forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
