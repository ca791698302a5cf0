namespace PlandeckAPI.DataBlocks;

/// <summary>The LED matrix. The board stores sequences, and runs up to 32 players over ranges of them.</summary>
public sealed partial class LEDDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 5;
    public const byte InfoReport = 1;
    public const byte PositionReport = 3;
    public const byte ModeCommand = 5;
    public const byte SequenceCommand = 7;
    public const byte PlayCommand = 9;
    public const byte StopCommand = 11;
    public const byte ExtendedSequenceCommand = 13;
    public const byte ExtendedPlayCommand = 15;

    public const byte AllPlayers = 255;

    private static readonly Dictionary<byte, byte> Sizes = new()
    {
        [0] = 0,
        [1] = 2,
        [2] = 0,
        [3] = 13,
        [4] = 0,
        [5] = 11,
        [6] = 2,
        [7] = 12,
        [8] = 0,
        [9] = 4,
        [10] = 0,
        [11] = 1,
        [12] = 4,
        [13] = 13,
        [14] = 0,
        [15] = 6,
        [16] = 0,
        [17] = 5,
    };

    /// <summary>An LED and its channels, as letters out of "RGBW".</summary>
    public event Action<byte, string>? OnLEDInfo;

    public event Action<byte, float[]>? OnLEDPosition;

    /// <summary>Applies a record at once, without storing it.</summary>
    public void Set_Mode(LEDConfig config, byte bitField = _defaultBitField) => SendCommand(bitField, ModeCommand, config.ToArray());

    public void Set_Sequence(byte sequence_id, LEDConfig config, byte bitField = _defaultBitField) =>
        SendCommand(bitField, SequenceCommand, [sequence_id, .. config.ToArray()]);

    public void Set_Sequence(ushort sequence_id, LEDConfig config, byte bitField = _defaultBitField) =>
        SendCommand(bitField, ExtendedSequenceCommand, [.. Wire.U16(sequence_id), .. config.ToArray()]);

    /// <summary>Runs a player over a range of stored sequences; a repeat count of 0 means for ever.</summary>
    public void Play(byte playerId, byte sequenceIdStart, byte sequenceIdStop, byte repeat, byte bitField = _defaultBitField) =>
        SendCommand(bitField, PlayCommand, [playerId, sequenceIdStart, sequenceIdStop, repeat]);

    /// <inheritdoc cref="Play(byte, byte, byte, byte, byte)"/>
    public void Play(byte playerId, ushort sequenceIdStart, ushort sequenceIdStop, byte repeat, byte bitField = _defaultBitField) =>
        SendCommand(bitField, ExtendedPlayCommand, Encode(new ExtendedLEDSequencePlayer(playerId, sequenceIdStart, sequenceIdStop, repeat)));

    /// <summary>Starts several players with one frame, so that they run in step.</summary>
    public void Play(ExtendedLEDSequencePlayer[] seqPlayers) =>
        SendCommand(_defaultBitField | FrameFlags.Repetition, ExtendedPlayCommand, [.. seqPlayers.SelectMany(Encode)], (ushort)seqPlayers.Length);

    public void Stop(byte playerId, byte bitField = _defaultBitField) => SendCommand(bitField, StopCommand, [playerId]);

    /// <summary>Stops every player, always with the default flags.</summary>
    public void StopAll(byte bitField = _defaultBitField) => Stop(AllPlayers);

    /// <summary>
    /// The number of commands sent so far. Whoever drives the LEDs over several frames can tell from it that someone else
    /// has taken them over meanwhile.
    /// </summary>
    public int CommandsSent { get; private set; }

    public override void Parse(Frame frame)
    {
        foreach (var entry in EntriesOf(frame))
        {
            switch (frame.SubId)
            {
                case InfoReport:
                    OnLEDInfo?.Invoke(entry[0], ChannelLetters(entry[1]));
                    break;
                case PositionReport:
                    OnLEDPosition?.Invoke(entry[0], entry.Floats(1, 3));
                    break;
            }
        }
    }

    private void SendCommand(byte bitField, byte subId, byte[] payload, ushort repetition = 1)
    {
        CommandsSent++;
        Send(bitField, subId, payload, repetition);
    }

    private static string ChannelLetters(byte channels) => string.Concat("RGBW".Where((_, bit) => (channels >> bit & 1) != 0));

    private static byte[] Encode(ExtendedLEDSequencePlayer player) =>
        [player.ID, .. Wire.U16(player.rangeStart), .. Wire.U16(player.rangeStop), player.repetition];
}
