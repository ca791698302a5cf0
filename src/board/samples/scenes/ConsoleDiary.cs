using System.Globalization;
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Utility;
using static Nuvik.Framework.Utility.DebugConsole;

namespace Falvin.Samples;

/// <summary>
/// Fills the <see cref="DebugConsole"/> with what the magnet and the buttons on its object do, and with the engine's log, which also
/// gets the protocol's debug lines while this runs. It can save all of that as XML.
/// </summary>
internal sealed class ConsoleDiary : Component
{
    private const string FileName = "console";

    private Xmlog record = NewRecord();
    private MagnetTracker magnet = null!;
    private NuvikInput buttons = null!;
    private TextWriter? standardOutput;
    private bool wasTracking;

    public void Clear()
    {
        Flush();
        record = NewRecord();
    }

    /// <summary>Writes everything since the last <see cref="Clear"/> into the data folder.</summary>
    public void Save()
    {
        try
        {
            record.SaveDocument();
            AddEntry($"{Languages.Resolve("$samples.console.saved$")} {DataFolder.PathOf($"{FileName}.xml")}", LogType.Success);
        }
        // XML cannot hold every character that a log line can.
        catch (Exception error) when (error is ArgumentException || error.IsFileError())
        {
            AddEntry(error.Message, LogType.Error);
        }
    }

    protected override void OnStart()
    {
        (magnet, buttons, standardOutput) = (Owner.Require<MagnetTracker>(), Owner.Require<NuvikInput>(), Console.Out);
        ConsoleLogRedirector.Redirect();
        EngineLog.Written += Relay;
    }

    protected override void OnUpdate()
    {
        if (magnet.IsTracking != wasTracking)
        {
            wasTracking = magnet.IsTracking;
            var (text, kind) = wasTracking ? ("$samples.console.found$", LogType.Success) : ("$samples.console.lost$", LogType.Warning);
            Note(Languages.Resolve(text), kind);
        }
        for (var button = NuvikButtons.Cross; button <= NuvikButtons.Home; button++)
        {
            if (buttons.GetButtonDown(button))
                Note($"{Languages.Resolve("$samples.console.button$")} {NameOf(button)}", LogType.Default);
        }
    }

    protected override void OnDestroy()
    {
        EngineLog.Written -= Relay;
        if (standardOutput is not null)
            Console.SetOut(standardOutput);
    }

    private static Xmlog NewRecord() => new(FileName, DataFolder.Root, "log");

    // These two have a second name each, which the enum might give instead.
    private static string NameOf(NuvikButtons button) => button switch
    {
        NuvikButtons.Cross => nameof(NuvikButtons.Cross),
        NuvikButtons.Circle => nameof(NuvikButtons.Circle),
        _ => button.ToString(),
    };

    // Any thread may log, and the record belongs to the main one.
    private void Relay(LogEntry entry) => Runtime.Post(() => Note(entry.Message.TrimEnd(), entry.Level switch
    {
        LogLevel.Warning => LogType.Warning,
        LogLevel.Error => LogType.Error,
        _ => LogType.Default,
    }));

    private void Note(string text, LogType kind)
    {
        AddEntry(text, kind);
        record.AppendNode("entry", ["time", "kind"], [DateTimeOffset.Now.ToString("O", CultureInfo.InvariantCulture), $"{kind}"], text);
    }
}
