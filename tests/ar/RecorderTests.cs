/*
 * Checks the GIF recorder from its settings to the saved file. Spawn puts it on a camera with a 32
 * by 24 target and has it advance by engine frames. The tests then record a few frames, save them
 * in the background, and read the file back to compare colours, delays and loop count.
 */
using ImageMagick;

namespace Falvin.AR.Tests;

public sealed class RecorderTests
{
    [Fact]
    public void SettingsAreBoundedAndTheRingHoldsAtLeastOneFrame() => TestEngine.WithWindow(engine =>
    {
        RecorderComponent_Plus recorder = Spawn(out _);
        // The height follows the target's shape, 640 * 24 / 32 = 480, and the 1 passed in is
        // ignored. The other values are pulled to their nearest limits.
        recorder.Setup(autoAspect: true, 640, 1, fps: 60, bufferSize: 0, repeat: -5, quality: 5000);
        Assert.Equal(
            (480, 30, 0.1f, -1, 1000),
            (recorder.m_Height, recorder.FPS, recorder.m_BufferSize, recorder.m_Repeat, recorder.m_Quality));

        recorder.Setup(autoAspect: false, 4, 4, fps: 1, bufferSize: 0, repeat: 0, quality: 1);
        recorder.Record();
        engine.Step(3);
        // One frame a second for 0.1 seconds makes a tenth of a frame, yet one is kept. The width
        // of 4 is raised to 8.
        Assert.Equal(8, Assert.Single(recorder.Frames).Width);

        recorder.Stop();
        recorder.Record();
        Assert.Equal(RecorderState.Stopped, recorder.State);
    });

    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void TheLatestFramesAreSavedInOrderWithTheirLoopCount(int repeat, int? loopCount) => TestEngine.WithWindow(engine =>
    {
        RecorderComponent_Plus recorder = Spawn(out Camera camera);
        // 20 frames a second for 0.1 seconds fill a ring of two, so red is pushed out by blue.
        // Each frame lasts 100 / 20 = 5 hundredths of a second.
        recorder.Setup(autoAspect: true, 16, 0, fps: 20, bufferSize: 0.1f, repeat, quality: 1);
        recorder.Record();
        foreach (Color colour in (Color[])[Color.Red, Color.Green, Color.Blue])
        {
            camera.Background = colour;
            engine.Step();
        }

        string? saved = null;
        recorder.OnFileSaved += (_, path) => saved = path;
        recorder.Save("", filename_is_fullpath: true);
        engine.AwaitBackground(() => saved is not null, "the GIF");

        Assert.StartsWith(DataFolder.PathOf("GifCapture-"), saved);
        using var frames = new MagickImageCollection(saved!, MagickFormat.Gif);
        Assert.Equal(
            [("#00FF00", 5u), ("#0000FF", 5u)],
            frames.Select(frame => (frame.Histogram().Single().Key.ToHexString(), frame.AnimationDelay)));
        byte[] bytes = File.ReadAllBytes(saved!);
        // The 11 letters are followed by a length byte and an id byte, so the loop count's low
        // byte is at 13. A repeat of -1 writes no such block.
        Assert.Equal(loopCount, bytes.AsSpan().IndexOf("NETSCAPE2.0"u8) is > 0 and int at ? bytes[at + 13] : null);
    });

    [Fact]
    public void TwoSavesThatFinishInOneFrameAreBothReported()
    {
        using var engine = TestEngine.Headless();
        RecorderComponent_Plus recorder = Spawn(out _);
        var reports = new List<string>();
        recorder.OnFileSaved += (id, path) => reports.Add($"{id} {path}");
        // Both reports arrive before the next frame, so keeping only the latest would lose the
        // first.
        recorder.FileSaved(1, "a");
        recorder.FileSaved(2, "b");
        engine.Step();
        Assert.Equal(["1 a", "2 b"], reports);
    }

    private static RecorderComponent_Plus Spawn(out Camera camera) =>
        new SceneObject().With(new Camera { Target = new RenderTarget(32, 24, depth: true) }, out camera)
            .With(new RecorderComponent_Plus { manual_frame_advancement = true }).Spawn().Require<RecorderComponent_Plus>();
}
