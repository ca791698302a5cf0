/*
 * Rebuilds the ribbon at each draw as one quad per pair of neighbouring points, widened at right
 * angles to both the line and the view. The points are already in world space, so the base class's
 * identity model matrix is kept. The geometry buffer is shared by all line renderers, so Draw
 * clears it before filling it.
 */
namespace Falvin.Engine;

/// <summary>Draws a ribbon through points, turned towards the camera. Its u runs from 0 to 1 along it, and its v across.</summary>
public sealed class LineRenderer : Renderer
{
    private static readonly StreamedGeometry Geometry = new();

    /// <summary>The points in the world, which may be changed in place.</summary>
    public Vector3[] Points { get; set; } = new Vector3[2];

    public float StartWidth { get; set; } = 1;
    public float EndWidth { get; set; } = 1;

    public override Bounds Bounds
    {
        get
        {
            // Without points the object's position stands in, since WorldPoint cannot clamp to an
            // empty range.
            var bounds = new Bounds(Points.Length == 0 ? Transform.Position : WorldPoint(0), default);
            for (int i = 1; i < Points.Length; i++)
                bounds = bounds.Including(WorldPoint(i));
            return bounds;
        }
    }

    internal override bool IsEmpty => Points.Length < 2;

    internal override void Draw(int slot, in View view)
    {
        Geometry.Clear();
        for (int i = 1; i < Points.Length; i++)
        {
            AddCorner(i - 1, 0, view.Position);
            AddCorner(i - 1, 1, view.Position);
            AddCorner(i, 1, view.Position);
            AddCorner(i, 0, view.Position);
            Geometry.CloseQuad();
        }

        Geometry.Draw();
    }

    /// <summary>
    /// Clamping lets AddCorner ask for neighbours beyond either end: of three points, the first
    /// takes its direction from points 0 and 1, the middle one from 0 and 2.
    /// </summary>
    private Vector3 WorldPoint(int index) => Points[Math.Clamp(index, 0, Points.Length - 1)];

    private void AddCorner(int index, float v, Vector3 eye)
    {
        float u = index / (Points.Length - 1f);
        Vector3 point = WorldPoint(index);
        Vector3 across = Vector3.Cross(point - eye, WorldPoint(index + 1) - WorldPoint(index - 1)).Normalized();
        float width = Maths.Lerp(StartWidth, EndWidth, u);
        Geometry.Add(point + across * (v - 0.5f) * width, new Vector2(u, v), Color.White);
    }
}
