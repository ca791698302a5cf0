/*
 * Checks that pointer and keyboard input reaches the right widget. The tests spawn a canvas, drive
 * it through the engine's ClickAt, Click, Drag, Type and Tap, and compare the clicks list, to
 * which Target's boxes and the callbacks of other widgets add their entries in order. Where a
 * click must be swallowed, its absence from that list is the proof.
 */
using Falvin.Engine.UI;

namespace Falvin.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    private readonly List<string> clicks = [];

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(2520, 1080, 1.5f)]
    public void AClickLandsOnTheWidgetUnderItAfterAResize(int width, int height, float scale)
    {
        // In canvas units the row is 100 + 20 + 100 wide, so left covers -110 to -10 and right 10
        // to 110 from the middle. The corner box covers 20 to 120 from the top right corner.
        Ui.Canvas("Screen").Add(Target("corner").Pin(Anchor.TopRight, 20), Ui.Row(Target("left"), Target("right")).Gap(20)).Spawn();
        engine.Resize(width, height);

        var middle = new Vector2(width, height) / 2;
        // -112 falls just outside left, -108 just inside, 0 in the gap and 12 just inside right.
        // The given scale, the smaller of width/1280 and height/720, turns canvas units into
        // pixels.
        foreach (float x in new[] { -112, -108, 0, 12 })
            engine.ClickAt(middle + new Vector2(x * scale, 0));
        engine.ClickAt(new Vector2(width, height) - new Vector2(118 * scale));
        engine.ClickAt(new Vector2(width, height) - new Vector2(18 * scale));

        Assert.Equal(["left", "right", "corner"], clicks);
    }

    [Fact]
    public void TheTopCanvasGetsThePointerUnlessItsGroupLetsItThrough()
    {
        Ui.Canvas("Top", 5).With(out UiGroup group).Add(Target("top")).Spawn();
        Ui.Canvas("Bottom").Add(Target("bottom")).Spawn();

        engine.ClickAt(Screen.Size / 2);
        // A group that is not interactable still blocks: this second click reaches neither box,
        // though the pointer counts as being over the UI.
        group.Interactable = false;
        engine.ClickAt(Screen.Size / 2);
        Assert.True(EventSystem.IsPointerOverUi);
        group.BlocksPointer = false;
        engine.ClickAt(Screen.Size / 2);
        // The drag starts on a box but ends far away in the screen's corner, so it is no click and
        // leaves the pointer over nothing.
        engine.Drag(Screen.Size / 2, Vector2.Zero);
        engine.Step();

        Assert.Equal(["top", "bottom"], clicks);
        Assert.False(EventSystem.IsPointerOverUi);
    }

    [Fact]
    public void ATurnedAndScaledWidgetIsHitWhereItIsSeen()
    {
        Ui.Canvas("Screen").Add(Target("bar").Size(100, 20).Scaled(2).Turned(0, 0, 45)).Spawn();

        // Scaled and turned, the bar reaches 100 from its middle along the rising diagonal and 20
        // across it. The point (65, 65) lies about 92 along it and is hit only if the scale
        // counts; (65, -65) lies 92 across it and misses.
        Assert.NotNull(EventSystem.HitTest(Screen.Size / 2 + new Vector2(65, 65)));
        Assert.Null(EventSystem.HitTest(Screen.Size / 2 + new Vector2(65, -65)));
    }

    [Fact]
    public void DraggingAListScrollsItWithoutClickingAndMaskedRowsCannotBeHit()
    {
        Ui.Canvas("Screen").Add(Ui.Scroll(300, 200).Column("abcd".Select(name => Target($"{name}"))).Get(out ScrollView view)).Spawn();
        engine.Step();
        Assert.False(engine.CanClick("d"));

        // Four rows of 100 in a view of 200 leave at least 200 to scroll, so dragging up by 320
        // runs to the end. The drag also leaves the view on its way and must go on scrolling.
        engine.Drag(Screen.Size / 2 + new Vector2(0, 30), Screen.Size / 2 + new Vector2(0, 350));
        engine.Click("d");

        Assert.Equal(view.Range, view.Offset);
        Assert.Equal(["d"], clicks);
    }

    [Fact]
    public void ATextFieldTakesTheKeyboardAndEditsWholeCharacters()
    {
        Ui.Canvas("Screen").Add(Ui.TextField(characterLimit: 6).Get(out TextInput input)).Spawn();
        // No field has the focus yet, so this text goes nowhere.
        engine.Type("lost");
        engine.Click("TextField");
        engine.Type("Zoé😀");
        // The emoji takes two UTF-16 units, and one Backspace must remove both.
        engine.Tap(Key.Backspace);
        engine.Tap(Key.Left);
        // The caret stands before é and three characters are present, so the limit of 6 lets in 1,
        // 2 and 3 and drops the rest.
        engine.Type("12345");

        Assert.Equal("Zo123é", input.Text);
        Assert.True(EventSystem.IsTyping);
        engine.ClickAt(Vector2.One);
        Assert.False(EventSystem.IsTyping);
    }

    [Fact]
    public void ToggleSliderAndDropdownReportTheirValues()
    {
        Ui.Canvas("Screen").Column(
            Ui.Dropdown(["one", "two"], changed: index => clicks.Add($"option {index}")),
            Ui.Toggle(false, isOn => clicks.Add($"on {isOn}")),
            Ui.Slider(0, 8, 0, value => clicks.Add($"value {value:0}"))).Spawn();

        // The first click just opens the list and reports nothing; "two" is option 1 because
        // indexes start at 0. The slider, clicked at its middle, gives 4 out of 8.
        foreach (string widget in new[] { "Dropdown", "two", "Toggle", "Slider" })
            engine.Click(widget);

        Assert.Equal(["option 1", "on True", "value 4"], clicks);
    }

    [Fact]
    public void ASheetEasesOutWhileTimeStandsStillAndTakesNoSecondClick()
    {
        SceneObject sheet = Ui.Sheet("Sheet").Column(Target("close")).Get(out Reveal reveal).Get(out Button close);
        close.Clicked += reveal.Hide;
        Ui.Canvas("Screen").Add(sheet).Spawn();
        Time.Scale = 0;
        // Game time is frozen, so the sheet can only open and close on real time.
        engine.StepSeconds(0.3);

        engine.Click("close");
        // A second press at the same place while the sheet is easing out; the button must ignore
        // it, or clicks would hold two entries.
        engine.Tap(Key.PointerLeft);
        engine.StepSeconds(0.2);

        Assert.Single(clicks);
        Assert.False(sheet.Active);
    }

    private SceneObject Target(string name) => Ui.Box(name).Clickable(() => clicks.Add(name));
}
