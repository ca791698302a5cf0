/*
 * Gathers vertices in a list and uploads all of them at each Draw. Drawing leaves the list filled,
 * so Clear must come before the next shape.
 */
using System.Runtime.InteropServices;

namespace Falvin.Engine;

/// <summary>Vertices that are built anew for each draw.</summary>
internal sealed class StreamedGeometry
{
    private readonly List<Vertex> vertices = [];
    private readonly VertexBuffer buffer = new();

    public void Add(in Vertex vertex) => vertices.Add(vertex);

    public void Add(Vector3 position, Vector2 uv, Color color) => Add(new Vertex(position, -Vector3.UnitZ, uv, color));

    /// <summary>Makes two triangles of the last four vertices.</summary>
    public void CloseQuad()
    {
        // Both are read before adding, as ^ counts from the moving end. Corners a b c d become a b
        // c, d a c, which wind the same way.
        Vertex first = vertices[^4], third = vertices[^2];
        vertices.Add(first);
        vertices.Add(third);
    }

    public void Clear() => vertices.Clear();

    public void Draw(int mode = GL.Triangles)
    {
        if (vertices.Count == 0)
            return;

        buffer.Load(CollectionsMarshal.AsSpan(vertices));
        buffer.Draw(mode, vertices.Count);
    }
}
