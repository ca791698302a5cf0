using System.Buffers.Binary;
using static PlandeckAPI.DataBlocks.LEDDataBlock;

namespace PlandeckAPI.DataBlocks;

/// <summary>One LED sequence: which LEDs, in which colour, changing how and for how long. The object is its 11-byte wire record.</summary>
public sealed class LEDConfig
{
    public const int Size = 11;

    private const float PhaseScale = 255f, FrequencyScale = 16f, DurationScale = 8f;
    private const float MaxFrequency = 15f, MaxDuration = 31f;

    public static readonly LEDConfig BuiltInConfig = new();

    private readonly byte[] _dataArray = new byte[Size];

    /// <summary>The first sixteen LEDs, breathing white once a second for three seconds.</summary>
    public LEDConfig()
        : this(MATRIX_GROUP.G_0_15, 0xFFFF, LED_COLOR_WHITE, 255, MATRIX_INTENSITY_MODE.BREATH, 0, 1, 3)
    {
    }

    public LEDConfig(
        MATRIX_GROUP group, ushort selectionMask, byte[] rgb, byte intensity, MATRIX_INTENSITY_MODE intensityMode,
        float phaseDiff, float frequency, float duration)
    {
        Group = (byte)group;
        Mask = selectionMask;
        RGB = rgb;
        Intensity = intensity;
        Mode = (byte)intensityMode;
        PhaseDiff = phaseDiff;
        Frequency = frequency;
        Duration = duration;
    }

    /// <summary>A record as it came over the wire.</summary>
    public LEDConfig(ReadOnlySpan<byte> record) => record[..Size].CopyTo(_dataArray);

    /// <summary>A <see cref="MATRIX_GROUP"/>.</summary>
    public byte Group { get => _dataArray[0]; set => _dataArray[0] = value; }

    /// <summary>One bit per LED of the group.</summary>
    public ushort Mask
    {
        get => BinaryPrimitives.ReadUInt16LittleEndian(_dataArray.AsSpan(1));
        set => BinaryPrimitives.WriteUInt16LittleEndian(_dataArray.AsSpan(1), value);
    }

    public byte[] RGB { get => _dataArray[3..6]; set => value.AsSpan(0, 3).CopyTo(_dataArray.AsSpan(3)); }

    public byte Intensity { get => _dataArray[6]; set => _dataArray[6] = value; }

    /// <summary>A <see cref="MATRIX_INTENSITY_MODE"/>.</summary>
    public byte Mode { get => _dataArray[7]; set => _dataArray[7] = value; }

    /// <summary>Where in its period the wave starts, from 0 to 1.</summary>
    public float PhaseDiff
    {
        get => _dataArray[8] / PhaseScale;
        set => _dataArray[8] = Scale(value, PhaseScale, value is >= 0 and <= 1, "phaseDiff");
    }

    /// <summary>Periods per second, from 0 to 15.</summary>
    public float Frequency
    {
        get => _dataArray[9] / FrequencyScale;
        set => _dataArray[9] = Scale(value, FrequencyScale, value is >= 0 and <= MaxFrequency, "frequency");
    }

    /// <summary>Seconds, above 0 and up to 31.</summary>
    public float Duration
    {
        get => _dataArray[10] / DurationScale;
        set => _dataArray[10] = Scale(value, DurationScale, value is > 0 and <= MaxDuration, "duration");
    }

    /// <summary>The record itself, not a copy.</summary>
    public byte[] ToArray() => _dataArray;

    private static byte Scale(float value, float scale, bool inRange, string name) =>
        inRange ? (byte)MathF.Round(value * scale, MidpointRounding.ToEven) : throw new ArgumentOutOfRangeException(name, value, null);
}
