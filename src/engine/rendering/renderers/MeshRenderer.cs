/*
 * Draws an optional mesh with its object's transform; without a mesh it counts as empty.
 */
namespace Falvin.Engine;

/// <summary>Draws a mesh where its object is.</summary>
public class MeshRenderer : Renderer
{
    public MeshRenderer()
    {
    }

    public MeshRenderer(Mesh mesh, params Material[] materials) => (Mesh, Materials) = (mesh, materials);

    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Model);

    internal override Matrix4x4 Model => Transform.LocalToWorld;

    internal override bool IsEmpty => Mesh == null;

    /// <summary>
    /// Slots past the last submesh draw that one again: with 2 submeshes, slot 3 draws submesh 1.
    /// Needs a mesh, so IsEmpty must be false.
    /// </summary>
    internal override void Draw(int slot, in View view) => Mesh!.Draw(Math.Min(slot, Mesh.SubmeshCount - 1));
}
