namespace Falvin.Shell;

/// <summary>Sways its object very slowly, so that a still view seems alive.</summary>
public sealed class IdleAliveCamera : Component
{
    private Quaternion starting_rotation;
    private Vector3 starting_euler;

    protected override void OnStart()
    {
        starting_rotation = Transform.LocalRotation;
        starting_euler = starting_rotation.ToEuler();
    }

    protected override void OnUpdate() =>
        Transform.LocalEulerAngles =
            starting_euler + new Vector3(10 * MathF.Sin(0.02f * Time.Now), -40 * MathF.Sin(0.031f * Time.Now + 0.2f), 0);
}
