namespace Falvin.Engine;

/// <summary>Draws into render targets that are recorded first and run together. Positions run from -1 to 1 across each target.</summary>
public sealed class CommandList(string name)
{
    private readonly List<(RenderTarget Target, Mesh Mesh, Material Material, PropertyBlock? Overrides)> draws = [];

    public string Name => name;

    public void Clear() => draws.Clear();

    /// <summary>The material is read when the list runs: what differs from draw to draw belongs in the overrides.</summary>
    public void Draw(RenderTarget target, Mesh mesh, Material material, PropertyBlock? overrides = null) =>
        draws.Add((target, mesh, material, overrides));

    public void Execute()
    {
        foreach ((RenderTarget target, Mesh mesh, Material material, PropertyBlock? overrides) in draws)
            Graphics.Draw(mesh, material, Matrix4x4.Identity, View.Clip, target, overrides);
    }
}
