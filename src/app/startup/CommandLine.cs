/*
 * Turns the arguments into one run of the game and an exit code. Run registers the options and
 * parses; it then either reports the first error or invokes Launch, which prints the scene names
 * or fills a Launcher. Validate checks values and pairs of options, and ParseSize checks the size
 * during parsing. Each option field is both the declaration and the key by which its value is read
 * later.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Falvin.App;

/// <summary>The options of ./run.</summary>
internal sealed class CommandLine
{
    private const int SmallestSide = 240;
    private const int LargestSide = 8192;

    private readonly Option<string> dataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Where profiles, saves and the log are kept. Default: $XDG_DATA_HOME/falvin, else ~/.local/share/falvin; a throw-away folder with --scene.",
    };

    /// <summary>
    /// Nullable, so that leaving it out reaches the Launcher as null and lets it choose the size.
    /// </summary>
    private readonly Option<(int Width, int Height)?> size = new("--size")
    {
        HelpName = "WxH",
        Description = "The window's size. Default: 1280x720, or more on a dense display, and less on a screen too small for it.",
        CustomParser = ParseSize,
    };

    private readonly Option<string> backend = new("--backend")
    {
        HelpName = "offline|local|URL",
        Description = "Where families are synchronised: nowhere, with a server inside the game, or with a real one. Default: offline.",
    };

    private readonly Option<BoardKind> board = new("--board")
    {
        HelpName = "auto|virtual|usb|ble",
        Description = "Default: auto, a USB board if one is plugged in and else the virtual one. ble is the virtual one over Bluetooth.",
    };

    /// <summary>
    /// The default factory supplies a value when the option is absent, which GetRequiredValue in
    /// Launch relies on.
    /// </summary>
    private readonly Option<string> camera = new("--camera")
    {
        HelpName = "N|FILE",
        Description = "The camera that colouring pages are shown to, or a photo or a video of a page.",
        DefaultValueFactory = _ => "0",
    };

    private readonly Option<string> port = new("--port") { HelpName = "PATH", Description = "A USB board's port, if it is not found." };
    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Fill the screen." };
    private readonly Option<bool> listScenes = new("--list-scenes") { Description = "Print the names that --scene takes." };
    private readonly Option<string> scene = new("--scene") { HelpName = "NAME", Description = "Open one scene, level or tool directly." };
    private readonly Option<int?> frames = new("--frames") { HelpName = "N", Description = "Run N frames on a stepped clock, then exit." };
    private readonly Option<string> screenshot = new("--screenshot") { HelpName = "FILE", Description = "Save the last of --frames." };

    /// <summary>Does what the arguments ask and returns the exit code.</summary>
    public int Run(string[] arguments)
    {
        var command = new RootCommand("Falvin, a shadow puzzle game for children.")
        {
            dataFolder, board, port, backend, camera, size, fullscreen, listScenes, scene, frames, screenshot,
        };
        command.Validators.Add(Validate);
        command.SetAction(Launch);

        ParseResult result = command.Parse(arguments);
        // The library's exception handler is off, so what Launch throws leaves Invoke unchanged.
        // The null timeout keeps the library from handling termination signals, which the Launcher
        // registers for itself.
        return result.Errors is [ParseError first, ..]
            ? Launcher.Fail($"{first.Message} See --help.")
            : result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    private int Launch(ParseResult result)
    {
        // Answered before a Launcher exists, so listing the names neither takes a data folder nor
        // opens a window.
        if (result.GetValue(listScenes))
        {
            foreach (Shortcut shortcut in Shortcuts.All)
                Console.WriteLine(shortcut.Name);
            return 0;
        }

        return new Launcher
        {
            Options = new AppOptions
            {
                Scene = result.GetValue(scene),
                Backend = result.GetValue(backend),
                Board = result.GetValue(board),
                Camera = result.GetRequiredValue(camera),
                Port = result.GetValue(port),
            },
            DataFolderPath = result.GetValue(dataFolder),
            Size = result.GetValue(size),
            Fullscreen = result.GetValue(fullscreen),
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
        }.Run();
    }

    /// <summary>
    /// Runs during parsing and works on the raw tokens. The patterns match an option with exactly
    /// one token, so an absent option passes.
    /// </summary>
    private void Validate(CommandResult result)
    {
        if (result.GetResult(scene)?.Tokens is [{ Value: string name }] && Shortcuts.Find(name) is null)
            result.AddError($"There is no scene named \"{name}\"; --list-scenes names them all.");
        if (result.GetResult(backend)?.Tokens is [{ Value: string choice }] && !BackendSettings.IsBackendChoice(choice))
            result.AddError("--backend takes offline, local, or an https address (plain http on this machine only).");
        // Lower case makes the checks below ignore case, so "USB" counts as "usb". Null means that
        // the option was not given.
        string? kind = result.GetResult(board)?.Tokens is [{ Value: string given }] ? given.ToLowerInvariant() : null;
        if (kind is not (null or "auto" or "virtual" or "usb" or "ble"))
            result.AddError("--board takes auto, virtual, usb or ble.");
        // The "or" belongs to the pattern, so the port is refused with either kind. With auto, usb
        // or no --board it is allowed.
        if (kind is "virtual" or "ble" && result.GetResult(port) is not null)
            result.AddError("--port is for a USB board.");
        // A null from ParseNumber also fails the comparison, so "abc" is refused just as "0" and
        // "-3" are.
        if (result.GetResult(frames)?.Tokens is [{ Value: string count }] && ParseNumber(count) is not > 0)
            result.AddError("--frames takes a whole number above 0.");
        if (result.GetResult(screenshot) is not null && result.GetResult(frames) is null)
            result.AddError("--screenshot needs --frames.");
    }

    /// <summary>
    /// Splits at either case of x and needs exactly two numbers within the limits, both ends
    /// included. "1280x720" gives (1280, 720); "1280", "1280x720x2" and "1280xabc" fail the
    /// pattern.
    /// </summary>
    private static (int, int)? ParseSize(ArgumentResult result)
    {
        if (result.Tokens[0].Value.Split('x', 'X').Select(ParseNumber).ToArray()
            is [>= SmallestSide and <= LargestSide and int width, >= SmallestSide and <= LargestSide and int height])
            return (width, height);
        // The error stops Run before Launch, so this null is not taken for a size left out.
        result.AddError($"--size takes a size such as 1280x720, each side from {SmallestSide} to {LargestSide}.");
        return null;
    }

    /// <summary>
    /// Null stands for text that is no whole number or does not fit an int. Signs are accepted, so
    /// callers check the range themselves.
    /// </summary>
    private static int? ParseNumber(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;
}
