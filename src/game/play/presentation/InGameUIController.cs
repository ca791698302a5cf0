using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Holds the level's line of text, for whoever has something to say in it.</summary>
public sealed class InGameUIController : Component
{
    public static InGameUIController? instance { get => field.IfAlive(); private set; }

    public Label? riddleText { get; set; }

    /// <summary>Does nothing: no level has a riddle.</summary>
    public static void ShowRiddleUi()
    {
    }

    protected override void OnWake() => instance ??= this;
}
