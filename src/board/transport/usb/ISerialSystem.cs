namespace PlandeckAPI.Platforms.USB;

/// <summary>What the USB transport needs from the operating system.</summary>
public interface ISerialSystem
{
    bool IsWindows { get; }

    /// <summary>Ports to treat as boards although no search finds them.</summary>
    IEnumerable<string> ExtraPorts { get; }

    /// <summary>The serial ports that exist now.</summary>
    IEnumerable<string> PortNames { get; }

    /// <summary>The full paths of the entries of a folder that match a pattern.</summary>
    IEnumerable<string> ListEntries(string folder, string pattern);

    /// <summary>The names of the subkeys of a machine-wide registry key; none when it is missing.</summary>
    IEnumerable<string> RegistrySubKeys(string key);

    string? RegistryText(string key, string valueName);

    ISerialPort CreatePort(string name);
}
