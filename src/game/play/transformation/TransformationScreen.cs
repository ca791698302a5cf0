/*
 * Runs the toy's transformation as a state machine on stateMenu, driven by OnUpdate. Init prepares
 * the objects and listens to the tag reader, whose Identify only writes rFIDState. Each frame
 * OnUpdate drops stale readings, lets WatchCentre start a scan when the magnet is in the middle,
 * and has FollowMagnet move the current follower. An accepted scan moves through Transition to
 * Complete, where Finish raises OnTransitionEnd. Init must come first, since it sets the reader,
 * the LED colours and the first follower.
 */
using Falvin.Shell;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;

namespace Falvin.Game;

/// <summary>Before a level: the player holds a toy over the middle of the board, which reads its tag and turns it into the wand.</summary>
public sealed partial class TransformationScreen : Component
{
    /// <summary>
    /// Both limits apply to the raw magnet position, before positionMultiplier.
    /// </summary>
    private const float HighestMagnet = 13;
    private const float FarthestMagnet = 17;

    /// <summary>Beyond this width or height the toy counts as taken away.</summary>
    private static readonly Vector2 FarAway = new(6.2f, 5.5f);

    public State stateMenu = State.Init;
    public RFIDState rFIDState;

    private RFIDReader RFID_Reader = null!;
    private LedVFXColor ledsColor = null!;
    private MagnetTracker? magnetTracker;
    private Body? rb;
    private ZELController? controller;
    /// <summary>
    /// Clamped and scaled magnet position. It keeps its last value while the magnet is not tracked,
    /// and WatchCentre reads the one from an earlier frame because FollowMagnet runs after it.
    /// </summary>
    private Vector3 target_position;
    private Quaternion target_rotation;
    private SceneObject? finalToyInstance;
    private SceneObject? ghostToyInstance;
    private SceneObject? vfxTransitionInstance;
    private Vector3 startToyPosition;
    private Quaternion startToyRotation;
    private SceneObject? flashCanvas;
    private float timerPosition;
    private FrameTask? scanCO;

    public float ScanProgression => timerPosition / timeInTheMiddle;

    /// <summary>Whether the right toy has been read, after which nothing can go wrong.</summary>
    public bool IsAccepted => stateMenu is State.Transition or State.Complete or State.Exit;

    /// <summary>Starts the sequence.</summary>
    public void Init()
    {
        PDConnectionManager.instance?.criticalZone = true;
        EngineLog.Info("Transformtion Init");
        if (finalToy is null || ghostToy is null)
            EngineLog.Error("The transformation lacks its final toy or its ghost toy.");
        Owner.Active = true;
        PrepareObjects();
        OnTransitionStart?.Invoke();

        RFID_Reader = Owner.Require<RFIDReader>();
        RFID_Reader.Enabled = true;
        rFIDState = RFIDState.None;
        // Removing first leaves a single subscription when Init runs again; removing a handler
        // that is not there does nothing.
        RFID_Reader.OnPeriodicTagIdentification -= Identify;
        RFID_Reader.OnPeriodicTagIdentification += Identify;

        vfxTransitionInstance?.Active = false;
        vfxMagnet.Active = true;
        finalToyInstance?.Active = false;
        FollowWith(vfxMagnet);
        controller = finalToyInstance?.Get<ZELController>();
        controller?.Enabled = true;

        ledsColor = vfxPointerGround.Require<LedVFXColor>();
        DigitalLedsFeedback(waitingLedColor, pulse: false, lerp: false);
        timerPosition = 0;
        // Stays Init until FollowMagnet first sees a tracked magnet, so WatchCentre cannot act on
        // a target_position that was never set.
        stateMenu = State.Init;
        ZELLEDs.instance?.PulseLedsWaiting();
    }

    /// <summary>Colours the on-screen LEDs, gradually or at once.</summary>
    public void DigitalLedsFeedback(Color color, bool pulse, bool lerp)
    {
        if (lerp)
            ledsColor.ChangeColor(color);
        else
            ledsColor.SetLedsColor(color, 1);
    }

    protected override void OnUpdate()
    {
        bool hasReadTag = rFIDState is RFIDState.Wrong or RFIDState.Correct;
        // A tag reading counts only while the magnet is tracked. Losing it clears the reading but
        // leaves stateMenu alone, so an accepted toy stays accepted.
        if (hasReadTag && magnetTracker is { IsTracking: false })
        {
            rFIDState = RFIDState.None;
            timerPosition = 0;
            return;
        }
        if (rFIDState == RFIDState.NoMagnet)
        {
            // Cleared before the scan, so one reading triggers this once and the scan judges what
            // is read afterwards.
            rFIDState = RFIDState.None;
            StartScan();
            return;
        }

        if (stateMenu is State.Ready or State.Scanning)
            WatchCentre(hasReadTag);
        if (stateMenu == State.Complete)
            Finish();
        FollowMagnet();
        OnTransitionRunning?.Invoke();
    }

    protected override void OnDisable()
    {
        RFID_Reader?.OnPeriodicTagIdentification -= Identify;
        // Lets StartScan begin anew after the next Init, even if the old task never reached its
        // end.
        scanCO = null;

        // The player may also leave without a level having begun.
        PDConnectionManager.instance?.criticalZone = false;
    }

    private static SceneObject? InstanceOf(SceneObject? source, SceneObject? parent)
    {
        // An active source is used itself and a null one stays null; an inactive one serves as a
        // template whose copy is switched on.
        if (source is null or { ActiveInHierarchy: true })
            return source;
        SceneObject copy = source.Copy();
        copy.SetParent(parent);
        copy.Active = true;
        return copy;
    }

    private void PrepareObjects()
    {
        // The instances outlive one run: a repeated Init reuses them instead of copying again.
        finalToyInstance ??= InstanceOf(finalToy, toyParent ?? Owner);
        finalToyInstance?.SetParent(toyParent ?? Owner, keepWorldPlacement: true);
        ghostToyInstance ??= InstanceOf(ghostToy, vfxPointerGround);
        vfxTransitionInstance ??= InstanceOf(vfxTransition, Owner);
        // Taken from the source, since a copy may stand elsewhere under its parent. Reveal puts
        // the instance back here before showing it.
        if (finalToy is not null)
            (startToyPosition, startToyRotation) = (finalToy.Transform.Position, finalToy.Transform.Rotation);

        DropUnless(useTransitionCamera, ref transitionCamera);
        DropUnless(useCloseUpCamera, ref closeUpCamera);
        flashCanvas = flash.Owner.Parent;
        flashCanvas?.Active = true;

        static void DropUnless(bool isUsed, ref SceneObject? camera)
        {
            if (isUsed)
                return;
            camera?.Active = false;
            // With the field null, ShowCloseUp passes over this camera from now on.
            camera = null;
        }
    }

    private void Identify(RFIDTag tag)
    {
        // The tag's text form ends its line itself, which would leave an empty one in the log.
        EngineLog.Info($"RFID TAG {tag.ToString().TrimEnd()}");
        // Without a tracker no verdict is possible. Otherwise the magnet is tested before the id,
        // so even the right tag gives NoMagnet while tracking is lost.
        if (magnetTracker is null)
            return;
        (rFIDState, string verdict) = !magnetTracker.IsTracking ? (RFIDState.NoMagnet, "NO MAGNET")
            : tag.PID == PID_To_Check ? (RFIDState.Correct, "CORRECT")
            : (RFIDState.Wrong, "WRONG");
        EngineLog.Info(verdict);
    }

    private void WatchCentre(bool hasReadTag)
    {
        if (boardCenter.Contains(target_position))
        {
            if (stateMenu == State.Ready)
                StartScan();
            if (timerPosition < timeInTheMiddle)
                timerPosition += Time.Delta;
        }
        else if (stateMenu == State.Scanning)
        {
            stateMenu = State.Ready;
            timerPosition = 0;
        }

        // Distance counts on either side: X = -6.5 exceeds 6.2 and drops the reading. OnUpdate
        // calls this method only in Ready or Scanning, so an accepted toy can be taken away
        // freely.
        if (hasReadTag && (MathF.Abs(target_position.X) > FarAway.X || MathF.Abs(target_position.Y) > FarAway.Y))
        {
            rFIDState = RFIDState.None;
            stateMenu = State.Ready;
            ZELLEDs.instance?.StopLeds();
            timerPosition = 0;
        }

        // Passing the limit only restarts the timer behind ScanProgression; the verdict on the toy
        // comes from Scan.
        if (timerPosition > timeInTheMiddle)
        {
            timerPosition = 0;
            EngineLog.Info("Finished detection");
        }
    }

    private void Finish()
    {
        RFID_Reader.Enabled = false;
        flashCanvas?.Active = false;
        OnTransitionEnd?.Invoke();
        // Set after the event, so listeners still see Complete, and leaving Complete keeps
        // OnUpdate from finishing again.
        stateMenu = State.Exit;
    }

    private void FollowWith(SceneObject? follower)
    {
        // Searches the follower and its parents. When nothing is found, the previous tracker
        // stays, so following goes on.
        magnetTracker = follower?.GetInParents<MagnetTracker>() ?? magnetTracker;
        rb = follower?.GetInParents<Body>() ?? rb;
    }

    private void FollowMagnet()
    {
        const float MoveShare = 0.4f, TurnShare = 0.2f, NodPerSpeed = 3;
        if (magnetTracker is not { IsTracking: true } || rb is null)
            return;
        if (stateMenu == State.Init)
            stateMenu = State.Ready;

        // Speed in the screen's own axes tilts the toy: a vertical speed of 2 turns it by 3 * 2 =
        // 6 about the right axis.
        Vector3 velocity = Transform.InverseTransformDirection(rb.Velocity);
        target_rotation = Rotations.AngleAxis(NodPerSpeed * velocity.Y, Transform.Right)
            * Rotations.AngleAxis(-velocity.X, Transform.Up) * magnetTracker.Rotation;

        Vector3 magnet = magnetTracker.Position;
        // Clamping precedes scaling: with a multiplier of 2, X = 20 becomes 17, then 34. Height
        // has only an upper limit, and depth has none.
        target_position = new Vector3(Math.Clamp(magnet.X, -FarthestMagnet, FarthestMagnet), MathF.Min(magnet.Y, HighestMagnet), magnet.Z)
            * new Vector3(positionMultiplier, multiplyPositionY ? positionMultiplier : 1, positionMultiplier);

        Transform from = magnetTracker.Transform;
        // Covers 0.4 of the remaining way per call, which smooths the motion: from 0 towards 10
        // the first step aims at 4, the next at 6.4.
        rb.MoveTo(Vector3.Lerp(from.Position, target_position, MoveShare), Rotations.Lerp(from.Rotation, target_rotation, TurnShare));
    }
}
