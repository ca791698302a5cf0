/*
 * Builds the widgets that hold a value: a switch, a slider, a line of text and a dropdown. Each
 * builder makes the visible parts first, then hands references to them to the component that keeps
 * the value, and returns the finished object. The dropdown differs in that its list is not built
 * with it: DropdownList is passed along as a callback and makes a separate canvas from the
 * dropdown's options, value and place on the screen.
 */
namespace Falvin.Engine.UI;

public static partial class Ui
{
    private const float KnobSize = 52;
    private const int DropdownSortOrder = 30000;

    /// <summary>A switch, with a tick when on and a cross when off.</summary>
    public static SceneObject Toggle(bool isOn, Action<bool>? changed = null)
    {
        // The state is set before the handler is attached, so the starting value is not reported
        // to the caller as a change.
        var toggle = new Toggle { IsOn = isOn };
        toggle.Changed += changed;
        SceneObject knob = RoundFace("Knob", Icons.Tick, Tone.Cream, KnobSize);
        // The light is added before the knob, so the knob lies over it. The mark is looked up by
        // the name "Icon", which Ui.Icon gives to the glyph inside RoundFace; renaming it there
        // breaks this lookup.
        return Skinned("Toggle", Skins.Well).Size(112, Theme.SmallestTarget).With(toggle).With<WidgetFeel>()
            .Add(Skinned("Light", Skins.Rounded).Stretch(4).Get(out Image light), knob)
            .With(new SwitchLook { Knob = knob.Require<UiRect>(), Mark = knob.FindChild("Icon")!.Require<Image>(), Light = light });
    }

    public static SceneObject Slider(float min, float max, float value, Action<float>? changed = null, float width = 320)
    {
        SceneObject bar = ProgressBar(out Image fill, width, 24);
        SceneObject knob = RoundFace("Knob", Icons.Star, Tone.Cream, KnobSize);
        // Initialisers assign in the order written, so Min and Max are in place before Value.
        var slider = new Slider { Min = min, Max = max, Value = value, Fill = fill, Handle = knob.Require<UiRect>() };
        slider.Changed += changed;
        // The bar is only 24 high, but the box around it has the smallest target height, 64.
        return Box("Slider").Size(width, Theme.SmallestTarget).With(slider).Add(bar, knob);
    }

    /// <summary>A line to type in, with a hint while it is empty.</summary>
    public static SceneObject TextField(string hint = "", float width = 480, int characterLimit = 64)
    {
        const float Inset = 16;
        SceneObject placeholder = Text(hint, Theme.BodySize, Color.Hex(0x75628F)).Named("Placeholder").Stretch(Inset);
        SceneObject caret = Box("Caret").Size(3, 42).With(new Image { Color = Theme.Orange }).Pin(Anchor.Left, 0);
        // The caret is a child of the text, so its position is relative to the text's own
        // rectangle and shares its inset.
        SceneObject text = Text("", Theme.HeadingSize, Theme.Night, bold: true).Get(out Label label).Stretch(Inset).Add(caret);
        // Text builds labels that wrap; this one has to stay a single line, and the mask below
        // cuts what runs past the field.
        label.Wraps = false;
        var input = new TextInput { Label = label, Placeholder = placeholder, CharacterLimit = characterLimit };
        input.Caret = caret.Require<UiRect>();
        return Skinned("TextField", Skins.Rounded).Tint(Theme.Cream).Size(width, 84).With<Mask>().Add(placeholder, text).With(input);
    }

    public static SceneObject Dropdown(IEnumerable<string> options, int value = 0, Action<int>? changed = null, float width = 320)
    {
        var dropdown =
            new Dropdown { Options = [.. options.Select(text => new DropdownOption(text))], Value = value, BuildList = DropdownList };
        dropdown.Changed += changed;
        SceneObject picture = Picture(null, 48, 36).Get(out Image image).Inactive();
        // Filling the width pushes the arrow to the right end, however short the caption is.
        SceneObject caption = Text("", 26, Tone.Cream.Ink, bold: true).Get(out Label label).FillWidth().Align(Anchor.Left);
        (dropdown.Caption, dropdown.CaptionImage) = (label, image);
        return Skinned("Dropdown", Tone.Cream.Face).Size(width, Theme.SmallestTarget).With(dropdown).With<WidgetFeel>()
            .Row(picture, caption, Icon(Icons.Down, 28, Tone.Cream.Ink)).Gap(Theme.SmallGap).Padding(new Edges(20, Lip, 16, 0));
    }

    private static SceneObject DropdownList(Dropdown dropdown)
    {
        const float MostRows = 5.5f, RowGap = 6;
        // Each row counts with one gap: 3 options give 3 * 70 + 20 = 230. From 6 options on the
        // height stays at 5.5 * 70 + 20 = 405, and the half row shows that the list goes on.
        float height = MathF.Min(dropdown.Options.Count, MostRows) * (Theme.SmallestTarget + RowGap) + 2 * Theme.SmallGap;
        SceneObject list = Scroll(dropdown.Rect.Size.X, height).With(new Image { Sprite = Skins.Well, Mode = ImageMode.Sliced })
            .Column(dropdown.Options.Select((option, index) =>
                Button(option.Picture, option.Text, () => dropdown.Choose(index), index == dropdown.Value ? Tone.Gold : Tone.Plum)
                    .Height(Theme.SmallestTarget).FillWidth()))
            .Gap(RowGap).Padding(Theme.SmallGap).Pin(Anchor.BottomLeft, 0);

        // On a canvas of its own, so that no mask cuts it and no later sibling covers it.
        SceneObject canvas = Canvas("List", DropdownSortOrder).Add(Layer("Outside").With(out Button outside), list);
        // The layer covers the whole canvas behind the list, so a press beside the list closes it.
        outside.Clicked += dropdown.Close;
        Canvas scaler = canvas.Require<Canvas>();
        // Screen bounds are divided by the canvas scale to get canvas units: a corner at (300,
        // 600) with a scale of 1.5 becomes (200, 400).
        Vector2 corner = dropdown.Rect.ScreenBounds.Min / scaler.Scale;
        // The list hangs from the dropdown's lower edge: with the corner at 400 and a height of
        // 230 its bottom is at 170. With the corner at 100 that would be -130, so it is raised to
        // 0 and overlaps the dropdown. Root returns the canvas rather than the list.
        return list.Shift(corner.X, Maths.Clamp(corner.Y - height, 0, scaler.Size.Y - height)).Root;
    }
}
