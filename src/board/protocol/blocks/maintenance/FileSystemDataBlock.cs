namespace PlandeckAPI.DataBlocks;

/// <summary>The board's memory and files.</summary>
public sealed class FileSystemDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 20;
    public const byte MemoryInfoReport = 1;
    public const byte MemoryStateReport = 3;
    public const byte FileInfoReport = 5;
    public const byte FileContentReport = 7;
    public const byte FilePreviewReport = 9;

    private const int ChunkSize = 48;

    private static readonly Dictionary<byte, byte> Sizes = new()
    {
        [0] = 0,
        [1] = 4,
        [2] = 0,
        [3] = 8,
        [4] = 5,
        [5] = 11,
        [6] = 10,
        [7] = 55,
        [8] = 5,
        [9] = 55,
    };

    public event Action<uint>? OnMemoryInfo;
    public event Action<uint, byte, bool, ushort>? OnMemoryState;
    public event Action<ushort, uint, DateTime, byte>? OnFileInfo;
    public event Action<ushort[], byte, byte[]>? OnFileContent;
    public event Action<ushort[], byte, byte[]>? OnFilePreview;

    public override void Parse(Frame frame)
    {
        if (EntriesOf(frame) is not [var entry, ..])
            return;

        switch (frame.SubId)
        {
            case MemoryInfoReport:
                OnMemoryInfo?.Invoke(entry.U32(0));
                break;
            case MemoryStateReport:
                OnMemoryState?.Invoke(entry.U32(0), entry[4], entry.Bool(5), entry.U16(6));
                break;
            case FileInfoReport when entry.Date(6) is { } date:
                OnFileInfo?.Invoke(entry.U16(0), entry.U32(2), date, entry[10]);
                break;
            case FileContentReport:
                OnFileContent?.Invoke([entry.U16(0), entry.U16(2), entry.U16(4)], entry[6], entry.Bytes(7, ChunkSize));
                break;
            case FilePreviewReport:
                OnFilePreview?.Invoke([entry.U16(0), entry.U16(2), entry.U16(4)], entry[6], entry.Bytes(7, ChunkSize));
                break;
        }
    }
}
