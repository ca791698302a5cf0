/*
 * Shows how far the player has come in the chosen room and starts the level that is picked. On
 * entry it works out from the number of levels won how many buttons to open, then raises
 * RoomEntered. A pick goes through GameSession, which loads the level's data and asks the
 * StatesManager for the transition.
 */
using QNT.States;

namespace Falvin.Game;

/// <summary>The seven levels of a room.</summary>
public sealed class SPLevelSelection : MenuState
{
    public LevelButtonController[] buttons = [];
    public bool alreadyPressed;

    /// <summary>Raised with the room as the state is entered, for the screen to dress itself.</summary>
    public event Action<int>? RoomEntered;

    public override void OnEnterState(TransitionParameters? parameters, Loader? loader)
    {
        base.OnEnterState(parameters, loader);
        SetBrowsing(true);
        int won = Progress.unlocked_sp_levels;
        // With 9 levels won, room 1 is unfinished, as 9 is below 14, and next is 9 % 7 = 2:
        // buttons 0 to 2 pass the first test and button 2 the second. In a finished room next is
        // 7, past the last index, so no button is marked as next.
        bool isFinished = won >= Campaign.LevelNumber(menu_parameters.env_selected + 1, 0);
        int next = isFinished ? Campaign.LevelsPerRoom : won % Campaign.LevelsPerRoom;
        for (int i = 0; i < buttons.Length; i++)
            buttons[i].SetButton(i <= next, i == next);
        RoomEntered?.Invoke(menu_parameters.env_selected);
    }

    public void GotoLevel(int level)
    {
        if (IsLeaving || alreadyPressed)
            return;
        alreadyPressed = true;
        GameSession.I.GotoLevel(level, menu_parameters.env_selected, "SPLevelSelectionToGame");
        SetBrowsing(false);
    }

    public void Back() => Go("LevelToSPEnvSelection", menu_parameters);
}
