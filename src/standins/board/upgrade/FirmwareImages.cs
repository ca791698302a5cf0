using System.Security.Cryptography;
using PlandeckAPI;
using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>
/// Made-up firmware for the virtual board: a version followed by noise. It would ruin a real board, and must never reach one.
/// </summary>
public static class FirmwareImages
{
    public const int SlotCount = 2;

    // Not a whole number of blocks, and some five seconds' worth at a block a frame.
    private const int Size = 14_000;

    public static readonly Version Version = new(5, 1, 2, 0);

    /// <summary>The image for a board that runs from this slot.</summary>
    public static byte[] ImageFor(int activeSlot)
    {
        var image = new byte[Size];
        new Random(activeSlot).NextBytes(image);
        new Payload().Version(Version).Written.CopyTo(image);
        return image;
    }

    /// <summary>What is sent ahead of an image, for the board to check it against.</summary>
    public static byte[] HeaderOf(byte[] image) => SHA256.HashData(image);

    /// <summary>The slot file that replays the upgrade of a board running from this slot.</summary>
    public static byte[] SlotFileFor(int activeSlot)
    {
        var image = ImageFor(activeSlot);
        return SlotFile.Encode(
            [.. UpgradeBlock.Split(UpgradeState.Challenge, HeaderOf(image)), .. UpgradeBlock.Split(UpgradeState.Data, image)]);
    }

    internal static Version? VersionOf(byte[] image) => image.Length >= sizeof(ulong) ? new(Tools.UInt64VersionToString(image, 0)) : null;
}
