using QNT.States;
using zel;

namespace Falvin.Game;

/// <summary>A state that keeps the player's choices and hands them on.</summary>
public abstract class MenuState : State
{
    /// <summary>What the state was entered with; new ones if it was given none.</summary>
    public MenuParameters menu_parameters = new();

    protected static PersistentData Progress => PersistentData.instance!;

    /// <summary>Whether a transition is under way, during which a press would change choices that are already on their way.</summary>
    protected static bool IsLeaving => StatesManager.instance?.inProgressTransition is not null;

    public override void OnEnterState(TransitionParameters? parameters, Loader? loader)
    {
        base.OnEnterState(parameters, loader);
        menu_parameters = parameters as MenuParameters ?? new MenuParameters();
    }

    protected static void Go(string transition, MenuParameters? parameters = null, Loader? loader = null) =>
        StatesManager.instance?.StartTransition(transition, parameters, loader);

    /// <summary>Only on the selection screens may parents' notifications appear and challenges be refreshed.</summary>
    protected static void SetBrowsing(bool isBrowsing)
    {
        ParentalNotificationManager.I?.CanShowNotification = isBrowsing;
        zel.Nuvik.is_in_play = !isBrowsing;
    }

    protected static void GoHome(string transition, MenuParameters? parameters = null)
    {
        if (IsLeaving)
            return;
        zel.Nuvik.isInGame = false;
        SetBrowsing(false);
        Go(transition, parameters);
    }
}
