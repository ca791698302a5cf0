using Falvin.App;
using Falvin.App.Tests;
using Falvin.AR;
using OpenCvSharp;

namespace Falvin.Benchmarks;

/// <summary>Finding the four markers of a coloured page in a 720p picture with light noise.</summary>
internal sealed class MarkerBenchmark : IBenchmark
{
    public string Name => "marker";

    public IEnumerable<(string, double)> Run()
    {
        using Mat page = PagePhoto.ColouredPage(Design.All[0]), photo = new PagePhoto(Turn: 8, TiltX: 15).Of(page);
        using var detector = new MarkerDetector(PrintedPage.Markers);
        if (detector.Detect(photo).Ids.Length != PrintedPage.MarkerCentres.Count)
            throw new InvalidOperationException("The page's markers were not found.");

        yield return ("marker-detect-ms", 1000 * Measure.MedianSeconds(() => detector.Detect(photo)));
    }
}
