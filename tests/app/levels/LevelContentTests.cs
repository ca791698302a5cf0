using Falvin.Game;
using Xunit.Abstractions;

namespace Falvin.App.Tests;

public class LevelContentTests(ITestOutputHelper output)
{
    /// <summary>The narrowest window shape, in which the stage has least room.</summary>
    private const int Width = 640, Height = 480;

    /// <summary>
    /// Levels whose pieces cannot meet the fairness rules with any thresholds: a piece hides behind another when it is out of place, or is
    /// too slender to be missed. Their faults are written beside the figures rather than failed, until their pieces are reworked, and
    /// the check fails once one of them is fair, so that the list only shrinks.
    /// </summary>
    private static readonly HashSet<string> AwaitingNewPieces =
    [
    ];

    /// <summary>Levels in which a loose piece can hide and still win, as <see cref="AwaitingNewPieces"/> is for the other rules.</summary>
    private static readonly HashSet<string> AwaitingWholeShadows =
    [
    ];

    /// <summary>
    /// Levels whose turning pieces start edge-on to the viewer, as <see cref="AwaitingNewPieces"/> is for the other rules: with their
    /// platforms started the other way round, what must be turned hides in the start's shadow, or a piece stands before a knob half way
    /// home, so their starts are still to be reworked.
    /// </summary>
    private static readonly HashSet<string> AwaitingFacingStarts =
    [
        "aeroplane", "key", "windmill", "train",
    ];

    /// <summary>While a level is being worked on, FALVIN_LEVELS=fish,owl checks only those.</summary>
    private static readonly string[]? Only = Environment.GetEnvironmentVariable("FALVIN_LEVELS")?.Split(',');

    [Fact]
    public void EveryLevelIsFairAndWithinReach() => TestEngine.WithWindow(engine =>
    {
        LevelCatalog.Register();
        Room.RegisterScenes();
        using var nearest = new ContactSheet("levels-nearest-win-and-loss", columns: 4);
        var faults = Content.List("levels").Except(LevelCatalog.All.Select(level => $"levels/{level.Name}.json"))
            .Select(file => $"{file} is not in the catalogue").ToList();
        List<LevelMeasures> all = [];
        List<string> awaiting = [];
        foreach (var (place, (path, name)) in LevelCatalog.All.Index())
        {
            if (Only is { } only && !only.Contains(name))
                continue;
            try
            {
                var room = StagedLevel.RoomOf(place);
                EnterRoom(engine, room);
                using var level = new StagedLevel(engine, Content.Load<LevelData>(path), room);
                faults.AddRange(LevelRules.Faults(level, room, name, out var measures).Select(fault => $"{name}: {fault}"));
                Sort(LevelRules.Unfairness(measures), AwaitingNewPieces, $"{name} is fair now: take it off {nameof(AwaitingNewPieces)}");
                Sort(LevelRules.Slantwise(measures), AwaitingFacingStarts, $"{name} starts facing the viewer now: take it off {nameof(AwaitingFacingStarts)}");
                Sort(LevelRules.Gaps(measures), AwaitingWholeShadows, $"{name} has no gaps now: take it off {nameof(AwaitingWholeShadows)}");
                all.Add(measures);

                foreach (var winning in new[] { true, false })
                {
                    measures.PlaceNearest(winning);
                    var score = level.Score();
                    nearest.Add(Photograph(engine, level.Set.Viewer), 480, $"{name} {(winning ? "wins" : "loses")} at {score:0.0}");
                }

                Assert.NotNull(level.Data.completed_object);

                // A level on a waiting list has its faults written beside the figures, and fails once it has none.
                void Sort(IEnumerable<string> found, HashSet<string> waiting, string done)
                {
                    var named = found.Select(fault => $"{name}: {fault}").ToList();
                    if (!waiting.Contains(name))
                        faults.AddRange(named);
                    else if (named.Count == 0)
                        faults.Add(done);
                    else
                        awaiting.AddRange(named);
                }
            }
            catch (ContentException broken)
            {
                faults.Add(broken.Message);
            }
        }

        // Hasty placements are judged over the whole game, and so only once every level is held to the rules.
        var rough = all.Average(level => LevelMeasures.WinShare(level.Rough, level.Data.victory_threshold));
        if (Only is null && AwaitingNewPieces.Count == 0 && rough < LevelMeasures.RoughShare)
            faults.Add($"{rough:P0} of hasty placements win over the whole game, fewer than {LevelMeasures.RoughShare:P0}");
        string[] table = [LevelMeasures.Heading, .. all.Select(level => level.Row()), $"hasty placements that win: {rough:P0}", "", .. awaiting];
        File.WriteAllLines(Repository.PathOf("artifacts/levels-scores.txt"), table);
        nearest.Save();
        output.WriteLine(string.Join('\n', table));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }, Width, Height);

    [Fact]
    public void DrawsEverySilhouetteStartAndPrize() => TestEngine.WithWindow(engine =>
    {
        LevelCatalog.Register();
        Room.RegisterScenes();
        using var silhouettes = new ContactSheet("levels-silhouettes", columns: 8);
        using var starts = new ContactSheet("levels-starts", columns: 4);
        using var prizes = new ContactSheet("levels-prizes", columns: 8);
        List<string> blank = [];
        foreach (var (place, (path, name)) in LevelCatalog.All.Index())
        {
            var room = StagedLevel.RoomOf(place);
            EnterRoom(engine, room);
            var data = Content.Load<LevelData>(path);
            using var silhouette = Silhouette(data.solution_mask!);
            using var start = StartOf(engine, data, room);
            using var prize = Prize(engine, data);
            silhouettes.Add(silhouette, 128);
            starts.Add(start, 480);
            prizes.Add(prize, 240);

            // Each picture shows something: the silhouette is dark somewhere on white, the others differ from their corner.
            foreach (var (picture, what) in new[] { (silhouette, "silhouette"), (start, "start"), (prize, "prize") })
            {
                if (ShareUnlike(picture, what == "silhouette" ? Color.White : picture.GetPixel(0, 0)) < 0.01f)
                    blank.Add($"{name}'s {what}");
            }
        }

        silhouettes.Save();
        starts.Save();
        prizes.Save();
        Assert.Empty(blank);
    }, Width, Height);

    private static void EnterRoom(TestEngine engine, Room room)
    {
        if (Scenes.Active.Name != room.SceneName)
        {
            Scenes.Load(room.SceneName);
            engine.Step();
        }
    }

    private static Texture Silhouette(Texture mask)
    {
        var margin = mask.Width / 7;
        var picture = new Texture(mask.Width - 2 * margin, mask.Height - 2 * margin);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
                picture.SetPixel(x, y, Color.Lerp(Color.White, Color.Black, mask.GetPixel(x + margin, y + margin).R));
        }

        return picture;
    }

    private static Texture StartOf(TestEngine engine, LevelData data, Room room)
    {
        using var level = new StagedLevel(engine, data, room);
        return Photograph(engine, level.Set.Viewer);
    }

    /// <summary>The share of the texels that are visibly of another colour.</summary>
    private static float ShareUnlike(Texture picture, Color colour) =>
        picture.Pixels.ToArray().Count(texel => Vector4.Distance(((Color)texel).ToVector(), colour.ToVector()) > 0.1f)
        / (float)(picture.Width * picture.Height);

    private static Texture Prize(TestEngine engine, LevelData level)
    {
        const int OwnLayer = 30;
        var material = Materials.Lit(Color.White);
        material.MainTexture = level.completed_object!.Paint;
        var prize = new SceneObject("Prize").At(0, 0, 40).Turned(-6, 15, 0).OnLayer(OwnLayer)
            .With(new MeshRenderer(level.completed_object.Mesh, material));
        prize.Transform.LocalScale = level.finalObjectEndingScale;
        var camera = new Camera { FieldOfView = 23, CullingMask = 1 << OwnLayer, Background = Color.Hex(0x241B3A) };
        var studio = new SceneObject("Studio").At(0, 9, -40).With(camera).Add(prize).Spawn();
        var picture = Photograph(engine, camera, Height);
        studio.DestroyNow();
        return picture;
    }

    private static Texture Photograph(TestEngine engine, Camera camera, int width = Width)
    {
        using var target = camera.Target = new RenderTarget(width, Height, depth: true);
        engine.Step(2);
        return target.ReadBack();
    }
}
