namespace Falvin.Shell;

/// <summary>Who and what made the game.</summary>
public sealed class CreditsPopup : SettingsPage;
