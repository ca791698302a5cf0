namespace Falvin.Testing;

/// <param name="inMemory">For many small files: where the system allows, spares the wait for the disk at every write.</param>
public sealed class TemporaryFolder(bool inMemory = false) : IDisposable
{
    private const string MemoryFolder = "/dev/shm";

    /// <summary>Where a test run keeps the folders in memory that it takes away at its end; the system's own unless set.</summary>
    private const string RunsMemoryFolder = "FALVIN_TEST_MEMORY";

    public string Path { get; } = inMemory && Directory.Exists(InMemory)
        ? Directory.CreateDirectory($"{InMemory}/falvin-test-{Guid.NewGuid():N}").FullName
        : Directory.CreateTempSubdirectory("falvin-test-").FullName;

    private static string InMemory => Environment.GetEnvironmentVariable(RunsMemoryFolder) is { Length: > 0 } folder ? folder : MemoryFolder;

    public string PathOf(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
