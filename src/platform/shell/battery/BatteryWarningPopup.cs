using Nuvik.Framework.Components;

namespace Falvin.Shell;

/// <summary>Warns when the board's battery reaches a threshold, and again after each further drop.</summary>
public sealed class BatteryWarningPopup : GenericGamePopup
{
    public float batteryThreshold = 20;

    /// <summary>The drop between two warnings.</summary>
    public float batteryDecay = 5;

    private NuvikInfo? info;
    private float lastLevel = -1;
    private float levelDiff;
    private bool firstCheck = true;

    /// <summary>Looks at the latest battery report.</summary>
    public void Check()
    {
        if (zel.Nuvik.instance is not { } backend || backend.is_battery_charging())
            return;

        float level = backend.get_battery_level();
        if (lastLevel < 0)
            lastLevel = level;
        if (level > batteryThreshold)
            return;

        levelDiff = firstCheck ? batteryDecay : MathF.Max(levelDiff + lastLevel - level, 0);
        (firstCheck, lastLevel) = (false, level);
        if (levelDiff < batteryDecay)
            return;

        levelDiff = 0;
        if (!IsOpen)
            Open();
    }

    protected override void OnStart()
    {
        base.OnStart();
        info = zel.Nuvik.instance?.pld_info;
        info?.OnBatteryStatusChange += Check;
    }

    protected override void OnDestroy() => info?.OnBatteryStatusChange -= Check;
}
