/*
 * Checks what reaches the disk: atomic writes, appends, symbolic links, stored settings and the
 * JSON format. Each test makes its own temporary folder or engine with a using declaration, acts
 * through the storage classes, and then reads the files back with plain File calls, so the result
 * does not depend on the code being tested.
 */
namespace Falvin.Engine.Tests;

public sealed class StorageTests
{
    [Fact]
    public void AWriteThatFailsLeavesTheOldFileAndNoOther()
    {
        using var folder = new TemporaryFolder();
        string path = folder.PathOf("save");
        AtomicFile.Write(path, "old");

        // The callback fails after one byte has been written. The old text must still be there,
        // and Assert.Single also fails if a partial second file is left in the folder.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.WriteByte(1);
            throw new IOException("No space left on device");
        }));

        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path))));
    }

    [Fact]
    public void NothingIsWrittenThroughALinkOutOfTheDataFolder()
    {
        using var engine = TestEngine.Headless();
        using var outside = new TemporaryFolder();
        File.WriteAllText(outside.PathOf("theirs"), "theirs");
        Directory.CreateDirectory(DataFolder.PathOf("inner"));
        (string Name, string Target)[] links =
        [
            ("save.json" + AtomicFile.TemporarySuffix, outside.PathOf("theirs")),
            ("events.jsonl", outside.PathOf("theirs")),
            ("elsewhere", outside.Path),
            ("within", DataFolder.PathOf("inner")),
        ];
        // The first two links lead to a file outside and the third to a folder outside, so writing
        // through them must be refused. The last one stays inside the data folder and is allowed.
        foreach ((string name, string target) in links)
            File.CreateSymbolicLink(DataFolder.PathOf(name), target);

        // A link left where the file is being written fails that write only.
        Assert.Throws<UnusableFileException>(() => AtomicFile.Write(DataFolder.PathOf("save.json"), "ours"));
        AtomicFile.Write(DataFolder.PathOf("save.json"), "ours");
        // An append adds to the file already at the path, so following this link would change
        // theirs.
        Assert.Throws<UnusableFileException>(() => StoredFile.Append(DataFolder.PathOf("events.jsonl"), "ours"u8));
        Assert.Throws<UnusableFileException>(() => AtomicFile.Write(DataFolder.PathOf("elsewhere/save.json"), "ours"));
        AtomicFile.Write(DataFolder.PathOf("within/save.json"), "ours");
        StoredFile.Append(DataFolder.PathOf("within/events.jsonl"), "ours"u8);

        // One file with its old text shows both that theirs is untouched and that no save.json
        // appeared through elsewhere.
        Assert.Equal(["theirs"], Directory.GetFiles(outside.Path).Select(File.ReadAllText));
        Assert.Equal(["ours", "ours", "ours"], ((string[])["save.json", "inner/save.json", "inner/events.jsonl"]).Select(
            name => File.ReadAllText(DataFolder.PathOf(name))));
    }

    [Fact]
    public void SettingsSurviveARestartAndADamagedFileDoesNotPreventOne()
    {
        using var engine = TestEngine.Headless();
        StoredSettings.Set("language", 2);
        engine.Restart();
        Assert.Equal(2, StoredSettings.GetInt("language"));

        // The settings live in a single file directly under the root. Cut off in the middle of a
        // key it is no longer valid JSON, so the lookup after the restart falls back to the given
        // 7.
        File.WriteAllText(Assert.Single(Directory.GetFiles(DataFolder.Root)), "{\"langu");
        engine.Restart();
        Assert.Equal(7, StoredSettings.GetInt("language", 7));
    }

    [Fact]
    public void JsonIsCompactAndHasNoNulls()
    {
        // Null text and null list are written as empty values, and +, / and é stay unescaped.
        Assert.Equal("""{"text":"","list":[],"data":"a+b/é"}""", Json.Write(new Record()));

        Record read = Json.Read<Record>("""{"text":null,"list":null,"unknown":1}""");
        // Nulls are read as empty, the unknown key is skipped, and data, absent from the input,
        // keeps its initial value. A null list would give a null length here, not 0.
        Assert.Equal(("", 0, "a+b/é"), (read.text, read.list?.Length, read.data));
    }

    private sealed class Record
    {
        public string? text = null;
        public int[]? list = null;
        public string data = "a+b/é";
    }
}
