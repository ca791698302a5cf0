namespace Falvin.App;

/// <summary>Rocks a prop about its own z axis, or turns it steadily.</summary>
public sealed class Sway : Component
{
    private Quaternion rest;

    /// <summary>How far it leans either way.</summary>
    public float Degrees { get; set; }

    /// <summary>The seconds from one side to the other and back.</summary>
    public float Period { get; set; } = 5;

    public float DegreesPerSecond { get; set; }

    protected override void OnWake() => rest = Transform.LocalRotation;

    protected override void OnUpdate()
    {
        float angle = Degrees * MathF.Sin(MathF.Tau * Time.RealNow / Period) + DegreesPerSecond * Time.RealNow;
        Transform.LocalRotation = rest * Rotations.AngleAxis(angle, Vector3.UnitZ);
    }
}
