using Falvin.Engine.UI;

namespace Falvin.Game;

public sealed partial class UITutorialPanelManager
{
    /// <summary>What a background that follows its text adds to the text's height.</summary>
    public const float TextPadding = 75;

    public ImageTutorialArea[] imageAreas { get; set; } = [];

    public PopupTutorialArea[] popupAreas { get; set; } = [];

    public static void ClearImageArea(ImageTutorialArea? slot) => Free(slot);

    public static void ClearTextArea(PopupTutorialArea? slot) => Free(slot);

    /// <summary>Lays a picture over an area, in the slot given or else in a newly lent one; null when none is left.</summary>
    public ImageTutorialArea? CheckImage(ImageArea currentImageArea, ImageTutorialArea? oldArea)
    {
        if ((oldArea ?? Lend(imageAreas)) is not { } slot)
            return null;
        slot.areaRect.Owner.Active = true;
        CopyLayout(currentImageArea.imageArea, slot.areaRect);
        slot.image.Sprite = currentImageArea.imageSprite;
        return slot;
    }

    /// <summary>Lays a text over an area, in the slot given or else in a newly lent one; null when none is left.</summary>
    /// <param name="animUpdate">Only moves and sizes the slot.</param>
    public PopupTutorialArea? CheckTextArea(TextArea currentTextArea, PopupTutorialArea? oldArea, bool animUpdate)
    {
        if ((oldArea ?? Lend(popupAreas)) is not { } slot)
            return null;
        CopyLayout(currentTextArea.textArea, slot.textAreaRect);
        if (!animUpdate)
        {
            slot.areaRect.Owner.Active = true;
            slot.textUI.Show($"${currentTextArea.text}$");
            Image background = slot.textAreaRect.Owner.Require<Image>();
            background.Color = currentTextArea.background is null ? Color.Clear : Color.White;
            (background.Sprite, background.Mode) = (currentTextArea.background, currentTextArea.imageType);
        }

        if (currentTextArea.expandeBackground)
            slot.textAreaRect.SizeDelta = slot.textAreaRect.SizeDelta with { Y = slot.textUI.PreferredHeight + TextPadding };
        return slot;
    }

    private static T? Lend<T>(T[] pool) where T : TutorialSlot
    {
        T? slot = Array.Find(pool, slot => !slot.isRunning);
        if (slot is null)
            EngineLog.Warning("Non ci sono piu immagini da usare");
        slot?.isRunning = true;
        return slot;
    }

    private static void Free(TutorialSlot? slot)
    {
        slot?.areaRect.Owner.Active = false;
        slot?.isRunning = false;
    }

    private static void CopyLayout(UiRect from, UiRect to)
    {
        (to.AnchorMin, to.AnchorMax, to.Pivot) = (from.AnchorMin, from.AnchorMax, from.Pivot);
        (to.AnchoredPosition, to.SizeDelta) = (from.AnchoredPosition, from.SizeDelta);
        to.Transform.LocalScale = from.Transform.LocalScale;
    }
}
