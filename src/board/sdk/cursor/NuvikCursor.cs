using Falvin.Engine.UI;

namespace Nuvik.Framework.Components;

/// <summary>Moves the UI image on its object to where the magnet is over the board, taking the board for the whole window.</summary>
public sealed class NuvikCursor : MagnetTracker
{
    private UiRect? _rect;

    /// <summary>The share of the remaining way that the image covers in each frame.</summary>
    public float Sensitivity { get; set; } = 0.5f;

    /// <summary>Half the width and half the depth of the part of the board that the window stands for, in the tracker's units.</summary>
    public Vector2 PldActiveAreaExtents { get; set; } = new(15, 11);

    protected override void OnStart()
    {
        base.OnStart();
        var cursorImage = Owner.Get<Image>();
        _rect = Owner.Get<UiRect>();
        cursorImage?.CatchesPointer = false;
        if (cursorImage is null || _rect is null)
        {
            EngineLog.Warning($"{this}: the cursor must sit on a child object of a UI canvas that carries an image.");
            Enabled = false;
        }
    }

    protected override void OnLateUpdate()
    {
        var extents = PldActiveAreaExtents;
        var place = Vector2.Clamp(new Vector2(Position.X, Position.Z), -extents, extents);
        var targetPosition = (place + extents) / (2 * extents) * Screen.Size;
        _rect?.MoveToScreen(Maths.Lerp(_rect.ScreenPosition, targetPosition, Sensitivity));
    }
}
