using System.Diagnostics.CodeAnalysis;

namespace Falvin.Engine.UI;

/// <summary>A picture for an <see cref="Image"/>, with how it stretches. Any texture converts to one.</summary>
public sealed class Sprite
{
    private Texture? texture;

    public Sprite(Texture texture) => (this.texture, Name) = (texture, texture.Name);

    /// <param name="name">A content path without ".png", such as "art/icons/play". It is read when first needed.</param>
    public Sprite(string name) => Name = name;

    public string Name { get; }

    public Texture Texture => texture ??= Texture.Load(Name, Mipmaps);

    /// <summary>Whether a packaged picture stays smooth at less than half its size.</summary>
    public bool Mipmaps { get; init; } = true;

    /// <summary>Texels to one canvas unit, for slicing and tiling.</summary>
    public float Density { get; init; } = 1;

    /// <summary>The rims that keep their size when the picture is sliced, in canvas units.</summary>
    public Edges Border { get; init; }

    /// <summary>How far the picture reaches beyond its rectangle, in canvas units: room for a shadow or a glow.</summary>
    public Edges Bleed { get; init; }

    /// <summary>A promise that nothing shows through, which spares blending it and painting what it hides.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size => new Vector2(Texture.Width, Texture.Height) / Density;

    [return: NotNullIfNotNull(nameof(texture))]
    public static implicit operator Sprite?(Texture? texture) => texture is null ? null : new Sprite(texture);

    /// <summary>The packaged picture of that name, or null when there is none.</summary>
    public static Sprite? Find(string name) => Content.Exists(name + ".png") ? new Sprite(name) : null;
}
