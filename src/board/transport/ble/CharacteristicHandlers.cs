namespace Nuvik.Framework.Core.BLE;

/// <summary>Handlers by peripheral and characteristic. The bridge may name a characteristic as it was given, or by its full UUID.</summary>
public sealed class CharacteristicHandlers<THandler>
    where THandler : Delegate
{
    private readonly Dictionary<(string Peripheral, string Characteristic), THandler?> _handlers = [];

    public THandler? this[string peripheral, string characteristic] => _handlers.GetValueOrDefault((peripheral, characteristic));

    public void Set(string peripheral, string characteristic, THandler? handler)
    {
        _handlers[(peripheral, characteristic)] = handler;
        _handlers[(peripheral, BLEInterface.FullUUID(characteristic).ToLowerInvariant())] = handler;
    }
}
