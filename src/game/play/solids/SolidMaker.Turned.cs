/*
 * Makes the lathe-turned solids. Turn keeps the half of the outline to the right of its axis, has
 * Ring spin each point of that profile into a circle of corners, and joins neighbouring circles
 * with bands. A level axis is handled by swapping x and y beforehand and having Orient swap them
 * back.
 */
namespace Falvin.Game.Solids;

public static partial class SolidMaker
{
    private const int LatheSteps = 24;

    /// <summary>Spins half of the outline about its middle line, flattened where that would be thicker than asked.</summary>
    private static Solid Turn(Shape outline, float thickness, bool upright)
    {
        if (!upright)
            outline = outline.Map(point => new Vector2(point.Y, point.X));

        var axis = outline.Centre.X;
        // A width of 4 and a thickness of 3 give 0.75; a narrower outline stays round and is not
        // stretched.
        var flatten = Math.Min(1, thickness / (outline.Max.X - outline.Min.X));
        var profile = outline.Cut(Shape.Box(outline.Min.X - 1, outline.Min.Y - 1, axis, outline.Max.Y + 1));
        var solid = new Solid();
        foreach (var loop in profile.Loops)
        {
            var rings = loop.Select((point, i) => Ring(point, Shape.NormalAt(loop, i))).ToArray();
            for (var i = 0; i < loop.Length; i++)
                solid.AddBand(rings[i], rings[(i + 1) % loop.Length]);
        }

        return solid;

        int[] Ring(Vector2 point, Vector2 outwards)
        {
            var radius = point.X - axis;
            // On the axis the ring shrinks to one corner with a normal along the axis. AddTriangle
            // drops the triangles without area that result.
            if (radius < EdgeTolerance)
                (radius, outwards) = (0, new Vector2(0, outwards.Y < 0 ? -1 : 1));

            return [.. Enumerable.Range(0, LatheSteps).Select(step =>
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * step / LatheSteps);
                var place = new Vector3(axis + radius * cos, point.Y, radius * sin * flatten);
                // Squashing z turns the surface more towards z, so the normal's z is divided by
                // the factor.
                var normal = Vector3.Normalize(new Vector3(outwards.X * cos, outwards.Y, outwards.X * sin / flatten));
                return solid.Corner(Orient(place), Orient(normal));
            })];
        }

        Vector3 Orient(Vector3 vector) => upright ? vector : new Vector3(vector.Y, vector.X, vector.Z);
    }
}
