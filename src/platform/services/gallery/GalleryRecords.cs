namespace zel;

/// <summary>A creation in a player's gallery on this device.</summary>
public record struct Local_Gallery_Element(string name, string date);

/// <summary>A deletion that the backend has yet to hear of.</summary>
public sealed class REST_Gallery_Element_Deletion
{
    public string? guid;
    public string? name;
}

/// <summary>A creation on the backend: its name, its date and the addresses of its PNG and its GIF.</summary>
public struct REST_Gallery_Element
{
    public string label;
    public string? savetime;
    public string? path01;
    public string? path02;
}

public sealed class REST_Gallery_Elements
{
    public REST_Gallery_Element[]? screenshots;
}
