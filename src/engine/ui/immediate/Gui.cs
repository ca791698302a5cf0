namespace Falvin.Engine.UI;

/// <summary>
/// Controls for tools, which are drawn and read in one call from <c>OnGui</c> and known by the order of the calls.
/// Areas count from the window's top left, y down, in units of <see cref="Scale"/> pixels.
/// </summary>
public static partial class Gui
{
    private const int NoControl = -1;

    private static TextEditor editor = new();
    private static int frame = -1;
    private static int controlCount;
    private static int pressed = NoControl;
    private static int focused = NoControl;
    private static string? nextName;

    static Gui() => Runtime.Stopped += () => (frame, pressed, focused, editor, Scale) = (-1, NoControl, NoControl, new TextEditor(), 1);

    public static float Scale { get; set; } = 1;

    /// <summary>The window's size in these units.</summary>
    public static Vector2 Size => Screen.Size / Scale;

    public static GuiStyle LabelStyle { get; } = new();

    public static GuiStyle FieldStyle { get; } = new();

    /// <summary>The name of the control that has the keyboard, if it was given one.</summary>
    public static string? FocusedName { get => IsTyping ? field : null; private set; }

    /// <summary>The number that the next button, toggle or field will be known by.</summary>
    public static int NextControlId => frame == Time.FrameCount ? controlCount : 0;

    internal static bool IsTyping => focused != NoControl && frame >= Time.FrameCount - 1;

    private static GuiStyle ButtonStyle { get; } = new() { Centered = true };

    private static Vector2 Pointer => new Vector2(Input.PointerPosition.X, Screen.Height - Input.PointerPosition.Y) / Scale;

    public static bool HasFocus(int controlId) => focused == controlId;

    public static void NameNextControl(string name) => nextName = name;

    public static void Label(Rect area, string text, GuiStyle? style = null) => PaintText(area, text, style ?? LabelStyle, Theme.Cream);

    /// <summary>True in the frame in which it is clicked.</summary>
    public static bool Button(Rect area, string text)
    {
        bool clicked = WasClicked(BeginControl(area), area);
        PaintBox(area, Theme.Orange, area.Contains(Pointer) ? Theme.Cream : Theme.Gold);
        PaintText(area, text, ButtonStyle, Theme.Night);
        return clicked;
    }

    /// <summary>A tick box with a text; returns the value, flipped by a click.</summary>
    public static bool Toggle(Rect area, bool value, string text)
    {
        value ^= WasClicked(BeginControl(area), area);
        Rect box = new Edges(1).Shrink(area with { Width = LabelStyle.LineHeight + 2, Height = LabelStyle.LineHeight + 2 });
        PaintBox(box, Theme.Lilac, Theme.Night);
        if (value)
            PaintRect(new Edges(3).Shrink(box), Theme.Gold);
        Label(Rect.FromCorners(area.Min with { X = box.Max.X }, area.Max), text);
        return value;
    }

    /// <summary>One line to type in; returns the text as edited.</summary>
    public static string TextField(Rect area, string text) => Field(area, text, multiline: false);

    /// <summary>Several lines to type in; returns the text as edited.</summary>
    public static string TextArea(Rect area, string text) => Field(area, text, multiline: true);

    private static string Field(Rect area, string text, bool multiline)
    {
        string? name = nextName;
        int id = BeginControl(area);
        if (Input.WasPressed(Key.PointerLeft) && pressed == id)
        {
            focused = id;
            editor.Edit(text, text.Length);
        }

        if (focused == id)
        {
            FocusedName = name;
            text = Type(text, multiline);
        }

        PaintBox(area, focused == id ? Theme.Gold : Theme.Lilac.WithAlpha(0.45f), Theme.Night);
        PaintText(area, text, FieldStyle, Theme.Cream, multiline, focused == id ? editor.CaretIndex : null);
        return text;
    }

    private static string Type(string text, bool multiline)
    {
        if (text != editor.Text)
            editor.Edit(text, Math.Min(editor.CaretIndex, text.Length));
        editor.ReadKeyboard();
        if (multiline && TextEditor.EnterWasPressed)
            editor.Insert("\n");
        else if (TextEditor.EnterWasPressed || Input.WasPressed(Key.Escape))
            focused = NoControl;
        return editor.Text;
    }

    private static int BeginControl(Rect area)
    {
        int id = NextControlId;
        (frame, controlCount, nextName) = (Time.FrameCount, id + 1, null);
        if (Input.WasPressed(Key.PointerLeft))
        {
            if (id == 0)
                pressed = focused = NoControl;
            if (area.Contains(Pointer))
                pressed = id;
        }

        return id;
    }

    private static bool WasClicked(int id, Rect area) => pressed == id && Input.WasReleased(Key.PointerLeft) && area.Contains(Pointer);
}
