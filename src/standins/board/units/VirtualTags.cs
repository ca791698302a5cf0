using System.Text;
using Nuvik.Framework.Components;
using PlandeckAPI;
using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>The tag reader, and the toys lying on it. There is one toy of each product; the wand lies there from the start.</summary>
public sealed class VirtualTags
{
    public const uint VendorId = 0x4E56;
    public const uint WandProductId = 3;

    private const ulong FirstUniqueId = 0xE004_0150_0000_0000;
    private const float PeriodicRate = 2;
    private const byte NoSuchTag = 1;
    private const byte NameAttribute = 1, ProductAttribute = 2, TextFormat = 0, NumberFormat = 1;

    private readonly SortedSet<uint> placed = [WandProductId];
    private readonly Report identification;
    private uint targetProduct;

    internal VirtualTags(BoardBus bus)
    {
        const byte block = RFIDDataBlock.BlockId;
        identification = bus.Offer(block, RFIDDataBlock.ObjectIdReport, WriteInventory, PeriodicRate);
        identification.IsPaused = true;
        identification.Subscribed += AnnounceInventory;
        bus.Offer(block, RFIDDataBlock.AttributesReport, WriteAttributes);
        bus.Offer(block, RFIDDataBlock.InfoReport, report => report.U8(0).Vector(Vector3.Zero).Float(0.1f));
        bus.Offer(block, RFIDDataBlock.ReaderReport, report => report.U8(0).Bool(true));
        bus.Offer(block, RFIDDataBlock.PowerReport, report => report.U8(0).Bool(true));
        bus.Offer(block, RFIDDataBlock.TagIdReport, report =>
        {
            foreach (var product in placed)
                report.U8(0).U64(UniqueIdOf(product)).Bool(true);
        });

        bus.OnCommand(block, RFIDDataBlock.TargetObjectCommand, entry => targetProduct = entry.U32(4));
        bus.OnCommand(block, RFIDDataBlock.ReadingModeCommand, entry =>
        {
            identification.IsPaused = (ReadingMode)entry[1] != ReadingMode.PERIODIC;
            AnnounceInventory();
        });
    }

    /// <summary>Whether the toy with this product id lies on the board.</summary>
    public bool this[uint productId]
    {
        get => placed.Contains(productId);
        set
        {
            var changed = value ? placed.Add(productId) : placed.Remove(productId);
            if (changed && ReportsEvents)
                identification.Notify(report => Write(report, productId));
        }
    }

    private bool ReportsEvents => identification.IsPaused;

    public static ulong UniqueIdOf(uint productId) => FirstUniqueId + productId;

    private void AnnounceInventory()
    {
        if (ReportsEvents)
            identification.Notify();
    }

    private void WriteInventory(Payload report)
    {
        foreach (var product in placed)
            Write(report, product);
    }

    private void Write(Payload report, uint product) =>
        report.U8(0).U32(VendorId).U32(product).U64(UniqueIdOf(product)).Bool(this[product]);

    private void WriteAttributes(Payload report)
    {
        if (!this[targetProduct])
        {
            report.Bytes(0, NoSuchTag);
            return;
        }

        var name = Encoding.ASCII.GetBytes($"Toy {targetProduct}");
        report.Bytes((byte)name.Length, NameAttribute, TextFormat).Bytes(name);
        report.Bytes(sizeof(uint), ProductAttribute, NumberFormat).Bytes(Wire.U32(targetProduct));
    }
}
