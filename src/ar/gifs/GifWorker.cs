using System.Threading;

namespace Falvin.AR;

/// <summary>Writes one GIF on a thread of its own, on which it also reports. The application does not exit before it is done.</summary>
internal sealed class GifWorker(ThreadPriority priority, GifEncoder encoder, List<GifFrame> frames, string path)
{
    private static int lastId;
    private static int running;

    private readonly int id = Interlocked.Increment(ref lastId);

    public static bool IsAnyRunning => Volatile.Read(ref running) > 0;

    public required Action<int, float> OnProgress { get; init; }

    public required Action<int, string> OnSaved { get; init; }

    public required Action<int, string> OnFailed { get; init; }

    public void Start()
    {
        Interlocked.Increment(ref running);
        new Thread(Run) { Priority = priority, Name = $"GIF {id}" }.Start();
    }

    private void Run()
    {
        try
        {
            AtomicFile.Write(path, file => encoder.Write(frames, file, index => OnProgress(id, index / (float)frames.Count)));
        }
        catch (Exception error)
        {
            // Whatever escaped this thread would end the game.
            EngineLog.Error($"The GIF could not be saved: {error.Message}");
            OnFailed(id, path);
            return;
        }
        finally
        {
            Interlocked.Decrement(ref running);
        }

        OnSaved(id, path);
    }
}
