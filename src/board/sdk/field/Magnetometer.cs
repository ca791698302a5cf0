namespace Nuvik.Framework.Core;

public enum MagnetometerStatus : byte { OK, UNAVAILABLE, SATURATED }

/// <summary>One sensor of the array under the play surface, in scene axes.</summary>
public sealed class Magnetometer(int id, Vector3 position)
{
    public int ID { get; } = id;

    public Vector3 Position { get; } = position;

    public MagnetometerStatus Status { get; set; } = MagnetometerStatus.UNAVAILABLE;

    public Vector3 MagneticField { get; set; }
}
