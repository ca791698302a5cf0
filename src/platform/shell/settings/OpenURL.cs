using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>Makes its object a button that opens a web page.</summary>
public sealed class OpenURL : Component
{
    public string url = "";

    private Button button = null!;

    public void Open(string url) => Browser.Open(url);

    protected override void OnWake() => button = Owner.GetOrAttach<Button>();

    protected override void OnStart() => button.Clicked += () => Open(url);
}
