/*
 * Times the encoding by driving the colouring scene as a player would, with a saved picture of a
 * coloured page as its camera. The clicks lead to saving, the recorder's OnPreProcessingDone
 * starts the stopwatch, and HasSavingTerminated ends the wait that stops it.
 */
using System.Diagnostics;
using Falvin.App;
using Falvin.App.Tests;
using Falvin.AR;

namespace Falvin.Benchmarks;

/// <summary>Encoding the 60 frames of a toy's turn, from the last read-back to the file, while the window keeps drawing.</summary>
internal sealed class GifBenchmark : IBenchmark
{
    public string Name => "gif";

    public IEnumerable<(string, double)> Run()
    {
        var encoding = new Stopwatch();
        TestEngine.WithWindow(engine =>
        {
            Design design = Design.All[0];
            Startup.Run(new AppOptions { Scene = "colouring", Camera = new PagePhoto().Save(PagePhoto.ColouredPage(design)) });
            engine.Click(design.Name);
            engine.Click("colouring.show");
            engine.AwaitBackground(() => engine.CanClick("colouring.save"), "the toy");
            engine.Click("colouring.save");

            AR_TurntableGif gif = AR_TurntableGif.instance!;
            engine.StepUntil(() => gif.IsCapturing, "the turn");
            // Attached as soon as capturing begins: if the event fired first, the stopwatch would
            // never start and the row would read 0.
            gif.Grabber!.recorder!.OnPreProcessingDone += () =>
            {
                engine.Draws = true;
                encoding.Start();
            };
            engine.AwaitBackground(() => gif.HasSavingTerminated, "the GIF", seconds: 120);
            encoding.Stop();
        });

        yield return ("gif-encode-ms", encoding.ElapsedMilliseconds);
    }
}
