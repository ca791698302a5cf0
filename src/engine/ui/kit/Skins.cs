namespace Falvin.Engine.UI;

/// <summary>The pictures that widgets are made of. The white ones are for tinting.</summary>
public static class Skins
{
    public static readonly Sprite Panel = Sliced("panel", new Edges(72), new Edges(24, 24, 24, 22));
    public static readonly Sprite Card = Sliced("card", new Edges(36), new Edges(8));

    /// <summary>A dark hollow.</summary>
    public static readonly Sprite Well = Sliced("well", new Edges(24));

    /// <summary>A white rounded rectangle.</summary>
    public static readonly Sprite Rounded = Sliced("rounded", new Edges(26));

    /// <summary>A white glowing rim just outside a card.</summary>
    public static readonly Sprite Outline = Sliced("outline", new Edges(36), new Edges(11));

    /// <summary>A white pill, lit from above.</summary>
    public static readonly Sprite Bar = Sliced("bar", new Edges(16));

    public static readonly Sprite Ribbon = Sliced("ribbon", new Edges(66, 0), new Edges(36, 15, 36, 3));
    public static readonly Sprite Disc = new("art/ui/disc");
    public static readonly Sprite Ring = new("art/ui/ring");
    public static readonly Sprite Glow = new("art/ui/glow") { Mipmaps = false };
    public static readonly Sprite Rays = new("art/ui/rays") { Mipmaps = false };
    public static readonly Sprite Spinner = new("art/ui/spinner");

    internal static Sprite Sliced(string name, Edges border, Edges bleed = default) =>
        new("art/ui/" + name) { Density = 2, Border = border, Bleed = bleed, Mipmaps = false };
}
