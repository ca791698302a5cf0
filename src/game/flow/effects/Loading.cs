namespace QNT.States;

/// <summary>Covers the screen with a colour while a transition loads.</summary>
public class Loading : Component
{
    public bool visible;
    public Color color = Color.Black;

    private readonly ScreenVeil veil = new();

    /// <summary>What covers the screen.</summary>
    public Material material => veil.Material;

    public virtual void OnLoadStart() => visible = true;

    public virtual void OnLoadProgress(float progress) { }

    /// <summary>Comes after every transition, also one that loaded nothing.</summary>
    public virtual void OnLoadEnd() => visible = false;

    protected override void OnGui()
    {
        if (visible)
            veil.Draw(color);
    }
}
