namespace Falvin.Shell;

/// <summary>Offers to hand the game to another player. What its buttons do is up to the scene.</summary>
public sealed class SwitchUserPopup : BasePopup;
