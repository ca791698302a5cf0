/*
 * Checks the video player on its own, without a scene of the game around it: first the picture,
 * sound and timing of a real film across a pause, then how it reports a file that it cannot play.
 */
using Falvin.Engine.UI;

namespace Falvin.App.Tests;

// Here rather than with the engine's tests, because only the application brings the native decoder.
public sealed class VideoPlayerTests
{
    [Fact]
    public void AFilmShowsUprightInItsColoursAndAPauseHoldsPictureAndSound() => TestEngine.WithWindow(engine =>
    {
        var surface = new Image();
        VideoPlayer player = new SceneObject().Spawn().Attach(new VideoPlayer { FileName = "tower.mp4", Surface = surface });
        player.Play();
        engine.StepSeconds(2);
        player.Pause();
        // The wait is longer than the whole film, so a pause that let it run on would show in the
        // checks below.
        engine.StepSeconds(20);
        Assert.Empty(engine.Sound.Audible);

        Texture picture = surface.Sprite!.Texture;
        // Heights count from the bottom, so 560 is near the top. Swapped red and blue would fail
        // here, and an upside-down picture in one of the two checks.
        Assert.True(picture.GetPixel(400, 560) is { R: > 0.9f, B: < 0.6f }, "The lit paper is at the top.");
        Assert.True(picture.GetPixel(340, 100) is { R: < 0.2f }, "The dark ground is at the bottom.");

        player.Play();
        Assert.Equal("tower", Assert.Single(engine.Sound.Audible).Name);
        double resumed = engine.Clock.Now;
        engine.StepUntil(() => player.State == VideoState.Ended, "the film's end");
        // About 5.9 seconds are left after the first 2, however long the pause was.
        Assert.Equal(5.9, engine.Clock.Now - resumed, tolerance: 0.1);
    });

    /// <summary>
    /// The cases are no file at all, an empty file and one cut off after 5000 bytes.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(5000)]
    public void AMissingOrBrokenVideoCountsAsEnded(int? bytesKept)
    {
        using var engine = TestEngine.Headless();
        string path = DataFolder.PathOf("broken.mp4");
        if (bytesKept is { } length)
            File.WriteAllBytes(path, Content.ReadBytes("videos/brand.mp4")[..length]);
        int ends = 0;
        VideoPlayer player = new SceneObject().Spawn().Attach(new VideoPlayer { FileName = path, Loop = true, OnEnd = () => ends++ });

        player.Play();
        engine.Step(5);

        // Looping is switched on, yet a film that cannot play must report its end once and not
        // again in each frame.
        Assert.Equal(1, ends);
    }
}
