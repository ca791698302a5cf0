/*
 * Checks a staged level against the game's rules and gives each broken rule as a line of text.
 * Faults comes first: it needs the level at its start, reads the placement there, builds the
 * LevelMeasures, which move the pieces about, and then checks the solution. Unfairness, Slantwise
 * and Gaps work only from those finished measures and move nothing, but Faults does not include
 * their findings, so a caller must ask for them separately. Scores count downwards: a placement
 * wins at or below winAt, and a higher score is further from the figure.
 */
using Falvin.Game;

namespace Falvin.App.Tests;

/// <summary>What must hold of every level. Each rule lists its faults, so that one run shows them all.</summary>
internal static class LevelRules
{
    /// <summary>The start scores at least this many times the winning score.</summary>
    private const float FarFromWinning = 8;

    /// <summary>
    /// Matched by position to Room.All, so a room added or moved there needs its pair added or
    /// moved here. Both ends are allowed: the first room takes 1, 2 or 3 loose pieces.
    /// </summary>
    private static readonly (int Least, int Most)[] LoosePiecesByRoom = [(1, 3), (2, 4), (3, 6), (2, 6)];

    /// <summary>Checks a level that stands at its start, and measures it; it is left elsewhere.</summary>
    public static List<string> Faults(StagedLevel level, Room room, string name, out LevelMeasures measures)
    {
        // Placement is lazy and reads where the pieces stand now, so ToList must run it before the
        // measuring below moves them.
        var faults = Placement(level).Select(fault => $"at the start {fault}").ToList();
        measures = new LevelMeasures(level, name);
        foreach (var (what, seen, by) in measures.Sightings.Where(sighting => sighting.Seen < LevelMeasures.LeastSeen))
            faults.Add($"at the start {what} is hidden: {by} stands before {1 - seen:P0} of it");
        var (winAt, barFrom) = (level.Data.victory_threshold, level.Data.completionSlider_threshold);
        // With winAt at 5 the start must score 40 or more. It must also reach barFrom, from which
        // the bar's filling is reckoned.
        if (measures.Start < winAt * FarFromWinning || measures.Start < barFrom)
            faults.Add($"the start scores {measures.Start:0.0}: too near winAt, or below barFrom");
        if (measures.Solved > winAt)
            faults.Add($"the solution scores {measures.Solved:0.0} and does not win");

        // Placement and the measures share the same pieces, so they are put in their solved places
        // before the second reading.
        level.Solve();
        faults.AddRange(Placement(level).Select(fault => $"in the solution {fault}"));
        faults.AddRange(Hints(level.Data).Concat(Mechanics(level, room)));
        return faults;
    }

    /// <summary>A shadow that looks right wins, one that looks wrong does not, and the bar shows the way between.</summary>
    public static IEnumerable<string> Unfairness(LevelMeasures level) => Fairness(level).Concat(Bar(level));

    private static IEnumerable<string> Fairness(LevelMeasures level)
    {
        var winAt = level.Data.victory_threshold;
        var unfair = false;
        // A score equal to winAt wins, here as in the mistakes below, so a slip loses only above
        // it.
        if (level.Slips.Where(slip => slip.Score > winAt).ToList() is { Count: > 0 } lost)
        {
            unfair = true;
            var worst = lost.MaxBy(slip => slip.Score);
            yield return $"{lost.Count} slips lose, the worst {worst.What}, scoring {worst.Score:0.0}";
        }

        // Of 40 careful placements 36 must win; 35 make 87.5 % and are a fault.
        if (LevelMeasures.WinShare(level.Close, winAt) is var close && close < LevelMeasures.CloseShare)
        {
            unfair = true;
            yield return $"{close:P0} of careful placements win";
        }

        if (level.Mistakes.Where(mistake => mistake.Score <= winAt).ToList() is { Count: > 0 } won)
        {
            unfair = true;
            var best = won.MinBy(mistake => mistake.Score);
            yield return $"{won.Count} clear mistakes win, the nearest {best.What}, scoring {best.Score:0.0}";
        }

        if (unfair)
        {
            // The range includes its lower end but not its upper: with least 4 and below 6, a
            // winAt of 4 is fair and 6 lets the nearest mistake win. Equal ends leave no fair
            // value.
            var (least, below) = level.FairWinAt;
            yield return least < below
                ? $"winAt is {winAt}: it is fair from {least:0.0} and below {below:0.0}; try {Try(level)}"
                : $"no winAt is fair: the slips and careful placements need {least:0.0}, the clear mistakes stay below {below:0.0}; "
                    + $"try {Try(level)}";
        }
    }

    /// <summary>Each loose piece, and each turning piece's ring, starts turned towards the viewer rather than edge-on.</summary>
    public static IEnumerable<string> Slantwise(LevelMeasures level) =>
        level.Facings.Where(facing => facing.Degrees > LevelMeasures.MostFromFaceOn)
            .Select(facing => $"at the start {facing.What} is seen {facing.Degrees:0} degrees from face-on, nearly edge-on");

    /// <summary>A shadow with a part gone loses, whether a loose piece hides or the platform stands its pieces edge-on.</summary>
    public static IEnumerable<string> Gaps(LevelMeasures level)
    {
        // Aside is empty for a level whose platform cannot turn, so only the hidden pieces are
        // tested there.
        var winAt = level.Data.victory_threshold;
        foreach (var (what, score) in level.Hidden.Concat(level.Aside).Where(placement => placement.Score <= winAt))
            yield return $"{what} wins, scoring {score:0.0}";
    }

    /// <summary>
    /// The bar shows the first step, as each piece or the platform alone comes right from the start, and the last stretch, as a piece
    /// comes from a clear mistake to a unit off.
    /// </summary>
    private static IEnumerable<string> Bar(LevelMeasures level)
    {
        var (winAt, barFrom) = (level.Data.victory_threshold, level.Data.completionSlider_threshold);
        foreach (var (piece, rise) in level.FirstRises(winAt, barFrom).Where(first => first.Rise < LevelMeasures.LeastFirstStep))
        {
            yield return $"the bar gains {rise:0.00} as {piece} alone comes right from the start: {level.WhyLittle(piece, barFrom)}; "
                + $"try {Try(level)}";
        }

        // Only the platform is held to this; a piece whose way dips below the start is not
        // reported.
        var platformWay = level.WayGains(winAt, barFrom).Where(point => point.What == LevelMeasures.Platform && point.Gain < 0);
        foreach (var (_, along, gain) in platformWay)
            yield return $"the bar falls {-gain:0.00} below where it starts as the platform turns {along:P0} of its way back";

        // Rises come least first, so the first stands for the rest. When each approach already
        // wins at a unit off there are none, the default has a null What, and no fault is given.
        if (level.Rises(winAt, barFrom).FirstOrDefault() is { What: { } what } least && least.Rise < LevelMeasures.LeastRise)
        {
            yield return $"the bar gains {least.Rise:0.00} as {what} comes from {LevelMeasures.ClearShift} to {LevelMeasures.NearShift} out: "
                + $"barFrom {barFrom} does not fit winAt {winAt}; try {Try(level)}";
        }
    }

    private static string Try(LevelMeasures level)
    {
        var (winAt, barFrom) = level.Suggest();
        return $"winAt {winAt} and barFrom {barFrom}";
    }

    private static IEnumerable<string> Placement(StagedLevel level)
    {
        var reach = Bounds.FromCorners(Stage.ReachMin, Stage.ReachMax);
        foreach (var piece in level.Turning.Select(turning => turning.Piece).Concat(level.Sliding.Select(sliding => sliding.Piece)))
        {
            if (!reach.Contains(piece.Transform.Position))
                yield return $"{piece.Name} is out of reach";
        }

        // A carried piece stays within 9 of the platform's middle and between 2 and 20 high; a touch piece has more room than that.
        foreach (var (piece, _) in level.Sliding)
        {
            // Height is left out of the distance, so 6 across and 6 deep is about 8.5 and passes,
            // while 7 and 7 is about 9.9 and fails.
            var place = piece.Transform.Position - Stage.PlatformCentre;
            if ((place with { Y = 0 }).Length() > 9 || place.Y is < 2 or > 20)
                yield return $"{piece.Name} is where it cannot be carried";
        }

        var mask = level.Data.solution_mask!;
        foreach (var piece in level.Pieces)
        {
            var points = piece.Require<MeshRenderer>().Mesh!.Vertices.Select(piece.Transform.TransformPoint).ToList();
            if (points.Any(point => point.Y < Stage.PlatformCentre.Y))
                yield return $"{piece.Name} sinks into the platform";
            // Each corner of the mesh is carried along the player's line of sight to the wall,
            // then scaled to a mask pixel; red above zero there marks the figure.
            var covered = points.Select(point => Stage.ToPicture(OnWallBehind(point)) * mask.Width);
            if (covered.Any(at => mask.GetPixel((int)at.X, (int)at.Y).R > 0))
                yield return $"{piece.Name} hides the figure from the player";
            if (points.Select(point => level.Set.Viewer.WorldToViewport(point)).Any(at => at.X is < 0 or > 1 || at.Y is < 0 or > 1))
                yield return $"{piece.Name} is off the screen";
        }
    }

    private static IEnumerable<string> Hints(LevelData level)
    {
        var line = level.solution_outline!.Pixels.ToArray();
        float whole = line.Sum(texel => texel.A);
        // Red, green and blue are each weighed against the outline's whole alpha, and the weakest
        // decides: sums of 400, 350 and 90 against 1000 give 0.09, a fault.
        if (new[] { line.Sum(texel => texel.R), line.Sum(texel => texel.G), line.Sum(texel => texel.B) }.Min() / whole < 0.1f)
            yield return "one hint shows less than a tenth of the outline";
        // With a reward of 10 a first hint may cost 20 but not 21. A level without a reward skips
        // the rule.
        if (level.reward > 0 && level.hint_prices[0] > 2 * level.reward)
            yield return "two wins do not pay for the first hint";
    }

    private static IEnumerable<string> Mechanics(StagedLevel level, Room room)
    {
        var (least, most) = LoosePiecesByRoom[Room.All.ToList().IndexOf(room)];
        var loose = level.Sliding.Select(sliding => sliding.Piece).Concat(level.Turning.Select(turning => turning.Piece)).ToList();
        var touched = level.Data.touch_objects.instances.Count;
        // The depth test below is about where the pieces end, so they must stand solved when it
        // reads their positions.
        level.Solve();

        if (loose.Count < least || loose.Count > most)
            yield return $"it has {loose.Count} loose pieces, and its room takes {least} to {most}";
        if (room == Room.All[0] && (level.Data.can_rotate_platform || loose.Any(piece => piece.Transform.Position.Z != Stage.RestingDepth)))
            yield return "it cannot be won at the wand's resting depth";
        // In the last room, three loose pieces need one or two touch pieces; none or all three is
        // a fault. In the other rooms a single touch piece is one.
        if (room == Room.All[^1] ? touched == 0 || touched == loose.Count : touched > 0)
            yield return "two-player levels, and only they, have pieces for both the wand and the pointer";
    }

    /// <summary>
    /// The share passes 1 for a point between camera and wall, so the line runs on beyond it: with
    /// the camera at depth 0, a point at 10 and the wall at 25 it is 2.5. The point must not lie at
    /// the camera's own depth, which would divide by zero.
    /// </summary>
    private static Vector3 OnWallBehind(Vector3 point) =>
        Vector3.Lerp(Stage.CameraPosition, point, (Stage.WallDepth - Stage.CameraPosition.Z) / (point.Z - Stage.CameraPosition.Z));
}
