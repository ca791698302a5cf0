using System.ComponentModel;
using System.Diagnostics;

namespace Falvin.Engine;

/// <summary>The user's web browser.</summary>
public static class Browser
{
    static Browser() => Runtime.Stopped += () => Launch = StartOpener;

    /// <summary>Shows an address that has been checked. A test puts its own here.</summary>
    public static Action<Uri> Launch { get; set; } = StartOpener;

    /// <summary>Opens an http or https address. Anything else could name a file or a program, and is refused with a warning.</summary>
    public static void Open(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https")
            Launch(address);
        else
            EngineLog.Warning($"\"{url}\" is not a web address.");
    }

    private static void StartOpener(Uri address)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            // An opener that finds no program complains at length, which belongs in the log and not in the terminal.
            var process = new Process { StartInfo = new(opener, [address.AbsoluteUri]) { RedirectStandardError = true } };
            process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is null)
                    process.Dispose();
                else
                    EngineLog.Info($"{opener}: {line.Data}");
            };
            process.Start();
            process.BeginErrorReadLine();
        }
        catch (Win32Exception error)
        {
            EngineLog.Warning($"No browser could be opened: {error.Message}");
        }
    }
}
