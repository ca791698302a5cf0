/*
 * Writes lines through the engine's log into a temporary file and checks how repeats are folded
 * into a count. The file is read only after the LogFile is disposed, since closing it writes the
 * count still pending.
 */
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
            // Only lines that follow directly on their like are folded: three As become one and "2
            // more times", while the A after the Bs is written anew. The same text as a warning
            // counts as a different line.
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

    [Fact]
    public void AGroupOfLinesThatComesAgainIsWrittenOnceAndCountedAndAnUnfinishedRoundIsWrittenInFull()
    {
        using var folder = new TemporaryFolder();
        string path = folder.PathOf("falvin.log");

        using (new LogFile(path))
        {
            // A tag that lies on the board is identified twice a second, each time with its verdict on a line of its own.
            for (int round = 0; round < 5; round++)
            {
                EngineLog.Info("RFID TAG 3");
                EngineLog.Info("CORRECT");
            }

            // The first line looks like the start of a sixth round, but the next one breaks it, so
            // it must appear after the count. The second RFID TAG 1 likewise begins a round that
            // NO MAGNET breaks.
            foreach (string line in new[] { "RFID TAG 3", "RFID TAG 1", "WRONG", "RFID TAG 1", "NO MAGNET" })
                EngineLog.Info(line);
        }

        // Cutting 21 characters takes off the time and the padded level, 8 more than the 13 cut
        // above.
        Assert.Equal(
        [
            "RFID TAG 3", "CORRECT", "The 2 lines above were repeated 4 more times.",
            "RFID TAG 3", "RFID TAG 1", "WRONG", "RFID TAG 1", "NO MAGNET",
        ], File.ReadLines(path).Select(line => line[21..]));
    }
}
