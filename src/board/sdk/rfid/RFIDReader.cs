using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Components;

/// <summary>Keeps the last ten tags that the board has seen since it connected, and knows which are still there.</summary>
public sealed class RFIDReader : NuvikComponent
{
    private const int _maxRegisteredTags = 10;
    private const float FlushSeconds = 1.2f;
    private const float TagSelectionSeconds = 0.5f;

    private readonly List<RFIDTag> _registeredTags = new(_maxRegisteredTags);
    private RFIDTag? _objAttrRequest_targetTag;
    private FrameTask? _flush;
    private bool _isSubscribed;

    /// <summary>A tag with a new unique id was seen.</summary>
    public event Action<RFIDTag>? OnTagRegistered;

    /// <summary>Raised for every report in <see cref="ReadingMode.PERIODIC"/> mode.</summary>
    public event Action<RFIDTag>? OnPeriodicTagIdentification;

    /// <summary>Reaches the board at the next connection, or when this is next enabled.</summary>
    public ReadingMode IdentificationMode { get; set; } = ReadingMode.IO_EVENT;

    public bool IsAnyTagPresent => _registeredTags.Exists(static tag => tag.IsPresent);

    public bool IsTagPresent(ulong UID) => GetRegisteredTag(UID)?.IsPresent ?? false;

    /// <summary>Answers for the oldest registered tag of that product only.</summary>
    public bool IsTagPresent(uint PID) => FindOldest(PID, static tag => tag.PID)?.IsPresent ?? false;

    public RFIDTag? GetRegisteredTag(ulong UID) => FindOldest(UID, static tag => tag.UID);

    public List<RFIDTag> GetRegisteredTags(uint VID) => _registeredTags.FindAll(tag => tag.VID == VID);

    /// <summary>Restarts the identification stream, so that the board reports its tags anew; false when no board is being read.</summary>
    public bool Refresh()
    {
        if (!IsInitialized || ConnectedBoard is null)
            return false;

        _flush?.Stop();
        _flush = StartTask(TriggerTagInventoryFlush());
        return true;
    }

    /// <summary>Reads a tag's attributes into its <see cref="RFIDTag.ObjectAttributes"/>, which takes a good half second.</summary>
    public void GetObjectAttributes(RFIDTag tag) => StartTask(SetAndRequestTargetTagObjAttr(tag));

    protected override void Initialize()
    {
        Board.RFID.Object_id_c(RFIDDataBlock.AllReaders, (byte)IdentificationMode);
        Board.RFID.OnObjectId += HandleObjectIdentification;
        Board.RFID.OnObjectAttr += HandleObjectAttributes;
        Board.RFID.OnObjectAttrError += HandleObjectAttributesError;
        SetSubscribed(true);
    }

    protected override void Shutdown()
    {
        Board.RFID.OnObjectId -= HandleObjectIdentification;
        Board.RFID.OnObjectAttr -= HandleObjectAttributes;
        Board.RFID.OnObjectAttrError -= HandleObjectAttributesError;
        _flush?.Stop();
        SetSubscribed(false);
        _registeredTags.Clear();
    }

    // Scenes ask in every frame, so this captures nothing.
    private RFIDTag? FindOldest(ulong id, Func<RFIDTag, ulong> idOf)
    {
        foreach (var tag in _registeredTags)
        {
            if (idOf(tag) == id)
                return tag;
        }

        return null;
    }

    // The controller only counts, so this must never give up a subscription twice: it could be another reader's.
    private void SetSubscribed(bool subscribed)
    {
        if (subscribed == _isSubscribed)
            return;

        _isSubscribed = subscribed;
        if (subscribed)
            Link.Subscribe(RFIDDataBlock.BlockId, RFIDDataBlock.ObjectIdReport);
        else
            Link.Unsubscribe(RFIDDataBlock.BlockId, RFIDDataBlock.ObjectIdReport);
    }

    private IEnumerator TriggerTagInventoryFlush()
    {
        SetSubscribed(false);
        yield return Wait.RealSeconds(FlushSeconds);
        SetSubscribed(true);
    }

    private IEnumerator SetAndRequestTargetTagObjAttr(RFIDTag tag)
    {
        _objAttrRequest_targetTag = tag;
        Controller?.Nuvik?.RFID.Object_attr_c(tag.VID, tag.PID, tag.UID);
        yield return Wait.Seconds(TagSelectionSeconds);
        Controller?.Nuvik?.Request.Unit(RFIDDataBlock.BlockId, RFIDDataBlock.AttributesReport);
    }

    private void HandleObjectIdentification(byte readerId, uint VID, uint PID, ulong UID, byte status) =>
        HandOver(Identify, new RFIDTag(VID, PID, UID, (RFIDTagStatus)status));

    private void Identify(RFIDTag seen)
    {
        var isPeriodic = IdentificationMode == ReadingMode.PERIODIC;
        if (isPeriodic)
        {
            seen.LastIdTime = RFIDTag.Now;
            OnPeriodicTagIdentification?.Invoke(seen);
        }

        // The listener may have switched this off.
        if (!IsInitialized)
            return;

        if (GetRegisteredTag(seen.UID) is not { } known)
            Register(seen);
        else if (isPeriodic)
            known.LastIdTime = seen.LastIdTime;
        else
            known.Status = seen.Status;
    }

    private void Register(RFIDTag tag)
    {
        if (_registeredTags.Count == _maxRegisteredTags)
            _registeredTags.RemoveAt(0);

        _registeredTags.Add(tag);
        OnTagRegistered?.Invoke(tag);
    }

    private void HandleObjectAttributes(RFIDDataBlock.ObjectAttribute[]? attributes) => HandOver(() =>
    {
        if (attributes is not null)
            _objAttrRequest_targetTag?.SetAttributes(attributes);
        else if (_objAttrRequest_targetTag is { } tag)
            EngineLog.Warning($"Tag:{tag.UID:X}, Object attributes are empty");
    });

    private void HandleObjectAttributesError(byte errorCode) => HandOver(() =>
    {
        if (_objAttrRequest_targetTag is { } tag)
            EngineLog.Warning($"Error ({errorCode}) getting object attributes from tag:{tag.UID:X}");
    });
}
