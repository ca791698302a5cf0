namespace Falvin.Game;

/// <summary>What ends a tutorial step.</summary>
public enum TutorialTrigger
{
    Timed = 0,
    ClickAnywhere = 1,

    /// <summary>Left or right on the board's D-pad, or the key L.</summary>
    PressButton = 2,

    /// <summary>The step's first <see cref="CustomTutorialLogic"/>.</summary>
    Custom = 100,
}
