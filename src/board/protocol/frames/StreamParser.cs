using System.Globalization;
using System.Runtime.ExceptionServices;
using PlandeckAPI.DataBlocks;

namespace PlandeckAPI;

/// <summary>Cuts the chunks a transport receives into frames, and hands each valid one to the decoder of its block.</summary>
public sealed class StreamParser(Device device)
{
    /// <summary>
    /// A repetition count is read before the checksum can vouch for it. This bound, more than three times the largest real report,
    /// keeps one damaged byte from swallowing minutes of the stream.
    /// </summary>
    public const int MaxPayloadSize = 4096;

    private readonly Device _device = device;
    private volatile Buffer _primaryBuffer = new();
    private volatile Buffer _secondaryBuffer = new();

    private enum ParsingState { WAIT_SYNC, BITFIELD, BLOCK_ID, SUB_ID, REPEAT_1, REPEAT_2, DATA, PACKET_NUM, ERROR, CRC_1, CRC_2 }

    /// <summary>
    /// Parses a chunk of one of the two channels. Each channel must be fed by one thread at a time.
    /// If a listener throws, the rest of the chunk is still parsed, and the first exception is then passed on.
    /// </summary>
    public void DispatchToBuffer(byte[] receivedBytes, bool usePrimaryBuffer) =>
        Parse(receivedBytes, usePrimaryBuffer ? _primaryBuffer : _secondaryBuffer);

    /// <summary>Forgets the partial frames of both channels.</summary>
    public void Reset()
    {
        // New buffers rather than emptied ones: the reader of the previous connection may still be inside the old ones.
        _primaryBuffer = new Buffer();
        _secondaryBuffer = new Buffer();
    }

    private void Parse(byte[] receivedBytes, Buffer buffer)
    {
        foreach (var received in receivedBytes)
        {
            buffer.parsingState = Step(buffer, received);
            if (buffer.parsingState == ParsingState.WAIT_SYNC)
                buffer.currentFrame.Drop();
        }

        if (buffer.listenerFailure is { } failure)
        {
            buffer.listenerFailure = null;
            failure.Throw();
        }
    }

    private ParsingState Step(Buffer buffer, byte received)
    {
        var frame = buffer.currentFrame;
        switch (buffer.parsingState)
        {
            case ParsingState.WAIT_SYNC:
                return received == Frame.Sync ? ParsingState.BITFIELD : ParsingState.WAIT_SYNC;

            case ParsingState.BITFIELD:
                frame.BitField = received;
                return ParsingState.BLOCK_ID;

            case ParsingState.BLOCK_ID:
                frame.BlockId = received;
                return ParsingState.SUB_ID;

            case ParsingState.SUB_ID:
                frame.SubId = received;
                return AfterHeader(buffer);

            case ParsingState.REPEAT_1:
                frame.Repetition = received;
                frame.Content.Add(received);
                return ParsingState.REPEAT_2;

            case ParsingState.REPEAT_2:
                frame.Repetition += (ushort)(received << 8);
                frame.Content.Add(received);
                return BeginPayload(buffer);

            case ParsingState.DATA:
                frame.Data[frame.DataIndex++] = received;
                frame.Content.Add(received);
                return frame.DataIndex < frame.Data.Length ? ParsingState.DATA : AfterPayload(buffer);

            case ParsingState.PACKET_NUM:
                frame.PacketNumber = received;
                return AfterPacketNumber(buffer);

            case ParsingState.ERROR:
                frame.Error = received;
                return AfterError(buffer);

            case ParsingState.CRC_1:
                frame.Crc[0] = received;
                return ParsingState.CRC_2;

            default:
                frame.Crc[1] = received;
                if (frame.CheckCRC())
                    return Accept(buffer);

                Tools.Debug(typeof(StreamParser).FullName!, nameof(Parse), "CRC check invalid");
                return ParsingState.WAIT_SYNC;
        }
    }

    private ParsingState AfterHeader(Buffer buffer)
    {
        var frame = buffer.currentFrame;
        frame.BlockSize = _device.GetBlockSize(frame.BlockId, frame.SubId);
        if (frame.BlockSize == DataBlock.UnknownSize)
            return ParsingState.WAIT_SYNC;
        if (frame.BlockSize == 0 || !frame.MaskBitField(FrameFlags.Payload))
            return AfterPayload(buffer);

        return frame.MaskBitField(FrameFlags.Repetition) ? ParsingState.REPEAT_1 : BeginPayload(buffer);
    }

    private ParsingState BeginPayload(Buffer buffer)
    {
        var frame = buffer.currentFrame;
        var size = frame.Repetition * frame.BlockSize;
        if (size > MaxPayloadSize)
            return ParsingState.WAIT_SYNC;
        if (size == 0)
            return AfterPayload(buffer);

        frame.Data = new byte[size];
        return ParsingState.DATA;
    }

    private ParsingState AfterPayload(Buffer buffer) =>
        buffer.currentFrame.MaskBitField(FrameFlags.PacketNumber) ? ParsingState.PACKET_NUM : AfterPacketNumber(buffer);

    private ParsingState AfterPacketNumber(Buffer buffer) =>
        buffer.currentFrame.MaskBitField(FrameFlags.Error) ? ParsingState.ERROR : AfterError(buffer);

    private ParsingState AfterError(Buffer buffer) =>
        buffer.currentFrame.MaskBitField(FrameFlags.Crc) ? ParsingState.CRC_1 : Accept(buffer);

    private ParsingState Accept(Buffer buffer)
    {
        try
        {
            Interprete(buffer.currentFrame);
        }
        catch (Exception exception)
        {
            buffer.listenerFailure ??= ExceptionDispatchInfo.Capture(exception);
        }

        return ParsingState.WAIT_SYNC;
    }

    private void Interprete(Frame frame)
    {
        _device.FrameListeners?.Invoke(frame, DateTime.Now.ToString("hh.mm.ss.ffffff", CultureInfo.InvariantCulture));
        _device.DecoderOf(frame.BlockId)?.Parse(frame);
    }

    /// <summary>One channel's progress. Bytes are never examined twice, so the frame being filled is all there is to keep.</summary>
    private sealed class Buffer
    {
        public readonly Frame currentFrame = new();
        public ParsingState parsingState;
        public ExceptionDispatchInfo? listenerFailure;
    }
}
