namespace Falvin.Engine.UI;

/// <summary>How a picture is laid into its rectangle.</summary>
public enum ImageMode
{
    /// <summary>Stretched over it.</summary>
    Simple,

    /// <summary>Stretched, except for the sprite's border.</summary>
    Sliced,

    /// <summary>Repeated at its natural size, from the top-left corner.</summary>
    Tiled,

    /// <summary>Like <see cref="Sliced"/>, but from the left only as far as <see cref="Image.FillAmount"/>.</summary>
    Filled,

    /// <summary>As large as fits inside, keeping its shape.</summary>
    Contain,

    /// <summary>Covering it, keeping its shape, with the excess cut off.</summary>
    Cover,
}
