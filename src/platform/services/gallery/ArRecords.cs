using kel;

namespace zel;

/// <summary>What the table of AR objects holds under an identifier.</summary>
internal readonly record struct AR_Object_Data(
    int ar_saved_count,
    Template? turntable_template,
    Template? capture_preview_template,
    Markers_Quadruple markers_quadruple,
    Texture? overlay_mask,
    Texture? default_texture);

/// <summary>Names one creation.</summary>
public record struct Identifier(string date, string object_identifier);

/// <summary>A creation as the 3D gallery needs it: which one it is, the object for the turntable, and its drawing.</summary>
public record struct AR_Customized_Data(Identifier identifier, Template? template, string texture_path);
