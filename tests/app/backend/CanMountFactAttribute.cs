using System.Globalization;

namespace Falvin.App.Tests;

/// <summary>
/// A test that mounts a <see cref="SmallDisk"/>, which takes root with the right to mount. Anywhere else it is skipped, saying why.
/// </summary>
public sealed class CanMountFactAttribute : FactAttribute
{
    private const string StatusFile = "/proc/self/status";
    private const int MountRight = 21;

    public CanMountFactAttribute()
    {
        if (!Environment.IsPrivilegedProcess || !HasMountRight())
            Skip = "Only root with the right to mount can make the small disk that this test fills.";
    }

    private static bool HasMountRight()
    {
        const string Field = "CapEff:";
        string[] status = File.Exists(StatusFile) ? File.ReadAllLines(StatusFile) : [];
        if (status.FirstOrDefault(entry => entry.StartsWith(Field, StringComparison.Ordinal)) is not { } line)
            return false;
        ulong rights = ulong.Parse(line[Field.Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (rights >> MountRight & 1) == 1;
    }
}
