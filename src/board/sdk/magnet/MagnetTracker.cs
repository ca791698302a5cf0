using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Components;

/// <summary>The pose and speed of the magnet above the board, in scene axes: y is the height.</summary>
public class MagnetTracker : NuvikComponent
{
    private readonly Action<(float[] Position, float[] Angles)> _acceptSample;
    private readonly Queue<LocalizationData> _bufferedLocalizationData = [];
    private LocalizationData _latest = new(Vector3.Zero, Quaternion.Identity, 0, 0);
    private bool _initLocalization = true;
    private float localization_T;

    public MagnetTracker() => _acceptSample = sample => Accept(sample.Position, sample.Angles);

    /// <summary>The report rate to ask for, in hertz. Speeds assume it, whatever time really passed between two samples.</summary>
    public int LocalizationFrequency { get; set; } = 60;

    /// <summary>Scene units per metre.</summary>
    public float ScaleFactor { get; set; } = 100;

    /// <summary>Keeps samples, so that a reader can step through all of them with <see cref="NextBufferedLocalization"/>.</summary>
    public bool BufferingEnabled { get; set; }

    /// <summary>A full buffer drops new samples.</summary>
    public int BufferCapacity { get; set; } = 5;

    /// <summary>While this is false, the pose stays where the magnet was last seen.</summary>
    public bool IsTracking { get; private set; }

    public Vector3 Position => Current.position;

    public Quaternion Rotation => Current.rotation;

    public float Pitch => Current.pitch;

    public float Yaw => Current.yaw;

    /// <summary>Scene units per second, always of the latest sample.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The axis times radians per second, always of the latest sample.</summary>
    public Vector3 AngularVelocity { get; private set; }

    private LocalizationData Current => BufferingEnabled && _bufferedLocalizationData.TryPeek(out var oldest) ? oldest : _latest;

    /// <summary>Moves on from the oldest buffered sample; false when there is none.</summary>
    public bool NextBufferedLocalization() => _bufferedLocalizationData.TryDequeue(out _);

    protected override void Initialize()
    {
        localization_T = 1f / LocalizationFrequency;
        Board.Magnet.OnMagnetLocalization += HandleMagnetLocalization;
        Link.Subscribe(MagnetDataBlock.BlockId, MagnetDataBlock.LocalizationReport, LocalizationFrequency);
        Board.Event.OnMagnetEvent += HandleMagnetEvent;
        Link.Subscribe(EventDataBlock.BlockId, EventDataBlock.MagnetReport);

        if (BufferingEnabled)
            EngineLog.Warning(
                $"{this}: buffering is enabled, do not forget to call the NextBufferedLocalization() method on the component.");
    }

    protected override void Shutdown()
    {
        Board.Magnet.OnMagnetLocalization -= HandleMagnetLocalization;
        Link.Unsubscribe(MagnetDataBlock.BlockId, MagnetDataBlock.LocalizationReport);
        Board.Event.OnMagnetEvent -= HandleMagnetEvent;
        Link.Unsubscribe(EventDataBlock.BlockId, EventDataBlock.MagnetReport);
        _bufferedLocalizationData.Clear();
    }

    /// <summary>The turn between two rotations as its axis times radians, the short way round: q and -q are the same rotation.</summary>
    private static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        if (from == to)
            return Vector3.Zero;

        var turn = to * Quaternion.Conjugate(from);
        if (turn.W < 0)
            turn = -turn;

        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        return axis.Normalized() * (2 * MathF.Atan2(axis.Length(), turn.W));
    }

    private void HandleMagnetEvent(byte id, byte state) => HandOver(() => _initLocalization = IsTracking = state == 1);

    private void HandleMagnetLocalization(int id, float[] position, float[] rotation) => HandOver(_acceptSample, (position, rotation));

    private void Accept(float[] reported, float[] angles)
    {
        if (!IsTracking && !_initLocalization)
            return;

        var position = new Vector3(reported[0], reported[2], reported[1]) * ScaleFactor;
        var (yaw, pitch) = (angles[0], angles[1]);
        if (Link.LeftHanded)
        {
            position *= new Vector3(-1, 1, -1);
            yaw += 180;
        }

        var sample = new LocalizationData(position, Rotations.Euler(pitch, 90 - yaw, 0), pitch, yaw);
        var previous = _initLocalization ? sample : _latest;
        Velocity = (sample.position - previous.position) / localization_T;
        AngularVelocity = TurnBetween(previous.rotation, sample.rotation) / localization_T;

        _latest = sample;
        _initLocalization = false;
        IsTracking = true;
        if (BufferingEnabled && _bufferedLocalizationData.Count < BufferCapacity)
            _bufferedLocalizationData.Enqueue(sample);
    }

    private readonly record struct LocalizationData(Vector3 position, Quaternion rotation, float pitch, float yaw);
}
