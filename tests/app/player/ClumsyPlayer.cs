using Falvin.Game;

namespace Falvin.App.Tests;

/// <summary>
/// Plays a level as a child would, with the pointer and the keys: it puts every piece down roughly where the outline showed it,
/// off by seeded errors, and then nudges one piece at a time, keeping a nudge after which the bar stands higher and taking back
/// one after which it stands lower, in ever smaller nudges, until the level is won. After the first placement it knows only the bar.
/// </summary>
public sealed class ClumsyPlayer(TestEngine engine, int seed)
{
    public const float PlaceSigma = 0.6f;
    public const float TurnSigma = 8;

    /// <summary>The most pieces it puts down in one level, the first placement included.</summary>
    public const int MostMoves = 80;

    private const float FirstNudge = 0.5f, FirstTurnNudge = 5, SmallestNudge = 0.1f;
    private const double LongestSettle = 4;

    private readonly Random random = new(seed);
    private readonly Dictionary<Grabbable, Vector3> letGo = [];

    public ScriptedPlayer Hand { get; } = new(engine);

    /// <summary>Pieces put down in the level so far.</summary>
    public int Moves { get; private set; }

    private static GameState Game => GameState.I ?? throw new InvalidOperationException("No level is open.");

    /// <summary>
    /// What the bar shows, from 0 (empty) to 1 (full), once it has come to rest. The first lesson shows no bar, and there the child
    /// can only look at the shadow over the outline: the less of either shows alone, the better.
    /// </summary>
    public float Bar()
    {
        if (Scenes.Find<CompletionSlider>() is not { } slider || PersistentData.instance!.Phase == TutorialPhase.FirstGameplay)
        {
            Hand.Wait(0.2);
            return -Game.eval.eval_value;
        }

        float last = -1;
        Hand.WaitUntil(() => Game.victory || MathF.Abs(last - (last = 1 - slider.currentValue)) < 0.002f, "the bar to settle",
            LongestSettle);
        return 1 - slider.currentValue;
    }

    /// <summary>Wins the open level, and returns as its victory begins. Fails once it has put down <see cref="MostMoves"/> pieces.</summary>
    public void Win()
    {
        List<Part> parts = [.. Parts()];
        foreach (Part part in parts.TakeWhile(_ => !Game.victory))
        {
            if (part.Piece is Grabbable piece && letGo.TryGetValue(piece, out Vector3 put))
                part.Setting = put;
            else
                Put(part, part.Rough(random));
        }

        float bar = Bar();
        for (float share = 1; !Game.victory && share * FirstNudge >= SmallestNudge; share /= 2)
        {
            bool better = false;
            foreach (Part part in parts.OrderBy(_ => random.Next()))
            {
                foreach (Vector3 way in part.Ways.OrderBy(_ => random.Next()))
                {
                    if (Game.victory)
                        return;
                    Vector3 nudge = way * share;
                    Put(part, part.Setting + nudge);
                    float now = Bar();
                    if (now > bar)
                        (bar, better) = (now, true);
                    else if (now < bar && !Game.victory)
                        Put(part, part.Setting - nudge);
                }
            }

            if (better)
                share *= 2;
        }

        Assert.True(Game.victory, $"\"{Game.level_data}\" was not won in {Moves} moves; the bar stands at {bar:F2}.");
    }

    /// <summary>Puts the piece in hand down off its place by a seeded error, as where a lesson showed to carry it.</summary>
    public void LetGoRoughly(Grabbable piece)
    {
        Moves++;
        Vector3 put = letGo[piece] = new Part(piece, piece.solution_position, turns: false, (_, _) => { }).Rough(random);
        Hand.MoveHeldPiece(piece, put);
        Hand.PressCircle();
    }

    private void Put(Part part, Vector3 setting)
    {
        Assert.True(Moves < MostMoves, $"\"{Game.level_data}\" took more than {MostMoves} moves.");
        Moves++;
        part.Setting = setting;
        part.Move(Hand, setting);
    }

    private static IEnumerable<Part> Parts()
    {
        LevelData level = Game.level_data!;
        if (level.can_rotate_platform)
            yield return new Part(level, new Vector3(level.solution_platform_rotation, 0, 0), turns: true, (hand, s) => hand.TurnPlatform(s.X));
        foreach (Rotable piece in Scenes.FindAll<Rotable>())
        {
            Quaternion solution = piece.solution_rotation;
            yield return new Part(piece, Vector3.Zero, turns: true, (hand, s) => hand.Turn(piece, solution * Rotations.Euler(0, 0, s.X)));
        }

        foreach (Grabbable piece in Scenes.FindAll<Grabbable>())
            yield return new Part(piece, piece.solution_position, turns: false, (hand, s) => hand.Carry(piece, s));
        foreach (TouchObject piece in Scenes.FindAll<TouchObject>())
            yield return new Part(piece, piece.solution_position, turns: false, (hand, s) => hand.Slide(piece, s));
    }

    /// <summary>A piece, or the platform, and where it is meant to be: a place, or a turn in the X of its setting.</summary>
    private sealed class Part(object piece, Vector3 solution, bool turns, Action<ScriptedPlayer, Vector3> move)
    {
        public object Piece => piece;

        public Vector3 Setting { get; set; }

        public Action<ScriptedPlayer, Vector3> Move => move;

        public Vector3[] Ways => turns
            ? [new(FirstTurnNudge, 0, 0), new(-FirstTurnNudge, 0, 0)]
            : [new(FirstNudge, 0, 0), new(-FirstNudge, 0, 0), new(0, FirstNudge, 0), new(0, -FirstNudge, 0)];

        public Vector3 Rough(Random random) => turns
            ? solution + new Vector3(Normal(random) * TurnSigma, 0, 0)
            : solution + new Vector3(Normal(random), Normal(random), 0) * PlaceSigma;

        private static float Normal(Random random) =>
            MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(2 * MathF.PI * random.NextSingle());
    }
}
