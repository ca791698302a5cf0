namespace Falvin.Engine.UI;

/// <summary>The colours of a button.</summary>
public sealed class Tone
{
    /// <summary>The one obvious next action.</summary>
    public static readonly Tone Gold = new("gold", Color.Hex(0x45200F));

    /// <summary>Yes, done.</summary>
    public static readonly Tone Green = new("green", Color.Hex(0x10301E));

    /// <summary>Everything else.</summary>
    public static readonly Tone Plum = new("plum", Theme.Cream);

    /// <summary>No, close, delete.</summary>
    public static readonly Tone Red = new("red", Color.White);

    public static readonly Tone Cream = new("cream", Theme.Plum);

    private Tone(string name, Color ink)
    {
        Face = Skins.Sliced("button-" + name, new Edges(36, 40, 36, 36), new Edges(8));
        RoundFace = new Sprite("art/ui/round-" + name);
        Ink = ink;
    }

    public Sprite Face { get; }

    public Sprite RoundFace { get; }

    /// <summary>The colour of the icon and the text.</summary>
    public Color Ink { get; }

    /// <summary>Whether a picture is one of this tone's faces.</summary>
    public bool Has(Sprite? face) => face == Face || face == RoundFace;
}
