using Microsoft.VisualStudio.TestPlatform.ObjectModel;
using Microsoft.VisualStudio.TestPlatform.ObjectModel.Client;

namespace Falvin.Testing.Progress;

/// <summary>
/// Writes a line for each test as it ends, "Passed", "Failed" or "Skipped", to a file of its own in the folder given as "folder", so
/// that a long run can say how far it has come: <c>dotnet test --logger "progress;folder=DIR"</c>.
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
        events.TestResult += (_, result) =>
        {
            lock (file)
                file.WriteLine(result.Result.Outcome);
        };
        events.TestRunComplete += (_, _) =>
        {
            lock (file)
                file.Dispose();
        };
    }

    public void Initialize(TestLoggerEvents events, string testRunDirectory) =>
        throw new ArgumentException("The progress logger needs a folder: --logger \"progress;folder=DIR\"");
}
