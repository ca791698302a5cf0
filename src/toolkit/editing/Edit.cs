using Falvin.Engine.UI;

namespace kel;

/// <summary>
/// A cursor that places <see cref="Gui"/> controls in an area, for one pass. Placing a control does not move it:
/// follow each with <see cref="right"/> or <see cref="ln"/>.
/// </summary>
public partial struct Edit
{
    public const int LEFT = 1;

    private const float LineHeight = 16;

    public static Vector2 spacing = new(3, 3);

    /// <summary>The whole area.</summary>
    public Rect cv;

    /// <summary>Where the next control goes, and the size asked for it: below 1, the default.</summary>
    public Rect c;

    /// <summary>The last control.</summary>
    public Rect l;

    public Edit(Rect area)
    {
        if (!initialized)
            Initialize();
        cv = c = l = area;
        size(0, 0);
    }

    /// <summary>The style of text fields, by which all text is measured.</summary>
    public static GuiStyle style => Gui.FieldStyle;

    /// <summary>The default height of a control.</summary>
    public static float LN { get; set; } = 20;

    public static bool initialized { get; private set; }

    public static void Initialize()
    {
        Gui.LabelStyle.RichText = true;
        initialized = true;
        LN = LineHeight;
    }

    public static void print(object? message) => Log.Info($"{message}");

    public static Vector2 SizeOf(string text) => style.Measure(text);

    public readonly float HeightOf(string text) => style.MeasureHeight(text, cv.Width);

    public void space(float x, float y) => c = c with { X = c.X + x, Y = c.Y + y };

    /// <summary>Starts a new row, so many times the last control's height further down. Returns the height that is left.</summary>
    public float ln(float n = 1)
    {
        c = new Rect(cv.X, c.Y + l.Height * n + spacing.Y, 0, 0);
        return cv.Max.Y - c.Y;
    }

    /// <summary>Starts a new row at a given x.</summary>
    public void xln(float xx, float n = 1)
    {
        ln(n);
        c = c with { X = xx };
    }

    /// <summary>Moves along the row: by default, past the last control. Returns the width that is left.</summary>
    public float right(float x = -1)
    {
        c = new Rect(c.X + (x < 0 ? l.Width : x) + spacing.X, c.Y, 0, 0);
        return cv.Max.X - c.X;
    }

    /// <summary>Asks for the next control's size.</summary>
    public void size(float w, float h = -1) => c = c with { Width = w, Height = h };

    /// <summary>Takes the place of a control and draws nothing.</summary>
    public Rect Reserve(float w = -1, float h = -1)
    {
        size(w > 0 ? w : c.Width, h > 0 ? h : c.Height);
        return Place(LN);
    }

    /// <summary>Where the next <see cref="TextField"/> with this label would put its field.</summary>
    public Rect NextControlArea(string? lab = null)
    {
        l = NextArea(LN);
        return lab is null or "" ? l : Rect.FromCorners(l.Min with { X = l.X + SizeOf(lab).X + 2 * spacing.X }, l.Max);
    }

    /// <summary>The area together with the last control.</summary>
    public readonly Rect Size() => cv.Merge(l);

    /// <summary>From the area's first corner to the last control's far corner.</summary>
    public readonly Rect LastSize() => Rect.FromCorners(cv.Min, l.Max);

    /// <summary>Names the next control, for <see cref="ctrl"/>.</summary>
    public readonly void name(string n) => Gui.NameNextControl(n);

    /// <summary>Whether a key was let go with Control or Command held, while the control of this name has the keyboard.</summary>
    public readonly bool ctrl(Key key, string n) =>
        Input.WasReleased(key) && Gui.FocusedName == n
        && (Input.IsHeld(Key.LeftControl) || Input.IsHeld(Key.RightControl) || Input.IsHeld(Key.LeftCommand)
            || Input.IsHeld(Key.RightCommand));

    private readonly Rect NextArea(float defaultHeight) =>
        new(c.X, c.Y, c.Width < 1 ? cv.Max.X - c.X : c.Width, c.Height < 1 ? defaultHeight : c.Height);

    private Rect Place(float defaultHeight)
    {
        l = NextArea(defaultHeight);
        size(0, 0);
        return l;
    }
}
