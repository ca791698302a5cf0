namespace Falvin.Game;

/// <summary>Logic on a tutorial step. All of a step's are entered and left; only its first says when it starts and ends.</summary>
public abstract class CustomTutorialLogic : Component
{
    public virtual void CustomEnterLogic()
    {
    }

    public virtual void CustomExitLogic()
    {
    }

    public virtual bool CheckStartTrigger() => true;

    public virtual bool CheckEndTrigger() => true;
}
