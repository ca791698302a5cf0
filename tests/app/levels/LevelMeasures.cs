using Falvin.Game;

namespace Falvin.App.Tests;

/// <summary>
/// The scores of a level's placements, with the real shaders: the slips that must still win, seeded careless placements, the clear
/// mistakes that must lose, and the final approach that the bar must show.
/// </summary>
internal sealed class LevelMeasures
{
    /// <summary>Shifts in units and turns in degrees: a small hand's slip, the last stretch, and a clear mistake.</summary>
    public const float SlipShift = 0.8f, SlipTurn = 10, NearShift = 1, ClearShift = 2.5f, ClearTurn = 35;

    public const float CloseSigma = 0.6f, CloseSigmaTurn = 8, RoughSigma = 1, RoughSigmaTurn = 12;
    public const int Trials = 40, Directions = 16;

    /// <summary>How the platform is named among the pieces.</summary>
    public const string Platform = "the platform";

    /// <summary>The share of the bar that one piece must add as it comes from a clear mistake to a unit off.</summary>
    public const float LeastRise = 0.1f;

    /// <summary>The share of the bar that each piece, or the platform, must add when it alone is put right from the start.</summary>
    public const float LeastFirstStep = 0.05f;

    /// <summary>The share of a loose piece, as the viewer sees it at the start, that must stand in front of every fixed piece.</summary>
    public const float LeastSeen = 0.7f;

    /// <summary>
    /// The most, in degrees, that a loose piece's face or a turning piece's ring may be turned from the viewer at the start: further
    /// round, a piece shows only its edge, and the pointer cannot follow a ring seen so slantwise.
    /// </summary>
    public const float MostFromFaceOn = 60;

    /// <summary>The share of careful placements that must win in every level, and of hasty ones over the whole game.</summary>
    public const float CloseShare = 0.9f, RoughShare = 0.6f;

    /// <summary>How far a threshold keeps from the scores it must separate, where it can: two steps of the score.</summary>
    private const float Margin = 2 * 100 / 255f;

    /// <summary>How many times the least rise a suggested barFrom shows, so that a small change to a level keeps to the rules.</summary>
    private const float SuggestedRoom = 1.3f;

    /// <summary>How finely the tightest shift and turn are found.</summary>
    private const int Halvings = 7;

    /// <summary>The points along a piece's way from its start to its place at which the bar is read.</summary>
    private static readonly float[] WayShares = [.. Enumerable.Range(1, 7).Select(step => step / 8f)];

    private readonly StagedLevel level;
    private readonly List<(float Score, Func<StagedLevel> Place)> placements = [];

    public LevelMeasures(StagedLevel level, string name)
    {
        (this.level, Name) = (level, name);
        Start = level.Score();
        foreach (var piece in level.Sliding.Select(sliding => sliding.Piece).Concat(level.Turning.Select(turning => turning.Piece)))
        {
            var (seen, hiddenBy) = Sight.Of(level.Set.Viewer, piece, level.Fixed);
            Sightings.Add((piece.Name, seen, hiddenBy?.Name));
            Facings.Add((piece.Name, Sight.FromFaceOn(level.Set.Viewer, piece)));
            FirstSteps.Add((piece.Name, level.Restart(putRight: piece).Score()));
            Ways.Add((piece.Name, [.. WayShares.Select(way => level.Restart(putRight: piece, way: way).Score())]));
        }

        if (Data.can_rotate_platform)
        {
            FirstSteps.Add((Platform, level.Restart(platformRight: true).Score()));
            Ways.Add((Platform, [.. WayShares.Select(way => level.Restart(platformRight: true, way: way).Score())]));
        }

        Solved = level.Solve().Score();
        foreach (var (piece, _) in level.Sliding)
        {
            float Shifted(Vector3 by) => Measure(() => level.Solve(shift: other => other == piece ? by : Vector3.Zero));

            foreach (var direction in Compass())
            {
                var towards = $"{piece.Name} towards {MathF.Atan2(direction.Y, direction.X) * 180 / MathF.PI:0}";
                Slips.Add(($"{towards}, {SlipShift} out", Shifted(direction * SlipShift)));
                var far = Shifted(direction * ClearShift);
                Mistakes.Add(($"{towards}, {ClearShift} out", far));
                Approaches.Add((towards, Shifted(direction * NearShift), far));
            }
        }

        foreach (var (what, turned) in Turns())
        {
            foreach (var sign in new[] { -1, 1 })
            {
                Slips.Add(($"{what} turned {sign * SlipTurn}", Measure(() => turned(sign * SlipTurn))));
                Mistakes.Add(($"{what} turned {sign * ClearTurn}", Measure(() => turned(sign * ClearTurn))));
            }
        }

        Slips.AddRange(Swaps());
        foreach (var piece in level.Sliding.Select(sliding => sliding.Piece).Concat(level.Turning.Select(turning => turning.Piece)))
            Hidden.Add(($"{piece.Name} hidden", level.Solve(hidden: piece).Score()));
        if (Data.can_rotate_platform)
        {
            foreach (var degrees in Enumerable.Range(9, 19).Select(step => step * 10).Where(degrees => MathF.Abs(degrees - 180) > ClearTurn))
                Aside.Add(($"the platform turned {degrees}", level.Solve(platformTurn: degrees).Score()));
        }

        Close = Careless(CloseSigma, CloseSigmaTurn);
        Rough = Careless(RoughSigma, RoughSigmaTurn);
        (TightestShift, TightestTurn) = Tightest();
    }

    /// <summary>Puts the pieces back as they were for the placement that wins with the highest score, or loses with the lowest.</summary>
    public void PlaceNearest(bool winning)
    {
        var winAt = Data.victory_threshold;
        var placements = this.placements.Where(placement => placement.Score <= winAt == winning).ToList();
        if (placements.Count > 0)
            (winning ? placements.MaxBy(placement => placement.Score) : placements.MinBy(placement => placement.Score)).Place();
    }

    public static string Heading =>
        $"{"level",-11} {"winAt",5} {"barFrom",7} {"start",5} {"shift",5} {"turn",5} {"slip",5} {"close",5} {"rough",5} {"mistake",7} "
        + $"{"rise",5} {"hidden",6} {"aside",5} {"step",5} {"way",5} {"seen",5} {"facing",6} {"half",5}  tightest shift; tightest turn; "
        + "worst slip; clearest mistake; least rise; nearest hidden; least step; least way; least seen; most slantwise; least half way";

    public string Name { get; }
    public LevelData Data => level.Data;
    public float Start { get; }
    public float Solved { get; }

    /// <summary>How much of each loose piece the viewer sees before the fixed pieces at the start, and what hides most of the rest.</summary>
    public List<(string What, float Seen, string? HiddenBy)> Sightings { get; } = [];

    /// <summary>How many degrees each loose piece's face, or turning piece's ring, is turned from the viewer at the start.</summary>
    public List<(string What, float Degrees)> Facings { get; } = [];

    /// <summary>The score with each loose piece, or the platform, put right on its own from the start.</summary>
    public List<(string What, float Score)> FirstSteps { get; } = [];

    /// <summary>The scores along each loose piece's and the platform's way from its start to its place, the rest as they start.</summary>
    public List<(string What, float[] Scores)> Ways { get; } = [];

    /// <summary>One piece at a time off by a slip, and look-alike pieces swapped: all of these must win.</summary>
    public List<(string What, float Score)> Slips { get; } = [];

    /// <summary>One piece at a time off by a clear mistake: all of these must lose.</summary>
    public List<(string What, float Score)> Mistakes { get; } = [];

    /// <summary>One loose piece at a time with its shadow gone, as when it hides behind another: all of these must lose.</summary>
    public List<(string What, float Score)> Hidden { get; } = [];

    /// <summary>
    /// The platform a quarter turn or more off, where its pieces stand edge-on to the lamp, but for the mirror image of the whole
    /// figure within a clear mistake of the half turn: all of these must lose.
    /// </summary>
    public List<(string What, float Score)> Aside { get; } = [];

    /// <summary>One loose piece a unit off, and the same piece further out the same way.</summary>
    public List<(string What, float Near, float Far)> Approaches { get; } = [];

    /// <summary>Every piece off at once: a careful child's placements, and a hasty one's.</summary>
    public float[] Close { get; }

    public float[] Rough { get; }

    /// <summary>The smallest shift of one loose piece in its worst direction, and the smallest turn, that lose; infinite if none does.</summary>
    public (string What, float Shift) TightestShift { get; }

    public (string What, float Degrees) TightestTurn { get; }

    public (string What, float Score) WorstSlip => Slips.Append((What: "the solution", Score: Solved)).MaxBy(slip => slip.Score);
    public (string What, float Score) ClearestMistake => Mistakes.MinBy(mistake => mistake.Score);

    /// <summary>What the bar gains over each approach that does not win before its end, least first.</summary>
    public IEnumerable<(string What, float Rise)> Rises(float winAt, float barFrom) => Approaches.Where(approach => approach.Near > winAt)
        .Select(approach => (approach.What, Bar(winAt, barFrom, approach.Near) - Bar(winAt, barFrom, approach.Far)))
        .OrderBy(rise => rise.Item2);

    /// <summary>What the bar gains as each piece, or the platform, alone is put right from the start, least first.</summary>
    public IEnumerable<(string What, float Rise)> FirstRises(float winAt, float barFrom) =>
        FirstSteps.Select(step => (step.What, Bar(winAt, barFrom, step.Score) - Bar(winAt, barFrom, Start))).OrderBy(rise => rise.Item2);

    /// <summary>
    /// What the bar gains, over the start, at the point of each way where it gains least, and how far along that point is, least first: a
    /// piece or platform whose way first cools the bar tells the player that it is the wrong way.
    /// </summary>
    public IEnumerable<(string What, float Along, float Gain)> WayGains(float winAt, float barFrom) => Ways
        .Select(way => way.Scores
            .Select((score, i) => (way.What, Along: WayShares[i], Gain: Bar(winAt, barFrom, score) - Bar(winAt, barFrom, Start)))
            .MinBy(point => point.Gain))
        .OrderBy(point => point.Gain);

    /// <summary>What the bar gains, over the start, as each piece or the platform alone comes half way from its start to its place.</summary>
    public IEnumerable<(string What, float Gain)> HalfWayGains(float winAt, float barFrom) => Ways
        .Select(way => (way.What, Bar(winAt, barFrom, way.Scores[Array.IndexOf(WayShares, 0.5f)]) - Bar(winAt, barFrom, Start)))
        .OrderBy(point => point.Item2);

    /// <summary>Why putting a piece right on its own from the start moves the bar as little as it does.</summary>
    public string WhyLittle(string what, float barFrom)
    {
        var score = FirstSteps.First(step => step.What == what).Score;
        return Sightings.FirstOrDefault(sighting => sighting.What == what) is { HiddenBy: { } by } sighting && sighting.Seen < LeastSeen
            ? $"hidden by {by} at the start"
            : score >= Start ? $"the shadow grows no nearer the figure ({Start:0.0} to {score:0.0})"
            : score >= barFrom ? $"the score {score:0.0} stays above barFrom"
            : $"it weighs little ({Start:0.0} to {score:0.0})";
    }

    /// <summary>The lowest winning score at which at least this share of the careless placements win.</summary>
    public static float NeededFor(float[] scores, float share) => scores.Order().ElementAt((int)MathF.Ceiling(share * scores.Length) - 1);

    public static float WinShare(float[] scores, float winAt) => scores.Count(score => score <= winAt) / (float)scores.Length;

    /// <summary>The share of the bar that a score fills once it has settled.</summary>
    public static float Bar(float winAt, float barFrom, float score) => CompletionSlider.Fill(winAt, barFrom, score);

    /// <summary>The scores between which winning is fair: every slip and nine in ten careful placements win, no clear mistake does.</summary>
    public (float Least, float Below) FairWinAt => (MathF.Max(WorstSlip.Score, NeededFor(Close, CloseShare)), ClearestMistake.Score);

    /// <summary>
    /// Thresholds for the level file. winAt lies near the top of the fair range, so that as much wins as fairly can. Where no range is
    /// fair it lies between the two sides, at their geometric mean, so that neither the slips nor the mistakes have it all their way. barFrom
    /// is the lowest that shows each piece's first step, so that the last stretch fills as much of the bar as it can
    /// (<see cref="SuggestBarFrom"/>).
    /// </summary>
    public (float WinAt, float BarFrom) Suggest()
    {
        var (least, below) = FairWinAt;
        var winAt = below - least > 2 * Margin ? below - Margin
            : least < below ? (least + below) / 2 : MathF.Sqrt(least * MathF.Max(below, Margin));
        winAt = MathF.Min(MathF.Ceiling(winAt * 10) / 10, MathF.Floor(Start / 8 * 10) / 10);
        return (winAt, SuggestBarFrom(winAt));
    }

    /// <summary>
    /// The lowest barFrom, no higher than the start, that shows each first step and final approach with room to spare and the platform's
    /// first degrees back, and is at least twice the score of most clear mistakes, so that the bar shows them too.
    /// </summary>
    public float SuggestBarFrom(float winAt)
    {
        float Shown(float barFrom) => MathF.Min(
            Rises(winAt, barFrom).Select(rise => rise.Rise / LeastRise).DefaultIfEmpty(float.PositiveInfinity).First(),
            FirstRises(winAt, barFrom).Select(rise => rise.Rise / LeastFirstStep).First());
        var highest = (int)MathF.Floor(Start);
        var mistakes = NeededFor([.. Mistakes.Select(mistake => mistake.Score)], CloseShare);
        var lowest = (int)MathF.Min(highest, MathF.Max(winAt + 1, 2 * mistakes));
        var candidates = Enumerable.Range(lowest, Math.Max(1, highest - lowest + 1)).Select(barFrom => (float)barFrom).ToList();
        // Where the platform's first degrees back bring the shadow nearer, the bar shows them.
        var firstDegrees = Ways.Where(way => way.What == Platform).Select(way => way.Scores[0]).Where(score => score < Start)
            .DefaultIfEmpty(0).First();
        return candidates.Where(barFrom => Shown(barFrom) >= SuggestedRoom && barFrom > firstDegrees)
            .DefaultIfEmpty(candidates.MaxBy(Shown)).Min();
    }

    /// <summary>The smallest shift of one loose piece, in its worst direction, and the smallest turn, that lose.</summary>
    private ((string What, float Shift) Shift, (string What, float Degrees) Turn) Tightest()
    {
        bool Wins(StagedLevel staged) => staged.Score() <= Data.victory_threshold;
        (string, float) shift = ("-", float.PositiveInfinity), turn = ("-", float.PositiveInfinity);
        foreach (var (piece, _) in level.Sliding)
        {
            foreach (var direction in Compass())
            {
                if (Smallest(shift.Item2, ClearShift, by => !Wins(level.Solve(shift: other => other == piece ? direction * by : Vector3.Zero)))
                    is var found && found < shift.Item2)
                    shift = (piece.Name, found);
            }
        }

        foreach (var (what, turned) in Turns())
        {
            foreach (var sign in new[] { -1, 1 })
            {
                if (Smallest(turn.Item2, ClearTurn, degrees => !Wins(turned(sign * degrees))) is var found && found < turn.Item2)
                    turn = (what, found);
            }
        }

        level.Solve();
        return (shift, turn);
    }

    public string Row() => Row(Data.victory_threshold, Data.completionSlider_threshold);

    public string Row(float winAt, float barFrom)
    {
        var rise = Rises(winAt, barFrom).DefaultIfEmpty(("-", 1)).First();
        var step = FirstRises(winAt, barFrom).First();
        var why = step.Rise < LeastFirstStep ? $" ({WhyLittle(step.What, barFrom)})" : "";
        var way = WayGains(winAt, barFrom).First();
        var sighting = Sightings.MinBy(sighting => sighting.Seen);
        var by = sighting.HiddenBy is { } hider ? $" behind {hider}" : "";
        var facing = Facings.MaxBy(facing => facing.Degrees);
        var half = HalfWayGains(winAt, barFrom).First();
        return $"{Name,-11} {winAt,5:0.0} {barFrom,7:0.0} {Start,5:0.0} {TightestShift.Shift,5:0.00} {TightestTurn.Degrees,5:0.0} "
            + $"{WorstSlip.Score,5:0.0} {WinShare(Close, winAt),5:P0} {WinShare(Rough, winAt),5:P0} {ClearestMistake.Score,7:0.0} "
            + $"{rise.Item2,5:0.00} {Lowest(Hidden).Score,6:0.0} {Lowest(Aside).Score,5:0.0} "
            + $"{step.Rise,5:0.00} {way.Gain,5:0.00} {sighting.Seen,5:P0} {facing.Degrees,6:0} {half.Gain,5:0.00}  "
            + $"{TightestShift.What}; {TightestTurn.What}; {WorstSlip.What}; {ClearestMistake.What}; {rise.Item1}; {Lowest(Hidden).What}; "
            + $"{step.What}{why}; {(way.Gain < 0 ? $"{way.What} {way.Along:P0} of the way" : "-")}; {sighting.What}{by}; "
            + $"{facing.What}; {half.What}";
    }

    /// <summary>The placement of a list that scores lowest; infinite for an empty list.</summary>
    public static (string What, float Score) Lowest(List<(string What, float Score)> placements) =>
        placements.DefaultIfEmpty((What: "-", Score: float.PositiveInfinity)).MinBy(placement => placement.Score);

    private float Measure(Func<StagedLevel> place)
    {
        var score = place().Score();
        placements.Add((score, place));
        return score;
    }

    private static IEnumerable<Vector3> Compass() =>
        Enumerable.Range(0, Directions).Select(i => new Vector3(MathF.Cos(i * MathF.Tau / Directions), MathF.Sin(i * MathF.Tau / Directions), 0));

    /// <summary>
    /// The smallest amount up to <paramref name="most"/> at which <paramref name="fails"/> holds, found by halving; infinity when it
    /// does not hold there. Only amounts below <paramref name="known"/> are looked for.
    /// </summary>
    private static float Smallest(float known, float most, Func<float, bool> fails)
    {
        var high = MathF.Min(known, most);
        if (!fails(high))
            return float.PositiveInfinity;

        var low = 0f;
        for (var i = 0; i < Halvings; i++)
        {
            var middle = (low + high) / 2;
            (low, high) = fails(middle) ? (low, middle) : (middle, high);
        }

        return high;
    }

    /// <summary>Each turning piece and the platform, as a function from its error in degrees to the staged level.</summary>
    private IEnumerable<(string What, Func<float, StagedLevel> Turned)> Turns()
    {
        foreach (var (piece, _) in level.Turning)
            yield return (piece.Name, degrees => level.Solve(turn: other => other == piece ? degrees : 0));
        if (Data.can_rotate_platform)
            yield return (Platform, degrees => level.Solve(platformTurn: degrees));
    }

    /// <summary>Pieces made from one template look alike, so a child may put each in the other's place.</summary>
    private IEnumerable<(string What, float Score)> Swaps()
    {
        var twins = level.Sliding.SelectMany((one, i) => level.Sliding.Skip(i + 1).Where(other => other.Piece.Name == one.Piece.Name)
            .Select(other => (One: one, Other: other)));
        foreach (var (one, other) in twins)
        {
            var swapped = Measure(() => level.Solve(shift: piece =>
                piece == one.Piece ? other.Solution - one.Solution : piece == other.Piece ? one.Solution - other.Solution : Vector3.Zero));
            yield return ($"{one.Piece.Name} and its twin swapped", swapped);
        }
    }

    /// <summary>Scores of seeded placements with every piece off at once by a normal error.</summary>
    private float[] Careless(float sigma, float sigmaDegrees)
    {
        var random = new Random(1);
        float Normal(float deviation) =>
            deviation * MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(MathF.Tau * random.NextSingle());

        var scores = new float[Trials];
        for (var trial = 0; trial < Trials; trial++)
        {
            var shifts = level.Sliding.ToDictionary(sliding => sliding.Piece, _ => new Vector3(Normal(sigma), Normal(sigma), 0));
            var turns = level.Turning.ToDictionary(turning => turning.Piece, _ => Normal(sigmaDegrees));
            var platform = Data.can_rotate_platform ? Normal(sigmaDegrees) : 0;
            scores[trial] = Measure(() => level.Solve(piece => shifts[piece], piece => turns[piece], platform));
        }

        return scores;
    }
}
