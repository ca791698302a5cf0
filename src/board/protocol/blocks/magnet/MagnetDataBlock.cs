namespace PlandeckAPI.DataBlocks;

/// <summary>Where the magnets above the board are, and where they point.</summary>
public sealed class MagnetDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 64;
    public const byte LocalizationReport = 1;
    public const byte ToolLocalizationReport = 3;
    public const byte EstimationReport = 7;
    public const byte ConfigReport = 11;

    /// <summary>Steps per metre of a coordinate on the wire.</summary>
    public const float PositionScale = 100000f;

    /// <summary>Steps per degree of an angle on the wire.</summary>
    public const float AngleScale = 100f;

    private static readonly Dictionary<byte, byte> Sizes = new()
    {
        [0] = 0,
        [1] = 10,
        [2] = 0,
        [3] = 13,
        [4] = 0,
        [5] = 0,
        [6] = 0,
        [7] = 24,
        [8] = 0,
        [9] = 0,
        [10] = 1,
        [11] = 36,
    };

    /// <summary>The magnet's index in the report, its position (x, y, height) in metres, and its yaw and pitch in degrees.</summary>
    public event Action<int, float[], float[]>? OnMagnetLocalization;

    public event Action<float[], float[], bool, ushort>? OnMagnetToolLocalization;
    public event Action<float[], float[]>? OnMagnetEstimation;
    public event Action<float[], float[], float[]>? OnLocalizationConfig;

    public override void Parse(Frame frame)
    {
        var entries = EntriesOf(frame);
        if (entries is not [var entry, ..])
            return;

        switch (frame.SubId)
        {
            case LocalizationReport:
                for (var i = 0; i < entries.Count; i++)
                    OnMagnetLocalization?.Invoke(i, PositionOf(entries[i]), AnglesOf(entries[i]));
                break;
            case ToolLocalizationReport:
                OnMagnetToolLocalization?.Invoke(PositionOf(entry), AnglesOf(entry), entry.Bool(10), entry.U16(11));
                break;
            case EstimationReport:
                OnMagnetEstimation?.Invoke(entry.Floats(0, 3), entry.Floats(12, 3));
                break;
            case ConfigReport:
                // The first two vectors are interleaved.
                OnLocalizationConfig?.Invoke(
                    [entry.Float(0), entry.Float(8), entry.Float(16)],
                    [entry.Float(4), entry.Float(12), entry.Float(20)],
                    entry.Floats(24, 3));
                break;
        }
    }

    private static float[] PositionOf(Entry entry) =>
        [entry.I16(0) / PositionScale, entry.I16(2) / PositionScale, entry.I16(4) / PositionScale];

    private static float[] AnglesOf(Entry entry) => [entry.I16(6) / AngleScale, entry.I16(8) / AngleScale];
}
