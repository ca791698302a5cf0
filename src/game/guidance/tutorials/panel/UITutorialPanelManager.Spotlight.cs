using Falvin.Engine.UI;

namespace Falvin.Game;

public sealed partial class UITutorialPanelManager
{
    /// <summary>How much a masked hole is widened on each side.</summary>
    public const float MaskMargin = 25;

    private static readonly Color Dark = Color.Black.WithAlpha(0.5f);
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>The dark around the hole. Each is anchored along its own edge of the canvas.</summary>
    public UiRect bgTop { get; set; } = null!;

    public UiRect bgBot { get; set; } = null!;

    public UiRect bgLeft { get; set; } = null!;

    public UiRect bgRight { get; set; } = null!;

    /// <summary>The rim inside the hole, anchored to the whole canvas.</summary>
    public UiRect maskAreaRect { get; set; } = null!;

    public Canvas canvasScaler { get; set; } = null!;

    private UiRect[] Sides => field ??= [bgTop, bgBot, bgLeft, bgRight];

    /// <summary>Anchors a rectangle anew without moving its pivot.</summary>
    public static void RealignToAnchors(UiRect rect, Vector2 anchorsMin, Vector2 anchorsMax)
    {
        Vector2 position = rect.ScreenPosition;
        (rect.AnchorMax, rect.AnchorMin) = (anchorsMax, anchorsMin);
        rect.MoveToScreen(position);
    }

    /// <summary>Darkens all but an area; null takes the dark away.</summary>
    public void CheckShowArea(ShowArea? currentShowArea)
    {
        if (currentShowArea is not var (area, showMask))
        {
            foreach (UiRect side in Sides)
                side.Owner.Active = false;
            return;
        }

        Vector2 reach = area.Size / 2 + new Vector2(showMask ? MaskMargin : 0);
        (Vector2 anchorMin, Vector2 anchorMax) = (area.AnchorMin, area.AnchorMax);
        RealignToAnchors(area, Centre, Centre);
        Vector2 place = area.AnchoredPosition;
        RealignToAnchors(area, anchorMin, anchorMax);

        // The hole's corners, each measured from the same corner of the canvas.
        Vector2 low = canvasScaler.Size / 2 + place - reach;
        Vector2 high = place + reach - canvasScaler.Size / 2;
        bgLeft.OffsetMax = low with { Y = 0 };
        bgRight.OffsetMin = high with { Y = 0 };
        bgBot.SetOffsets(low with { Y = 0 }, new Vector2(high.X, low.Y));
        bgTop.SetOffsets(new Vector2(low.X, high.Y), high with { Y = 0 });
        maskAreaRect.SetOffsets(low, high);

        foreach (UiRect side in Sides)
            Paint(side, Dark, shown: true);
        Paint(maskAreaRect, Dark, showMask);
    }

    public void ClearShownArea()
    {
        foreach (UiRect side in Sides)
            Paint(side, Color.Clear, shown: false);
        maskAreaRect.Owner.Active = false;
    }

    private static void Paint(UiRect rect, Color color, bool shown)
    {
        rect.Owner.Require<Image>().Color = color;
        rect.Owner.Active = shown;
    }
}
