/*
 * Builds a developers' scene that plays up to three GIFs from the data folder side by side, or
 * says that there are none. GifTest gets their names and the two buttons that start and pause
 * them.
 */
using Falvin.AR;
using Falvin.Engine.UI;

namespace Falvin.App;

internal static class GifTestScene
{
    public const string Name = "gif-test";

    private const int MostGifs = 3;

    public static IEnumerable<SceneObject> Build()
    {
        // Takes the paths that sort last, and names each relative to the data folder without its
        // extension: "a/b.gif" becomes "a/b".
        var test = new GifTest
        {
            names =
            [
                .. Directory.EnumerateFiles(DataFolder.Root, "*.gif", SearchOption.AllDirectories).OrderDescending(StringComparer.Ordinal)
                    .Take(MostGifs).Select(gif => Path.ChangeExtension(Path.GetRelativePath(DataFolder.Root, gif), null)),
            ],
        };
        SceneObject panel = Ui.Panel("GIF test").With(test).Column(
            test.names.Length > 0
                ? Ui.Row(test.names.Select(name => GalleryScreen.Film("Gif", 320, new GifPlayer())))
                : Ui.Body("There is no GIF in the data folder. Save a colouring, then give that folder to --data-dir."),
            Ui.Row(
                Ui.Button(Icons.Play, "Play", test.Play, Tone.Gold).Named("Play").Get(out test.playButton),
                Ui.Button(Icons.Pause, "Pause", test.Pause).Named("Pause").Get(out test.pauseButton)));
        // Has to follow the panel, whose building sets both button fields.
        test.playButton.Interactable = test.pauseButton.Interactable = false;
        return [Ui.Canvas("GifTest").Add(Ui.Backdrop(), panel, MenuParts.BackButton(() => Scenes.Load(ToolParts.MenuScene)))];
    }
}
