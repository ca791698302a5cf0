using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>The colours and small parts that the wand, the pieces and the platform share.</summary>
internal static class PlayLooks
{
    public static readonly Color Carrying = Color.Hex(0xFFB53D);
    public static readonly Color Turning = Color.Hex(0x3FD9F0);
    public static readonly Color Brass = Color.Hex(0xDDA343);

    public static SceneObject Model(string name, Mesh mesh, params Material[] materials) =>
        new SceneObject(name).With(new MeshRenderer(mesh, materials));

    /// <summary>A small part turned about the y axis, from a profile listed from the bottom up.</summary>
    public static Mesh Lathed(params (float Radius, float Height)[] profile) =>
        Primitives.Lathe([.. profile.Select(point => new Vector2(point.Radius, point.Height))], segments: 14);

    /// <summary>A ball of light.</summary>
    public static SceneObject Halo(Color color, float radius) =>
        Model("halo", Primitives.Sphere(radius, segments: 20), new Material("Play/Halo") { Color = color });

    /// <summary>The child that marks a piece as chosen: a bright edge, and a sheen over the piece itself.</summary>
    public static SceneObject Outline(Mesh mesh)
    {
        var sheen = new Material("Play/Halo") { Color = Theme.Gold };
        sheen.SetFloat("_Core", 0);
        sheen.SetFloat("_Rim", 0.25f);
        return Model("outline", mesh, new Material("Play/Outline"), sheen).Inactive();
    }

    public static MeshRenderer Ring(float radius, bool overEverything)
    {
        var material = new Material("Play/Ring") { Color = Turning, DepthTest = !overEverything };
        material.SetFloat("_Radius", radius);
        return new MeshRenderer(Primitives.Quad(2 * radius + 3, 2 * radius + 3), material);
    }

    /// <summary>A round sticker that tells what can be done with a piece.</summary>
    public static SceneObject Sticker(Sprite icon, Tone tone, float size)
    {
        Material glyph = Materials.Transparent(tone.Ink, icon.Texture);
        glyph.Queue = RenderQueue.Transparent + 1;
        return Model("sticker", Primitives.Quad(size, size), Materials.Transparent(Color.White, tone.RoundFace.Texture))
            .Add(Model("glyph", Primitives.Quad(size * 0.7f, size * 0.7f), glyph).At(0, size * 0.03f, -0.02f));
    }
}
