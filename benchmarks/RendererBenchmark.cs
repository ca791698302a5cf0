namespace Falvin.Benchmarks;

/// <summary>What the other rows ran on: the threads of the software renderer that drew them, or 0 for a graphics card.</summary>
internal sealed class RendererBenchmark : IBenchmark
{
    public string Name => "renderer";

    public IEnumerable<(string, double)> Run()
    {
        int threads = 0;
        TestEngine.WithWindow(_ => threads = Display.HasGraphicsCard ? 0 : Display.SoftwareRendererThreads);
        return [("renderer-threads", threads)];
    }
}
