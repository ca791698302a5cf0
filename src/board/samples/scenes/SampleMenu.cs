/*
 * Lays out a tile for each sample, in the order given, and loads a sample's scene by its SceneName
 * when the tile is clicked. Those names have to be known to Scenes by then.
 */
using Falvin.Engine.UI;

namespace Falvin.Samples;

/// <summary>The menu from which every sample is opened.</summary>
public static class SampleMenu
{
    public const string SceneName = "samples";

    private const int Columns = 7;

    public static SceneObject Build(IEnumerable<Sample> samples)
    {
        // The tone goes by row: indices 0 to 6 divide to 0 and are gold, 7 to 13 green, 14 to 20
        // red, and 21 starts again with gold.
        Tone[] rowTones = [Tone.Gold, Tone.Green, Tone.Red];
        return Ui.Canvas("Samples").Add(
            Ui.Backdrop(),
            Ui.Panel("$samples.title$").Shift(0, -Theme.SmallGap)
                .Grid(Columns, samples.Select((sample, index) => Tile(sample, rowTones[index / Columns % rowTones.Length]))).Gap(8),
            Ui.RoundButton(Icons.Door, Runtime.Quit, Tone.Red, Theme.SmallestTarget).Pin(Anchor.TopLeft, Theme.SmallGap));
    }

    private static SceneObject Tile(Sample sample, Tone tone)
    {
        var seal = Ui.Seal(sample.Glyph(), tone, 70);
        seal.FindChild("Icon")!.Tint(tone.Ink);
        return Ui.Card(sample.SceneName).Size(154, 152)
            .Column(seal, Ui.Text(sample.Title, Theme.SmallSize, Theme.Cream, bold: true).Size(146, 58))
            .Gap(2).Padding(2, 0).Clickable(() => Scenes.Load(sample.SceneName));
    }
}
