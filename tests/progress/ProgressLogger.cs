using Microsoft.VisualStudio.TestPlatform.ObjectModel;
using Microsoft.VisualStudio.TestPlatform.ObjectModel.Client;

namespace Falvin.Testing.Progress;

/// <summary>
/// Writes a line for each test as it ends, "Passed", "Failed" or "Skipped" and its name, to a file of its own in the folder given as
/// "folder", so that a long run can say how far it has come: <c>dotnet test --logger "progress;folder=DIR"</c>. The file begins with
/// "Run" and the test assemblies, a line "Filter" if there is one, and ends with "Complete", or "Aborted" when the test host died or
/// the run was cancelled. A file that has neither was cut off with its process.
/// </summary>
[FriendlyName("progress")]
[ExtensionUri("logger://falvin/progress")]
public sealed class ProgressLogger : ITestLoggerWithParameters
{
    private StreamWriter? file;

    public void Initialize(TestLoggerEvents events, Dictionary<string, string?> parameters)
    {
        if (!parameters.TryGetValue("folder", out string? folder) || string.IsNullOrEmpty(folder))
            throw new ArgumentException("The progress logger needs a folder: --logger \"progress;folder=DIR\"");

        // Each test project's run has its own logger, and so its own file, as they may run side by side.
        Directory.CreateDirectory(folder);
        file = new StreamWriter(Path.Combine(folder, $"{Environment.ProcessId}-{Guid.NewGuid():N}.txt")) { AutoFlush = true };
        events.TestRunStart += (_, start) =>
        {
            Write($"Run {string.Join(' ', start.TestRunCriteria.Sources ?? [])}");
            if (!string.IsNullOrEmpty(start.TestRunCriteria.TestCaseFilter))
                Write($"Filter {start.TestRunCriteria.TestCaseFilter}");
        };
        events.TestResult += (_, result) => Write($"{result.Result.Outcome} {result.Result.TestCase.DisplayName}");
        events.TestRunComplete += (_, end) =>
        {
            Write(end.IsAborted || end.IsCanceled ? "Aborted" : "Complete");
            lock (file)
                file.Dispose();
        };
    }

    public void Initialize(TestLoggerEvents events, string testRunDirectory) =>
        throw new ArgumentException("The progress logger needs a folder: --logger \"progress;folder=DIR\"");

    private void Write(string line)
    {
        lock (file!)
            file.WriteLine(line.ReplaceLineEndings(" "));
    }
}
