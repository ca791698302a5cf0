using Falvin.Engine.UI;

namespace Falvin.Engine;

/// <summary>
/// Plays a video file into an image, in real time, with the OGG file beside it as its sound.
/// A video that is missing or cannot be decoded ends at once, so nothing waits for it for ever.
/// </summary>
public sealed class VideoPlayer : Component
{
    private const string Folder = "videos";

    private VideoFile? file;
    private SoundSource? sound;
    private bool playsWhenLoaded;
    private int loadRequestFrame;
    private double position;
    private double startedAt;

    /// <summary>Raised when a loaded file can play.</summary>
    public event Action? Ready;

    /// <summary>Called when playback reaches the end, which a looping video never does.</summary>
    public Action? OnEnd { get; set; }

    /// <summary>A file among the shipped videos, or a full path.</summary>
    public string FileName { get; set; } = "";

    public Image? Surface { get; set; }

    public bool Loop { get; set; }

    /// <summary>The volume at which the sound will start.</summary>
    public float Volume { get; set; } = 1;

    public VideoState State { get; private set; }

    /// <summary>Opens a file in place of the current one, in a later frame.</summary>
    public void Load(string fileName)
    {
        Release();
        FileName = fileName;
        State = VideoState.Loading;
        loadRequestFrame = Time.FrameCount;
    }

    /// <summary>Goes on after a pause, and otherwise starts from the beginning, loading <see cref="FileName"/> first if need be.</summary>
    public void Play()
    {
        if (file is null)
        {
            if (State != VideoState.Loading)
                Load(FileName);
            playsWhenLoaded = true;
        }
        else if (State != VideoState.Playing)
        {
            PlayFrom(State == VideoState.Paused ? position : 0);
        }
    }

    public void Pause() => Halt(VideoState.Paused);

    public void Stop() => Halt(VideoState.Stopped);

    /// <summary>Closes the file and frees its picture.</summary>
    public void Release()
    {
        Stop();
        file?.Dispose();
        file = null;
        Surface?.Sprite = Texture.Blank;
        State = VideoState.Empty;
    }

    protected override void OnWake() => Surface?.Sprite = Texture.Blank;

    protected override void OnDisable() => Release();

    protected override void OnUpdate()
    {
        // The first load brings in the decoder, which is slow: a frame is drawn before that.
        if (State == VideoState.Loading && Time.FrameCount > loadRequestFrame)
            Open();
        else if (State == VideoState.Playing)
            Advance(file!);
    }

    private void Open()
    {
        string shipped = $"{Folder}/{FileName}";
        string path = Content.Exists(shipped) ? Content.PathOf(shipped) : FileName;
        file = File.Exists(path) ? VideoFile.Open(path) : null;
        if (file is null)
        {
            EngineLog.Warning($"The video \"{FileName}\" is missing or cannot be decoded.");
            End();
            return;
        }

        sound ??= Owner.Attach<SoundSource>();
        sound.Clip = SoundClip.FromFile(Path.ChangeExtension(path, ".ogg"));
        Surface?.Sprite = new Sprite(file.Picture) { IsOpaque = true };
        State = VideoState.Stopped;
        if (playsWhenLoaded)
            Play();
        Ready?.Invoke();
    }

    private void Advance(VideoFile video)
    {
        position = Time.Clock.Now - startedAt;
        if (Loop && position >= video.Length)
            PlayFrom(position % video.Length);
        if (position >= video.Length || (Runtime.HasGraphics && !video.Show(position)))
            End();
    }

    private void PlayFrom(double seconds)
    {
        State = VideoState.Playing;
        position = seconds;
        startedAt = Time.Clock.Now - seconds;
        sound!.Volume = Volume;
        sound.Play((float)seconds);
    }

    private void Halt(VideoState state)
    {
        playsWhenLoaded = false;
        sound?.Stop();
        if (State is VideoState.Playing or VideoState.Paused)
            State = state;
    }

    private void End()
    {
        Stop();
        State = VideoState.Ended;
        OnEnd?.Invoke();
    }
}
