using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Components;

/// <summary>The board's magnetometers: where they are, read once per connection, and what each last measured.</summary>
public class MagnetometerManager : NuvikComponent
{
    public const int NuvikMagnetometersCount = 32;

    private const float _unitFactor = 10;

    private readonly List<Magnetometer> _magnetometers = new(NuvikMagnetometersCount);

    public enum DataType : byte
    {
        RAW = MagnetometerDataBlock.RawReport,
        CALIBRATED = MagnetometerDataBlock.CalibratedReport,
        COMPENSATED = MagnetometerDataBlock.CompensatedReport,
    }

    /// <summary>The list of sensors has been built. They have no measurements yet.</summary>
    public event Action? OnMagnetometersInitialized;

    public bool GetPositions { get; init; } = true;

    public bool AcquireData { get; init; } = true;

    /// <summary>In hertz.</summary>
    public int AcquisitionFrequency { get; init; } = 60;

    public DataType dataType { get; init; } = DataType.RAW;

    /// <summary>Empty without a board.</summary>
    public IReadOnlyList<Magnetometer> Magnetometers => _magnetometers;

    /// <summary>Whether the sensors in the list have been measured at least once.</summary>
    public bool HasMeasurements { get; private set; }

    protected override void Initialize()
    {
        var block = Board.Magnetometer;
        if (GetPositions)
        {
            block.OnPosition += HandlePosition;
            Link.UnitRequest(MagnetometerDataBlock.BlockId, MagnetometerDataBlock.PositionReport);
        }

        if (AcquireData)
        {
            block.OnRawData += HandleSensorValues;
            block.OnCalibratedData += HandleSensorValues;
            block.OnCompensatedData += HandleSensorValues;
            Link.Subscribe(MagnetometerDataBlock.BlockId, (byte)dataType, AcquisitionFrequency);
        }
    }

    protected override void Shutdown()
    {
        var block = Board.Magnetometer;
        block.OnPosition -= HandlePosition;
        block.OnRawData -= HandleSensorValues;
        block.OnCalibratedData -= HandleSensorValues;
        block.OnCompensatedData -= HandleSensorValues;
        if (AcquireData)
            Link.Unsubscribe(MagnetometerDataBlock.BlockId, (byte)dataType);

        _magnetometers.Clear();
        HasMeasurements = false;
    }

    private static Vector3 ToSceneAxes(float[] v) => new(v[0], v[2], v[1]);

    private void HandlePosition(List<float[]> positions) => HandOver(() =>
    {
        if (_magnetometers.Count > 0)
            return;

        _magnetometers.AddRange(positions.Select((position, id) => new Magnetometer(id, ToSceneAxes(position) * _unitFactor)));
        OnMagnetometersInitialized?.Invoke();
    });

    private void HandleSensorValues(byte[] statuses, List<float[]> measurements) => HandOver(() =>
    {
        for (var i = 0; i < Math.Min(_magnetometers.Count, measurements.Count); i++)
        {
            _magnetometers[i].Status = (MagnetometerStatus)statuses[i];
            _magnetometers[i].MagneticField = ToSceneAxes(measurements[i]);
            HasMeasurements = true;
        }
    });
}
