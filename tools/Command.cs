using System.Diagnostics;

namespace Falvin.Tools;

internal static class Command
{
    /// <summary>Runs a program to its end and returns what it wrote to standard error. Throws if it fails.</summary>
    public static string Run(string program, params string[] arguments)
    {
        using Process process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        string messages = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? messages : throw new InvalidOperationException($"{program} failed: {messages}");
    }
}
