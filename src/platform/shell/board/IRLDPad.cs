/*
 * Rebuilds the pose on each update from the rotation captured at start plus at most one tilt, so
 * tilts never add up across frames.
 */
using Nuvik.Framework.Components;

namespace Falvin.Shell;

/// <summary>A model of the board's D-pad, which tilts the way the real one is pressed.</summary>
public sealed class IRLDPad : Component
{
    private const float TiltDegrees = 10;

    private static readonly (NuvikButtons Button, Vector3 Axis)[] Directions =
    [
        (NuvikButtons.Dpad_LEFT, Vector3.UnitZ), (NuvikButtons.Dpad_RIGHT, -Vector3.UnitZ),
        (NuvikButtons.Dpad_UP, Vector3.UnitX), (NuvikButtons.Dpad_DOWN, -Vector3.UnitX),
    ];

    private NuvikInput _NuvikInput = null!;
    private Quaternion start_rotation;

    protected override void OnStart() => (_NuvikInput, start_rotation) = (Owner.Require<NuvikInput>(), Transform.Rotation);

    protected override void OnUpdate()
    {
        Vector3 sum = default;
        // Opposite directions cancel out. Left with up sums to (1, 0, 1), whose normalised axis
        // keeps a diagonal at 10 degrees too.
        foreach ((NuvikButtons button, Vector3 axis) in Directions)
            sum += _NuvikInput.GetButton(button) ? axis : default;

        Transform.Rotation = start_rotation;
        // A zero sum has no direction to normalise, so the pad stays at rest.
        if (sum != default)
            Transform.RotateWorld(sum.Normalized(), TiltDegrees);
    }
}
