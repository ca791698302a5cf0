namespace Falvin.Engine;

/// <summary>Where a picture is drawn from. An overlay lies flat on the target, whatever its depth and whichever way it faces.</summary>
internal readonly record struct View(
    Matrix4x4 WorldToClip, Vector3 Position = default, Quaternion Rotation = default, bool IsOverlay = false)
{
    /// <summary>Positions run from -1 to 1 across the target.</summary>
    public static readonly View Clip = new(Matrix4x4.Identity, IsOverlay: true);

    /// <summary>Positions run from (0, 0) at the target's bottom left to <paramref name="size"/> at its top right.</summary>
    public static View Flat(Vector2 size) =>
        new(Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0), IsOverlay: true);

    /// <summary>From the world into the space of an eye that looks along its own -z, as the graphics device has it.</summary>
    public static Matrix4x4 WorldToEye(Transform eye) =>
        Matrix4x4.CreateTranslation(-eye.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(eye.Rotation))
        * Matrix4x4.CreateScale(1, 1, -1);

    public static Matrix4x4 Perspective(float verticalDegrees, float aspect, float near, float far)
    {
        float focal = 1 / MathF.Tan(verticalDegrees * Maths.DegreesToRadians / 2);
        return new Matrix4x4
        {
            M11 = focal / aspect,
            M22 = focal,
            M33 = (far + near) / (near - far),
            M34 = -1,
            M43 = 2 * far * near / (near - far),
        };
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) =>
        Matrix4x4.CreateScale(1 / (halfHeight * aspect), 1 / halfHeight, 2 / (near - far)) with { M43 = (far + near) / (near - far) };
}
