namespace Falvin.Game.Figures;

/// <summary>Cuts polygons into the runs that they cover along the middles of whole-numbered rows.</summary>
internal static class Scanlines
{
    /// <summary>Reports each run inside the loops (an even-odd fill), for rows from 0 to below <paramref name="rows"/>.</summary>
    public static void Fill(ReadOnlySpan<Vector2[]> loops, int rows, Action<int, float, float> run)
    {
        var (low, high, edges) = (float.MaxValue, float.MinValue, 0);
        foreach (var loop in loops)
        {
            edges += loop.Length;
            foreach (var point in loop)
                (low, high) = (Math.Min(low, point.Y), Math.Max(high, point.Y));
        }

        Span<float> crossings = stackalloc float[edges];
        for (var row = (int)Math.Max(low, 0); row < Math.Min(high, rows); row++)
        {
            var (y, count) = (row + 0.5f, 0);
            foreach (var loop in loops)
            {
                var from = loop[^1];
                foreach (var to in loop)
                {
                    if (from.Y < y != to.Y < y)
                        crossings[count++] = float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y));
                    from = to;
                }
            }

            crossings[..count].Sort();
            for (var i = 0; i < count; i += 2)
                run(row, crossings[i], crossings[i + 1]);
        }
    }
}
