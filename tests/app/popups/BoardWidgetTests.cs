/*
 * Checks scene objects that react to the board's buttons and to a wand, without going through the
 * popups. The constructor builds the board and steps three frames before a test spawns its
 * objects. Input goes in through Input.Queue and takes effect only in later frames, so Hold steps
 * the engine after its presses, and the keys stay down until a test releases them.
 */
using Falvin.Shell;
using Nuvik.Framework.Components;

namespace Falvin.App.Tests;

public sealed class BoardWidgetTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();

    public BoardWidgetTests()
    {
        BoardSetup.Build(new AppOptions()).KeepAcrossLoads();
        engine.Step(3);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheModelsFollowTheBoardsButtons()
    {
        SceneObject pad = new SceneObject().With<NuvikInput>().With<IRLDPad>().Spawn();
        SceneObject knob = new SceneObject().With<NuvikInput>().With<IRLButton>().Spawn();
        engine.Step(3);

        Hold(Key.Left, Key.Up, Key.X);
        Assert.Equal(0, Rotations.Angle(Rotations.AngleAxis(10, new Vector3(1, 0, 1)), pad.Transform.Rotation), tolerance: 0.1f);
        Assert.Equal(-0.1f, knob.Transform.Position.Y);

        Input.Queue.Release(Key.X);
        // Left and Up are still held, so the opposite keys cancel them and the pad returns to no
        // tilt.
        Hold(Key.Right, Key.Down);
        Assert.Equal((Quaternion.Identity, Vector3.Zero), (pad.Transform.Rotation, knob.Transform.Position));
    }

    [Fact]
    public void AMenuItemLightsUpUnderTheWandAndOnlyThenOpensItsScene()
    {
        Scenes.Register("Chosen", () => []);
        var light = new Light();
        new SceneObject().With<NuvikInput>().With<kel.Sounds>().With(new kel.SceneFader { fade_time = 0.1f }).With(light)
            .With(new BoxCollider { IsTrigger = true }).With(new Menu3DSelector { spotlight = light, goto_section = "Chosen" }).Spawn();
        SceneObject wand = new SceneObject().With<SphereCollider>().With(new Body { IsKinematic = true }).Spawn();
        engine.StepSeconds(0.5);
        Assert.Equal(15, light.Intensity, tolerance: 0.6f);

        wand.At(9, 0, 0);
        engine.StepSeconds(0.5);
        // Away from the item the light settles at half of its earlier 15.
        Assert.Equal(7.5f, light.Intensity, tolerance: 0.6f);
        Hold(Key.X);
        engine.StepSeconds(0.6);
        Assert.False(light.Enabled || Scenes.Active.Name == "Chosen");

        wand.At(0, 0, 0);
        engine.Step(5);
        // X went down while the wand was away and is released over the item: the release there
        // opens the scene, while the press elsewhere did not.
        Input.Queue.Release(Key.X);
        engine.StepUntil(() => Scenes.Active.Name == "Chosen", "the chosen scene", seconds: 1);
    }

    private void Hold(params Key[] keys)
    {
        Array.ForEach(keys, Input.Queue.Press);
        engine.Step(3);
    }
}
