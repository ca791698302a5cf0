using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Something that the tutorial panel lends to a step's visual.</summary>
public abstract class TutorialSlot(UiRect area)
{
    public UiRect areaRect => area;

    /// <summary>Whether it is lent out.</summary>
    public bool isRunning { get; internal set; }
}

/// <summary>A picture to lend. The parent of its rectangle is what is put in order among the others.</summary>
public sealed class ImageTutorialArea(Image picture) : TutorialSlot(picture.Owner.Require<UiRect>())
{
    public Image image => picture;
}

/// <summary>A text on a background to lend.</summary>
public sealed class PopupTutorialArea(UiRect outer, UiRect background, Label label) : TutorialSlot(outer)
{
    public UiRect textAreaRect => background;

    public Label textUI => label;
}
