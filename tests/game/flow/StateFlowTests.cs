/*
 * Checks how the states manager moves between states, with and without effects and loading. The
 * constructor registers scenes, builds a flow of four states and spawns a manager with a child
 * named "effect"; the tests then start transitions by name. State roots write their events to
 * calls and the effect writes its ratios to ratios, and those two lists are what the tests
 * compare.
 */
using QNT.States;

namespace Falvin.Game.Tests;

public sealed class StateFlowTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    private readonly List<string> calls = [];
    private readonly List<float> ratios = [];
    private readonly StatesManager manager = new();

    public StateFlowTests()
    {
        Scenes.Register("near", () => [StateRoot("a"), StateRoot("b")]);
        Scenes.Register("far", () => [StateRoot("c")]);
        Scenes.Register("room", () => [new SceneObject("furniture")]);
        // Transitions refer to states by their index, and an omitted fromState or toState is 0,
        // which is a. So back leads from b to a, and lost leads to a scene that is not registered.
        manager.statesFlow = new StateFlow
        {
            states = [new("a", "near"), new("b", "near"), new("c", "far"), new("d", "lost")],
            transitions =
            [
                new() { Name = "plain", toState = 1 },
                new() { Name = "back", fromState = 1 },
                new() { Name = "fade", toState = 2, outTransitionEffect = "effect", outTransitionTime = 1, inTransitionEffect = "effect" },
                new() { Name = "lost", toState = 3 },
                new() { Name = "instant", toState = 1, outTransitionEffect = "effect", inTransitionEffect = "effect" },
            ],
        };
        new SceneObject("manager").With(manager).With<Loading>().Add(new SceneObject("effect").With(new Effect(ratios))).Spawn();
        // These frames bring up the first state, which reports a.active without an a.enter; that
        // entry opens the calls list in the tests below.
        engine.Step(3);
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("plain", new float[0])]
    [InlineData("instant", new float[] { 1, 1 })]
    public void ATransitionWithoutLoadingOrEffectsThatTakeTimeCompletesInsideTheCall(string name, float[] seen)
    {
        // Refused because back starts from state 1 while the flow is in state 0.
        Assert.False(manager.StartTransition("back"));
        Assert.False(manager.StartTransition("unknown"));
        Assert.True(manager.StartTransition(name));

        // No frame has run since the start: a and b share the scene near, so nothing is loaded.
        // With times of 0 the effect gets a single update, at 1, for each direction.
        Assert.Equal(["a.active", "a.exit", "b.enter", "b.active"], calls);
        Assert.Equal(seen, ratios);
        Assert.Null(Scenes.Find("a"));
        Assert.False(manager.loading!.visible);
    }

    [Fact]
    public void EffectsPlayOnRealTimeAndNoSecondTransitionStartsDuringThemOrTheLoad()
    {
        int made = 0;
        // The counter tells how often a toy is made. The same path is queued twice, and top1 below
        // shows that the maker ran once for it.
        Content.Register("Toys/", name => name + ++made);
        var loader = new Loader { additiveScenesQueue = ["room"], resourcesQueue = ["Toys/top", "Toys/top"] };
        Time.Scale = 0;
        // A frame of 1/8 s is exact in binary, so the ratios can be compared without a tolerance.
        engine.Clock.FramesPerSecond = 8;

        Assert.True(manager.StartTransition("fade", null, loader));
        bool wasCovered = false;
        int refused = 0, refusedWhileLoading = 0;
        while (manager.currentStateIndex == 0)
        {
            Assert.False(manager.StartTransition("plain"));
            refused++;
            // While the load runs IsTransitioning is false, yet a new transition is still refused;
            // the test must meet at least one such frame.
            refusedWhileLoading += manager.IsTransitioning ? 0 : 1;
            wasCovered |= manager.loading!.visible;
            engine.Step();
        }

        // Nine values, 0 to 1 in eighths, come from the way out, which takes 1 s. The last 1 is
        // the way in, which takes no time.
        Assert.Equal([0, 0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.875f, 1, 1], ratios);
        Assert.Equal(["a.active", "a.exit", "c.enter", "c.active"], calls);
        Assert.Equal("top1", loader.loadedResources["Toys/top"]);
        Assert.NotNull(Scenes.Find("furniture"));
        Assert.True(wasCovered && !manager.loading!.visible);
        Assert.True(refusedWhileLoading > 0);
        // Every refusal must log its line exactly once.
        Assert.Equal(refused, engine.LogLines.Count(line => line == "Transizione in corso"));
    }

    [Fact]
    public void WhatIsMissingIsNamedAndTheFlowGoesOn()
    {
        manager.StartTransition("lost", null, new Loader { resourcesQueue = ["Toys/none"] });
        engine.Step(5);

        Assert.Contains(engine.Errors, error => error.Contains("\"lost\""));
        Assert.Contains(engine.Errors, error => error.Contains("Toys/none"));
        Assert.False(manager.loading!.visible);
        // Plain starts from state 0, so its success shows that the failed transition left the flow
        // in a and able to move on.
        Assert.True(manager.StartTransition("plain"));
    }

    private SceneObject StateRoot(string name)
    {
        // The root is created inactive, so showing it is left to the manager.
        SceneObject root = new SceneObject(name, active: false).With(out State state);
        state.OnEnterStateEvent += () => calls.Add($"{name}.enter");
        state.OnActiveStateEvent += () => calls.Add($"{name}.active");
        state.OnExitStateEvent += () => calls.Add($"{name}.exit");
        return root;
    }

    private sealed class Effect(List<float> ratios) : Transition
    {
        public override void SetParameters(List<SerializableParameter> parameters) { }

        public override void UpdateTransition(float normalizedTime) => ratios.Add(normalizedTime);
    }
}
