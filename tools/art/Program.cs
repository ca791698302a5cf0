/*
 * Plans one job per picture, deletes PNGs that no job accounts for, then draws in parallel the
 * jobs whose PNG is older than its SVG. A drawing that fails is reported and the others go on. The
 * exit code is 0 for success, 1 if a drawing failed and 2 for wrong arguments.
 */
using System.Threading.Tasks;
using ImageMagick;

// Rasterises every SVG under the content folder to a PNG of the SVG's own size. Runs as part of the build.
if (args is not [string sourceFolder, string targetFolder])
{
    Console.Error.WriteLine("Usage: Falvin.Tools.Art <content folder> <target folder>");
    return 2;
}

Directory.CreateDirectory(targetFolder);
List<Job> jobs = [.. Directory.EnumerateFiles(sourceFolder, "*.svg", SearchOption.AllDirectories).SelectMany(JobsOf)];

foreach (string orphan in Directory.GetFiles(targetFolder, "*.png", SearchOption.AllDirectories).Except(jobs.Select(job => job.Png)))
    File.Delete(orphan);

bool failed = false;
// A missing PNG has a write time in 1601, so it counts as out of date.
Parallel.ForEach(jobs.Where(job => File.GetLastWriteTimeUtc(job.Png) < File.GetLastWriteTimeUtc(job.Svg)), job =>
{
    try
    {
        using MagickImage image = job.Draw(job.Svg);
        image.Depth = 8;
        Directory.CreateDirectory(Path.GetDirectoryName(job.Png)!);
        // Writing beside the target and then moving keeps a broken write from leaving a
        // fresh-looking PNG that later runs would skip.
        image.Write(job.Png + ".tmp", MagickFormat.Png32);
        File.Move(job.Png + ".tmp", job.Png, overwrite: true);
    }
    catch (Exception error) when (error is MagickException or System.Xml.XmlException)
    {
        Console.Error.WriteLine($"{job.Svg}: error: {error.Message}");
        failed = true;
    }
});
return failed ? 1 : 0;

IEnumerable<Job> JobsOf(string svg)
{
    string name = Path.ChangeExtension(Path.GetRelativePath(sourceFolder, svg), null), target = Path.Combine(targetFolder, name);
    yield return new Job(svg, target + ".png", AsDrawn);
    // Holds for designs/cat.svg, which gives cat.png, cat-mask.png and cat-page.png, but not for
    // designs/old/cat.svg.
    if (Path.GetDirectoryName(name) != "designs")
        yield break;
    yield return new Job(svg, target + "-mask.png", ColouringPage.Mask);
    yield return new Job(svg, target + "-page.png", ColouringPage.ForPrinting);
}

static MagickImage AsDrawn(string svg) =>
    new(svg, new MagickReadSettings { Format = MagickFormat.Rsvg, BackgroundColor = MagickColors.Transparent });

internal sealed record Job(string Svg, string Png, Func<string, MagickImage> Draw);
