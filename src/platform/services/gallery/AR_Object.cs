using kel;

namespace zel;

/// <summary>A design that can be coloured in: its page, and the 3D object that takes the drawing.</summary>
public sealed class AR_Object
{
    /// <summary>Used in file names.</summary>
    public string object_identifier = "";

    /// <summary>The bare object, which the GIF recorder and the gallery mount on a turntable.</summary>
    public Template? turntable_template;

    /// <summary>The object shown while capturing.</summary>
    public Template? capture_preview_template;

    public Markers_Quadruple markers_quadruple = Markers_Quadruple.invalid;
    public Texture? overlay_mask;

    /// <summary>Used until the player has coloured the object.</summary>
    public Texture? default_texture;
}
