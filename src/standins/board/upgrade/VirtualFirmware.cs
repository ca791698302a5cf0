using System.Security.Cryptography;
using PlandeckAPI;
using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>
/// The board's side of an upgrade. It answers the start with its session, a header with "ready", and each block with an
/// acknowledgement; an image that matches its header is complete, and is the one the board runs after its next reboot.
/// </summary>
public sealed class VirtualFirmware
{
    private const ushort UpgradeVersion = 1;
    private const byte Accepted = 0, Rejected = 1;

    private readonly Report handshakes, acknowledgements;
    private readonly List<byte> received = [];
    private byte[] expectedHash = [];
    private int nextBlock;

    internal VirtualFirmware(BoardBus bus)
    {
        const byte block = FirmwareDataBlock.BlockId;
        handshakes = bus.Offer(block, FirmwareDataBlock.UpgradeReport);
        acknowledgements = bus.Offer(block, FirmwareDataBlock.ProcessAckReport);
        bus.Offer(block, FirmwareDataBlock.FlashLockReport, report => report.Bool(false));
        bus.OnCommand(block, FirmwareDataBlock.UpgradeReport, entry =>
        {
            if (UpgradeBlock.Decode(entry.Bytes(0, UpgradeBlock.WireSize)) is { } upgradeBlock)
                Take(upgradeBlock);
        });
    }

    public Version Version { get; private set; } = new(5, 1, 1, 0);

    public byte ActiveSlot { get; private set; }

    /// <summary>The image that the last upgrade left in the other slot, until the board boots from it.</summary>
    public byte[]? PendingImage { get; private set; }

    /// <summary>The image the board runs; null for the one it left the factory with.</summary>
    public byte[]? RunningImage { get; private set; }

    /// <summary>The index of a block whose acknowledgement gets lost, once.</summary>
    public int? LosesAcknowledgementOf { get; set; }

    internal void Boot()
    {
        Forget();
        if (PendingImage is not { } image)
            return;

        (RunningImage, PendingImage) = (image, null);
        Version = FirmwareImages.VersionOf(image) ?? Version;
        ActiveSlot ^= 1;
    }

    private void Take(UpgradeBlock block)
    {
        switch (block.stateId)
        {
            case UpgradeState.Start:
                Forget();
                Handshake(UpgradeState.Session, new Payload()
                    .U64(VirtualIdentity.SerialNumber).Version(Version).Version(VirtualIdentity.HardwareVersion)
                    .U16(UpgradeVersion).U8(ActiveSlot).Written);
                break;
            case UpgradeState.Challenge:
                expectedHash = block.data[..block.effectiveSize];
                Acknowledge(block.stateId, block.index);
                Handshake(UpgradeState.Ready, [ActiveSlot]);
                break;
            case UpgradeState.Data:
                TakeData(block);
                break;
        }
    }

    private void TakeData(UpgradeBlock block)
    {
        // A block that comes again, or too early, is answered with the last one that was stored.
        if (block.index == nextBlock)
        {
            received.AddRange(block.data.AsSpan(0, block.effectiveSize));
            nextBlock++;
        }

        if (LosesAcknowledgementOf == block.index)
        {
            LosesAcknowledgementOf = null;
            return;
        }

        if (nextBlock > 0)
            Acknowledge(UpgradeState.Data, nextBlock - 1);
        if (nextBlock != block.totalBlocks)
            return;

        PendingImage = SHA256.HashData([.. received]).SequenceEqual(expectedHash) ? [.. received] : null;
        if (PendingImage is null)
            Acknowledge(UpgradeState.ServerError, block.index, Rejected);
        else
            Acknowledge(UpgradeState.Complete, block.index);
    }

    private void Forget()
    {
        received.Clear();
        (expectedHash, nextBlock) = ([], 0);
    }

    private void Handshake(byte stateId, ReadOnlySpan<byte> data)
    {
        var block = new UpgradeBlock(stateId, 0, 1, (byte)data.Length, data.ToArray());
        handshakes.Send(report => report.Bytes(block.Encode()));
    }

    private void Acknowledge(byte stateId, int index, byte status = Accepted) =>
        acknowledgements.Send(report => report.U8(stateId).U16(index).U8(status));
}
