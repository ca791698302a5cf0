/*
 * Checks what is really drawn, and what drawing costs, in an engine with a window. WithWindow
 * hands an engine to each test body, so the class keeps no state of its own. The first test
 * decodes a screenshot and samples pixels; the second spawns a screen full of widgets, checks its
 * layout and then counts the bytes allocated by idle frames.
 */
using Falvin.Engine.UI;

namespace Falvin.Engine.Tests;

public sealed class UiDrawingTests
{
    [Fact]
    public void PicturesAndTextAreUprightAndMasksCut() => TestEngine.WithWindow(engine =>
    {
        var corners = new Texture(2, 2) { Filter = TextureFilter.Point };
        // Pixels run from the bottom row up: red and green below, blue and white above. Point
        // filtering keeps the four colours from blending when the picture is enlarged to 100 by
        // 100.
        new Color32[] { Color.Red, Color.Green, Color.Blue, Color.White }.CopyTo(corners.Pixels);
        Ui.Canvas("Screen").Add(
            Ui.Box().Size(100, 75).With<Mask>().Pin(Anchor.BottomLeft, 0).Add(Ui.Picture(corners, 100, 100).Pin(Anchor.BottomLeft, 0)),
            Ui.Text("L", 200, Color.White, bold: true)).Spawn();

        Texture picture = Texture.Decode(File.ReadAllBytes(engine.Screenshot("ui/upright")))!;

        // The mask is 75 high, so y = 70 still shows blue, while y = 80, inside the picture but
        // above the mask, shows the black background.
        Color[] seen = [picture.GetPixel(25, 25), picture.GetPixel(75, 25), picture.GetPixel(25, 70), picture.GetPixel(25, 80)];
        Assert.Equal([Color.Red, Color.Green, Color.Blue, Color.Black], seen);
        // Both points lie right of the letter's stem, 64 below and 64 above the middle at 360.
        // Only the lower one meets the foot of the L, so a flipped glyph would swap the values.
        Assert.Equal([1, 0], new[] { picture.GetPixel(670, 296).R, picture.GetPixel(670, 424).R });
    });

    [Fact]
    public void AnIdleScreenOfEveryWidgetFitsAndAllocatesNothing() => TestEngine.WithWindow(engine =>
    {
        Ui.Canvas("Screen").Add(
            Ui.Backdrop(),
            Ui.Panel("Lantern workshop").Column(
                Ui.Body("Move the pieces until their shadow fills the outline. Più vicino, s'il te plaît !"),
                Ui.Row(Ui.BigButton(Icons.Play, "Play"), Ui.Button(Icons.Gear, "Settings"),
                    Ui.Button(Icons.Tick, "$yes$", tone: Tone.Green)),
                Ui.Row(Ui.TextField("Your name", 300), Ui.Toggle(true), Ui.Toggle(false), Ui.Dropdown(["Français"], width: 220)),
                Ui.Row(
                    Ui.Card().Column(Ui.Icon(Icons.GoldTrophy, 80), Ui.Caption("Prizes")).Gap(0).Add(Ui.Highlight()),
                    Ui.Column(Ui.ProgressBar(out Image fill), Ui.Slider(0, 1, 0.3f)),
                    Ui.Spinner(),
                    Ui.Scroll(200, 130).Column(Ui.Caption("A long story that goes on and on, well beyond its window.")))),
            Ui.RoundButton(Icons.Back, tone: Tone.Gold).Pin(Anchor.TopLeft),
            Ui.Badge(Icons.Powder, "120").Pin(Anchor.TopRight)).Spawn();
        fill.FillAmount = 0.6f;
        Assert.Empty(engine.LayoutProblemsEverywhere());
        // The field keeps the focus from here on, so the idle frames below include a text field
        // being edited.
        engine.Click("TextField");
        engine.Type("Zoé");
        engine.Screenshot("ui/kit");

        // One frame settles after the screenshot (it allocates a little, once); the ten after it are idle.
        engine.Draws = true;
        engine.Step();
        // The counter covers the current thread only, so allocations made on other threads do not
        // show up in this comparison.
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });
}
