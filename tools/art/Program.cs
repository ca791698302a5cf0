using System.Threading.Tasks;
using ImageMagick;

// Rasterises every SVG under the content folder to a PNG of the SVG's own size. Runs as part of the build.
if (args is not [string sourceFolder, string targetFolder])
{
    Console.Error.WriteLine("Usage: Falvin.Tools.Art <content folder> <target folder>");
    return 2;
}

Directory.CreateDirectory(targetFolder);
Dictionary<string, string> sourceByTarget = Directory.EnumerateFiles(sourceFolder, "*.svg", SearchOption.AllDirectories)
    .ToDictionary(svg => Path.Combine(targetFolder, Path.ChangeExtension(Path.GetRelativePath(sourceFolder, svg), ".png")));

foreach (string orphan in Directory.GetFiles(targetFolder, "*.png", SearchOption.AllDirectories).Except(sourceByTarget.Keys))
    File.Delete(orphan);

bool failed = false;
Parallel.ForEach(sourceByTarget.Where(pair => File.GetLastWriteTimeUtc(pair.Key) < File.GetLastWriteTimeUtc(pair.Value)), pair =>
{
    try
    {
        Rasterise(pair.Value, pair.Key);
    }
    catch (MagickException error)
    {
        Console.Error.WriteLine($"{pair.Value}: error: {error.Message}");
        failed = true;
    }
});
return failed ? 1 : 0;

static void Rasterise(string svg, string png)
{
    var settings = new MagickReadSettings { Format = MagickFormat.Rsvg, BackgroundColor = MagickColors.Transparent };
    using var image = new MagickImage(svg, settings);
    image.Depth = 8;
    Directory.CreateDirectory(Path.GetDirectoryName(png)!);
    image.Write(png + ".tmp", MagickFormat.Png32);
    File.Move(png + ".tmp", png, overwrite: true);
}
