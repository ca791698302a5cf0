/*
 * Checks the life of scene objects: hook order, waking and sleeping of trees, errors, scene loads,
 * destruction and copying. Several tests build unspawned objects through Probed, spawn or change
 * them, run frames and compare the text from Drain with the expected order. The probes of a test
 * write to the one calls list, so hooks of different objects fall into a single sequence.
 */
namespace Falvin.Engine.Tests;

public sealed class LifeTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    private readonly List<string> calls = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        // A frame lasts 1/40 s at this rate, and the expected trace holds exactly one fixed update
        // for it.
        engine.Clock.FramesPerSecond = 40;
        SceneObject a = Probed("a").Spawn();
        // The task runs up to its first yield inside StartTask, which is why "first" comes before
        // the message and a.start.
        a.Require<Probe>().StartTask(Steps());
        Scenes.SendMessage("a", "message", "!");
        // Destroy waits for the end of the coming frame: the object still starts, updates and
        // animates, and its disable and destroy come after the end-of-frame part of the task.
        a.Destroy();

        engine.Step();

        Assert.Equal("a.wake a.enable first a.message! a.start a.fixed a.update task a.animate a.late end a.disable a.destroy", Drain());
        Assert.Null(a.IfAlive());

        IEnumerator Steps()
        {
            calls.Add("first");
            yield return null;
            calls.Add("task");
            yield return Wait.EndOfFrame;
            calls.Add("end");
        }
    }

    [Fact]
    public void ATreeSleepsUntilItEntersASceneAndThenWakesWhole()
    {
        SceneObject hidden = Probed("hidden").Inactive();
        // Root's enable hook switches hidden on in the middle of the waking, so hidden wakes and
        // enables at once, ahead of child.enable. For other hooks the |= leaves hidden as it is.
        SceneObject root = Probed("root", hook => hidden.Active |= hook == "enable").Add(Probed("child"), hidden);
        Assert.Empty(calls);

        root.Spawn();
        Assert.Equal("root.wake child.wake root.enable hidden.wake hidden.enable child.enable", Drain());

        root.Active = false;
        engine.Step();
        Assert.Equal("root.disable child.disable hidden.disable", Drain());

        // Quit reaches the sleeping tree too, and no second disable is noted because the tree is
        // already inactive.
        engine.Restart();
        Assert.Equal("root.quit child.quit hidden.quit root.destroy child.destroy hidden.destroy", Drain());
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        SceneObject bad = Probed("bad", hook => _ = hook == "update" ? throw new InvalidOperationException() : 0);
        new SceneObject("room").Add(bad, Probed("good")).Spawn();

        Runtime.RunFrame();

        Assert.Contains("room/bad", Assert.Single(engine.TakeExceptions()).Message);
        Assert.Contains("good.update", calls);
    }

    [Fact]
    public void AHeldBackLoadReplacesEverythingButKeptObjectsOnceItIsAllowed()
    {
        Scenes.Register("main", () => [new SceneObject("new")]);
        Scenes.Register("extra", () => [new SceneObject("more").Add(new SceneObject("inner"))]);
        SceneObject old = new SceneObject("old").Spawn();
        new SceneObject("kept").KeepAcrossLoads();
        SceneLoad load = Scenes.Load("main");
        load.AllowActivation = false;
        // Requested while main is still held back, yet more and inner outlive main's replacing of
        // the scene, so this load has to take effect after main's.
        Scenes.Load("extra", additive: true);

        engine.Step(3);
        Assert.Equal((0.9f, false), (load.Progress, old.IsDestroyed));

        load.AllowActivation = true;
        engine.Step();
        Assert.Equal(["new", "more", "inner", "kept"], Scenes.AllObjects().Select(node => node.Name));
        Assert.Equal("main", Scenes.Active.Name);
        Assert.NotNull(Scenes.Find("more/inner"));
        Assert.Contains("nowhere", Assert.Throws<ContentException>(() => Scenes.Load("nowhere")).Message);
    }

    [Fact]
    public void WhatIsDestroyedStaysOutOfScenesAndWhatIsMovedAwayInTimeLivesOn()
    {
        var child = new SceneObject("child");
        // The destroy hook spawns the child as an object of its own before the destruction of its
        // parent gets to it, which is what saves it.
        SceneObject parent = Probed("parent", hook => _ = hook == "destroy" ? child.Spawn() : null).Add(child).Spawn();

        parent.DestroyNow();
        // Neither call may bring the destroyed parent back: the final list, inactive objects
        // included, holds the child alone.
        parent.KeepAcrossLoads();
        parent.SetParent(child);

        Assert.Equal([child], Scenes.AllObjects(includeInactive: true));
    }

    [Fact]
    public void ACopyRefersToItsOwnParts()
    {
        var outside = new SceneObject("outside");
        SceneObject source = new SceneObject("source").With(out Linked link)
            .Add(new SceneObject("part").At(1, 2, 3).As(out SceneObject part));
        link.Targets = [part, outside];

        SceneObject copy = source.Copy();

        // A reference to an object inside the copied tree now points to its copy, one to an object
        // outside stays, and the source keeps a list of its own.
        Assert.Equal([copy.Children[0], outside], copy.Require<Linked>().Targets);
        Assert.Equal([part, outside], link.Targets);
        Assert.Equal(new Vector3(1, 2, 3), copy.Children[0].Transform.Position);
    }

    private SceneObject Probed(string name, Action<string>? react = null) => new SceneObject(name).With(new Probe(calls, react));

    private string Drain()
    {
        // Emptying the list here means that each comparison covers only the hooks since the last
        // Drain.
        string all = string.Join(' ', calls);
        calls.Clear();
        return all;
    }

    private sealed class Linked : Component
    {
        public List<SceneObject> Targets = [];
    }
}
