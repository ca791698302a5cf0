/*
 * Creates the shared icon sprites when the class is initialised and remembers which of them are
 * white glyphs. Sprites made through Glyph go into a private set, while the coloured ones are
 * constructed directly and stay out of it. Ui.Icon asks IsGlyph which kind it has: a glyph takes
 * the caller's ink, or cream without one, and other pictures are tinted white, which keeps their
 * colours. Glyph is called only by the field initialisers, so the set stops changing once they
 * have run.
 */
namespace Falvin.Engine.UI;

/// <summary>The icon set. The glyphs are white, to be tinted.</summary>
public static class Icons
{
    public static readonly Sprite Back = Glyph("back");
    public static readonly Sprite Bin = Glyph("bin");
    public static readonly Sprite Board = Glyph("board");
    public static readonly Sprite Brush = Glyph("brush");
    public static readonly Sprite Camera = Glyph("camera");
    public static readonly Sprite Clock = Glyph("clock");
    public static readonly Sprite Cloud = Glyph("cloud");
    public static readonly Sprite Cross = Glyph("cross");
    public static readonly Sprite Cube = Glyph("cube");
    public static readonly Sprite Door = Glyph("door");
    public static readonly Sprite Down = Glyph("down");
    public static readonly Sprite Erase = Glyph("erase");
    public static readonly Sprite Eye = Glyph("eye");
    public static readonly Sprite Film = Glyph("film");
    public static readonly Sprite Gallery = Glyph("gallery");
    public static readonly Sprite Gear = Glyph("gear");
    public static readonly Sprite Gift = Glyph("gift");
    public static readonly Sprite Globe = Glyph("globe");
    public static readonly Sprite HandLeft = Glyph("hand-left");
    public static readonly Sprite HandRight = Glyph("hand-right");
    public static readonly Sprite Heart = Glyph("heart");
    public static readonly Sprite Hint = Glyph("hint");
    public static readonly Sprite Home = Glyph("home");
    public static readonly Sprite Info = Glyph("info");
    public static readonly Sprite Left = Glyph("left");
    public static readonly Sprite Lock = Glyph("lock");
    public static readonly Sprite Mail = Glyph("mail");
    public static readonly Sprite Music = Glyph("music");
    public static readonly Sprite Mute = Glyph("mute");
    public static readonly Sprite Next = Glyph("next");
    public static readonly Sprite Pause = Glyph("pause");
    public static readonly Sprite Play = Glyph("play");
    public static readonly Sprite Player = Glyph("player");
    public static readonly Sprite Plus = Glyph("plus");
    public static readonly Sprite Print = Glyph("print");
    public static readonly Sprite Question = Glyph("question");
    public static readonly Sprite Refresh = Glyph("refresh");
    public static readonly Sprite Replay = Glyph("replay");
    public static readonly Sprite Right = Glyph("right");
    public static readonly Sprite Search = Glyph("search");
    public static readonly Sprite Share = Glyph("share");
    public static readonly Sprite Shield = Glyph("shield");
    public static readonly Sprite Skip = Glyph("skip");
    public static readonly Sprite Sound = Glyph("sound");
    public static readonly Sprite Sparkle = Glyph("sparkle");
    public static readonly Sprite Star = Glyph("star");
    public static readonly Sprite Tick = Glyph("tick");
    public static readonly Sprite Trophy = Glyph("trophy");
    public static readonly Sprite Turn = Glyph("turn");
    public static readonly Sprite TwoPlayers = Glyph("two-players");
    public static readonly Sprite Wand = Glyph("wand");
    public static readonly Sprite Warning = Glyph("warning");

    /// <summary>
    /// These skip Glyph, so IsGlyph is false for them and Ui.Icon ignores an ink passed along with
    /// them. Made through Glyph, they would be tinted like the white icons.
    /// </summary>
    public static readonly Sprite GoldStar = new("art/icons/gold-star");
    public static readonly Sprite GoldTrophy = new("art/icons/gold-trophy");
    public static readonly Sprite Powder = new("art/icons/powder");

    /// <summary>Whether a picture is one of the white glyphs, as opposed to one with colours of its own.</summary>
    internal static bool IsGlyph(Sprite sprite) => Glyphs.Contains(sprite);

    /// <summary>
    /// Static field initialisers run in textual order, and the icon fields above already add to
    /// this set. Creating it on first use means it exists by then; a plain field initialised here
    /// would still be null when Back calls Glyph.
    /// </summary>
    private static HashSet<Sprite> Glyphs => field ??= [];

    private static Sprite Glyph(string name)
    {
        // The name is only the last part of the path: "hand-left" becomes "art/icons/hand-left".
        var glyph = new Sprite("art/icons/" + name);
        // Without this entry Ui.Icon would leave the glyph white, and a tick on a cream knob would
        // lose its plum ink.
        Glyphs.Add(glyph);
        return glyph;
    }
}
