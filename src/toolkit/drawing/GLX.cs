namespace kel;

/// <summary>
/// Lines and flat shapes, drawn at once. Call it from <see cref="Camera.Rendered"/>. Where no material is given it uses
/// <see cref="LineMaterial"/>, and where no colour is given, <see cref="color"/>.
/// </summary>
public static partial class GLX
{
    public static Color color { get; set; } = new(1, 0.92156863f, 0.015686275f);

    public static Material LineMaterial => field ??= new Material("kel/GLX/Line");

    public static Material FillMaterial => field ??= new Material("kel/GLX/Fill");

    public static void DrawLine(Vector3 firstPoint, Vector3 secondPoint, Material? lineMaterial = null) =>
        DrawLine(firstPoint, secondPoint, color, lineMaterial);

    public static void DrawLine(Vector3 firstPoint, Vector3 secondPoint, Color lineColor, Material? lineMaterial = null) =>
        DrawLine(firstPoint, secondPoint, lineColor, lineColor, lineMaterial);

    /// <summary>A line that changes colour on its way.</summary>
    public static void DrawLine(
        Vector3 firstPoint, Vector3 secondPoint, Color firstPointColor, Color secondPointColor, Material? lineMaterial = null)
    {
        Begin(Topology.Lines, firstPointColor, lineMaterial);
        Immediate.Vertex(firstPoint);
        Immediate.Color(secondPointColor);
        Immediate.Vertex(secondPoint);
        Immediate.End();
    }

    public static void DrawRay(Vector3 firstPoint, Vector3 direction, Material? lineMaterial = null) =>
        DrawRay(firstPoint, direction, color, lineMaterial);

    public static void DrawRay(Vector3 firstPoint, Vector3 direction, Color lineColor, Material? lineMaterial = null) =>
        DrawLine(firstPoint, firstPoint + direction, lineColor, lineMaterial);

    /// <summary>Many lines in one batch, each in its own colour: from point to point, or between pairs of points.</summary>
    /// <param name="loop">Whether one more line joins the first point to the last.</param>
    public static void DrawLines(
        Vector3[] linePoints, Color[] lineColors, bool drawConnectedLines, bool loop, Color loopLineColor, Material? lineMaterial = null)
    {
        Begin(Topology.Lines, Color.White, lineMaterial);
        for (int first = 0, line = 0; first + 1 < linePoints.Length; first += drawConnectedLines ? 1 : 2, line++)
        {
            Immediate.Color(lineColors[line]);
            Segment(linePoints[first], linePoints[first + 1]);
        }

        if (loop && linePoints.Length > 0)
        {
            Immediate.Color(loopLineColor);
            Segment(linePoints[0], linePoints[^1]);
        }

        Immediate.End();
    }

    /// <summary>
    /// The smaller sector of a disc between the directions of two points, with the first one's radius. Under 2 degrees, nothing.
    /// </summary>
    public static void DrawFilledDisc(
        Vector3 discCenter,
        Vector3 firstPoint,
        Vector3 secondPoint,
        Vector3 discPlaneNormal,
        Color discColor,
        Material? discMaterial = null) =>
        DrawSector(discCenter, firstPoint, secondPoint, discPlaneNormal, discColor, discMaterial, Vector3.One);

    /// <summary>Covers the whole picture. The caller has set the material's colour and blending.</summary>
    public static void DrawScreen(Material material) => Immediate.Cover(material);

    private static void Begin(Topology topology, Color batchColor, Material? material = null)
    {
        material ??= LineMaterial;
        material.Color = batchColor;
        Immediate.Use(material);
        Immediate.Begin(topology);
        Immediate.Color(batchColor);
    }

    private static void Segment(Vector3 from, Vector3 to)
    {
        Immediate.Vertex(from);
        Immediate.Vertex(to);
    }

    /// <param name="scale">From the units of the points to those of the view.</param>
    private static void DrawSector(
        Vector3 center, Vector3 first, Vector3 second, Vector3 normal, Color fill, Material? material, Vector3 scale)
    {
        Vector3 spoke = first - center;
        float angle = EngineMaths.SignedAngle(spoke, second - center, normal);
        int steps = (int)MathF.Abs(angle);
        if (steps < 2)
            return;

        Begin(Topology.Triangles, fill, material);
        Vector3 previous = first;
        for (int i = 0; i < steps; i++)
        {
            Vector3 next = center + Rotations.AngleAxis(angle * i / (steps - 1), normal).Rotate(spoke);
            Immediate.Vertex(center * scale);
            Segment(next * scale, previous * scale);
            previous = next;
        }

        Immediate.End();
    }

    /// <summary>While it lasts, positions run from 0 to 1 across the picture.</summary>
    private readonly struct FlatView : IDisposable
    {
        public FlatView()
        {
            Immediate.PushMatrix();
            Immediate.LoadOrtho();
        }

        public void Dispose() => Immediate.PopMatrix();
    }
}
