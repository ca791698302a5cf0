/*
 * Tests how the receiver finds frames in a byte stream that may be noisy, cut anywhere or
 * interrupted. The constructor records the state byte of each button event, so a press shows as 1
 * and a release as 0, and most tests compare that list after feeding damaged or split input. The
 * last test generates streams at random and requires the parser to recover within a bounded run of
 * good frames.
 */
using CsCheck;
using PlandeckAPI;

namespace Falvin.Board.Tests;

public class StreamParserTests
{
    private const string Press = "B3 060401 0301 3675", Release = "B3 060401 0300 1765";

    private readonly RecordingDevice device = new();
    private readonly List<byte> states = [];

    public StreamParserTests() => device.Event.OnButtonEvent += (_, state) => states.Add(state);

    /// <summary>
    /// The second argument only names the case in the test output. The damaged count FFFF claims
    /// 65535 entries, and the parser must reject it instead of waiting for them, or it would
    /// swallow the good frames.
    /// </summary>
    [Theory]
    [InlineData("", "nothing")]
    [InlineData("00 FF 12", "noise")]
    [InlineData("B3 060901", "an unknown block")]
    [InlineData("B3 060401 0300 0000", "a wrong checksum")]
    [InlineData("B3 464001 0000 4185", "no entries")]
    [InlineData("B3 460425 0E17", "a repetition flag without a payload")]
    [InlineData("B3 0F0429 07 11 22 CE39", "a packet number and an error byte")]
    [InlineData("B3 464001 FFFF", "a damaged repetition count")]
    public void Frames_are_found_after(string before, string _)
    {
        device.Receive(before + Press + Release);
        // The same bytes again, one at a time, so that a frame may be split at any point. The
        // parser keeps its state between the two passes.
        foreach (var single in Bytes(before + Press + Release))
            device.Receive([single]);

        Assert.Equal([1, 0, 1, 0], states);
    }

    [Fact]
    public void The_two_channels_do_not_mix()
    {
        // Both frames are eight bytes long, so Zip drops nothing. The primary channel gets its
        // last byte first, which puts the press before the release.
        foreach (var (first, second) in Bytes(Press).Zip(Bytes(Release)))
        {
            device.Receive([first], primary: true);
            device.Receive([second], primary: false);
        }

        Assert.Equal([1, 0], states);
    }

    [Fact]
    public void Half_a_frame_does_not_survive_a_reconnection()
    {
        // This begins a description report with a 64-byte payload. If the fragment were kept, the
        // eight bytes of the press would vanish into it.
        device.Receive("B3 060101 00");
        device.Connect();
        device.Receive(Press);

        Assert.Equal([1], states);
    }

    [Fact]
    public void A_failing_listener_is_reported_and_costs_no_frame()
    {
        device.Event.OnSystemEvent += _ => throw new InvalidOperationException();

        // The exception reaches the caller, yet the press that followed in the same call must
        // still be delivered.
        Assert.Throws<InvalidOperationException>(() => device.Receive("B3 020429 07" + Press));
        device.Receive(Release);

        Assert.Equal([1, 0], states);
    }

    [Fact]
    public void No_stream_breaks_a_decoder_or_costs_more_than_a_bounded_stretch_of_good_frames()
    {
        // Pure noise seldom gets past the header, so most pieces begin like a real frame.
        var blocks = Gen.OneOf<byte>(0, 1, 2, 3, 4, 5, 6, 7, 16, 18, 20, 32, 33, 34, 35, 36, 64, 65, 66, 252, 253);
        // The count's high byte is fixed at zero and its low byte stays at 4 or less, so that
        // repeated payloads are often short enough to be decoded.
        var plausible = Gen.Select(Gen.Byte, blocks, Gen.Byte[0, 19], Gen.Byte[0, 4], Gen.Byte.Array[0, 130],
            (flags, block, sub, count, rest) => (byte[])[Frame.Sync, flags, block, sub, count, 0, .. rest]);
        var damaged = Gen.Select(Gen.Int[0, 7], Gen.Byte, (at, value) => Bytes(Press).Select((old, i) => i == at ? value : old).ToArray());
        var streams = Gen.Frequency((6, plausible), (2, damaged), (1, Gen.Byte.Array[0, 300])).Array[1, 40];
        // A false header can claim up to the maximum payload, and the parser may consume that much
        // good data before it recovers. Dividing by the eight-byte frame gives the frames needed
        // to cover it, and eight more leave some to be heard.
        var good = Enumerable.Repeat(Bytes(Press), StreamParser.MaxPayloadSize / 8 + 8).SelectMany(frame => frame).ToArray();

        var console = Console.Out;
        // Console.Out is shared by the whole process, so the finally block has to restore it even
        // when a sample fails.
        Console.SetOut(TextWriter.Null);
        try
        {
            Gen.Select(streams, Gen.Int[1, 200]).Sample((pieces, cut) =>
            {
                var board = new RecordingDevice();
                var heard = new EventRecorder(board).Lines;
                board.OnFrameInterpreted += (frame, _) => Assert.InRange(frame.Data.Length, 0, StreamParser.MaxPayloadSize);

                foreach (var chunk in pieces.SelectMany(piece => piece).Concat(good).Chunk(cut))
                    board.Receive(chunk);

                Assert.Equal("OnButtonEvent 3 1", heard[^1]);
            }, iter: 300, threads: 1);
        }
        finally
        {
            Console.SetOut(console);
        }
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
