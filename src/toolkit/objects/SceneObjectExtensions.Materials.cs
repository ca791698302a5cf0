namespace kel;

// What changes a material first gives the renderer copies of its own. An object without a renderer is passed over.
public static partial class SceneObjectExtensions
{
    public static Renderer? GetRenderer(this SceneObject go) => go.Get<Renderer>();

    /// <summary>Makes the whole tree blend by its alpha, or opaque.</summary>
    public static void SetStandardTransparecy(this SceneObject go, bool transp) =>
        ChangeMaterials(go, recursively: true, transp ? ObjectsExtensions.SetStandardTransparent : ObjectsExtensions.SetStandardSolid);

    public static void SetStandardBlending(this SceneObject go, int src, int dst, bool recursively) =>
        ChangeMaterials(go, recursively, material => material.SetStandardBlending(src, dst));

    public static void SetStandardMode(this SceneObject go, int mode, bool recursively) =>
        ChangeMaterials(go, recursively, material => material.SetStandardMode(mode));

    /// <summary>Puts one material into every slot.</summary>
    public static void SetMaterial(this SceneObject go, Material mat)
    {
        if (go.GetRenderer() is { } renderer)
            renderer.Materials = Array.ConvertAll(renderer.Materials, _ => mat);
    }

    /// <summary>The material of a slot, which may be shared.</summary>
    public static Material? GetMaterial(this SceneObject go, int inx = 0) => go.GetRenderer()?.Materials[inx];

    /// <summary>Replaces the material of a slot by a copy with another texture.</summary>
    public static void SetMaterialTexture(this SceneObject go, Texture? txt, string tname, int inx = 0)
    {
        if (go.GetRenderer() is not { } renderer)
            return;

        Material[] materials = [.. renderer.Materials];
        materials[inx] = new Material(materials[inx]);
        materials[inx].SetTexture(tname, txt);
        renderer.Materials = materials;
    }

    public static void SetMaterialFloat(this SceneObject go, string unform, float val)
    {
        foreach (Material material in OwnMaterials(go))
            material.SetFloat(unform, val);
    }

    /// <param name="offifvaliszero">Whether the renderer is switched off while nothing of it would show.</param>
    public static void SetMaterialAlpha(this SceneObject go, float val, bool offifvaliszero = false)
    {
        if (offifvaliszero)
            go.GetRenderer()?.Enabled = val > 0;
        foreach (Material material in OwnMaterials(go))
            material.Color = material.Color.WithAlpha(val);
    }

    /// <summary>Sets the channels of the main colour that are not negative in the given one.</summary>
    /// <inheritdoc cref="SetMaterialAlpha"/>
    public static void SetMaterialColor(this SceneObject go, Color val, bool offifvaliszero = false)
    {
        foreach (Material material in OwnMaterials(go))
        {
            material.Color = material.Color.SelectiveSet(val);
            if (offifvaliszero)
                go.GetRenderer()!.Enabled = material.Color.A > 0;
        }
    }

    private static Material[] OwnMaterials(SceneObject go) => go.GetRenderer()?.OwnMaterials() ?? [];

    private static void ChangeMaterials(SceneObject go, bool recursively, Action<Material> change) =>
        Reach(go, recursively).ForEach(node => Array.ForEach(OwnMaterials(node), change));
}
