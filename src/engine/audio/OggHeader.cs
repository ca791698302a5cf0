using System.Buffers.Binary;

namespace Falvin.Engine;

/// <summary>The format and length of an Ogg Vorbis file, read from its first and last pages without decoding any sound.</summary>
internal readonly record struct OggHeader(int Channels, int Frequency, int Frames)
{
    private const int LongestPage = 65307;
    private const int PageHeaderSize = 27;
    private const int FramePositionOffset = 6;
    private const int ChannelsOffset = 39;
    private const int FrequencyOffset = 40;

    /// <summary>Returns null for any other kind of file, or one that is cut short.</summary>
    public static OggHeader? Read(string path)
    {
        using FileStream file = File.OpenRead(path);
        Span<byte> head = stackalloc byte[FrequencyOffset + sizeof(int)];
        if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length
            || !head.StartsWith("OggS"u8)
            || !head[(PageHeaderSize + 1)..].StartsWith("\x01vorbis"u8))
            return null;

        byte[] tail = new byte[Math.Min(file.Length, LongestPage)];
        file.Seek(-tail.Length, SeekOrigin.End);
        file.ReadExactly(tail);
        int lastPage = tail.AsSpan(..^(PageHeaderSize - 5)).LastIndexOf("OggS\0"u8);
        if (lastPage < 0)
            return null;

        long frames = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(lastPage + FramePositionOffset));
        int frequency = BinaryPrimitives.ReadInt32LittleEndian(head[FrequencyOffset..]);
        int channels = head[ChannelsOffset];
        return frames is > 0 and <= int.MaxValue && frequency > 0 && channels > 0 ? new OggHeader(channels, frequency, (int)frames) : null;
    }
}
