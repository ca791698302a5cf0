namespace QNT.States;

/// <summary>One colour over the whole picture, for fades and the loading overlay.</summary>
internal sealed class ScreenVeil
{
    /// <summary>Its colour is "_Color".</summary>
    public Material Material { get; } = new("Transitions/FadeShader");

    /// <summary>Call from a GUI hook.</summary>
    public void Draw(Color color)
    {
        Material.Color = color;
        Immediate.Cover(Material);
    }
}
