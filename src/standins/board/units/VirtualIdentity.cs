using System.Security.Cryptography;
using System.Text;
using PlandeckAPI;
using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>Who the board is. Its address and ids never change; its name and keys are kept in a file, as if in flash memory.</summary>
public sealed class VirtualIdentity
{
    public const string HardwareId = "VIRTUAL-BOARD-0001";
    public const string Model = "Plandeck";
    public const ulong SerialNumber = 20260001;

    internal static readonly Version HardwareVersion = new(1, 3, 0, 0);
    internal static readonly DateTime Assembled = new(2026, 1, 12, 9, 30, 0);

    // A locally administered address, which no manufactured board can have.
    private static readonly byte[] Mac = [0xF2, 0xA1, 0x56, 0x1B, 0x0A, 0x2D];
    private static readonly Vector3 Dimensions = new(0.36f, 0.25f, 0.02f), ActiveArea = new(0.297f, 0.21f, 0.25f);

    private readonly string path;
    private readonly Memory memory;
    private byte targetKey;

    internal VirtualIdentity(BoardBus bus, VirtualFirmware firmware, string memoryPath)
    {
        path = memoryPath;
        // The first key is the family's login at the backend: with a new one the board would be a stranger there.
        memory = SparedFile.TryRead(path, IsSound, out Memory? stored) ? stored : new Memory();
        memory.Keys.TryAdd(0, RandomNumberGenerator.GetBytes(ProductInfoDataBlock.KeySize));
        Save();

        const byte block = ProductInfoDataBlock.BlockId;
        bus.Offer(block, ProductInfoDataBlock.DescriptionReport, report => report
            .Version(HardwareVersion).Version(firmware.Version)
            .Text(HardwareId, ProductInfoDataBlock.LabelSize).U64(SerialNumber).Text(Model, ProductInfoDataBlock.LabelSize));
        bus.Offer(block, ProductInfoDataBlock.FabricationDateReport, report => report.U8(Assembled.Month).U8(Assembled.Year % 100));
        bus.Offer(
            block, ProductInfoDataBlock.ActiveAreaReport, report => report.Vector(Dimensions).Vector(ActiveArea).Vector(Vector3.Zero));
        bus.Offer(block, ProductInfoDataBlock.DatetimeReport, report => report.Date(Assembled.AddSeconds(Time.Clock.Now)));
        bus.Offer(block, ProductInfoDataBlock.AssemblyDateReport, report => report.Date(Assembled));
        bus.Offer(block, ProductInfoDataBlock.UsernameReport, report => report.Text(Name, ProductInfoDataBlock.UsernameSize));
        bus.Offer(block, ProductInfoDataBlock.KeyReport, report => report.U8(targetKey).Bytes(KeyIn(targetKey)));
        bus.Offer(BluetoothDataBlock.BlockId, BluetoothDataBlock.MacAddressReport, report => report.Bytes([.. Enumerable.Reverse(Mac)]));

        bus.OnCommand(block, ProductInfoDataBlock.UsernameReport, Rename);
        bus.OnCommand(block, ProductInfoDataBlock.TargetKeyCommand, entry => targetKey = entry[0]);
        bus.OnCommand(block, ProductInfoDataBlock.KeyReport, entry => StoreKey(entry[0], entry.Bytes(1, ProductInfoDataBlock.KeySize)));
    }

    /// <summary>The address as a Bluetooth scan reports it.</summary>
    public static string Address { get; } = BitConverter.ToString(Mac).Replace('-', ':');

    public string Name => memory.Name;

    private static bool IsSound(Memory stored) => stored is { Name: not null, Keys: not null } && stored.Keys.ContainsKey(0);

    private byte[] KeyIn(byte slot) =>
        memory.Keys.GetValueOrDefault(slot) is { Length: ProductInfoDataBlock.KeySize } key ? key : new byte[ProductInfoDataBlock.KeySize];

    private void Rename(Entry command)
    {
        memory.Name = command.Text(0, ProductInfoDataBlock.UsernameSize, Encoding.UTF8);
        Save();
    }

    private void StoreKey(byte slot, byte[] key)
    {
        memory.Keys[slot] = key;
        Save();
    }

    private void Save()
    {
        try
        {
            SparedFile.Write(path, memory);
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Warning($"The virtual board could not save its name and key: {error.Message}");
        }
    }

    private sealed class Memory
    {
        public string Name { get; set; } = "Nuvik";

        public Dictionary<byte, byte[]> Keys { get; set; } = [];
    }
}
