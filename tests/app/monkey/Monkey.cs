/*
 * Plays the game at random: Play picks one deed after another from a weighted list, runs a few
 * frames after each, and tidies up at the end. All chance comes from one seeded generator, so a
 * run depends on the order and number of draws; one more draw anywhere changes everything after
 * it. Deeds queue input or change the board directly, and many leave a timed note, of which the
 * newest are kept to tell what led up to a failure.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using static Falvin.App.Tests.ShellSteps;

namespace Falvin.App.Tests;

/// <summary>A very small child: presses, drags, types and unplugs at random, the same way for the same seed.</summary>
internal sealed class Monkey
{
    private const double ShareOfFramesDrawn = 0.01;
    private const int DeedsRemembered = 25;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private static readonly Key[] GameKeys =
        [Key.PointerLeft, Key.PointerRight, Key.Space, Key.X, Key.Escape, Key.Enter, Key.W, Key.A, Key.S, Key.D, Key.Q, Key.E];

    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (800, 600), (1260, 540), (640, 360), (500, 900)];
    /// <summary>
    /// Beside plain text: a lone space, an accent, an emoji that takes two chars, a quote and a
    /// backslash, path dots, a tag and a very wide word.
    /// </summary>
    private static readonly string[] Words = ["Ada", " ", "Zoé", "$ok$", "../..", "<b>", "\"\\", "猫🐈", "1234", "WWWWWWWWWWWWWWWWWWWW"];

    private readonly TestEngine engine;
    private readonly Random random;
    private readonly Action[] repertoire;
    private readonly Queue<string> deeds = [];

    public Monkey(TestEngine engine, int seed)
    {
        (this.engine, random) = (engine, new Random(seed));
        (Action Deed, int Weight)[] habits =
        [
            (ClickAWidget, 24), (ClickAnywhere, 8), (TouchAPiece, 14), (Drag, 8), (TapAKey, 16), (HoldAKey, 4), (LetGoOfAll, 6),
            (TurnTheWheel, 4), (Type, 3), (Resize, 1), (MeddleWithTheBoard, 2), (PutTheBoardRight, 6), (Stare, 4), (Win, 1),
            (DoAsTold, 2),
        ];
        // Each deed stands in the array as often as its weight, so an even pick follows the
        // weights: of 103 entries, 24 click a widget. The board is put right three times as often
        // as it is meddled with.
        repertoire = [.. habits.SelectMany(habit => Enumerable.Repeat(habit.Deed, habit.Weight))];
    }

    /// <summary>
    /// Counts picks, including those that found nothing to do.
    /// </summary>
    public int DeedCount { get; private set; }

    /// <summary>
    /// Oldest first. This is the live queue, so it must not be enumerated while the monkey plays.
    /// </summary>
    public IEnumerable<string> LastDeeds => deeds;

    /// <summary>Plays for so many seconds of the game's clock, and leaves no key held and the board in order.</summary>
    public void Play(double seconds)
    {
        // The clock is looked at only between deeds, so the last one may run past the end. With no
        // seconds to play, only the tidying is done.
        for (double end = engine.Clock.Now + seconds; engine.Clock.Now < end; DeedCount++)
        {
            Pick(repertoire)();
            // Runs 0 to 2 frames; after none, the next deed's input can fall into the same frame.
            Step(random.Next(3));
        }

        LetGoOfAll();
        PutTheBoardRight();
        Step(1);
    }

    private void ClickAWidget()
    {
        if (engine.ReachableWidgets() is not { Count: > 0 } widgets)
            return;
        Widget widget = Pick(widgets);
        Note($"clicks {widget.Owner.Parent?.Name}/{widget.Owner.Name}");
        Input.Queue.MovePointer(widget.Rect.ScreenBounds.Center);
        // One time in five it clicks twice.
        for (int clicks = random.Next(5) == 0 ? 2 : 1; clicks > 0; clicks--)
            Tap(Key.PointerLeft);
    }

    private void ClickAnywhere()
    {
        Note("clicks somewhere");
        Input.Queue.MovePointer(AnyPixel());
        Tap(Key.PointerLeft);
    }

    private void TouchAPiece()
    {
        if (Scenes.FindAll<InteractableObject>() is not { Count: > 0 } pieces || Camera.Main is null)
            return;
        InteractableObject piece = Pick(pieces);
        Note($"goes for {piece.Owner.Name}");
        Vector2 pixel = ScriptedPlayer.PixelOf(piece is PlatformHandle handle ? handle.handle_center.Position : piece.Transform.Position);
        // Touch pieces are dragged with the pointer; the others are pointed at for two frames and
        // then taken with Space.
        if (piece is TouchObject)
        {
            engine.Drag(pixel, AnyPixel(), frames: 3);
            return;
        }

        Input.Queue.MovePointer(pixel);
        Step(2);
        Tap(Key.Space);
    }

    private void Drag()
    {
        Note("drags");
        engine.Drag(AnyPixel(), AnyPixel(), frames: random.Next(1, 6));
    }

    private void TapAKey()
    {
        Key key = AnyKey();
        Note($"taps {key}");
        Tap(key);
    }

    /// <summary>
    /// The key stays down through later deeds, until LetGoOfAll or a tap of the same key releases
    /// it.
    /// </summary>
    private void HoldAKey()
    {
        Key key = AnyKey();
        Note($"holds {key}");
        Input.Queue.Press(key);
    }

    private void LetGoOfAll()
    {
        // A press still in the queue does not count as held yet; this frame lets it arrive, so
        // that it is released too.
        Step(1);
        foreach (Key key in AllKeys.Where(Input.IsHeld))
            Input.Queue.Release(key);
    }

    private void TurnTheWheel() => Input.Queue.Scroll(random.Next(-6, 7));

    private void Type() => Input.Queue.Type(Pick(Words));

    private void Resize()
    {
        (int width, int height) = Pick(Windows);
        Note($"resizes to {width}x{height}");
        engine.Resize(width, height);
    }

    /// <summary>
    /// Each line runs whatever the number, and leaves its part alone unless its turn has come: 0
    /// and 1 unplug, 2 lifts the wand, 3 flips one of tags 1 to 3, 4 sets the battery between 0 and
    /// 19.
    /// </summary>
    private void MeddleWithTheBoard()
    {
        int mischief = random.Next(5);
        Note(mischief < 2 ? "unplugs" : $"meddles with the toy or the battery ({mischief})");
        Board.IsPlugged &= mischief >= 2;
        Board.Wand.IsLifted |= mischief == 2;
        Board.Tags[(uint)random.Next(1, 4)] ^= mischief == 3;
        Board.Battery.Level = mischief == 4 ? random.Next(20) : Board.Battery.Level;
    }

    /// <summary>
    /// In order means plugged in, the wand down, no fault, and only tag 3 present. The battery
    /// keeps its level.
    /// </summary>
    private void PutTheBoardRight()
    {
        if (!Board.IsPlugged)
            Note("plugs in");
        (Board.IsPlugged, Board.Wand.IsLifted, Board.Sensors.HasFault) = (true, false, false);
        (Board.Tags[1], Board.Tags[2], Board.Tags[3]) = (false, false, true);
    }

    private void DoAsTold()
    {
        Note($"tries the step \"{ScriptedPlayer.Lesson}\"");
        new ScriptedPlayer(engine).TryTheLesson();
    }

    private void Win()
    {
        Note("taps the key that wins");
        Tap(Key.V);
    }

    private void Stare() => Step(random.Next(5, 40));

    /// <summary>
    /// With 0 frames between them, press and release reach the game in the same frame.
    /// </summary>
    private void Tap(Key key)
    {
        Input.Queue.Press(key);
        Step(random.Next(3));
        Input.Queue.Release(key);
        Step(1);
    }

    private void Step(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            // Drawing is switched on for about one frame in a hundred, and off again after each,
            // so frames that the engine steps by itself, as in a drag, do not inherit it.
            engine.Draws = random.NextDouble() < ShareOfFramesDrawn;
            engine.Step();
            engine.Draws = false;
        }
    }

    /// <summary>
    /// Three times in four a key that the game uses, otherwise any key at all.
    /// </summary>
    private Key AnyKey() => Pick(random.Next(4) == 0 ? AllKeys : GameKeys);

    // A held button keeps reporting the pointer outside the window.
    private Vector2 AnyPixel() => (new Vector2(random.NextSingle(), random.NextSingle()) * 1.1f - new Vector2(0.05f)) * Screen.Size;

    /// <summary>
    /// Throws on an empty list, so callers check lists that can be empty first.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>
    /// Turning the wheel, typing, staring and letting go leave no note, so more may have happened
    /// between two notes than they tell.
    /// </summary>
    private void Note(string deed)
    {
        deeds.Enqueue($"{engine.Clock.Now:F2} s: {deed}");
        if (deeds.Count > DeedsRemembered)
            deeds.Dequeue();
    }
}
