namespace Falvin.Engine.UI;

public static partial class Ui
{
    /// <summary>The button's rim is thicker at the bottom, so what is on it sits a little high.</summary>
    private const float Lip = 7;

    /// <summary>A button with an icon, a text or both; plum unless given a tone. It is named after its text's key, or its icon.</summary>
    public static SceneObject Button(Sprite? icon, string? text, Action? action = null, Tone? tone = null) =>
        ButtonFace(NameFor(icon, text), icon, text, tone ?? Tone.Plum).Clickable(action);

    /// <summary>The largest thing to press on a screen; gold unless given a tone.</summary>
    public static SceneObject BigButton(Sprite? icon, string? text, Action? action = null, Tone? tone = null) =>
        ButtonFace(NameFor(icon, text), icon, text, tone ?? Tone.Gold, scale: 1.3f).MinWidth(280).Clickable(action);

    /// <summary>A round button, named after its icon.</summary>
    public static SceneObject RoundButton(Sprite icon, Action? action = null, Tone? tone = null, float size = 84) =>
        RoundFace(NameFor(icon, null), icon, tone ?? Tone.Plum, size).Clickable(action);

    /// <summary>A bare glyph to press, named after its icon.</summary>
    public static SceneObject IconButton(Sprite icon, Action? action = null) =>
        Box(NameFor(icon, null)).Size(Theme.SmallestTarget).Add(Icon(icon)).Clickable(action);

    /// <summary>What a button looks like, without being one.</summary>
    public static SceneObject ButtonFace(string name, Sprite? icon, string? text, Tone tone, float scale = 1) =>
        Skinned(name, tone.Face).Height(Theme.ButtonHeight * scale).MinWidth(Theme.ButtonHeight * scale)
            .Row(IconAndText(icon, 44 * scale, text, 30 * scale, tone.Ink)).Gap(12 * scale)
            .Padding(text is null ? new Edges(16, Lip, 16, 0) : new Edges(26 * scale, Lip, 28 * scale, 0));

    /// <summary>
    /// Makes any object a button that lifts, squashes and sounds. The action can also be given later, through its <see cref="UI.Button"/>.
    /// </summary>
    public static SceneObject Clickable(this SceneObject target, Action? action = null)
    {
        target.Attach<Button>().SetAction(action);
        return target.With<WidgetFeel>();
    }

    private static SceneObject RoundFace(string name, Sprite icon, Tone tone, float size) =>
        Box(name).Size(size).Add(
            Picture(tone.RoundFace, size * 1.17f, size * 1.17f).Named("Face"),
            Icon(icon, size * 0.56f, tone.Ink).Shift(0, size * 0.035f));

    private static string NameFor(Sprite? icon, string? text) =>
        text is null ? Path.GetFileName(icon?.Name ?? "Button") : Languages.KeyOf(text) ?? text;
}
