namespace Falvin.App.Tests;

public sealed class ShortcutTests
{
    public static TheoryData<string> Names => [.. Shortcuts.All.Select(shortcut => shortcut.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryListedSceneStartsOnItsOwn(string name) => TestEngine.WithWindow(engine =>
    {
        Startup.Run(new AppOptions { Scene = name });
        engine.Step(5);
        engine.StepUntil(() => QNT.States.StatesManager.instance is null or { currentState: not null }, "its screen");
        engine.Draws = true;
        engine.Step(2);

        Assert.Equal(Shortcuts.Find(name)!.NeedsPlayer, zel.Nuvik.UserLoggedIn);
        Assert.Empty(engine.Errors);
    }, width: 640, height: 360);

    [Theory]
    [InlineData("home")]
    [InlineData("rooms")]
    [InlineData("levels")]
    public void AnIdleMenusFramesAllocateNothing(string name)
    {
        using var engine = TestEngine.Headless();
        Startup.Run(new AppOptions { Scene = name });
        engine.StepSeconds(20);

        int allocating = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step();
            allocating += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }

        // Those in which the board reports or the backend polls are not idle.
        Assert.InRange(allocating, 0, 30);
    }
}
