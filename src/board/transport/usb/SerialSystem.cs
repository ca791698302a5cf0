/*
 * Answers the USB transport's questions from the .NET serial port, file system and registry
 * classes, giving empty or null results where a folder or key is missing.
 */
using System.IO.Ports;
using Microsoft.Win32;

namespace PlandeckAPI.Platforms.USB;

/// <summary>This machine's serial ports.</summary>
public sealed class SerialSystem(params string[] extraPorts) : ISerialSystem
{
    public bool IsWindows => OperatingSystem.IsWindows();

    public IEnumerable<string> ExtraPorts => extraPorts;

    public IEnumerable<string> PortNames => SerialPort.GetPortNames();

    public IEnumerable<string> ListEntries(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFileSystemEntries(folder, pattern) : [];

    public IEnumerable<string> RegistrySubKeys(string key)
    {
        // The registry exists only on Windows; elsewhere the search simply finds nothing.
        if (!OperatingSystem.IsWindows())
            return [];

        using var opened = Registry.LocalMachine.OpenSubKey(key);
        return opened?.GetSubKeyNames() ?? [];
    }

    public string? RegistryText(string key, string valueName)
    {
        if (!OperatingSystem.IsWindows())
            return null;

        using var opened = Registry.LocalMachine.OpenSubKey(key);
        // A missing key, a missing value and a value that is not text, such as a number, all give
        // null.
        return opened?.GetValue(valueName) as string;
    }

    public ISerialPort CreatePort(string name) => new SystemSerialPort(name);
}
