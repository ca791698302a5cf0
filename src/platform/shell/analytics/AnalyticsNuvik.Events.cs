namespace Falvin.Shell;

public sealed partial class AnalyticsNuvik
{
    /// <summary>Reports a connection, and takes the board's signature for later events.</summary>
    public static void BoardConnected(string? p_boardID)
    {
        m_boardID = Anonymise(p_boardID);
        AddEvent("boardConnection");
    }

    /// <summary>Reports that a page was shown or a button clicked.</summary>
    public static void NavigationGui(AN_UI_ACTION act, AN_UI_LOCATION loc, string name)
    {
        if (!m_activate_analytics)
            return;

        AddEvent("uiInteraction", new()
        {
            ["UILocation"] = NameOf(loc),
            ["UIName"] = name.ToLowerInvariant(),
            ["UIAction"] = NameOf(act),
            ["UIType"] = NameOf((AN_UI_TYPE)act),
        });
    }

    /// <summary>Reports a changed setting.</summary>
    public static void OptionsAction(AN_OPTION opt, AN_OPTION_ACTION act) =>
        AddEvent("options", new() { ["option"] = NameOf(opt), ["action"] = NameOf(act) });

    /// <summary>Reports that a turntable recording has started.</summary>
    public static void GifGeneration(string gifID) => AddEvent("gifGeneration", new() { ["gifID"] = gifID });

    private static string NameOf(Enum member) => member.ToString().ToLowerInvariant();
}
