using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>A gauge of the board's battery. It keeps the look it was built with until the board has reported a level.</summary>
public sealed class BatteryLevel : Component
{
    public Image fillImg = null!;
    public Label levelText = null!;

    /// <summary>Seconds between readings.</summary>
    public float readFrequency = 5;

    private int? level;
    private float timer;

    protected override void OnStart() => Read();

    protected override void OnUpdate()
    {
        timer += Time.Delta;
        if (level is null || timer >= readFrequency)
            Read();
    }

    private void Read()
    {
        timer = 0;
        if (zel.Nuvik.instance is not { pld_info.HasBatteryReport: true } backend)
            return;

        int reading = backend.get_battery_level();
        if (reading == level)
            return;
        level = reading;
        fillImg.FillAmount = reading < 0 ? 1 : reading / 100f;
        levelText.Text = reading < 0 ? "USB" : $"{reading}%";
    }
}
