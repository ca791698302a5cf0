/*
 * Builds three scenes in which the board is the input. Buttons lends the transforms of a model's
 * buttons to TestButtons, Cursor moves a star over a page of lanterns, and Follower shows the
 * place and the shaking of the magnet above the model. Cursor and Follower give the bench a Grip,
 * while Buttons uses no magnet. The EachFrame actions sit on a parent of what they switch on and
 * off, so they do not depend on it being active.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Samples;
using static Falvin.Samples.Shapes;
using static Falvin.Samples.SceneParts;

namespace Falvin.Samples;

/// <summary>The scenes that show the board as an input: its buttons, a cursor, and the magnet's pose.</summary>
internal static class InputScenes
{
    public static SceneObject Buttons(IWorkbench bench)
    {
        // At this size, the hundredth of a unit that a button travels is two thirds of a centimetre.
        var theatre = new Theatre(unit: 0.015f, lookAbove: 3);
        var board = new ToyBoard(bench.LedColor, buttonColor: Theme.Plum);
        theatre.Props.Add(board.Root);
        return theatre.Root.With<NuvikInput>().With(new TestButtons
        {
            DPAD = board.DPad.Transform,
            Home_btn = board.Home.Transform,
            Cross_btn = board.Cross.Transform,
            Circle_btn = board.Circle.Transform,
        });
    }

    public static SceneObject Cursor(IWorkbench bench)
    {
        const int Lanterns = 5;
        var brightness = Ui.Slider(0.5f, 1.5f, 1, width: 420).Get(out Slider slider);
        // Its canvas sorts at 20, above the 10 of the frame from Sample.Open, so the star also
        // shows over the title and the back button.
        var cursor = Ui.Icon(Icons.GoldStar, 64).Named("Cursor").Decorative().With<NuvikCursor>();
        return new SceneObject("Lanterns").With<InputModuleSample>().Add(
            new SceneObject("Events").With<InputModule>().With<NuvikInput>(),
            Page(Ui.Panel().Column(
                Ui.Row(Enumerable.Range(0, Lanterns).Select(index => Lantern(index, slider))),
                Ui.Row(Ui.Body("$samples.cursor.glow$"), brightness).Gap(Theme.WideGap))),
            Ui.Canvas("Pointer", sortOrder: 20).Add(cursor),
            bench.Hold(new Grip(Grip.FromAbove)));
    }

    public static SceneObject Follower(IWorkbench bench)
    {
        var theatre = new Theatre(lookAbove: 6.5f);
        var wand = theatre.Wand(out var magnet);
        var outline = Texture.Load("art/samples/area");
        var area = Decal(33, 24.5f, Materials.Transparent(Color.Clear)).Named("ActiveArea").At(0, 0.25f, 0).With(new ActiveArea
        {
            magnetTracker = magnet,
            Active = Materials.Transparent(Teal, outline),
            Inactive = Materials.Transparent(Theme.Red, outline),
        });
        var spot = Decal(9, 9, Materials.Glow(Theme.Gold.WithAlpha(0.7f)));
        theatre.Props.Add(new ToyBoard(bench.LedColor).Root, area, spot);

        var (shake, shower) = (new ObjectShakeInput(), Toys.Sparkles(rate: 0, size: 2.4f));
        (shower.Colors, shower.Speed, shower.Gravity) = ([Theme.Orange, Violet, Teal], (4, 14), new Vector3(0, -14, 0));
        var meter = Ui.Card("Shake").Shift(0, -235).Row(Ui.Icon(Icons.Sparkle, 36, Theme.Gold), Ui.ProgressBar(out var level, 300));
        return theatre.Root.Add(wand.With(shower), Ui.Canvas("Page").Add(meter), bench.Hold(theatre.Hovering(7, 5))).EachFrame(() =>
        {
            // Comes before GetShakeLevel, which takes no position and so relies on what IsShaking
            // was given. Read in this order, the level is that of the current frame.
            shower.Rate = shake.IsShaking(magnet.Position) ? 110 : 0;
            level.FillAmount = shake.GetShakeLevel();
            // Keeps the magnet's X and Z but lays the spot at 0.3, just above the area at 0.25, so
            // that the two flat pictures do not share a plane.
            spot.At(magnet.Position with { Y = 0.3f }).Active = magnet.IsTracking;
        });
    }

    private static SceneObject Lantern(int index, Slider brightness)
    {
        var dark = Color.Hex(0x6A5A98);
        var light = Ui.Glow(220, Theme.Gold).Shift(0, -44).Inactive();
        var lantern = Ui.Picture(new Sprite("art/backdrop/lantern"), 84, 252).Tint(dark).Get(out Image paper);
        // The click flips the glow, and the result of that assignment picks the paper's colour, so
        // the first click turns the dark paper white. The slider's 0.5 to 1.5 takes the glow of
        // 220 from 110 to 330.
        return Ui.Card($"Lantern{index}").Size(160, 290).Add(light, lantern)
            .Clickable(() => paper.Color = (light.Active = !light.Active) ? Color.White : dark)
            .EachFrame(() => light.Scaled(brightness.Value));
    }
}
