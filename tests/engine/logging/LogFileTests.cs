namespace Falvin.Engine.Tests;

public sealed class LogFileTests
{
    [Fact]
    public void ALineThatComesAgainUnchangedIsWrittenOnceAndCountedWhenAnotherComesOrTheFileCloses()
    {
        using var folder = new TemporaryFolder();
        string path = folder.PathOf("falvin.log");

        using (new LogFile(path))
        {
            foreach (string tag in new[] { "A", "A", "A", "B", "B", "A" })
                EngineLog.Info($"RFID TAG {tag} CORRECT");
            EngineLog.Warning("RFID TAG A CORRECT");
            EngineLog.Warning("RFID TAG A CORRECT");
            EngineLog.Warning("RFID TAG A CORRECT");
        }

        // Each line begins with its time.
        Assert.Equal(
        [
            "Info    RFID TAG A CORRECT", "Info    The line above was repeated 2 more times.",
            "Info    RFID TAG B CORRECT", "Info    The line above was repeated once more.",
            "Info    RFID TAG A CORRECT",
            "Warning RFID TAG A CORRECT", "Warning The line above was repeated 2 more times.",
        ], File.ReadLines(path).Select(line => line[13..]));
    }
}
