/*
 * Drives a simulated board and a recording host against each other, with the test class itself as
 * the link between them. Requests made through the host pile up in its Sent list until Run hands
 * them to the board and steps it. What the board delivers comes back through Deliver, which notes
 * it as hex and passes it on to the host, whose events the tests then watch. A request therefore
 * has no effect until Run is called.
 */
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using PlandeckAPI.DataBlocks;
using static PlandeckAPI.DataBlocks.LEDDataBlock;

namespace Falvin.Board.Tests;

public sealed class VirtualBoardTests : IDisposable, IBoardLink
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the engine is up before the host
    /// and the board are made. xUnit builds a new instance for each case, so no case sees another's
    /// board or deliveries.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Headless();
    private readonly RecordingDevice host = new();
    private readonly List<string> delivered = [];
    private readonly VirtualBoard board = new(DataFolder.PathOf("board.json"));

    public VirtualBoardTests() => board.Open(this);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The bytes are noted before the host decodes them, so a test can compare what was sent with
    /// what the host made of it.
    /// </summary>
    void IBoardLink.Deliver(byte[] bytes, bool primary)
    {
        delivered.Add(Convert.ToHexString(bytes));
        host.Receive(bytes, primary);
    }

    /// <summary>
    /// A dropped link leaves a line in the same list, so it would upset a test that expects an
    /// exact number of deliveries.
    /// </summary>
    void IBoardLink.Drop() => delivered.Add("dropped");

    [Theory]
    [InlineData("B3 060301 4001 847C", "B3 064001 E803 30F8 8813 2823 18FC 1F42")]
    [InlineData("B3 060307 0203 C885", "B3 060203 55 5401 00 F6BC")]
    [InlineData("B3 060307 1005 1F80", "B3 061005 2D0A1B56A1F2 BA2B")]
    [InlineData("B3 060301 1209 5195", "B3 061209 00 564E0000 03000000 03000000500104E0 01 0996")]
    [InlineData("B3 060700 21 4A96 B3 060307 0701 7F5A", "B3 060701 21000000 CF82")]
    [InlineData("B3 06120A 564E0000 07000000 0700000000000000 853B B3 060307 120B B307", "B3 46120B 0200 0001 BBFC")]
    public void It_answers_in_the_next_step_with_these_very_bytes(string request, string reply)
    {
        (board.Wand.Position, board.Wand.Pitch, board.Battery.Level) = (new Vector3(1, 5, -2), -10, 85);

        // The spaces in the rows are only for the reader and are taken out because FromHexString
        // rejects them. Receive by itself must send nothing; the answer comes with the next Step.
        // A row that holds two frames still expects a single delivery.
        board.Receive(Convert.FromHexString(request.Replace(" ", "")));
        Assert.Empty(delivered);
        board.Step(1 / 60f);

        Assert.Equal(reply.Replace(" ", ""), Assert.Single(delivered));
    }

    [Theory]
    [InlineData(60, 60)]
    [InlineData(60, 144)]
    [InlineData(60, 25)]
    [InlineData(7, 60)]
    public void A_stream_keeps_its_rate_at_any_frame_rate_until_it_is_ended(int rate, int framesPerSecond)
    {
        var count = 0;
        host.Magnet.OnMagnetLocalization += (_, _, _) => count++;

        host.Request.Subscribe_w_freq(64, 1, rate);
        // At 60 a second and 25 frames a second a step has to deliver 2.4 positions on average,
        // and at 144 many steps deliver none. Ten seconds must give 600 either way, within 2.
        Run(10, framesPerSecond);
        host.Request.Unsubscribe(64, 1);
        // This extra second shows that the stream has ended: at a rate of 7 one that ran on would
        // reach about 77, beyond the 72 allowed.
        Run(1);

        Assert.InRange(count, 10 * rate - 2, 10 * rate + 2);
    }

    [Fact]
    public void Jittering_frames_still_get_one_position_each()
    {
        host.Request.Subscribe_w_freq(64, 1, 60);
        Run(0.1f);
        var random = new Random(1);
        for (var frame = 0; frame < 2000; frame++)
        {
            delivered.Clear();
            // Steps last from 0.95 to 1.07 of the stream's period, so a plain timer would now and
            // then give none or two. The fixed seed repeats the same jitter on each run. 32 hex
            // digits are 16 bytes, one position frame.
            board.Step((0.95f + 0.12f * random.NextSingle()) / 60);
            Assert.Equal(32, Assert.Single(delivered).Length);
        }
    }

    [Fact]
    public void Every_block_answers_a_request_with_something_the_host_can_decode()
    {
        var heard = new EventRecorder(host).Lines;
        foreach (byte block in new[] { 0, 1, 2, 4, 5, 6, 7, 16, 18, 20, 32, 33, 34, 35, 36, 64, 65, 66, 252, 253 })
        {
            var answered = 0;
            for (byte sub = 1; sub < 46; sub += 2)
            {
                delivered.Clear();
                heard.Clear();
                host.Request.Unit(block, sub);
                Run(1 / 60f);
                // One frame may raise several events at the host, hence the Min: anything heard
                // must come from exactly one delivery, and a delivery that raises no event fails.
                // Sub-blocks that stay silent are allowed, as long as the block answers at least
                // one of them.
                Assert.True(delivered.Count == Math.Min(heard.Count, 1), $"block {block}, sub {sub}");
                answered += delivered.Count;
            }

            Assert.True(answered > 0, $"block {block}");
        }
    }

    [Fact]
    public void In_event_mode_tags_are_not_streamed_but_can_still_be_asked_for()
    {
        host.Request.Subscribe(18, 9);
        Run(0.1f);
        // The recorder is attached only after the first 0.1 seconds, so whatever the subscription
        // itself brings is not counted.
        var heard = new EventRecorder(host).Lines;
        Run(2);
        Assert.Empty(heard);

        host.Request.Unit(18, 9);
        Run(0.1f);
        Assert.StartsWith("OnObjectId", Assert.Single(heard));
    }

    [Theory]
    [InlineData(MATRIX_INTENSITY_MODE.OFF, 0, 0)]
    [InlineData(MATRIX_INTENSITY_MODE.ON, 1, 1)]
    [InlineData(MATRIX_INTENSITY_MODE.BREATH, 0.5, 0.5)]
    [InlineData(MATRIX_INTENSITY_MODE.SQUARE, 1, 0)]
    [InlineData(MATRIX_INTENSITY_MODE.RAMPUP, 0.25, 0.75)]
    [InlineData(MATRIX_INTENSITY_MODE.RAMPDOWN, 0.75, 0.25)]
    [InlineData(MATRIX_INTENSITY_MODE.TRIANGLE, 0.5, 0.5)]
    [InlineData(MATRIX_INTENSITY_MODE.FOLLOWMAG, 1, 0)]
    public void LED_modes_shape_the_light(MATRIX_INTENSITY_MODE mode, double afterAQuarter, double afterThreeQuarters)
    {
        // Only FOLLOWMAG depends on the wand: lit with it here, dark once it has moved away. The
        // other modes are sampled 0.25 and 0.75 seconds into a cycle of one second, so RAMPUP
        // reads 0.25 and then 0.75.
        board.Wand.Position = new Vector3(-11.1f, 3, 7.8f);
        host.LED.Set_Mode(new LEDConfig(MATRIX_GROUP.G_0_15, 0x0001, LED_COLOR_RED, 255, mode, 0, 1, 3));
        Run(0.25f);
        Assert.Equal(afterAQuarter, board.Leds[0].R, 0.01);
        // The mask 0x0001 picks the first LED alone, so its neighbour has to stay black.
        Assert.Equal((0, Color.Black), (board.Leds[0].G, board.Leds[1]));

        board.Wand.Position = new Vector3(10, 3, -7);
        Run(0.5f);
        Assert.Equal(afterThreeQuarters, board.Leds[0].R, 0.01);
    }

    [Fact]
    public void A_player_runs_its_range_as_often_as_told_and_reports_start_and_end()
    {
        var heard = new EventRecorder(host).Lines;
        host.Request.Subscribe(4, 45);
        for (byte led = 0; led < 2; led++)
            host.LED.Set_Sequence(led, new LEDConfig(MATRIX_GROUP.SINGLE, led, LED_COLOR_BLUE, 255, MATRIX_INTENSITY_MODE.ON, 0, 1, 1));
        host.LED.Play(31, 0, 1, repeat: 2);

        var lit = "";
        for (var second = 0; second < 5; second++)
        {
            // The first run is half a second, so the samples fall at 0.5, 1.5, 2.5, 3.5 and 4.5
            // seconds, clear of the changes. Two LEDs of a second each, played twice, fill four
            // seconds, and the fifth sample finds both dark.
            Run(second == 0 ? 0.5f : 1);
            lit += $"{board.Leds[0].B}{board.Leds[1].B} ";
        }

        Assert.Equal("10 01 10 01 00 ", lit);
        Assert.Equal(["OnLEDEvent 31 1", "OnLEDEvent 31 0"], heard);
    }

    private void Run(float seconds, int framesPerSecond = 60)
    {
        // Sent frames are handed over before the first step and then cleared, or the next Run
        // would send them again. The time is rounded to whole frames: 0.1 seconds at 60 a second
        // makes 6 steps.
        host.Sent.ForEach(frame => board.Receive(Convert.FromHexString(frame)));
        host.Sent.Clear();
        for (var frame = 0; frame < MathF.Round(seconds * framesPerSecond); frame++)
            board.Step(1f / framesPerSecond);
    }
}
