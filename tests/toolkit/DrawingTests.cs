/*
 * Draws with the toolkit and checks single pixels of the result. The shape tests go through Draw,
 * which sets up a camera that maps one world unit to one pixel, runs the drawing while that camera
 * renders, and hands the check a function that reads pixels. The fader, the fragment texture and
 * the target formats are tested in a window of their own, and the plot in a headless engine, by
 * reading its texture.
 */
using Falvin.Engine.UI;
using kel;

namespace Falvin.Toolkit.Tests;

public class DrawingTests
{
    private const int Side = 100;

    private static readonly Color32 Black = Color.Black, Red = Color.Red, Green = Color.Green;

    [Fact]
    public void The_fader_whitens_the_picture_loads_once_and_leaves_no_veil() => TestEngine.WithWindow(engine =>
    {
        int loads = 0;
        Scenes.Register("next", () =>
        {
            loads++;
            return [new SceneObject().With(new SceneFader { fade_time = 0.2f }).With(new Camera { Background = new Color(0.2f, 0, 0) })];
        });
        Scenes.Load("next");
        engine.Step(3);
        Assert.InRange(Picture().G, 200, 255);
        engine.StepSeconds(0.3);
        Time.Scale = 0;
        engine.Step(2);
        // A red of 0.2 is 51 of 255. The fade of 0.2 seconds has ended by now, so the bare
        // background must show.
        Assert.Equal(new Color32(51, 0, 0), Picture());

        Time.Scale = 1;
        SceneFader.Goto("next", 1);
        engine.StepSeconds(0.5);
        // The fade adds white instead of mixing it in: half way, each channel gains about 128, so
        // red stays 51 above green. Mixing would halve that difference.
        Assert.Equal(51, Picture().R - Picture().G, 1.0);
        Assert.Equal(128, Picture().G, 6.0);
        engine.StepSeconds(2);
        // One load comes from Load and one from Goto; a higher count would mean that the fader
        // loaded the scene again.
        Assert.Equal((2, 0), (loads, Picture().G));

        FaderOnCamera.SetFade(0.2f);
        engine.Step(2);
        Assert.Equal(51, Picture().G);

        static Color32 Picture()
        {
            var pixel = new Texture(1, 1);
            Camera.Main!.Render();
            pixel.ReadPixels(5, 5, 1, 1);
            // Alpha is forced to 255 so that only the colour is compared.
            return pixel.Pixels[0] with { A = 255 };
        }
    }, Side, Side);

    [Fact]
    public void Flat_shapes_cover_the_pixels_asked_for() => Draw(
        camera =>
        {
            GLX.DrawFilledRectangle(new Rect(10, 10, 20, 10), Color.Red, camera: camera);
            GLX.DrawRectangleBorderLines(new Rect(10.5f, 60.5f, 20, 20), Color.Green, camera: camera);
            // The second point sets the radius, 30, and the third only the direction in which the
            // sector ends. That is why (85, 25), about 35 from the centre, stays black although
            // the third point is 50 away.
            GLX.DrawFilledDisc(new Vector2(60, 50), new Vector2(90, 50), new Vector2(60, 0), Color.Green, camera: camera);
            // Drawn last and without a camera, this must not reach the picture; otherwise every
            // pixel checked below would be blue.
            GLX.DrawFilledRectangle(new Rect(0, 0, Side, Side), Color.Blue);
        },
        at =>
        {
            Assert.Equal([Red, Red, Black, Black], [at(10, 10), at(29, 19), at(30, 19), at(10, 20)]);
            Assert.Equal([Green, Green, Black], [at(10, 70), at(20, 80), at(20, 70)]);
            Assert.Equal([Green, Black, Black, Black], [at(75, 35), at(85, 25), at(75, 60), at(50, 40)]);
        });

    [Fact]
    public void World_lines_and_wire_shapes_lie_where_they_should() => Draw(
        _ =>
        {
            // Points are taken in pairs, one colour each. The fifth has no partner and is joined
            // to the first in the last colour, so (5, 15) is green, while (10, 14), between the
            // fourth and fifth points, stays black.
            GLX.DrawLines([At(5, 5), At(15, 5), At(5, 9), At(15, 9), At(5, 20)], [Color.Red, Color.Green], false, true, Color.Green);
            GLX.DrawCircle(At(70, 70), Vector3.UnitZ, Color.Red, 20);
            // The two points bound the whole capsule, caps included: column 20 is drawn at row 88
            // but no longer at 93.
            GLX.DrawCapsule(At(20, 40), At(20, 90), Color.Green, 10);
            // At 45 degrees the cone is as wide to each side as it is deep: 10 below the tip its
            // edge is at x = 80, and the base reaches x = 90.
            GLX.DrawCone(At(70, 40), new Vector3(0, -20, 0), Color.Red, 45);
        },
        at =>
        {
            Assert.Equal([Red, Green, Green, Black], [at(10, 5), at(10, 9), at(5, 15), at(10, 14)]);
            Assert.Equal([Red, Red, Black], [at(90, 71), at(70, 50), at(70, 70)]);
            Assert.Equal([Green, Green, Black], [at(30, 65), at(20, 88), at(20, 93)]);
            Assert.Equal([Red, Red, Black], [at(80, 30), at(88, 20), at(93, 20)]);
        });

    [Fact]
    public void Each_pass_of_a_fragment_texture_reads_the_one_before() => TestEngine.WithWindow(_ =>
    {
        var halving = new FragmentRenderTexture(4, 4, TargetFormat.RedGreenFloat)
        {
            doubleBuffered = true,
            initializationColor = new Color(0.8f, 0.8f, 0),
            material = Materials.Unlit(new Color(0.5f, 1, 1)),
        };
        Assert.True(halving.Create());
        RenderTarget first = halving;

        halving.UpdateByCB(3, init: true);
        Assert.NotSame(first, halving.render_texture);
        // Three halvings of 0.8 give 0.1. Had the passes all read the initial colour, red would be
        // 0.4.
        Assert.Equal(0.1f, halving.render_texture.GetPixel(3, 3).R, 0.005f);
        Assert.Equal(0.8f, halving.render_texture.GetPixel(0, 0).G, 0.005f);
    });

    [Fact]
    public void Targets_of_every_format_and_kind_are_filled() => TestEngine.WithWindow(_ =>
    {
        for (int format = 0; format < 10; format++)
        {
            var cube = (LayeredTarget)Textures.Constant(Color.Red, 2, -1, 0, Textures.Format.TARGET | (Textures.Format)format);
            Assert.Equal(1, cube.Layer(5).GetPixel(1, 1).R);
        }
    });

    [Fact]
    public void The_plot_draws_a_clamped_bar_with_ticks_and_wraps()
    {
        using var engine = TestEngine.Headless();
        var plot = new Graph_Plot { fg = Red, bg = Black, max = 4, value = 9 };
        Ui.Canvas("").Add(Ui.Box().Size(3, 20).With<Image>().With(plot)).Spawn();
        engine.Step(3);
        Assert.Equal(4, plot.value);
        plot.value = 1;
        engine.Step();

        // Column 0 now holds the bar for 1, which ends between rows 3 and 7. Ticks invert what
        // they lie on: cyan over red at row 0, white over black at row 6.
        Assert.Equal([new(0, 255, 255), Red, new(255, 255, 255), Black],
            new[] { 0, 3, 6, 7 }.Select(row => (Color32)plot.texture!.GetPixel(0, row)));
        // Column 2 still shows the full bar for the clamped value 4.
        Assert.Equal([Black, Red], new[] { 1, 2 }.Select(column => (Color32)plot.texture!.GetPixel(column, 19)));

        // An empty range must not fail, and it draws no bar.
        plot.min = plot.max;
        engine.Step();
        Assert.Equal(Black, (Color32)plot.texture!.GetPixel(1, 1));
    }

    /// <summary>The world point in the middle of a pixel.</summary>
    private static Vector3 At(int x, int y) => new(x + 0.5f, y + 0.5f, 0);

    private static void Draw(Action<Camera> draw, Action<Func<int, int, Color32>> check) => TestEngine.WithWindow(_ =>
    {
        var camera = new Camera { Target = new RenderTarget(Side, Side), Orthographic = true, OrthographicSize = Side / 2 };
        new SceneObject().At(Side / 2, Side / 2, -Side).With(camera).Spawn();
        // The shapes are drawn from the Rendered event, so the handler has to be attached before
        // Render is called, and the picture read back after it.
        camera.Rendered += () => draw(camera);
        camera.Render();
        Texture picture = camera.Target.ReadBack();
        check((x, y) => picture.GetPixel(x, y));
    });
}
