/*
 * Tests the immediate-mode Edit controls by playing a user against them. EachFrame spawns a Tool
 * that runs the test's pass on a new Edit at each update, so values last between frames only in
 * the variables the pass captures. Clicks and keys then go through the headless engine, which is
 * made for each test and disposed after it. The last two tests need no frames: they check where a
 * layout ends and how Field.Lerp blends.
 */
using Falvin.Engine.UI;
using kel;

namespace Falvin.Toolkit.Tests;

public sealed class EditTests : IDisposable
{
    private static readonly Rect Area = new(0, 0, 300, 200);

    private readonly TestEngine engine = TestEngine.Headless();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("1.05", 1.05f)]
    [InlineData("-", 0)]
    [InlineData("-.5", -0.5f)]
    [InlineData("1.2.", 1.2f)]
    [InlineData("-inf", float.NegativeInfinity)]
    public void A_float_can_be_typed_key_by_key(string keys, float expected)
    {
        float value = 7, untouched = 0.123456789f;
        EachFrame(edit =>
        {
            // Half-typed text such as "-" is not yet a number, but it must survive the frames
            // between keys for "-.5" to come out as -0.5.
            value = edit.FloatField(value, "speed");
            edit.ln();
            // A field nobody types in must return the very same float, not one rounded by being
            // shown as text.
            untouched = edit.FloatField(untouched);
        });
        Click(200, 8);
        engine.Tap(Key.Backspace);
        foreach (char key in keys)
            engine.Type(key.ToString());

        Assert.Equal((expected, 0.123456789f), (value, untouched));
        Assert.True(EventSystem.IsTyping);
    }

    [Fact]
    public void Only_the_control_under_the_pointer_reacts()
    {
        (bool ticked, int clicks) = (false, 0);
        EachFrame(edit =>
        {
            ticked = edit.Toggle(ticked, "on");
            edit.right();
            clicks += edit.Button("go") ? 1 : 0;
        });
        Click(5, 8);
        Click(200, 8);
        // Nothing lies here, so neither value may change. A second hit on the toggle would also
        // show, as it would turn it off again.
        Click(200, 30);
        Assert.Equal((true, 1), (ticked, clicks));
    }

    // Rows are 19 apart and narrow cells 43; variable-length types have their count on the first row.
    [Theory]
    [InlineData(Uniform.Type.Color, 4, 3 * 63, 0)]
    [InlineData(Uniform.Type.Kernel3, 9, 2 * 43, 2 * 19)]
    [InlineData(Uniform.Type.FloatN, 4, 3 * 43, 19)]
    [InlineData(Uniform.Type.FloatN, 9, 2 * 43, 3 * 19)]
    [InlineData(Uniform.Type.MatrixN, 32, 3 * 43, 9 * 19)]
    public void A_uniform_ends_with_its_last_cell_here(Uniform.Type type, int count, float x, float y)
    {
        var edit = new Edit(Area);
        edit.UniformValueField(new Uniform.Value { f = new float[count] }, type);
        Assert.Equal(new Vector2(x, y), edit.l.Min);
    }

    [Fact]
    public void Fields_blend_only_where_they_are_floats_or_colours()
    {
        Field[] fields = [.. typeof(Settings).GetFields().Select(field => new Field(field))];
        var blend = new Settings();
        Field.Lerp(fields, blend, new Settings(), new Settings { place = Vector3.One, size = 8 }, 0.25f);
        // A quarter of the way from 0 to 8 is 2, while the vector keeps its old value.
        Assert.Equal((Vector3.Zero, 2), (blend.place, blend.size));
    }

    private static void EachFrame(Action<Edit> pass) => new SceneObject().With(new Tool(pass)).Spawn();

    /// <summary>
    /// Takes y from the top, as Edit lays out its rows, and turns it into the engine's y from the
    /// bottom.
    /// </summary>
    private void Click(float x, float y) => engine.ClickAt(new Vector2(x, Screen.Height - y));

    private sealed class Tool(Action<Edit> pass) : Component
    {
        protected override void OnUpdate() => pass(new Edit(Area));
    }

    private sealed class Settings
    {
        public Vector3 place;
        public float size;
    }
}
