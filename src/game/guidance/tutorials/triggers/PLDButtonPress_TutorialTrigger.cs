using Nuvik.Framework.Components;

namespace Falvin.Game;

/// <summary>Ends its step in the frame in which one of the board's buttons is pressed.</summary>
public sealed class PLDButtonPress_TutorialTrigger : CustomTutorialLogic
{
    private NuvikInput? board;

    public NuvikButtons Button { get; set; }

    public override bool CheckEndTrigger()
    {
        if (board is not { IsRunning: true })
            board = Scenes.Find<NuvikInput>();
        return board?.GetButtonDown(Button) == true;
    }
}
