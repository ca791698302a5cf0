using System.Threading.Tasks;
using Falvin.Engine.UI;

namespace Falvin.AR;

public enum GifPlayerState
{
    /// <summary>Every frame is being decoded in advance.</summary>
    PreProcessing,

    Loading,
    Stopped,
    Playing,
    Error,

    /// <summary>Nothing has been loaded.</summary>
    Disabled,

    /// <summary>Loaded, and standing still.</summary>
    Ready,
}

/// <summary>Plays a GIF, over and over, on the image of its object.</summary>
public sealed class GifPlayer : Component
{
    private readonly List<Color32[]> cache = [];
    private GifReader? reader;
    private Texture? picture;
    private bool isAllCached;
    private int frameIndex;
    private float sinceFrame;

    /// <summary>Raised when the first frame shows.</summary>
    public event Action? OnReady;

    public event Action? OnLoadError;

    /// <summary>Raised when it can play.</summary>
    public event Action? OnFramesReady;

    public GifPlayerState State { get; private set; } = GifPlayerState.Disabled;

    public string BaseFolder { get; set; } = "";

    /// <summary>A name in <see cref="BaseFolder"/>, or a full path.</summary>
    public string FileName { get; set; } = "";

    public bool AutoPlay { get; set; } = true;

    /// <summary>Keeps the frames after the first time round.</summary>
    public bool CacheFrames { get; set; }

    /// <summary>Decodes and keeps every frame before playing.</summary>
    public bool BufferAllFrames { get; set; }

    /// <summary>Does the decoding in advance on a thread of its own.</summary>
    public bool UseThreadedDecoder { get; set; }

    /// <summary>A wider GIF is reduced to this, which bounds the memory that its frames take.</summary>
    public int LargestWidth { get; init; } = 640;

    public int FrameCount => reader?.FrameCount ?? 0;

    /// <summary>Loads the file and shows its first frame.</summary>
    public void Init()
    {
        Stop();
        State = GifPlayerState.Loading;
        StartTask(Load());
    }

    public void Play() => State = State == GifPlayerState.Ready ? GifPlayerState.Playing : State;

    public void Pause() => State = State == GifPlayerState.Playing ? GifPlayerState.Ready : State;

    /// <summary>Lets go of the file and the frames. The last picture stays.</summary>
    public void Stop()
    {
        StopAllTasks();
        reader?.Dispose();
        cache.Clear();
        (reader, isAllCached, frameIndex, sinceFrame, State) = (null, false, 0, 0, GifPlayerState.Stopped);
    }

    protected override void OnUpdate()
    {
        if (State != GifPlayerState.Playing || (sinceFrame += Time.RealDelta) < reader!.SecondsPerFrame)
            return;

        sinceFrame %= reader.SecondsPerFrame;
        if (NextFrame(reader) is { } pixels)
            Show(pixels);
        else
            Fail();
    }

    protected override void OnDestroy()
    {
        Stop();
        picture?.Dispose();
    }

    private static List<Color32[]> DecodeAll(string path, int largestWidth)
    {
        using GifReader? own = GifReader.Open(path, largestWidth);
        var frames = new List<Color32[]>();
        while (own?.Read() is { } pixels)
            frames.Add(pixels);
        return frames;
    }

    private IEnumerator Load()
    {
        yield return null;
        string path = Path.Combine(BaseFolder, FileName);
        reader = GifReader.Open(path, LargestWidth);
        if (reader?.Read() is not { } first)
        {
            Fail();
            yield break;
        }

        picture?.Dispose();
        Image image = Owner.Require<Image>();
        (image.Sprite, image.Enabled) = (picture = new Texture(reader.Width, reader.Height), true);
        cache.Add(first);
        Show(first);
        OnReady?.Invoke();

        if (BufferAllFrames)
        {
            State = GifPlayerState.PreProcessing;
            Task<List<Color32[]>> decoding =
                UseThreadedDecoder ? Task.Run(() => DecodeAll(path, LargestWidth)) : Task.FromResult(DecodeAll(path, LargestWidth));
            yield return Wait.For(decoding);
            cache.AddRange(decoding.Result.Skip(1));
            isAllCached = true;
        }

        State = AutoPlay ? GifPlayerState.Playing : GifPlayerState.Ready;
        OnFramesReady?.Invoke();
    }

    private Color32[]? NextFrame(GifReader from)
    {
        if (isAllCached)
            return cache[frameIndex = (frameIndex + 1) % cache.Count];

        if (from.Read() is { } pixels)
        {
            if (CacheFrames)
                cache.Add(pixels);
            return pixels;
        }

        isAllCached = CacheFrames;
        if (isAllCached)
            return cache[0];
        from.Rewind();
        return from.Read();
    }

    private void Show(Color32[] pixels)
    {
        pixels.CopyTo(picture!.Pixels);
        picture.Apply();
    }

    private void Fail()
    {
        State = GifPlayerState.Error;
        OnLoadError?.Invoke();
    }
}
