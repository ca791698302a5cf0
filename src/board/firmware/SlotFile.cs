using System.Security.Cryptography;

namespace PlandeckAPI.DataBlocks;

/// <summary>A stored upgrade: a signature, the blocks as they travel on the wire, and the SHA-256 of all that.</summary>
public static class SlotFile
{
    private const int MaxSize = 16 << 20;

    private static ReadOnlySpan<byte> Signature => "FALVSLT1"u8;

    public static string NameOf(int slot) => $"Slot{slot}.bin";

    public static byte[] Encode(IEnumerable<UpgradeBlock> blocks)
    {
        byte[] body = [.. Signature, .. blocks.SelectMany(block => block.Encode())];
        return [.. body, .. SHA256.HashData(body)];
    }

    /// <summary>Replaces a slot file; 0 on success, 1 when it could not be written.</summary>
    public static int SerializeUpgradeBlocks(IEnumerable<UpgradeBlock> blocks, string filename, string path)
    {
        try
        {
            AtomicFile.Write($"{path}/{filename}", Encode(blocks));
            return 0;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return 1;
        }
    }

    /// <summary>Reads a slot file; null when it is missing, unreadable or damaged.</summary>
    public static List<UpgradeBlock>? DeserializeUpgradeBlocks(string filename, string path)
    {
        try
        {
            return StoredFile.ReadBytes($"{path}/{filename}", MaxSize) is { } bytes ? Decode(bytes) : null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return null;
        }
    }

    private static List<UpgradeBlock>? Decode(ReadOnlySpan<byte> file)
    {
        var size = file.Length - Signature.Length - SHA256.HashSizeInBytes;
        if (size < 0 || size % UpgradeBlock.WireSize != 0 || !file.StartsWith(Signature))
            return null;
        if (!file.EndsWith(SHA256.HashData(file[..^SHA256.HashSizeInBytes])))
            return null;

        var blocks = new List<UpgradeBlock>();
        foreach (var bytes in file.Slice(Signature.Length, size).ToArray().Chunk(UpgradeBlock.WireSize))
        {
            if (UpgradeBlock.Decode(bytes) is not { } block)
                return null;
            blocks.Add(block);
        }

        return blocks;
    }
}
