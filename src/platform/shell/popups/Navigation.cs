namespace Falvin.Shell;

/// <summary>Short forms of the analytics events that say where the player went.</summary>
internal static class Navigation
{
    public static void Clicked(AN_UI_LOCATION location, string name) => AnalyticsNuvik.NavigationGui(AN_UI_ACTION.CLICK, location, name);

    public static void ShownAtLaunch(string name) => AnalyticsNuvik.NavigationGui(AN_UI_ACTION.SHOW, AN_UI_LOCATION.LAUNCH, name);

    public static void ClickedAtLaunch(string name) => Clicked(AN_UI_LOCATION.LAUNCH, name);
}
