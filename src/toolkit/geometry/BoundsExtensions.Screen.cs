namespace kel;

public static partial class BoundsExtensions
{
    /// <summary>Of <see cref="GetCorners"/>: round the near face, then round the far one.</summary>
    private static readonly int[] CornersRoundTheFaces = [0, 4, 6, 2, 1, 5, 7, 3];

    /// <summary>The eight corners on the camera's screen: round the face of least z, then round the opposite one.</summary>
    public static Vector2[] GetScreenSpaceCornerPoints(this Bounds bounds, Camera camera)
    {
        Vector3[] corners = bounds.GetCorners();
        return Array.ConvertAll(CornersRoundTheFaces, index => camera.WorldToScreen(corners[index]).AsVector2());
    }

    /// <summary>The rectangle around the corners on the screen. What lies behind the camera is not clipped.</summary>
    public static Rect GetScreenRectangle(this Bounds bounds, Camera camera)
    {
        Vector2[] points = bounds.GetScreenSpaceCornerPoints(camera);
        return Rect.FromCorners(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
