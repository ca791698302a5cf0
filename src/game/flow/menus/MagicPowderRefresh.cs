using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Keeps the label below its object showing the player's magic powder.</summary>
public sealed class MagicPowderRefresh : Component
{
    private Label? powderText;
    private int old_mp = -1;

    protected override void OnWake() => powderText = Owner.GetInChildren<Label>();

    protected override void OnUpdate()
    {
        if (PersistentData.instance?.magic_powder is not { } powder || powder == old_mp)
            return;
        old_mp = powder;
        powderText?.Text = $"{powder}";
    }
}
