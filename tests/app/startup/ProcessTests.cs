using System.Diagnostics;
using System.Threading;

namespace Falvin.App.Tests;

/// <summary>The program as ./run starts it.</summary>
public sealed class ProcessTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly TemporaryFolder home = new();

    public void Dispose() => home.Dispose();

    [Theory]
    [InlineData("--sideways", "--sideways")]
    [InlineData("--scene attic", "attic")]
    [InlineData("--size big", "--size")]
    [InlineData("--data-dir /dev/null/falvin", "cannot be written")]
    [InlineData("--scene home", "no display")]
    [InlineData("--scene home --size 640x360 --frames 2 --screenshot /dev/null/home.png", "/dev/null/home.png cannot be saved", true)]
    public void WhatCannotRunIsSaidInOneLine(string arguments, string reason, bool hasDisplay = false)
    {
        (int code, string output, string errors) = Finish(Start(arguments, hasDisplay));

        Assert.Equal((2, ""), (code, output));
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void ListingTheScenesPrintsOnlyTheirNamesAndNeedsNoDisplay() =>
        Assert.Equal(
            (0, string.Concat(Shortcuts.All.Select(shortcut => shortcut.Name + "\n")), ""),
            Finish(Start("--list-scenes", hasDisplay: false)));

    [Fact]
    public void AScreenshotOfASceneLeavesNothingElseBehind()
    {
        Assert.Equal((0, "", ""), Finish(Start("--scene home --size 640x360 --frames 10 --screenshot home.png")));

        string[] left = [.. Directory.EnumerateFileSystemEntries(home.Path).Select(entry => Path.GetFileName(entry))];
        Assert.Contains("home.png", left);
        Assert.DoesNotContain(left, name => name.StartsWith("falvin", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondCopyIsTurnedAwayAndTheFirstQuitsInGoodOrderOnASignal()
    {
        Process game = Start("--size 640x360");
        string log = Path.Combine(home.Path, "falvin", "falvin.log");
        bool isUp = SpinWait.SpinUntil(() => new FileInfo(log) is { Exists: true, Length: > 0 }, Patience);
        string refusal = Finish(Start("")).Errors;
        Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).WaitForExit();

        Assert.Equal((0, "", ""), Finish(game));
        Assert.True(isUp);
        Assert.Contains("already running", refusal);
    }

    [Fact]
    public void OnAScreenTooSmallForTheUsualWindowItOpensAsLargeAsFitsIn16By9()
    {
        // The game is told to quit in good order once it has had time to open its window.
        Process game = Start($"-a -s \"-screen 0 960x720x24\" timeout --preserve-status -s TERM 20 dotnet \"{typeof(Startup).Assembly.Location}\" --scene home --data-dir data", command: "xvfb-run");

        Assert.Equal(0, Finish(game).Code);
        Assert.Contains("The window is 960x540.", File.ReadAllText(Path.Combine(home.Path, "data", "falvin.log")));
    }

    private static (int Code, string Output, string Errors) Finish(Process started)
    {
        using Process process = started;
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(Patience))
            process.Kill();
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <param name="command">Another program than the game, which starts it on the arguments given.</param>
    private Process Start(string arguments, bool hasDisplay = true, string? command = null)
    {
        var start = new ProcessStartInfo(command ?? "dotnet", command is null ? $"\"{typeof(Startup).Assembly.Location}\" {arguments}" : arguments)
        {
            WorkingDirectory = home.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = home.Path, ["TMPDIR"] = home.Path },
        };
        if (!hasDisplay)
            start.Environment.Remove("DISPLAY");
        return Process.Start(start)!;
    }
}
