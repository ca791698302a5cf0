namespace Falvin.Testing;

/// <param name="inMemory">For many small files: where the system allows, spares the wait for the disk at every write.</param>
public sealed class TemporaryFolder(bool inMemory = false) : IDisposable
{
    private const string MemoryFolder = "/dev/shm";

    public string Path { get; } = inMemory && Directory.Exists(MemoryFolder)
        ? Directory.CreateDirectory($"{MemoryFolder}/falvin-test-{Guid.NewGuid():N}").FullName
        : Directory.CreateTempSubdirectory("falvin-test-").FullName;

    public string PathOf(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
