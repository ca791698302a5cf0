using Falvin.Game;
using Falvin.StandIns.Board;

namespace Falvin.App.Tests;

/// <summary>
/// Plays the real game with the pointer and the keys, through the virtual board and the wire. It looks at the scene, and at a level's
/// solution, to know where to go, but changes nothing except by input.
/// </summary>
public sealed partial class ScriptedPlayer(TestEngine engine)
{
    private const double WaitingFrameRate = 10;
    private const float AimTolerance = 0.6f;

    private static GameState Game => GameState.I ?? throw new InvalidOperationException("No level is open.");

    private static GrabTool Tool => GrabTool.I ?? throw new InvalidOperationException("There is no wand.");

    private static BoardControls Controls => BoardControls.Current ?? throw new InvalidOperationException("There is no virtual board.");

    /// <summary>How often the wand's depth was changed, by the wheel or by Q and E.</summary>
    public int DepthNotches { get; private set; }

    public static Vector2 PixelOf(Vector3 point) => Camera.Main!.WorldToScreen(point).AsVector2();

    /// <summary>Starts the application in a level and waits until it can be played.</summary>
    /// <param name="levelsWon">The single-player progress to begin with, in place of what is saved.</param>
    /// <param name="levelsWonTogether">The same for two players.</param>
    public void OpenLevel(string scene, int? levelsWon = null, int? levelsWonTogether = null)
    {
        Startup.Run(new AppOptions { Scene = scene });
        WaitUntil(() => GameState.I is not null, "the level");
        if (levelsWon is { } won)
            PersistentData.instance!.unlocked_sp_levels = won;
        if (levelsWonTogether is { } wonTogether)
            PersistentData.instance!.unlocked_mp_levels = wonTogether;
        WaitForPieces();
    }

    /// <summary>Holds the toy over the middle of the board until it has become the wand.</summary>
    public void Transform()
    {
        WaitUntil(() => Scenes.Find<TransformationScreen>() is not null, "the transformation");
        PointAt(Vector3.UnitY);
        WaitUntil(() => Scenes.Find<TransformationScreen>() is null, "the toy to become the wand");
    }

    public void WaitForPieces() => WaitUntil(() => GameState.I is { gameplayStarted: true }, "the pieces to appear");

    public void WaitForVictoryPanel() => WaitUntil(() => Game.level_complete.Active, "the victory panel");

    /// <summary>Lets time pass in long frames, since every frame of a level is scored.</summary>
    public void WaitUntil(Func<bool> condition, string what, double seconds = 60)
    {
        double frameRate = engine.Clock.FramesPerSecond;
        engine.Clock.FramesPerSecond = WaitingFrameRate;
        engine.StepUntil(condition, what, seconds);
        engine.Clock.FramesPerSecond = frameRate;
    }

    public void Wait(double seconds)
    {
        double end = engine.Clock.Now + seconds;
        WaitUntil(() => engine.Clock.Now >= end, "time to pass", seconds + 1);
    }

    /// <summary>Brings the wand's tip in front of a point: with the pointer, or with the keys in a two-player level.</summary>
    public void PointAt(Vector3 point)
    {
        Vector2 pixel = PixelOf(point);
        if (Controls.PointerIsSecondPlayer)
        {
            Steer(Key.A, Key.D, () => pixel.X - Controls.AimPoint.X);
            Steer(Key.S, Key.W, () => pixel.Y - Controls.AimPoint.Y);
        }
        else
        {
            Input.Queue.MovePointer(pixel);
        }

        engine.Step(2);
    }

    public void PressCircle() => engine.Tap(Controls.PointerIsSecondPlayer ? Key.Space : Key.PointerLeft);

    public void PressCross() => engine.Tap(Controls.PointerIsSecondPlayer ? Key.X : Key.PointerRight);

    public void PressHome() => engine.Tap(Key.Escape);

    private void MoveOneNotch(bool away)
    {
        DepthNotches++;
        if (Controls.PointerIsSecondPlayer)
            engine.Tap(away ? Key.E : Key.Q);
        else
            Input.Queue.Scroll(away ? 1 : -1);
        Wait(0.2);
    }

    /// <summary>Holds a key until the aim is almost there, as often as it takes: each new press starts slowly.</summary>
    private void Steer(Key less, Key more, Func<float> remaining)
    {
        for (int press = 0; press < 20 && MathF.Abs(remaining()) > AimTolerance; press++)
        {
            Key key = remaining() > 0 ? more : less;
            Input.Queue.Press(key);
            for (float before = remaining(); ; before = remaining())
            {
                engine.Step();
                float step = MathF.Abs(before - remaining());
                if (step == 0 || MathF.Abs(remaining()) < 2 * step)
                    break;
            }

            Input.Queue.Release(key);
            engine.Step();
        }
    }
}
