namespace Falvin.Game;

/// <summary>
/// Where everything stands in a level, in world units. The light shines along +z over the platform onto a far wall, where the
/// shadow is three times the pieces' size. The viewer stands to the light's right, and so sees the pieces low on the left and their
/// shadow, clear of them, high on the right.
/// </summary>
public static class Stage
{
    /// <summary>The depth at which the wand rests and the touch pieces slide.</summary>
    public const float RestingDepth = 0;

    public const float WallDepth = 56;
    public const float FloorHeight = -6;
    public const float PlatformRadius = 9.5f;

    /// <summary>The side of the square of wall that a level's mask and outline cover.</summary>
    public const float PictureSize = 78;

    /// <summary>The radius on the wall up to which the pool of light is fully bright. Every figure fits inside it.</summary>
    public const float PoolRadius = 31;

    /// <summary>The vertical and horizontal angle, in degrees, of the camera that scores the shadow from the light.</summary>
    public const float LightFieldOfView = 49;

    /// <summary>The viewer's vertical angle in degrees, for every window from 4:3 to 21:9.</summary>
    public const float CameraFieldOfView = 35;

    /// <summary>Half the thickness of every touch piece.</summary>
    public const float TouchHalfDepth = 0.8f;

    /// <summary>The middle of the platform's top, and the origin of the four piece containers.</summary>
    public static readonly Vector3 PlatformCentre = Vector3.Zero;

    public static readonly Vector3 LightPosition = new(0, 4, -28);

    /// <summary>The middle of the pool of light, the mask and the outline. The light points at it.</summary>
    public static readonly Vector3 PictureCentre = new(0, 19, WallDepth);

    public static readonly Vector3 CameraPosition = new(43, 21, -54);
    public static readonly Vector3 CameraEulerAngles = new(6, -28, 0);

    /// <summary>Opposite corners of the box that the wand's tip must be able to reach.</summary>
    public static readonly Vector3 ReachMin = new(-12, 0, -10), ReachMax = new(12, 21, 10);

    /// <summary>Where the light through a point meets the plane at a depth.</summary>
    public static Vector3 AlongLight(Vector3 point, float depth) =>
        LightPosition + (point - LightPosition) * ((depth - LightPosition.Z) / (point.Z - LightPosition.Z));

    /// <summary>Where a point's shadow falls in the mask and the outline: (0, 0) is their bottom left, (1, 1) their top right.</summary>
    public static Vector2 ToPicture(Vector3 point)
    {
        var offset = (AlongLight(point, WallDepth) - PictureCentre) / PictureSize;
        return new Vector2(offset.X + 0.5f, offset.Y + 0.5f);
    }
}
