/*
 * Offers one player or two, the latter once the unlocked campaign levels reach a room's worth.
 * SetMode starts both ways with new MenuParameters, so choices from an earlier game do not travel
 * along.
 */
using Falvin.Engine.UI;
using QNT.States;

namespace Falvin.Game;

/// <summary>One player or two.</summary>
public sealed class GameModeSelectionState : MenuState
{
    public Button mp_button = null!;
    public SceneObject unlock_popup = null!;

    public static bool IsMultiplayerUnlocked => Progress.unlocked_sp_levels >= Campaign.LevelsPerRoom;

    public override void OnEnterState(TransitionParameters? parameters, Loader? loader)
    {
        base.OnEnterState(parameters, loader);
        mp_button.Interactable = IsMultiplayerUnlocked;
        unlock_popup.Active = menu_parameters.endgame_action == EndGameActions.UnlockMultiplayer;
        // Cleared once it has opened the popup, so that entering again with the same parameters
        // object does not show it a second time.
        if (unlock_popup.Active)
            menu_parameters.endgame_action = "";
    }

    public override void OnActiveState()
    {
        base.OnActiveState();
        SetBrowsing(true);
    }

    /// <param name="mode">0 for one player, anything else for two.</param>
    public void SetMode(int mode)
    {
        if (mode == 0)
            Go("ModeToSPEnvSelection", new MenuParameters());
        else
            Go("ModeToMPLevelSelection", new MenuParameters { game_mode = GameMode.MULTIPLAYER });
    }

    public void Exit() => GoHome("ModeSelectionToConnection");
}
