namespace Falvin.Engine;

/// <summary>Drawing that happens inside the call, with no camera. Without a graphics device it does nothing.</summary>
public static class Graphics
{
    private static readonly PropertyId MainTextureId = "_MainTex";
    private static readonly PropertyBlock BlitSource = new();
    private static readonly Mesh WholeTarget = Primitives.Quad(2, 2);

    /// <summary>Covers a target, or with null the window, with a texture: as it is, or as the "_MainTex" of a material.</summary>
    public static void Blit(Texture? source, RenderTarget? destination, Material? material = null)
    {
        BlitSource.SetTexture(MainTextureId, source);
        Draw(WholeTarget, material ?? Shader.Find("Unlit").PlainMaterial, Matrix4x4.Identity, View.Clip, destination, BlitSource);
        BlitSource.Clear();
    }

    /// <summary>Draws a mesh into the active target, in the current view of <see cref="Immediate"/>.</summary>
    public static void DrawMesh(Mesh mesh, Material material, Matrix4x4 model, PropertyBlock? overrides = null) =>
        Draw(mesh, material, model, Immediate.View, RenderTarget.Active, overrides);

    internal static void Clear(RenderTarget? target, Color color, bool depth)
    {
        if (!Runtime.HasGraphics)
            return;

        using Device.Scope scope = Device.Begin(target);
        Device.Clear(color, depth);
    }

    internal static void Draw(
        Mesh mesh, Material material, in Matrix4x4 model, in View view, RenderTarget? target, PropertyBlock? overrides)
    {
        if (!Runtime.HasGraphics)
            return;

        using Device.Scope scope = Device.Begin(target);
        if (DrawCall.Prepare(material, material, model, view, overrides))
            mesh.DrawAll();
    }
}
