/*
 * Greets on activation and then starts a timed task that ends in MoveOn, so a subclass supplies
 * the next step and may extend Greet.
 */
using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>Greets a board or a player by name for a moment. Data: the name.</summary>
public abstract class GreetingPopup : BasePopup
{
    private const string Greeting = "$C_._0015$";

    public Label connectedText = null!;
    public float duration_seconds = 2;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Without a leading string the label keeps its old text, but the popup still moves on.
        if (popupData is [string name, ..])
            Greet(name);
        StartTask(MoveOnLater());
    }

    protected virtual void Greet(string name) => connectedText.Text = Translate(Greeting, name.ToUpperInvariant());

    protected abstract void MoveOn();

    private IEnumerator MoveOnLater()
    {
        yield return Wait.RealSeconds(duration_seconds);
        MoveOn();
    }
}
