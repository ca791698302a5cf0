/*
 * Checks that the lamp in the first level of each room stays on the screen and uncovered as the
 * window changes shape. A row gives a level and its index in Room.All; the test resizes one
 * running engine from 960x720 to 1680x720 and projects the four corners and the centre of the
 * lamp's rectangle to pixels. IsInTheWay decides whether what the pointer would hit there counts
 * as a control.
 */
using Falvin.Engine.UI;

namespace Falvin.App.Tests;

public class LampTests
{
    /// <summary>The first level of each room, in the order of <see cref="Room.All"/>.</summary>
    public static TheoryData<string, int> Rooms { get; } = new() { { "level-0", 0 }, { "level-7", 1 }, { "level-14", 2 }, { "duo-0", 3 } };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_window_from_4_3_to_21_9_sees_the_lamp_whole_and_clear_of_the_controls(string level, int room) => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel(level, levelsWon: 21);
        Transform scenery = Scenes.Find("Props")!.Transform;
        Rect lamp = Room.All[room].Lamp;
        List<string> faults = [];
        foreach ((int width, int height) in new[] { (960, 720), (1024, 768), (1280, 720), (1680, 720) })
        {
            engine.Resize(width, height);
            // The camera and the hit test are read as they stand, so frames must run between the
            // resize and the measuring.
            engine.Step(2);
            engine.Screenshot($"level/lamp/{level}-{width}x{height}");
            foreach (Vector2 corner in new[] { lamp.Min, lamp.Max, new(lamp.X, lamp.Max.Y), new(lamp.Max.X, lamp.Y), lamp.Center })
            {
                // The rectangle's Y is negated on the way into the scenery's space: a corner at
                // (2, 3) becomes the local point (2, -3, 0).
                Vector3 pixel = Camera.Main!.WorldToScreen(scenery.TransformPoint(new Vector3(corner.X, -corner.Y, 0)));
                if (pixel.X < 0 || pixel.Y < 0 || pixel.X > width || pixel.Y > height)
                    faults.Add($"{width}x{height}: {corner} of the lamp is off the screen, at {pixel}");
                else if (EventSystem.HitTest(pixel.AsVector2()) is { } control && IsInTheWay(control))
                    faults.Add($"{width}x{height}: {corner} of the lamp is under {control.Path}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    });

    /// <summary>What the pointer meets in a level across the whole window, such as the second player's, is no control.</summary>
    private static bool IsInTheWay(SceneObject control) =>
        control.Get<UiRect>() is not { ScreenBounds: { Width: var width, Height: var height } } || width < Screen.Width || height < Screen.Height;
}
