using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Components;

/// <summary>The identity and the battery of the connected board. The values stay readable after it has gone.</summary>
public sealed class NuvikInfo : NuvikComponent
{
    private const int _expectedInfosCount = 4;

    private int _receivedInfosCount;

    public event Action? OnBatteryStatusChange;

    /// <summary>The four replies to <see cref="UpdateProductInfos"/> have arrived.</summary>
    public event Action? OnProductInfoUpdate;

    /// <summary>The name that its owner gave the board.</summary>
    public string? Username { get; private set; }

    public string? HwVersion { get; private set; }

    public string? FwVersion { get; private set; }

    /// <summary>The hardware's unique id.</summary>
    public string? HUID { get; private set; }

    public string? SerialNumber { get; private set; }

    public string? ModelName { get; private set; }

    public Vector3 ProductDimensions { get; private set; }

    public Vector3 ActiveArea { get; private set; }

    public Vector3 ActiveAreaOffset { get; private set; }

    /// <summary>In percent.</summary>
    public int BatteryLevel { get; private set; }

    /// <summary>False until the board's first battery report, while <see cref="BatteryLevel"/> is 0 and means nothing.</summary>
    public bool HasBatteryReport { get; private set; }

    public bool IsPowerSupplyPlugged { get; private set; }

    /// <summary>The highest byte first.</summary>
    public byte[]? MAC_Address { get; private set; }

    /// <summary>Hexadecimal bytes without leading zeros, as in FF:0:BC:A:2:1. The backend knows boards by this form.</summary>
    public string? MAC_Address_str { get; private set; }

    /// <summary>The key last read from this board; all zero until one arrives.</summary>
    public byte[] ProductKey { get; private set; } = new byte[ProductInfoDataBlock.KeySize];

    /// <summary>Clears the identity and asks the board for it again.</summary>
    public void UpdateProductInfos()
    {
        if (ConnectedBoard is null)
            return;

        ClearAll();
        _receivedInfosCount = 0;
        Link.UnitRequest(ProductInfoDataBlock.BlockId, ProductInfoDataBlock.UsernameReport);
        Link.UnitRequest(ProductInfoDataBlock.BlockId, ProductInfoDataBlock.DescriptionReport);
        Link.UnitRequest(ProductInfoDataBlock.BlockId, ProductInfoDataBlock.ActiveAreaReport);
        Link.UnitRequest(BluetoothDataBlock.BlockId, BluetoothDataBlock.MacAddressReport);
    }

    /// <summary>Asks for a key slot. The reply replaces <see cref="ProductKey"/> whenever it arrives.</summary>
    public void LoadProductKey(byte keyID)
    {
        ConnectedBoard?.ProductInfo.SetTargetKey(keyID);
        Controller?.UnitRequest(ProductInfoDataBlock.BlockId, ProductInfoDataBlock.KeyReport);
    }

    /// <summary>Writes a 32-byte key to slot 0.</summary>
    public void SaveProductKey(byte[] keyData)
    {
        if (ConnectedBoard is not { } board)
            return;

        if (keyData.Length == ProductInfoDataBlock.KeySize)
            board.ProductInfo.SaveKey(0, keyData);
        else
            EngineLog.Warning("Failed to save key value: data byte array length must be 32");
    }

    /// <summary>Renames the board. <see cref="Username"/> follows only after <see cref="UpdateProductInfos"/>.</summary>
    public bool SetUsername(string name) => ConnectedBoard?.ProductInfo.Set_Device_Name(name) ?? false;

    protected override void Initialize()
    {
        Board.ProductInfo.OnUsername += UsernameHandler;
        Board.ProductInfo.OnDescription_stringArr += DescriptionHandler;
        Board.ProductInfo.OnActiveArea += ActiveAreaHandler;
        Board.Bluetooth.OnBLEMacAddr += MACAddressHandler;
        UpdateProductInfos();

        Board.Power.OnBatteryStateOfCharge += BatteryStateHandler;
        Link.Subscribe(PowerDataBlock.BlockId, PowerDataBlock.StateOfChargeReport);

        // This may be another board, which must not be taken to have the last one's key.
        ProductKey = new byte[ProductInfoDataBlock.KeySize];
        Board.ProductInfo.OnKeys += ProductKeysHandler;
        LoadProductKey(0);
    }

    protected override void Shutdown()
    {
        Board.ProductInfo.OnUsername -= UsernameHandler;
        Board.ProductInfo.OnDescription_stringArr -= DescriptionHandler;
        Board.ProductInfo.OnActiveArea -= ActiveAreaHandler;
        Board.Bluetooth.OnBLEMacAddr -= MACAddressHandler;
        Board.Power.OnBatteryStateOfCharge -= BatteryStateHandler;
        Board.ProductInfo.OnKeys -= ProductKeysHandler;
        Link.Unsubscribe(PowerDataBlock.BlockId, PowerDataBlock.StateOfChargeReport);
    }

    private void ClearAll()
    {
        MAC_Address = null;
        MAC_Address_str = Username = HwVersion = FwVersion = SerialNumber = HUID = ModelName = "";
        ProductDimensions = ActiveArea = ActiveAreaOffset = Vector3.Zero;
        BatteryLevel = 0;
        IsPowerSupplyPlugged = HasBatteryReport = false;
    }

    private void UsernameHandler(string username) => StoreIdentity(() => Username = username);

    private void DescriptionHandler(string[] texts) =>
        StoreIdentity(() => (HwVersion, FwVersion, HUID, SerialNumber, ModelName) = (texts[0], texts[1], texts[2], texts[3], texts[4]));

    private void ActiveAreaHandler(float[] dims, float[] area) => StoreIdentity(() =>
    {
        ProductDimensions = new Vector3(dims);
        ActiveArea = new Vector3(area);
        ActiveAreaOffset = new Vector3(area.AsSpan(3));
    });

    private void MACAddressHandler(byte[] mac) => StoreIdentity(() =>
    {
        MAC_Address = [.. Enumerable.Reverse(mac)];
        MAC_Address_str = string.Join(':', MAC_Address.Select(part => $"{part:X}"));
    });

    private void StoreIdentity(Action store) => HandOver(() =>
    {
        store();
        if (++_receivedInfosCount == _expectedInfosCount)
            OnProductInfoUpdate?.Invoke();
    });

    private void BatteryStateHandler(byte level, ushort lifetime, bool isPlugged) => HandOver(() =>
    {
        (BatteryLevel, IsPowerSupplyPlugged, HasBatteryReport) = (level, isPlugged, true);
        OnBatteryStatusChange?.Invoke();
    });

    private void ProductKeysHandler(byte keyID, byte[] keyData) => HandOver(() => ProductKey = keyData);
}
