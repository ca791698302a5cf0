/*
 * Judges the toy over the board and plays out the result. StartScan keeps one Scan going at a
 * time, and Scan acts on rFIDState once the LED effect is over. Accept leads to Reveal, which ends
 * in State.Complete for OnUpdate to finish; Refuse shows the error and returns to Ready. While
 * stateMenu is Feedback, OnUpdate does not watch the centre.
 */
using Falvin.Shell;
using PlandeckAPI.DataBlocks;

namespace Falvin.Game;

public sealed partial class TransformationScreen
{
    private const float FlashInSpeed = 3;

    private void StartScan()
    {
        // Once the toy is accepted, a tag read while its magnet is briefly lost must not start it all again.
        if (IsAccepted)
            return;
        stateMenu = State.Scanning;
        // A running scan is kept rather than doubled; once it has ended, IsDone lets the next one
        // start.
        if (scanCO is null or { IsDone: true })
            scanCO = StartTask(Scan());
    }

    private IEnumerator Scan()
    {
        stateMenu = State.Feedback;
        yield return ZELLEDs.instance?.LedsScanning();
        yield return null;

        if (forceRFIDState)
            rFIDState = forcedRFIDState;
        switch (rFIDState)
        {
            case RFIDState.Correct: Accept(); break;
            case RFIDState.None: Refuse("No RFID", OnNoRFIDError); break;
            case RFIDState.NoMagnet: Refuse("No Magnet", OnNoMagnetError); break;
            case RFIDState.Wrong: Refuse("Wrong RFID", OnWrongRFIDError); break;
        }
    }

    private void Accept()
    {
        // Stops a ShowError that is still waiting, which would later set Ready and undo the
        // acceptance. It must come before Reveal is started, or Reveal would be stopped too.
        StopAllTasks();
        stateMenu = State.Transition;
        vfxPointerGround.Active = false;
        vfxMagnet.Active = false;
        StartTask(Reveal());
        ZELLEDs.instance?.LedsFollowingMagnet();
        timerPosition = 0;
    }

    private void Refuse(string reason, Action? report)
    {
        EngineLog.Info(reason);
        StartTask(ShowError());
        report?.Invoke();
    }

    private IEnumerator ShowError()
    {
        stateMenu = State.Feedback;
        DigitalLedsFeedback(errorLedColor, pulse: false, lerp: true);
        ZELLEDs.instance?.SingleSequenceLoop(LED_COLOR.RED, LEDDataBlock.MATRIX_INTENSITY_MODE.BREATH, (ushort)LEDMask.BORDER, false);
        yield return Wait.Seconds(errorFeedbackTime);

        DigitalLedsFeedback(waitingLedColor, pulse: false, lerp: true);
        ZELLEDs.instance?.PulseLedsWaiting();
        stateMenu = State.Ready;
    }

    private IEnumerator Reveal()
    {
        ShowCloseUp(true);
        finalToyInstance?.Transform.Position = startToyPosition;
        finalToyInstance?.Transform.Rotation = startToyRotation;
        FollowWith(vfxTransitionInstance);
        vfxTransitionInstance?.Active = true;
        yield return Wait.Seconds(transitionPfxTime);

        yield return Flash(from: 0, to: 1, whiteFlashTime / FlashInSpeed);
        // Swapped while the flash is fully white, so the change is not seen. With the default
        // times the reveal lasts 2.5 + 0.33 + 1 + 0.5 seconds, about 4.3.
        if (forceStopVFX)
            vfxTransitionInstance?.Active = false;
        vfxMagnet.Active = false;
        finalToyInstance?.Active = true;
        FollowWith(finalToyInstance);
        yield return Flash(from: 1, to: 0, whiteFlashTime);
        yield return Wait.Seconds(finalToyShowingTime);

        ShowCloseUp(false);
        stateMenu = State.Complete;
    }

    private void ShowCloseUp(bool isClose)
    {
        transitionCamera?.Active = !isClose;
        closeUpCamera?.Active = isClose;
    }

    private IEnumerator Flash(float from, float to, float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += Time.Delta)
        {
            flash.Color = flash.Color.WithAlpha(Maths.Lerp(from, to, elapsed / seconds));
            yield return null;
        }
        // The loop ends before the share reaches 1, so the exact end value is set here; zero
        // seconds skips the loop and its division.
        flash.Color = flash.Color.WithAlpha(to);
    }
}
