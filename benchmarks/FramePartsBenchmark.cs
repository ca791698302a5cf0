using Falvin.Engine;

namespace Falvin.Benchmarks;

/// <summary>
/// Where a frame's time goes in the heaviest scene of each room, as mean milliseconds per frame, section by section. The device
/// is waited for at each section's ends, so the parts add up to more than a frame takes unmeasured. The drawing of each
/// camera is then split again by material, which slows it further.
/// </summary>
internal sealed class FramePartsBenchmark : IBenchmark
{
    private const string Rest = "logic and the rest";

    public string Name => "parts";

    public IEnumerable<(string, double)> Run()
    {
        List<(string, double)> rows = [];
        foreach ((string room, string scene) in RoomScenes.All)
        {
            TestEngine.WithWindow(engine =>
            {
                Action frame = RoomScenes.Open(engine, scene);
                rows.AddRange(Parts(frame, $"parts-{room}-", splitsDraws: false));
                rows.AddRange(Parts(frame, $"parts-{room}-by-material-", splitsDraws: true));
            });
        }

        return rows;
    }

    private static IEnumerable<(string, double)> Parts(Action frame, string prefix, bool splitsDraws)
    {
        for (int i = 0; i < Frames.PerRound; i++)
            frame();

        FrameProfile.Reset();
        (FrameProfile.IsOn, FrameProfile.SplitsDraws) = (true, splitsDraws);
        for (int i = 0; i < Frames.PerRound; i++)
        {
            using FrameProfile.Section whole = FrameProfile.Time(Rest);
            frame();
        }

        (FrameProfile.IsOn, FrameProfile.SplitsDraws) = (false, false);
        var parts = FrameProfile.Milliseconds.OrderByDescending(part => part.Value)
            .Select(part => (prefix + RowName(part.Key), part.Value / Frames.PerRound)).ToList();
        parts.Add((prefix + "total", parts.Sum(part => part.Item2)));
        return parts;
    }

    private static string RowName(string section) =>
        string.Join('-', section.ToLowerInvariant().Split([' ', '/', '_'], StringSplitOptions.RemoveEmptyEntries));
}
