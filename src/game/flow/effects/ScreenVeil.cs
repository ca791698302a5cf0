namespace QNT.States;

/// <summary>One colour over the whole picture, for fades and the loading overlay.</summary>
internal sealed class ScreenVeil
{
    private readonly Material material = new("Transitions/FadeShader");

    /// <summary>Call from a GUI hook.</summary>
    public void Draw(Color color)
    {
        material.Color = color;
        Immediate.Cover(material);
    }
}
