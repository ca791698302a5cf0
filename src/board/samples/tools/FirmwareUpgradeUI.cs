/*
 * Puts a firmware upgrade under the control of four buttons and shows its course. Button handlers
 * pass requests to the FirmwareUpgrader and switch the buttons, while OnUpdate polls its status
 * each frame for the label and the bar. OfferButtons is the one place that decides which buttons
 * can be pressed. Success is announced once, after which polling rests until the next accepted
 * launch.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Utility;
using PlandeckAPI;

namespace Nuvik.Framework.Samples.UI;

/// <summary>The buttons and the progress bar of the <see cref="FirmwareUpgrader"/> on its object.</summary>
public sealed class FirmwareUpgradeUI : Component
{
    private FirmwareUpgrader _upgrader = null!;
    /// <summary>
    /// Seconds spent in the RUNNING state only; starting and suspended time is not counted.
    /// </summary>
    private float _upgradeElapsedTime;
    /// <summary>
    /// Stops OnUpdate from announcing success again in each frame that the status stays DONE.
    /// Launch clears it.
    /// </summary>
    private bool _upgradeDone;

    public Image? Progress_filler { get; init; }

    public Label? Progress_label { get; init; }

    public Button? StartUpgrade_btn { get; init; }

    public Button? AbortUpgrade_btn { get; init; }

    public Button? SuspendUpgrade_btn { get; init; }

    public Button? ResumeUpgrade_btn { get; init; }

    protected override void OnStart()
    {
        _upgrader = Owner.Require<FirmwareUpgrader>();
        Wire(StartUpgrade_btn, "Start", Launch);
        Wire(AbortUpgrade_btn, "Abort", Abort);
        Wire(SuspendUpgrade_btn, "Suspend", Suspend);
        Wire(ResumeUpgrade_btn, "Resume", Resume);
        ClearUI();
    }

    protected override void OnUpdate()
    {
        if (_upgradeDone)
            return;
        switch (_upgrader.ProcessStatus)
        {
            // An upgrade can also fail by itself, long after its launch, and must then be startable again.
            case UpgradeProcessStatus.IDLE when StartUpgrade_btn is { Interactable: false }:
                // The disabled Start button is the sign that an upgrade was under way. ClearUI
                // enables it again, so this case runs once and not in every idle frame.
                ClearUI();
                break;
            case UpgradeProcessStatus.STARTED:
                Progress_label?.Text = "Starting...";
                break;
            case UpgradeProcessStatus.RUNNING:
                _upgradeElapsedTime += Time.Delta;
                Progress_filler?.FillAmount = _upgrader.Progress;
                // At most two decimals, with a point in any culture: 0.4567 gives "45.67%" and 0.5
                // gives "50%".
                Progress_label?.Text = FormattableString.Invariant($"{_upgrader.Progress * 100:0.##}%");
                break;
            case UpgradeProcessStatus.ABORTED:
                Progress_label?.Text = "Aborted";
                OfferButtons(underWay: false);
                break;
            case UpgradeProcessStatus.SUSPENDED:
                Progress_label?.Text = "Suspended";
                break;
            case UpgradeProcessStatus.DONE:
                AnnounceSuccess();
                break;
        }
    }

    private static void Wire(Button? button, string name, Action action)
    {
        // A missing button costs only its own action; the others are still wired.
        if (button is null)
            EngineLog.Warning($"{name} upgrade button has not been assigned.");
        else
            button.Clicked += action;
    }

    private void Launch()
    {
        // A refused launch leaves the elapsed time and the done flag alone. They are reset only
        // once a new upgrade has begun.
        if (!_upgrader.LaunchUpgrade())
        {
            ClearUI();
            return;
        }
        (_upgradeElapsedTime, _upgradeDone) = (0, false);
        OfferButtons(underWay: true);
    }

    private void Abort()
    {
        _upgrader.AbortUpgrade();
        ClearUI();
    }

    private void Suspend()
    {
        // The buttons change only if the upgrader accepts, so they keep matching its state after a
        // refusal.
        if (_upgrader.SuspendUpgrade())
            OfferButtons(underWay: true, suspended: true);
    }

    private void Resume()
    {
        if (_upgrader.ResumeUpgrade())
            OfferButtons(underWay: true);
    }

    private void AnnounceSuccess()
    {
        // The fraction is cut off before the split: 125.8 seconds become 125, then 2 and 5,
        // printed as 2'5.
        var (minutes, seconds) = Math.DivRem((int)_upgradeElapsedTime, 60);
        var report = $"FIRMWARE UPGRADE SUCCESSFUL (ElapsedTime: {minutes}'{seconds})";
        EngineLog.Info(report);
        DebugConsole.AddEntry(report, DebugConsole.LogType.Success);
        Progress_label?.Text = "Upgrade successful";
        Progress_filler?.FillAmount = 1;
        OfferButtons(underWay: false);
        _upgradeDone = true;
    }

    private void ClearUI()
    {
        Progress_filler?.FillAmount = 0;
        Progress_label?.Text = "";
        OfferButtons(underWay: false);
    }

    /// <summary>
    /// Idle offers Start alone, running offers Abort and Suspend, and suspended offers Abort and
    /// Resume. Pass suspended only together with underWay, or Start and Resume would both be
    /// enabled.
    /// </summary>
    private void OfferButtons(bool underWay, bool suspended = false)
    {
        StartUpgrade_btn?.Interactable = !underWay;
        AbortUpgrade_btn?.Interactable = underWay;
        SuspendUpgrade_btn?.Interactable = underWay && !suspended;
        ResumeUpgrade_btn?.Interactable = suspended;
    }
}
