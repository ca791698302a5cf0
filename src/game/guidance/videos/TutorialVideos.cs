namespace Falvin.Game;

/// <summary>Plays a list of short videos, one at a time, on demand.</summary>
public sealed class TutorialVideos : Component
{
    private const float ShowDelaySeconds = 0.1f;

    public List<string> videoNames = [];
    public VideoPlayer mediaPlayer = null!;
    public SceneObject videoCanvas = null!;

    private bool videoActive;

    public int currentVideo { get; private set; } = -1;

    public int NumVideos => videoNames.Count;

    // A video that cannot be played counts as ended, and must not trap the player on its page.
    private bool CanPage => mediaPlayer.State is VideoState.Playing or VideoState.Ended;

    /// <summary>Starts with the first video. The canvas shows once there is a picture for it.</summary>
    public void StartVideos()
    {
        videoCanvas.Active = videoActive = false;
        currentVideo = 0;
        mediaPlayer.Ready -= PlayCurrent;
        mediaPlayer.Ready += PlayCurrent;
        LoadCurrent();
        StartTask(ActivateVideo());
    }

    /// <returns>The new index; the old one while a video is loading or paused; or -1 after the last video.</returns>
    public int NextVideo()
    {
        if (!CanPage)
            return currentVideo;

        currentVideo = Math.Min(currentVideo + 1, NumVideos);
        return currentVideo == NumVideos ? -1 : LoadCurrent();
    }

    /// <returns>The new index, or the old one while a video is loading or paused.</returns>
    public int PrevoiusVideo()
    {
        if (!CanPage)
            return currentVideo;

        currentVideo = Math.Max(currentVideo - 1, 0);
        return LoadCurrent();
    }

    /// <summary>The player's ready handler.</summary>
    public void PlayCurrent()
    {
        videoActive = true;
        mediaPlayer.Play();
    }

    protected override void OnDisable()
    {
        currentVideo = 0;
        mediaPlayer.Ready -= PlayCurrent;
        mediaPlayer.Release();
    }

    private int LoadCurrent()
    {
        mediaPlayer.Load(videoNames[currentVideo]);
        return currentVideo;
    }

    private IEnumerator ActivateVideo()
    {
        yield return Wait.Until(() => videoActive && !videoCanvas.Active);
        EngineLog.Info("ActivateVideo");
        yield return Wait.RealSeconds(ShowDelaySeconds);
        videoCanvas.Active = true;
    }
}
