namespace Falvin.Engine.Tests;

public sealed class StorageTests
{
    [Fact]
    public void AWriteThatFailsLeavesTheOldFileAndNoOther()
    {
        using var folder = new TemporaryFolder();
        string path = folder.PathOf("save");
        AtomicFile.Write(path, "old");

        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.WriteByte(1);
            throw new IOException("No space left on device");
        }));

        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path))));
    }

    [Fact]
    public void SettingsSurviveARestartAndADamagedFileDoesNotPreventOne()
    {
        using var engine = TestEngine.Headless();
        StoredSettings.Set("language", 2);
        engine.Restart();
        Assert.Equal(2, StoredSettings.GetInt("language"));

        File.WriteAllText(Assert.Single(Directory.GetFiles(DataFolder.Root)), "{\"langu");
        engine.Restart();
        Assert.Equal(7, StoredSettings.GetInt("language", 7));
    }

    [Fact]
    public void JsonIsCompactAndHasNoNulls()
    {
        Assert.Equal("""{"text":"","list":[],"data":"a+b/é"}""", Json.Write(new Record()));

        Record read = Json.Read<Record>("""{"text":null,"list":null,"unknown":1}""");
        Assert.Equal(("", 0, "a+b/é"), (read.text, read.list?.Length, read.data));
    }

    private sealed class Record
    {
        public string? text = null;
        public int[]? list = null;
        public string data = "a+b/é";
    }
}
