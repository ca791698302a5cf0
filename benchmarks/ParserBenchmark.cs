/*
 * Builds a fixed stream of sealed reports, feeds it chunk by chunk to a recording device, and
 * turns the median time of one pass into frames per second.
 */
using PlandeckAPI;

namespace Falvin.Benchmarks;

/// <summary>Magnet reports from bytes to event, in chunks the size of a full serial read, on one core.</summary>
internal sealed class ParserBenchmark : IBenchmark
{
    private const int Frames = 100_000;
    private const int ChunkSize = 4096;

    public string Name => "parser";

    public IEnumerable<(string, double)> Run()
    {
        var random = new Random(1);
        // Chunks are cut without regard to where a report ends, and the last may be shorter.
        var chunks = Enumerable.Range(0, Frames).SelectMany(_ => MagnetReport(random)).Chunk(ChunkSize).ToList();
        var device = new RecordingDevice();
        var events = 0L;
        device.Magnet.OnMagnetLocalization += (_, _, _) => events++;

        var seconds = Measure.MedianSeconds(() => chunks.ForEach(chunk => device.Receive(chunk)));
        // Events add up over the warm-up and timed passes: three full passes give 300,000, while
        // one lost frame leaves a remainder.
        if (events == 0 || events % Frames != 0)
            throw new InvalidOperationException("The parser lost frames.");

        yield return ("parser-frames-per-s", Math.Round(Frames / seconds));
    }

    private static byte[] MagnetReport(Random random)
    {
        var pose = new byte[10];
        random.NextBytes(pose);
        return new Frame(FrameFlags.Default, 64, 1, pose, 1, 0).Seal();
    }
}
