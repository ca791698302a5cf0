namespace Nuvik.Framework.Components;

/// <summary>The board's buttons, by the ids it reports.</summary>
public enum NuvikButtons
{
    Cross = 2,
    Circle = 3,
    Dpad_LEFT = 4,
    Dpad_RIGHT = 5,
    Dpad_UP = 6,
    Dpad_DOWN = 7,
    Home = 8,
    Top1 = Cross,
    Top2 = Circle,
}

public enum NuvikButtonState : byte { Released, Pressed }
