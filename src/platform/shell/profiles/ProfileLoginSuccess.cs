namespace Falvin.Shell;

/// <summary>Greets the player who has just logged in, and then closes the tab.</summary>
public sealed class ProfileLoginSuccess : GreetingPopup
{
    protected override void Greet(string name)
    {
        LogText();
        base.Greet(name);
        LogText();
    }

    protected override void MoveOn() => Manager.CloseTab();

    private void LogText() => EngineLog.Info($"[{Time.FrameCount}] {connectedText.Text}");
}
