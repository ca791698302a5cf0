using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>A rectangle of a step that the spotlight falls on.</summary>
/// <param name="showMask">Whether the hole is widened and given a soft rim.</param>
public sealed record ShowArea(UiRect shownArea, bool showMask = true);

/// <summary>A rectangle of a step that a picture is laid over.</summary>
public sealed record ImageArea(UiRect imageArea)
{
    public Sprite? imageSprite { get; set; }

    public ImageMode imageType { get; set; }

    public int orderLayer { get; set; }
}

/// <summary>A rectangle of a step that a text is laid over.</summary>
/// <param name="text">The text's key.</param>
/// <param name="expandeBackground">Whether the height follows the text.</param>
public sealed record TextArea(
    UiRect textArea, string text, Sprite? background = null, ImageMode imageType = ImageMode.Simple, bool expandeBackground = true);
