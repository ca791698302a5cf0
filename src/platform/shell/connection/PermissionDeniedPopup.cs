namespace Falvin.Shell;

/// <summary>Says that the game may not look for its board. No other popup can replace it.</summary>
public sealed class PermissionDeniedPopup : BasePopup
{
    public void Confirm() => Runtime.Quit();
}
