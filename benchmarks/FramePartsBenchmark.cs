using Falvin.Engine;
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.Benchmarks;

/// <summary>
/// Where a frame's time goes in the heaviest scene of each room, as mean milliseconds per frame, section by section. The device
/// is waited for at each section's ends, so the parts add up to more than a frame takes unmeasured. The drawing of each
/// camera is then split again by material, which slows it further. Last, in the heaviest level, each of a few parts is switched off in turn, which
/// shows what it costs an unmeasured frame: "saved" rows are the median frame with it less the median frame without it.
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
                if (scene == LevelBenchmark.Scene)
                    rows.AddRange(Savings(frame, $"parts-{room}-saved-"));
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

    /// <summary>What a frame saves without each part, measured in turns with and without it, as the machine may be shared.</summary>
    private static IEnumerable<(string, double)> Savings(Action frame, string prefix)
    {
        (string Name, Action<bool> Switch)[] parts =
        [
            ("score", on => Switch<ShadowEvaluation>(on)),
            ("shadow-map", on => Scenes.FindAll<Light>().ForEach(light => light.ShadowMask = on ? ShadowEvaluation.CasterMask : 0)),
            ("edge-smoothing", on => Switch<EdgeSmoothing>(on)),
            ("particles", on => Switch<ParticleEmitter>(on)),
            ("backdrop", on => Scenes.FindAll<MeshRenderer>().Where(r => r.Owner.Name == "EnvImage").ToList().ForEach(r => r.Enabled = on)),
            ("interface", on => Switch<Canvas>(on)),
        ];
        foreach ((string name, Action<bool> set) in parts)
        {
            List<double> with = [], without = [];
            for (int round = 0; round < 3; round++)
            {
                with.Add(MedianMilliseconds(frame));
                set(false);
                without.Add(MedianMilliseconds(frame));
                set(true);
            }

            yield return (prefix + name, with.Order().ElementAt(1) - without.Order().ElementAt(1));
        }
    }

    private static void Switch<T>(bool on) where T : Component
    {
        foreach (T component in Scenes.FindAll<T>())
            component.Enabled = on;
    }

    private static double MedianMilliseconds(Action frame)
    {
        for (int i = 0; i < 30; i++)
            frame();
        return Frames.Median(frame);
    }

    private static string RowName(string section) =>
        string.Join('-', section.ToLowerInvariant().Split([' ', '/', '_'], StringSplitOptions.RemoveEmptyEntries));
}
