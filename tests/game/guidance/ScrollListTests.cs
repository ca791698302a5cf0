/*
 * Drives a ScrollList of three clickable boxes with simulated drags from the middle of the screen.
 * One test counts the clicks that get through, the other checks which box comes to rest in the
 * centre.
 */
using Falvin.Engine.UI;

namespace Falvin.Game.Tests;

public sealed class ScrollListTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    private readonly ScrollList list = new() { Att = 8, threshold = 1 };
    private readonly List<int> clicks = [];

    public ScrollListTests()
    {
        list.click_callback = clicks.Add;
        SceneObject row = Ui.Row(Enumerable.Range(0, 3).Select(index => Ui.Box().Size(480).Clickable(() => list.Click(index))));
        // The chain fills the list's canvas and parent before Spawn brings the list to life.
        Ui.Canvas("Screen").Get(out list.canvas).Get(out list.parent).Add(row.With(list).Pin(Anchor.Left, 0)).Spawn();
        engine.Step(3);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A movement of 20 pixels still counts as a click, 21 does not.
    /// </summary>
    [Theory]
    [InlineData(20, 1)]
    [InlineData(21, 0)]
    public void APressThatMovesFarIsNoClick(float pixels, int expectedClicks)
    {
        engine.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(pixels, 0));

        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Theory]
    [InlineData(30, -200, 1)]
    [InlineData(144, -200, 1)]
    [InlineData(60, -30, 0)]
    [InlineData(60, 300, 0)]
    public void ASwipeSettlesOnAButtonWhateverTheFrameRate(int framesPerSecond, float pixels, int expected)
    {
        engine.Clock.FramesPerSecond = framesPerSecond;
        // The step count follows the frame rate, 10 at 30 and 48 at 144, so the swipe lasts a
        // third of a second at either.
        engine.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(pixels, 0), framesPerSecond / 3);
        engine.StepSeconds(4);

        UiRect centred = list.Owner.Children[expected].Require<UiRect>();
        Assert.Equal(Screen.Width / 2, centred.ScreenPosition.X, tolerance: 8f);
        // The neighbour index stays within the three boxes because the expected one is at most 1.
        Assert.Equal(0.75f, list.Owner.Children[expected + 1].Transform.LocalScale.X, tolerance: 0.01f);
    }
}
