using Falvin.Game;

namespace Falvin.App.Tests;

/// <summary>What must hold of every level. Each rule lists its faults, so that one run shows them all.</summary>
internal static class LevelRules
{
    private const float SlightShift = 0.3f, SlightTurn = 4, ClearShift = 2, ClearTurn = 30;
    private const int SlightTries = 12, Directions = 8;

    /// <summary>The start scores at least this many times the winning score.</summary>
    private const float FarFromWinning = 8;

    private static readonly (int Least, int Most)[] LoosePiecesByRoom = [(1, 3), (2, 4), (3, 6), (2, 6)];

    /// <summary>Checks a level that stands at its start, and leaves it elsewhere.</summary>
    public static IEnumerable<string> Faults(StagedLevel level, Room room)
    {
        var data = level.Data;
        var start = level.Score();
        if (start < data.victory_threshold * FarFromWinning || start < data.completionSlider_threshold)
            yield return $"the start scores {start:0.0}: too near winAt, or below barFrom";
        foreach (var fault in Placement(level))
            yield return $"at the start {fault}";

        if (level.Solve().Score() is var solved && solved > data.victory_threshold)
            yield return $"the solution scores {solved:0.0} and does not win";
        foreach (var fault in Placement(level))
            yield return $"in the solution {fault}";

        foreach (var fault in Fairness(level).Concat(Swaps(level)).Concat(Hints(data)).Concat(Mechanics(level, room)))
            yield return fault;
    }

    private static IEnumerable<string> Fairness(StagedLevel level)
    {
        var random = new Random(1);
        float EitherWay() => random.Next(2) == 0 ? -SlightTurn : SlightTurn;
        var slight = Enumerable.Range(0, SlightTries).Max(_ => level.Solve(
            _ => Towards(random.NextSingle()) * SlightShift, _ => EitherWay(), level.Data.can_rotate_platform ? EitherWay() : 0).Score());
        var clear = ClearMistakes(level).MinBy(mistake => mistake.Score);

        if (level.Data.victory_threshold < slight || level.Data.victory_threshold >= clear.Score)
        {
            yield return $"winAt is {level.Data.victory_threshold}: it must be at least {slight:0.00} (everything slightly out) "
                + $"and below {clear.Score:0.00} ({clear.What})";
        }
    }

    /// <summary>Pieces made from one template look alike, so a child may put each in the other's place.</summary>
    private static IEnumerable<string> Swaps(StagedLevel level)
    {
        var twins = level.Sliding.SelectMany((one, i) => level.Sliding.Skip(i + 1).Where(other => other.Piece.Name == one.Piece.Name)
            .Select(other => (One: one, Other: other)));
        foreach (var (one, other) in twins)
        {
            var swapped = level.Solve(shift: piece =>
                piece == one.Piece ? other.Solution - one.Solution : piece == other.Piece ? one.Solution - other.Solution : Vector3.Zero);
            if (swapped.Score() is var score && score > level.Data.victory_threshold)
                yield return $"{one.Piece.Name} and its twin, swapped, score {score:0.0} and do not win";
        }
    }

    private static IEnumerable<(string What, float Score)> ClearMistakes(StagedLevel level)
    {
        foreach (var (piece, solution) in level.Sliding)
        {
            float Shifted(Vector3 by) => level.Solve(shift: other => other == piece ? by : Vector3.Zero).Score();

            for (var i = 0f; i < Directions; i++)
                yield return ($"{piece.Name} out of place", Shifted(Towards(i / Directions) * ClearShift));
            if (solution.Z != Stage.RestingDepth)
                yield return ($"{piece.Name} at the resting depth", Shifted(Stage.AlongLight(solution, Stage.RestingDepth) - solution));
        }

        foreach (var degrees in new[] { -ClearTurn, ClearTurn })
        {
            foreach (var (piece, _) in level.Turning)
                yield return ($"{piece.Name} turned", level.Solve(turn: other => other == piece ? degrees : 0).Score());
            if (level.Data.can_rotate_platform)
                yield return ("the platform turned", level.Solve(platformTurn: degrees).Score());
        }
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
        if (new[] { line.Sum(texel => texel.R), line.Sum(texel => texel.G), line.Sum(texel => texel.B) }.Min() / whole < 0.1f)
            yield return "one hint shows less than a tenth of the outline";
        if (level.reward > 0 && level.hint_prices[0] > 2 * level.reward)
            yield return "two wins do not pay for the first hint";
    }

    private static IEnumerable<string> Mechanics(StagedLevel level, Room room)
    {
        var (least, most) = LoosePiecesByRoom[Room.All.ToList().IndexOf(room)];
        var loose = level.Sliding.Select(sliding => sliding.Piece).Concat(level.Turning.Select(turning => turning.Piece)).ToList();
        var touched = level.Data.touch_objects.instances.Count;
        level.Solve();

        if (loose.Count < least || loose.Count > most)
            yield return $"it has {loose.Count} loose pieces, and its room takes {least} to {most}";
        if (room == Room.All[0] && (level.Data.can_rotate_platform || loose.Any(piece => piece.Transform.Position.Z != Stage.RestingDepth)))
            yield return "it cannot be won at the wand's resting depth";
        if (room == Room.All[^1] ? touched == 0 || touched == loose.Count : touched > 0)
            yield return "two-player levels, and only they, have pieces for both the wand and the pointer";
    }

    private static Vector3 Towards(float turns) => new(MathF.Cos(turns * MathF.Tau), MathF.Sin(turns * MathF.Tau), 0);

    private static Vector3 OnWallBehind(Vector3 point) =>
        Vector3.Lerp(Stage.CameraPosition, point, (Stage.WallDepth - Stage.CameraPosition.Z) / (point.Z - Stage.CameraPosition.Z));
}
