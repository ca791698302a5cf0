namespace Falvin.App.Tests;

/// <summary>How much of a piece the viewer sees before the fixed pieces, traced along lines of sight through its picture.</summary>
internal static class Sight
{
    /// <summary>Lines of sight across and up the box around the piece's picture.</summary>
    private const int Lines = 40;

    /// <summary>
    /// The share of the piece, as the viewer would see it alone, that no fixed piece stands before, and the fixed piece that hides most
    /// of the rest; 1 and null for a piece that is not seen at all.
    /// </summary>
    public static (float Seen, SceneObject? HiddenBy) Of(Camera viewer, SceneObject piece, IEnumerable<SceneObject> fixedPieces)
    {
        var own = Triangles(piece);
        var others = fixedPieces.Select(other => (Piece: other, Triangles: Triangles(other))).ToList();
        var corners = own.SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C })
            .Select(point => viewer.WorldToViewport(point).AsVector2()).ToList();
        var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        var eye = viewer.Transform.Position;
        var (seen, hidden) = (0, new Dictionary<SceneObject, int>());
        for (var i = 0; i < Lines; i++)
        {
            for (var j = 0; j < Lines; j++)
            {
                var at = Vector2.Lerp(low, high, new Vector2((i + 0.5f) / Lines, (j + 0.5f) / Lines));
                var sight = new Ray(eye, viewer.ViewportToWorld(new Vector3(at, 1)) - eye);
                var distance = Nearest(sight, own);
                if (!float.IsFinite(distance))
                    continue;
                if (others.Where(other => Nearest(sight, other.Triangles) < distance).Select(other => other.Piece).FirstOrDefault()
                    is { } before)
                    hidden[before] = hidden.GetValueOrDefault(before) + 1;
                else
                    seen++;
            }
        }

        var all = seen + hidden.Values.Sum();
        return all == 0 ? (1, null) : (seen / (float)all, hidden.Count == 0 ? null : hidden.MaxBy(pair => pair.Value).Key);
    }

    /// <summary>
    /// How many degrees the piece's face, across its forward axis about which a turning piece turns, is turned from the line of sight
    /// to its middle: 0 face-on, 90 edge-on.
    /// </summary>
    public static float FromFaceOn(Camera viewer, SceneObject piece)
    {
        var mesh = piece.Require<MeshRenderer>().Mesh!;
        var middle = piece.Transform.TransformPoint(mesh.Vertices.Aggregate(Vector3.Add) / mesh.Vertices.Length);
        var sight = Vector3.Normalize(middle - viewer.Transform.Position);
        return MathF.Acos(MathF.Min(1, MathF.Abs(Vector3.Dot(sight, piece.Transform.Forward)))) * 180 / MathF.PI;
    }

    private static List<(Vector3 A, Vector3 B, Vector3 C)> Triangles(SceneObject piece)
    {
        var mesh = piece.Require<MeshRenderer>().Mesh!;
        var points = mesh.Vertices.Select(piece.Transform.TransformPoint).ToArray();
        var indices = mesh.Triangles;
        return [.. Enumerable.Range(0, indices.Length / 3)
            .Select(i => (points[indices[3 * i]], points[indices[3 * i + 1]], points[indices[3 * i + 2]]))];
    }

    /// <summary>How far along the line of sight it first meets a triangle, from either side; infinity if it meets none.</summary>
    private static float Nearest(Ray sight, List<(Vector3 A, Vector3 B, Vector3 C)> triangles)
    {
        var nearest = float.PositiveInfinity;
        foreach (var (a, b, c) in triangles)
        {
            Vector3 ab = b - a, ac = c - a, across = Vector3.Cross(sight.Direction, ac);
            var determinant = Vector3.Dot(ab, across);
            if (MathF.Abs(determinant) < 1e-9f)
                continue;
            Vector3 fromA = sight.Origin - a, up = Vector3.Cross(fromA, ab);
            float u = Vector3.Dot(fromA, across) / determinant, v = Vector3.Dot(sight.Direction, up) / determinant;
            if (u < 0 || v < 0 || u + v > 1)
                continue;
            var distance = Vector3.Dot(ac, up) / determinant;
            if (distance > 0 && distance < nearest)
                nearest = distance;
        }

        return nearest;
    }
}
