namespace Falvin.Game;

/// <summary>The tutorial a player is to see next. Saved as its number.</summary>
public enum TutorialPhase
{
    FirstGameplay,
    FirstMenu,
    RotablesGameplay,
    HintsGameplayBegin,
    PlatformGameplay,
    Complete,
}
