using Falvin.Engine.UI;

namespace Falvin.Game;

public sealed partial class TransformationScreen
{
    public bool useTransitionCamera = true;
    public bool useCloseUpCamera = true;

    /// <summary>The product id on the right toy's tag.</summary>
    public int PID_To_Check = 3;

    public float timeInTheMiddle = 2;
    public Color waitingLedColor = new(0, 1, 1);
    public Color errorLedColor = Color.Red;
    public float transitionPfxTime = 2.5f;
    public float finalToyShowingTime = 0.5f;
    public float whiteFlashTime = 1;
    public float errorFeedbackTime = 2;
    public bool forceStopVFX = true;
    public float positionMultiplier = 1;
    public bool multiplyPositionY;

    /// <summary>Makes every scan end with <see cref="forcedRFIDState"/>, whatever was read.</summary>
    public bool forceRFIDState;

    public RFIDState forcedRFIDState;
    public BoardCenter boardCenter;

    public SceneObject? transitionCamera;
    public SceneObject? closeUpCamera;

    /// <summary>A white picture over the whole screen, directly below its canvas.</summary>
    public Image flash = null!;

    /// <summary>The on-screen LEDs; carries a <see cref="LedVFXColor"/>.</summary>
    public SceneObject vfxPointerGround = null!;

    /// <summary>What follows the magnet until the toy is revealed; carries a tracker and a body.</summary>
    public SceneObject vfxMagnet = null!;

    public SceneObject? toyParent;

    // Each of these three is used itself when it is active, and copied when it is not.
    public SceneObject? finalToy;
    public SceneObject? ghostToy;
    public SceneObject? vfxTransition;

    public event Action? OnTransitionStart;

    public event Action? OnTransitionRunning;

    public event Action? OnTransitionEnd;

    public event Action? OnNoMagnetError;

    public event Action? OnNoRFIDError;

    public event Action? OnWrongRFIDError;

    public enum State
    {
        Init = -1,
        Ready,
        Scanning,
        Transition,
        Complete,
        Exit,
        Feedback,
    }

    /// <summary>The zone over the middle of the board: half its width and depth, and the heights between which it lies.</summary>
    public readonly record struct BoardCenter(float x, float MinY, float MaxY, float z)
    {
        public bool Contains(Vector3 point) => Vector3.Abs(point) is var p && p.X < x && p.Y > MinY && p.Y < MaxY && p.Z < z;
    }
}
