using QNT.States;

namespace Falvin.Game;

public sealed partial class GameState
{
    private bool alreadyPressed;

    /// <summary>Goes on to the menus, or to the film that the win has earned.</summary>
    public void Next()
    {
        if (!TakePress())
            return;
        AudioManager.I?.PlaySample("sfx_gui_button_press", volume: EffectVolume);
        GameSession.I.mustDoTrasformation = true;
        EndLevel(Choice.endgame_action == EndGameActions.UnlockMultiplayer ? EndGameActions.UnlockMultiplayer
            : Progress.Phase == TutorialPhase.FirstMenu ? EndGameActions.NextTutorial
            : EndGameActions.Next);
    }

    public void NextLevel()
    {
        if (!TakePress())
            return;
        AudioManager.I?.PlaySample("sfx_gui_button_press", volume: EffectVolume);
        EndLevel(EndGameActions.NextLevel);
    }

    public void EndGame() => EndLevelForMenus(EndGameActions.Next);

    public void NextTutorial() => EndLevelForMenus(EndGameActions.NextTutorial);

    public void Replay() => EndLevel(EndGameActions.Replay);

    /// <summary>Returns to the level selection without saving.</summary>
    public void Back()
    {
        StopTracking();
        GiveUp("GameToLevelSelection");
    }

    /// <summary>Gives the level up from the pause panel, keeping the hints that were bought.</summary>
    public void Exit()
    {
        Progress.Save();
        if (menu_parameters is { tutorial: false } choice)
            AchievementSystem.instance?.OnLevelExit(choice.env_selected, choice.level_selected);
        GameSession.I.mustDoTrasformation = true;
        AudioManager.I?.Music("Music_Menu");
        GiveUp("GameToSPLevelSelection");
    }

    /// <summary>A player who has yet to finish the first lesson goes home, from where playing leads to it again.</summary>
    private void GiveUp(string toSinglePlayerLevels)
    {
        if (Choice.tutorial && Progress.Phase == TutorialPhase.FirstGameplay)
        {
            zel.Nuvik.isInGame = false;
            Leave("GameToConnection");
        }
        else
        {
            Leave(IsMultiplayer ? "GameToMPLevelSelection" : toSinglePlayerLevels);
        }
    }

    private bool TakePress()
    {
        if (alreadyPressed || StatesManager.instance?.IsTransitioning == true)
            return false;
        return alreadyPressed = true;
    }

    private void EndLevelForMenus(string action)
    {
        if (!TakePress())
            return;
        GameSession.I.mustDoTrasformation = true;
        EndLevel(action);
    }

    private void EndLevel(string action)
    {
        Choice.endgame_action = action;
        Leave("GameToEndGame");
    }

    private void Leave(string transition) => StatesManager.instance?.StartTransition(transition, menu_parameters);
}
