namespace QNT.States;

/// <summary>One colour over the whole picture, for fades and the loading overlay.</summary>
internal sealed class ScreenVeil
{
    private readonly Material material = new("Transitions/FadeShader");

    /// <summary>Call from a GUI hook.</summary>
    public void Draw(Color color)
    {
        material.Color = color;
        Immediate.PushMatrix();
        Immediate.Use(material);
        Immediate.LoadOrtho();
        Immediate.Begin(Topology.Quads);
        Immediate.Vertex(0, 0);
        Immediate.Vertex(0, 1);
        Immediate.Vertex(1, 1);
        Immediate.Vertex(1, 0);
        Immediate.End();
        Immediate.PopMatrix();
    }
}
