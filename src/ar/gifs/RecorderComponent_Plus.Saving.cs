using System.Collections.Concurrent;
using System.Globalization;
using System.Threading;

namespace Falvin.AR;

// The frames are read back one in each engine frame, and encoded by a worker whose reports are raised here, on the main thread.
public sealed partial class RecorderComponent_Plus
{
    private readonly ConcurrentQueue<Outcome> outcomes = [];
    private Progress? latestProgress;

    public event Action? OnPreProcessingDone;

    /// <summary>Raised with a worker's id and the share of its frames that is done.</summary>
    public event Action<int, float>? OnFileSaveProgress;

    /// <summary>Raised with a worker's id and its file's path.</summary>
    public event Action<int, string>? OnFileSaved;

    /// <summary>Raised in place of <see cref="OnFileSaved"/> when the file could not be written.</summary>
    public event Action<int, string>? OnFileSaveFailed;

    /// <summary>Where a file without a full path goes.</summary>
    public string SaveFolder { get; set; } = "";

    public ThreadPriority WorkerPriority { get; set; } = ThreadPriority.BelowNormal;

    public static string GenerateFileName() => "GifCapture-" + DateTime.Now.ToString("yyyyMMddHHmmssffff", CultureInfo.InvariantCulture);

    public void Save() => Save(GenerateFileName(), filename_is_fullpath: false);

    /// <summary>Starts writing the frames, which are kept.</summary>
    public void Save(string? filename, bool filename_is_fullpath)
    {
        if (Refuses(RecorderState.PreProcessing, "Attempting to save during the pre-processing step."))
            return;
        if (m_Frames.Count == 0)
        {
            EngineLog.Warning("Nothing to save. Maybe you forgot to start the recorder ?");
            return;
        }

        State = RecorderState.PreProcessing;
        if (string.IsNullOrEmpty(filename))
            (filename, filename_is_fullpath) = (GenerateFileName(), false);
        StartTask(PreProcess(filename_is_fullpath ? filename : $"{SaveFolder}/{filename}.gif"));
    }

    /// <summary>Safe from any thread.</summary>
    public void FileSaved(int id, string path) => outcomes.Enqueue(new Outcome(id, path, IsSaved: true));

    /// <summary>Safe from any thread.</summary>
    public void FileSaveProgress(int id, float progress) => Volatile.Write(ref latestProgress, new Progress(id, progress));

    protected override void OnUpdate()
    {
        // Counted first: a worker's progress precedes its outcome, and must not be raised after it.
        int finished = outcomes.Count;
        if (Interlocked.Exchange(ref latestProgress, null) is { } progress)
            OnFileSaveProgress?.Invoke(progress.Id, progress.Share);
        while (finished-- > 0 && outcomes.TryDequeue(out Outcome outcome))
            (outcome.IsSaved ? OnFileSaved : OnFileSaveFailed)?.Invoke(outcome.Id, outcome.Path);
    }

    private IEnumerator PreProcess(string path)
    {
        var frames = new List<GifFrame>(m_Frames.Count);
        foreach (RenderTarget frame in m_Frames.ToArray())
        {
            using (Texture image = frame.ReadBack())
                frames.Add(new GifFrame(image.Width, image.Height, image.Pixels.ToArray()));
            yield return null;
        }

        State = RecorderState.Paused;
        OnPreProcessingDone?.Invoke();

        var encoder = new GifEncoder(m_Repeat, m_Quality);
        encoder.SetDelay(Maths.RoundToInt(m_TimePerFrame * 1000));
        new GifWorker(WorkerPriority, encoder, frames, path)
        {
            OnProgress = FileSaveProgress,
            OnSaved = FileSaved,
            OnFailed = (id, _) => outcomes.Enqueue(new Outcome(id, path, IsSaved: false)),
        }.Start();
    }

    private sealed record Progress(int Id, float Share);

    private readonly record struct Outcome(int Id, string Path, bool IsSaved);
}
