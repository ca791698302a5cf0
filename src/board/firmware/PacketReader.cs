namespace PlandeckAPI;

/// <summary>Cuts a TCP stream into packets by their announced sizes, wherever its reads happen to end.</summary>
public sealed class PacketReader
{
    private readonly List<byte> _header = new(Packet.HeaderSize);
    private Packet? _packet;

    /// <summary>Whether part of a packet has arrived and the rest has not.</summary>
    public bool IsInsidePacket => _header.Count > 0;

    /// <summary>Takes the next bytes, and returns the packets they complete, split into blocks.</summary>
    /// <exception cref="InvalidDataException">A packet announces more than <see cref="Packet.MaxDataSize"/> bytes.</exception>
    public List<Packet> ParseIncomingData(ReadOnlySpan<byte> readBuffer)
    {
        List<Packet> completed = [];
        while (!readBuffer.IsEmpty)
        {
            readBuffer = readBuffer[(_packet?.AppendData(readBuffer) ?? AppendHeader(readBuffer))..];
            if (_packet is not { IsComplete: true })
                continue;

            _packet.Split();
            completed.Add(_packet);
            _packet = null;
            _header.Clear();
        }

        return completed;
    }

    private int AppendHeader(ReadOnlySpan<byte> bytes)
    {
        var taken = Math.Min(bytes.Length, Packet.HeaderSize - _header.Count);
        _header.AddRange(bytes[..taken]);
        if (_header.Count < Packet.HeaderSize)
            return taken;

        var header = PacketHeader.Decode([.. _header]);
        if (header.totalSize > Packet.MaxDataSize)
            throw new InvalidDataException($"A packet of {header.totalSize} bytes is larger than any firmware.");

        _packet = new Packet(header, new byte[header.totalSize], 0);
        return taken;
    }
}
