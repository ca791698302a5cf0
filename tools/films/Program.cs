/*
 * Draws each chosen film into numbered images in a temporary folder, then has ffmpeg join them
 * into one video. Films are handled one after another, but the frames of a film are drawn in
 * parallel, so a film's Draw must not change state that frames share. The exit code is 2 when the
 * artwork folder is not found from the current directory.
 */
using System.Threading.Tasks;
using Falvin.Tools;
using Falvin.Tools.Films;

// Draws the films frame by frame and encodes them under content/videos. Run from the repository's root; see README.md beside this file.
const int FramesPerSecond = 30;
if (!Directory.Exists(Artwork.Folder))
{
    Console.Error.WriteLine("Usage, from the repository's root: dotnet run --project tools/films -- [film names]");
    return 2;
}

Film[] films =
[
    new BrandFilm(), new IntroFilm(), new OutroFilm(),
    new ArrivalFilm("temple", size: 2.4f, backdrop: "night"), new ArrivalFilm("tower", size: 1.7f, backdrop: "paper"),
    new MoveLesson(), new TurnLesson(), new WinLesson(),
];
foreach (Film film in films.Where(film => args.Length == 0 || args.Contains(film.Name)))
{
    DirectoryInfo frames = Directory.CreateTempSubdirectory("falvin-film-");
    try
    {
        // Frames count from 0 without gaps, as the %d.png pattern below expects.
        Parallel.For(0, (int)Round((film.LeadIn + film.Seconds) * FramesPerSecond), frame => DrawFrame(film, frame, frames.FullName));
        Command.Run(
            "ffmpeg", "-y", "-framerate", $"{FramesPerSecond}", "-i", Path.Combine(frames.FullName, "%d.png"),
            "-c:v", "libx264", "-crf", "22", "-tune", "animation", "-pix_fmt", "yuv420p", "-bitexact", $"content/videos/{film.Name}.mp4");
        Console.WriteLine(film.Name);
    }
    finally
    {
        // Runs after a failed drawing or encoding too, so the images do not pile up.
        frames.Delete(recursive: true);
    }
}

return 0;

static void DrawFrame(Film film, int frame, string folder)
{
    var picture = new Picture();
    // The lead-in is subtracted, so its frames have negative times and the film's own clock starts
    // at 0 after it.
    film.Draw(picture, (float)frame / FramesPerSecond - film.LeadIn);
    string svg = Path.Combine(folder, $"{frame}.svg");
    File.WriteAllText(svg, picture.ToSvg());
    Command.Run("rsvg-convert", "--width", $"{film.Width}", "--output", Path.ChangeExtension(svg, ".png"), svg);
}
