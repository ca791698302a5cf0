/*
 * Draws lines, outlines, filled rectangles and disc sectors over a camera's picture. Lines and
 * rectangles all end in DrawPixels, which scales pixel positions by the factor from PixelScale and
 * emits them as one batch inside a FlatView. The disc uses the same factor and view, but hands its
 * points to DrawSector. The FlatView must outlive the batch, because disposing it pops the matrix
 * that the vertices are drawn with.
 */
namespace kel;

// These take points in the pixels of a camera: by default the main one. Without any they draw nothing.
public static partial class GLX
{
    /// <summary>
    /// Bounds the stack space one call can take; a polygon with more corners gets an array on the
    /// heap.
    /// </summary>
    private const int MostCornersOnStack = 1024;

    public static void DrawLine(
        Vector2 firstPoint, Vector2 secondPoint, Color lineColor, Material? lineMaterial = null, Camera? camera = null) =>
        DrawPixels(Topology.Lines, [firstPoint, secondPoint], lineColor, lineMaterial, camera);

    /// <summary>A closed polygon on a circle. The points give the corners' directions; the first one, scaled, gives the radius.</summary>
    public static void DrawCircleBorderLines2D(
        Vector3[] borderLinePoints,
        Vector3 circleCenter,
        Color borderLineColor,
        float radiusScale = 1,
        Material? borderLineMaterial = null,
        Camera? camera = null)
    {
        int count = borderLinePoints.Length;
        // The radius below reads the first point, so an empty array has to leave here.
        if (count == 0)
            return;

        // Only the first point's distance counts. With the centre at the origin, a first point (3,
        // 4, 0) and a scale of 2, the radius is 10, and a later point (0, 1, 0) moves out to (0,
        // 10).
        float radius = Vector3.Distance(borderLinePoints[0], circleCenter) * radiusScale;
        Span<Vector2> corners = count <= MostCornersOnStack ? stackalloc Vector2[count] : new Vector2[count];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = (circleCenter + (borderLinePoints[i] - circleCenter).Normalized() * radius).AsVector2();
        DrawRectangleBorderLines(corners, borderLineColor, borderLineMaterial, camera);
    }

    /// <summary>The closed polygon through any number of points.</summary>
    public static void DrawRectangleBorderLines(
        ReadOnlySpan<Vector2> borderLinePoints, Color borderLineColor, Material? borderLineMaterial = null, Camera? camera = null) =>
        DrawPixels(Topology.Lines, borderLinePoints, borderLineColor, borderLineMaterial, camera, outline: true);

    public static void DrawRectangleBorderLines(
        Rect rectangle, Color borderLineColor, Material? borderLineMaterial = null, Camera? camera = null) =>
        DrawRectangle(Topology.Lines, rectangle, borderLineColor, borderLineMaterial, camera);

    public static void DrawFilledRectangle(
        Rect rectangle, Color rectangleColor, Material? rectangleMaterial = null, Camera? camera = null) =>
        DrawRectangle(Topology.Quads, rectangle, rectangleColor, rectangleMaterial, camera);

    /// <inheritdoc cref="DrawFilledDisc(Vector3, Vector3, Vector3, Vector3, Color, Material?)"/>
    public static void DrawFilledDisc(
        Vector2 discCenter, Vector2 firstPoint, Vector2 secondPoint, Color discColor, Material? discMaterial = null, Camera? camera = null)
    {
        if (PixelScale(camera) is not { } scale)
            return;

        // The points go in as pixels and the scale goes separately, so DrawSector measures its
        // angle and turns the spoke before scaling. Scaling first would skew the sector wherever
        // the picture is not square.
        using var flat = new FlatView();
        DrawSector(new(discCenter, 0), new(firstPoint, 0), new(secondPoint, 0), Vector3.UnitZ, discColor, discMaterial, scale);
    }

    /// <summary>
    /// The viewport position of pixel (1, 1) serves as the factor for each pixel, which relies on
    /// pixel (0, 0) mapping to (0, 0). Null means no camera was given and there is no main one.
    /// </summary>
    private static Vector3? PixelScale(Camera? camera) => (camera ?? Camera.Main)?.ScreenToViewport(new Vector3(1, 1, 0));

    private static void DrawRectangle(Topology topology, Rect area, Color shapeColor, Material? material, Camera? camera)
    {
        // The corners go round the edge, so the same order serves the closed outline and the
        // single quad; swapping two would cross the sides.
        ReadOnlySpan<Vector2> corners = [area.Min, area.Max with { Y = area.Y }, area.Max, area.Max with { X = area.X }];
        DrawPixels(topology, corners, shapeColor, material, camera, outline: topology == Topology.Lines);
    }

    private static void DrawPixels(
        Topology topology, ReadOnlySpan<Vector2> points, Color shapeColor, Material? material, Camera? camera, bool outline = false)
    {
        if (PixelScale(camera) is not { } scale)
            return;

        using var flat = new FlatView();
        Begin(topology, shapeColor, material);
        // An outline sends each point with its successor, and the modulo leads the last back to
        // the first: 4 corners give 8 vertices, so 4 lines. Otherwise the points go out once, as
        // the topology expects.
        for (int i = 0; i < points.Length; i++)
        {
            Immediate.Vertex(new Vector3(points[i], 0) * scale);
            if (outline)
                Immediate.Vertex(new Vector3(points[(i + 1) % points.Length], 0) * scale);
        }

        Immediate.End();
    }
}
