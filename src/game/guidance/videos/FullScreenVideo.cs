using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>
/// Opens in the film's own dark, which the screen before it has faded into, shows the scene's video and, once that has ended,
/// fades the screen out and removes it.
/// The scene holds a player, and a canvas "VIDEO" with the pictures "Bkg" and "Video".
/// </summary>
public abstract class FullScreenVideo : Component
{
    private const float OpeningSeconds = 0.25f;
    private const float FadeSeconds = 1;
    private const float LingerSeconds = 1;

    private VideoPlayer mpc = null!;
    private SceneObject videoCanvas = null!;
    private Image videoBkg = null!;
    private Image video = null!;
    private Color background;

    /// <summary>The player's end handler.</summary>
    public void EndNuvikVideo()
    {
        // A video that cannot be played ends while the opening still runs.
        StopAllTasks();
        if (LeadsOn)
            OnRemoved();
        else
            StartTask(Close());
    }

    protected override void OnStart()
    {
        mpc = Scenes.Find<VideoPlayer>() ?? throw Missing("a video player");
        videoCanvas = Scenes.Find("VIDEO") ?? throw Missing("the canvas \"VIDEO\"");
        videoBkg = videoCanvas.FindChild("Bkg")?.Get<Image>() ?? throw Missing("the picture \"Bkg\"");
        video = videoCanvas.FindChild("Video")?.Get<Image>() ?? throw Missing("the picture \"Video\"");
        background = videoBkg.Color;

        // A film's sound is music, so it follows that switch.
        mpc.Volume = AudioManager.I is { MUSIC_ON: false } ? 0 : mpc.Volume;
        mpc.OnEnd = EndNuvikVideo;
        mpc.Play();
        StartTask(Open());
    }

    /// <summary>
    /// Whether the film goes on to the next screen as soon as it ends, keeping its last picture until the next screen's
    /// fade covers it, instead of lingering and fading out on its own.
    /// </summary>
    protected virtual bool LeadsOn => false;

    /// <summary>Called in the frame in which the screen has faded out.</summary>
    protected virtual void OnFadedOut() { }

    /// <summary>Called once the canvas is gone, or at the film's end when it leads on.</summary>
    protected virtual void OnRemoved() { }

    private static IEnumerator Fade(Action<float> show)
    {
        for (float elapsed = Time.Delta; elapsed < FadeSeconds; elapsed += Time.Delta)
        {
            show(elapsed / FadeSeconds);
            yield return null;
        }

        show(1);
    }

    private IEnumerator Open()
    {
        // A pale opening would flash between the curtain before it and the film's first picture.
        videoBkg.Color = background;
        video.Owner.Active = false;
        yield return Wait.Seconds(OpeningSeconds);

        mpc.Pause();
        yield return Wait.Seconds(FadeSeconds);
        video.Owner.Active = true;
        mpc.Play();
    }

    private IEnumerator Close()
    {
        videoBkg.Color = background;
        yield return Wait.Seconds(LingerSeconds);

        video.Owner.Active = false;
        mpc.Release();
        yield return Fade(t => videoBkg.Color = background.WithAlpha(1 - t));
        OnFadedOut();
        yield return Wait.EndOfFrame;

        videoCanvas.DestroyNow();
        OnRemoved();
    }

    private InvalidOperationException Missing(string what) => new($"{this} needs {what} in its scene.");
}
