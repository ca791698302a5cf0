using Nuvik.Framework.Core;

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
    public void AnIdleMenuDrawsAndAllocatesNothingButTheBoardsReportsAndTheChallengeCheck(string name) => TestEngine.WithWindow(engine =>
    {
        const int Frames = 300;
        Startup.Run(new AppOptions { Scene = name });
        engine.Draws = true;

        // Long enough for the home screen to have shown each of its figures, whose pictures load when first shown.
        engine.StepSeconds(20);

        // The virtual board runs inside the frame, and its reports are the board's work, not the menu's.
        bool[] reported = new bool[Frames];
        int first = Time.FrameCount + 1;
        NuvikHost.Instance.GetController(0)!.Nuvik!.OnDataReceived += (_, _) =>
            reported[Math.Clamp(Time.FrameCount - first, 0, Frames - 1)] = true;

        List<int> allocating = new(Frames);
        for (int frame = 0; frame < Frames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step();
            if (GC.GetAllocatedBytesForCurrentThread() > before)
                allocating.Add(frame);
        }

        // A player's challenges are looked for every five seconds.
        Assert.InRange(allocating.Count(frame => !reported[frame]), 0, 1);
    });
}
