/*
 * Checks where the layout puts widgets, how text adapts to its room and how labels follow the
 * language. Each test adds widgets to a canvas and spawns it, then reads positions through Places,
 * problems through LayoutProblems or texts through ShownTexts. Positions are in screen coordinates
 * with y growing upwards.
 */
using Falvin.Engine.UI;

namespace Falvin.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private const string Sentence = "Où est passée l'ombre du petit éléphant qui dansait près de la fenêtre ?";

    private readonly TestEngine engine = TestEngine.Headless();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ARowSharesItsSpareRoomAndAGridCentresItsLastRow()
    {
        SceneObject row = Ui.Row(Ui.Box(), Ui.Box().Inactive(), Ui.Box().FillWidth(), Ui.Box()).Gap(10)
            .Padding(5).Width(500).Pin(Anchor.BottomLeft, 0);
        SceneObject grid = Ui.Grid(2, Ui.Box(), Ui.Box(), Ui.Box()).Gap(20).Pin(Anchor.BottomLeft, 0);
        Ui.Canvas("Screen").Add(row, grid).Spawn();
        engine.Step();

        // The filling box gets 500 - 2*5 padding - 2*10 gaps - 2*100 for its neighbours = 270. The
        // inactive box takes neither width nor a gap.
        Assert.Equal([new(5, 5, 100, 100), new(115, 5, 270, 100), new Rect(395, 5, 100, 100)], Places(row));
        // Two columns make the grid 100 + 20 + 100 = 220 wide, so the lone box of the last row
        // starts at (220 - 100) / 2 = 60.
        Assert.Equal([new(0, 120, 100, 100), new(120, 120, 100, 100), new Rect(60, 0, 100, 100)], Places(grid));
    }

    [Fact]
    public void TextWrapsToItsColumnThenShrinksAndOnlyThenIsReported()
    {
        SceneObject column = Ui.Column(Ui.Body(Sentence).Get(out Label label)).Width(400);
        Ui.Canvas("Screen").Add(column).Spawn();
        Assert.Empty(engine.LayoutProblems());
        Assert.Equal(Theme.BodySize, label.ShownFontSize);
        Assert.InRange(label.Rect.Size.Y, 3 * Theme.BodySize, 6 * Theme.BodySize);

        // Ten units less than the wrapped text needs: a smaller font still fits, so no problem is
        // reported yet.
        column.Height(label.Rect.Size.Y - 10);
        Assert.Empty(engine.LayoutProblems());
        Assert.True(label.ShownFontSize < Theme.BodySize);

        // At this height shrinking no longer helps, and the shift moves the column out of view, so
        // both problems are listed.
        column.Height(40).Shift(1000, 0);
        Assert.Collection(engine.LayoutProblems(), line => Assert.Contains("off the screen", line),
            line => Assert.Contains("does not fit", line));
    }

    [Fact]
    public void EveryLanguageHasEveryTextAndLabelsFollowTheLanguage()
    {
        // Text between two dollar signs is a key and what follows it is dropped; a single dollar
        // sign is plain text; an unknown key is shown with a star and logs no error.
        Ui.Canvas("Screen").Add(Ui.Body("$yes$ignored"), Ui.Body("5 $"), Ui.Body("$absent$")).Spawn();
        Languages.Change("FR");

        Assert.Equal(["Oui", "5 $", "absent*"], engine.ShownTexts());
        Assert.All(Languages.Supported,
            culture => Assert.Equal(Languages.TextsOf(Languages.Current).Keys.Order(), Languages.TextsOf(culture).Keys.Order()));
        Assert.Empty(engine.Errors);
    }

    private static IEnumerable<Rect> Places(SceneObject parent) =>
        parent.Children.Where(child => child.Active).Select(child => child.Require<UiRect>().ScreenBounds);
}
