namespace Falvin.Samples;

/// <summary>How the magnet is held in a scene.</summary>
/// <param name="Aim">Its place over the board, in centimetres, for a pixel of the window and a depth from -1 to 1.</param>
/// <param name="Pitch">Its pitch to begin with, in degrees.</param>
/// <param name="Yaw">Its yaw to begin with.</param>
public sealed record Grip(Func<Vector2, float, Vector3> Aim, float Pitch = 0, float Yaw = 90)
{
    /// <summary>The window is the board seen from above.</summary>
    public static Vector3 FromAbove(Vector2 pixels, float depth) => new(Centred(pixels).X * 15, 5 + depth * 4, Centred(pixels).Y * 11);

    /// <summary>The window is a wall above the board, with its middle at a height.</summary>
    public static Func<Vector2, float, Vector3> Upright(float height, Vector3 reach) =>
        (pixels, depth) => height * Vector3.UnitY + new Vector3(Centred(pixels), depth) * reach;

    /// <summary>A pixel's place from -1 to 1 across and up the window.</summary>
    private static Vector2 Centred(Vector2 pixels) => pixels / Screen.Size * 2 - Vector2.One;
}
