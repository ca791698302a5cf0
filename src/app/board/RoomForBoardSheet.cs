using Falvin.Engine.UI;
using Falvin.Shell;
using Falvin.StandIns.Board;

namespace Falvin.App;

/// <summary>Slides a panel to the right while the virtual board's sheet covers it, so that its title and buttons stay in sight.</summary>
internal sealed class RoomForBoardSheet : UiComponent
{
    private const float Gap = 16;
    private const float Stiffness = 14;

    private float shift;

    /// <summary>Lets the panel of a sheet made by <see cref="Ui.Sheet"/> make room for the board's sheet.</summary>
    public static SceneObject In(SceneObject sheet)
    {
        sheet.FindChild("Panel")!.Attach<RoomForBoardSheet>();
        return sheet;
    }

    protected override void OnDisable()
    {
        shift = 0;
        Transform.LocalPosition = Transform.LocalPosition with { X = 0 };
    }

    protected override void OnLateUpdate()
    {
        float scale = Rect.ToScreen.M11;
        Rect bounds = Rect.ScreenBounds;
        (float left, float right) = (bounds.X - shift * scale, bounds.X + bounds.Width - shift * scale);
        // Under a popup the panel stays where it is: the popup hides it anyway, and slid aside it would peek out beside it.
        float wanted = BoardPanel.Covered is { } covered && PopupManager.ActivePopup is null
            ? (covered.X + covered.Width + Gap * scale - left) / scale
            : 0;

        // Never past the window's right edge: a window too narrow for both keeps the panel whole, and the sheet over it.
        float target = Maths.Clamp(wanted, 0, MathF.Max(0, (Screen.Width - Gap * scale - right) / scale));
        shift = MathF.Abs(target - shift) < 0.5f ? target : Maths.Lerp(shift, target, Maths.Damping(Stiffness, Time.RealDelta));
        Transform.LocalPosition = Transform.LocalPosition with { X = shift };
    }
}
