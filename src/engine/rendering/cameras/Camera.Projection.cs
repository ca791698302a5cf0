namespace Falvin.Engine;

public sealed partial class Camera
{
    /// <summary>The vertical angle of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Width over height to project with, in place of the target's.</summary>
    public float? FixedAspect { get; set; }

    /// <summary>A perspective view narrower than this keeps the width that it has at this aspect, and grows taller instead.</summary>
    public float NarrowestAspect { get; set; }

    public float Aspect => FixedAspect ?? PixelSize.X / PixelSize.Y;

    public Vector2 PixelSize => Target == null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    /// <summary>Into the graphics device's eye space, where the camera looks along -z.</summary>
    public Matrix4x4 WorldToCamera => View.WorldToEye(Transform);

    public Matrix4x4 CameraToWorld => Matrix4x4.Invert(WorldToCamera, out Matrix4x4 inverse) ? inverse : default;

    /// <summary>From eye space to clip space, in the graphics device's convention for the window and for targets alike.</summary>
    public Matrix4x4 Projection =>
        Orthographic ? View.Orthographic(OrthographicSize, Aspect, Near, Far) : View.Perspective(ShownAngle, Aspect, Near, Far);

    /// <summary>Where a point shows, from (0, 0) at the bottom left to (1, 1); z is how far ahead of the camera it lies.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 local = Transform.InverseTransformDirection(point - Transform.Position);
        return new Vector3(local.AsVector2() / ViewSizeAt(local.Z) + new Vector2(0.5f), local.Z);
    }

    /// <summary>The point that shows at (x, y) of the viewport and lies z ahead of the camera.</summary>
    public Vector3 ViewportToWorld(Vector3 point)
    {
        Vector2 sideways = (point.AsVector2() - new Vector2(0.5f)) * ViewSizeAt(point.Z);
        return Transform.Position + Transform.TransformDirection(new Vector3(sideways, point.Z));
    }

    /// <summary>Like <see cref="WorldToViewport"/>, in pixels.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    /// <summary>Like <see cref="ViewportToWorld"/>, from pixels.</summary>
    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector3 ScreenToViewport(Vector3 point) => point / new Vector3(PixelSize, 1);

    /// <summary>The ray through a pixel, from the near plane on.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        Vector3 origin = ScreenToWorld(new Vector3(pixel, Near));
        return new Ray(origin, ScreenToWorld(new Vector3(pixel, Far)) - origin);
    }

    /// <summary>The width and height that the camera sees at a distance ahead.</summary>
    public Vector2 ViewSizeAt(float distance) =>
        new Vector2(Aspect, 1) * 2 * (Orthographic ? OrthographicSize : distance * HalfHeightAtOne);

    private float HalfHeightAtOne => MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2) * MathF.Max(1, NarrowestAspect / Aspect);

    private float ShownAngle => Aspect < NarrowestAspect ? 2 * MathF.Atan(HalfHeightAtOne) / Maths.DegreesToRadians : FieldOfView;
}
