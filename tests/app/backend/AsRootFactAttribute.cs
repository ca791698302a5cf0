namespace Falvin.App.Tests;

/// <summary>A test that needs root, such as one that mounts a <see cref="SmallDisk"/>. For anyone else it is skipped, saying why.</summary>
public sealed class AsRootFactAttribute : FactAttribute
{
    public AsRootFactAttribute()
    {
        if (!Environment.IsPrivilegedProcess)
            Skip = "Only root can mount the small disk that this test fills; run the tests as root to include it.";
    }
}
