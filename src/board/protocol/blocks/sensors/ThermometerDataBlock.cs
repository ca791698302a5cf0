/*
 * Gathers the entries of a report into arrays with one element per entry, in the order they
 * travel, and raises one event per complete report.
 */
namespace PlandeckAPI.DataBlocks;

/// <summary>The board's thermometers.</summary>
public sealed class ThermometerDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 35;
    public const byte InfoReport = 1;
    public const byte MeasureReport = 3;

    private static readonly Dictionary<byte, byte> Sizes = new() { [0] = 1, [1] = 13, [2] = 1, [3] = 4 };

    /// <summary>The sensors' ids and positions.</summary>
    public event Action<byte[], List<float[]>>? OnInfo;

    public event Action<float[]>? OnMeasure;

    public override void Parse(Frame frame)
    {
        var entries = EntriesOf(frame);
        switch (frame.SubId)
        {
            case InfoReport when entries.IsWhole:
                OnInfo?.Invoke(entries.Column(0), entries.Vectors(1));
                break;
            case MeasureReport when entries.IsWhole:
                // A measurement is a bare 4-byte float without an id, so only its place in the
                // array tells it from the others; 12 bytes announced as three entries give three
                // values.
                OnMeasure?.Invoke([.. entries.Select(entry => entry.Float(0))]);
                break;
        }
    }
}
