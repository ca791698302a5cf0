namespace Falvin.Engine.UI;

public static partial class Ui
{
    private const float RibbonHeight = 70;

    public static SceneObject Title(string text) => Text(text, Theme.TitleSize, Theme.Gold, bold: true).Named("Title");

    public static SceneObject Heading(string text) => Text(text, Theme.HeadingSize, Theme.Cream, bold: true).Named("Heading");

    public static SceneObject Body(string text) => Text(text, Theme.BodySize, Theme.Cream).MaxWidth(Theme.TextWidth);

    public static SceneObject Caption(string text) => Text(text, Theme.SmallSize, Theme.Lilac).MaxWidth(Theme.TextWidth).Named("Caption");

    /// <summary>A text that wraps, and shrinks when it is given too little room. Light letters get a shadow.</summary>
    public static SceneObject Text(string text, float size, Color color, bool bold = false)
    {
        var label = new Label
        {
            FontSize = size,
            Color = color,
            Bold = bold,
            ShrinksToFit = true,
            MinFontSize = Theme.SmallSize,
            Shadow = color.G > 0.5f ? Theme.TextShadow : Color.Clear,
        };
        label.Show(text);
        return Box("Text").With(label).Fit();
    }

    /// <summary>A heading on a red banner.</summary>
    public static SceneObject Ribbon(string text) =>
        Skinned("Ribbon", Skins.Ribbon).Height(RibbonHeight).MinWidth(320).Row(Heading(text)).Padding(Theme.WideGap, 0);

    /// <summary>A dark pill with a picture and a short text, such as a count.</summary>
    public static SceneObject Badge(Sprite? icon, string text) =>
        Skinned("Badge", Skins.Well).Height(56).MinWidth(56)
            .Row(IconAndText(icon, 44, text, Theme.BodySize, Theme.Cream)).Gap(Theme.SmallGap).Padding(16, 0);

    /// <summary>A small coloured disc with a glyph, to pin on a corner: done, locked, new.</summary>
    public static SceneObject Seal(Sprite icon, Tone? tone = null, float size = 52) => RoundFace("Seal", icon, tone ?? Tone.Green, size);

    private static IEnumerable<SceneObject> IconAndText(Sprite? icon, float iconSize, string? text, float fontSize, Color ink)
    {
        if (icon is not null)
            yield return Icon(icon, iconSize, ink);
        if (text is not null)
            yield return Text(text, fontSize, ink, bold: true);
    }
}
