namespace Falvin.Game;

/// <summary>Starts and ends its step by conditions of the step's own, which may ask the step's other triggers.</summary>
public sealed class ConditionTutorialTrigger : CustomTutorialLogic
{
    public Func<bool> Starts { get; set; } = () => true;

    public Func<bool> Ends { get; set; } = () => true;

    public override bool CheckStartTrigger() => Starts();

    public override bool CheckEndTrigger() => Ends();
}
