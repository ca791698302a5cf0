/*
 * Decides which four of the markers seen in a camera picture frame a page, and has that page
 * rendered flat. For each new picture the base class calls Interpret, which sorts the ids into
 * slots, places the slots' objects and tests every choice of four. A page counts as seen only if
 * exactly one choice passes. The result stays in only_one_correct_quadruple and
 * the_only_correct_quadruple until the next picture, and grab and the query methods read it from
 * there.
 */
using Falvin.AR;

namespace kel;

/// <summary>Finds the four markers that frame a colouring page, and renders the page as if it were seen head-on.</summary>
public sealed class ArUcoWebCamARTexture : MarkerCamera
{
    private static readonly Color[] CornerColours = [Color.Red, Color.Green, Color.Blue, new(1, 1, 0)];

    public bool do_draw_axis;

    /// <summary>The slots of the page's markers.</summary>
    private readonly int[] the_only_correct_quadruple = new int[Corners];

    private readonly List<(Vector3 From, Vector3 To, Color Colour)> debug_arrows = [];
    private int[]? public_sorted_ids_array_copy;
    private bool only_one_correct_quadruple;

    public int detected_markers_count() => ids_total;

    public bool no_markers() => ids_total == 0;

    public bool too_few_markers() => ids_total is > 0 and < Corners;

    /// <summary>
    /// More markers than slots is too many even when a page was found, since the surplus is never
    /// tested. With six slots, five markers are too many only if they yield no single page.
    /// </summary>
    public bool too_many_markers() => ids_total > arGameObjects.Length || (ids_total > Corners && !only_one_correct_quadruple);

    public bool can_grab() => only_one_correct_quadruple;

    /// <summary>Renders the page's picture. False, with nothing done, while no page is seen.</summary>
    public bool grab()
    {
        if (only_one_correct_quadruple)
            UnprojectThrough(the_only_correct_quadruple);
        return only_one_correct_quadruple;
    }

    /// <summary>The ids of the page's markers in descending order, or null.</summary>
    public int[]? get_detected_markers_quadruple() =>
        only_one_correct_quadruple ? Array.ConvertAll(the_only_correct_quadruple, slot => sorted_ids_array[slot]) : null;

    /// <summary>A copy of the slots' ids, which the next call overwrites.</summary>
    public int[] get_sorted_ids()
    {
        sorted_ids_array.CopyTo(public_sorted_ids_array_copy ??= new int[arGameObjects.Length], 0);
        return public_sorted_ids_array_copy;
    }

    /// <summary>Every choice of four slots with different ids. One array serves for all of them.</summary>
    public IEnumerable<int[]> quadruples()
    {
        // Slots are in descending order of id, so equal ids are neighbours and comparing adjacent
        // entries is enough. With fewer than four used slots nothing is returned.
        int[] q = [0, 1, 2, 3];
        for (int count = UsedSlots; count >= Corners;)
        {
            if (Differ(q[0], q[1]) && Differ(q[1], q[2]) && Differ(q[2], q[3]))
                yield return q;

            // Finds the last entry that can still move up, then renumbers those after it. With
            // five slots, 0 1 2 4 has its last entry at the limit, so the third moves and 0 1 3 4
            // follows.
            int moved = Corners - 1;
            while (moved >= 0 && q[moved] == count - Corners + moved)
                moved--;
            if (moved < 0)
                yield break;
            for (int next = q[moved] + 1; moved < Corners; moved++)
                q[moved] = next++;
        }

        bool Differ(int a, int b) => sorted_ids_array[a] != sorted_ids_array[b];
    }

    /// <summary>Whether the four slots' markers go clockwise round a convex shape, as the camera sees them.</summary>
    public bool quadruple_is_ok(int[] q, bool debug_draw)
    {
        Vector3 centre = (Corner(0) + Corner(1) + Corner(2) + Corner(3)) / Corners;
        bool is_ok = true;
        for (int j = 0; j < Corners; j++)
        {
            // The camera stands at the origin, so a negative product means the corner's normal
            // points back towards it. Corners (-1,1,5), (1,1,5), (1,-1,5), (-1,-1,5) give a first
            // normal of (0,0,-4) and a product of -20. Three corners in a line give 0 and fail.
            Vector3 normal = Vector3.Cross(Corner(j + 1) - Corner(j), Corner(j + Corners - 1) - Corner(j));
            is_ok &= Vector3.Dot(centre, normal) < 0;
            if (debug_draw)
                debug_arrows.Add((Corner(j), Corner(j) + normal, CornerColours[j]));
        }

        return is_ok;

        Vector3 Corner(int j) => arGameObjects[q[j % Corners]].Transform.LocalPosition;
    }

    public bool find_the_only_correct_quadruple()
    {
        only_one_correct_quadruple = false;
        foreach (int[] candidate in quadruples())
        {
            if (!quadruple_is_ok(candidate, debug_draw: false))
                continue;
            // A second fitting choice makes the page ambiguous, so none is accepted.
            if (only_one_correct_quadruple)
                return only_one_correct_quadruple = false;
            // Copied because quadruples goes on changing the array it handed out.
            candidate.CopyTo(the_only_correct_quadruple, 0);
            only_one_correct_quadruple = true;
        }

        return only_one_correct_quadruple;
    }

    public void debug_print_quadruples() =>
        EngineLog.Info("quadruples [value(index)] =" + string.Concat(quadruples().Select(q =>
            " | " + string.Join(' ', q.Select(slot => $"{sorted_ids_array[slot]}( {slot} | {indexes_sorted[slot]} )"))
            + (quadruple_is_ok(q, debug_draw: false) ? " ok" : " wrong"))));

    protected override void OnWake() => arCamera.Rendered += DrawDebugArrows;

    protected override bool Interpret()
    {
        // The order matters: poses are looked up through the sorted indexes, and the search reads
        // the positions that the poses set.
        SortIds();
        if (applyEstimationPose)
            EstimatePoseCanonicalMarker(do_draw_axis);
        unproject.plane.Active = find_the_only_correct_quadruple();
        for (int slot = 0; slot < arGameObjects.Length; slot++)
            arGameObjects[slot].Active = slot < ids_total;
        return realtime_unproject;
    }

    protected override void RenderPage() => grab();

    private void DrawDebugArrows()
    {
        if (debug_arrows.Count == 0)
            return;

        Immediate.Use(Materials.Unlit(Color.White));
        Immediate.Begin(Topology.Lines);
        foreach ((Vector3 from, Vector3 to, Color colour) in debug_arrows)
        {
            Immediate.Color(colour);
            Immediate.Vertex(from);
            Immediate.Vertex(to);
        }

        Immediate.End();
        debug_arrows.Clear();
    }
}
