/*
 * Starts the next transition as soon as the state becomes active, chosen by the endgame_action in
 * menu_parameters. For a one-player Next, ContinueCampaign decides further by the number of the
 * unlocked cutscene. TakeCutscene reads that number and clears it, because the same parameters
 * object is handed on to the following state.
 */
namespace Falvin.Game;

/// <summary>The junction after a level. It shows nothing, and at once takes the way that the level's panel chose.</summary>
public sealed class EndGame : MenuState
{
    private const string MenuMusic = "Music_Menu";

    public override void OnActiveState()
    {
        base.OnActiveState();
        switch (menu_parameters.endgame_action)
        {
            case EndGameActions.Replay:
                Go("EndGameToGame", menu_parameters, LevelLoader.For(menu_parameters));
                break;
            // Has to come before the plain Next case, which would also match a two-player game and
            // send it into the campaign.
            case EndGameActions.Next when menu_parameters.game_mode == GameMode.MULTIPLAYER:
                Go("EndGameToMPLevelSelection", menu_parameters);
                break;
            case EndGameActions.Next:
                ContinueCampaign();
                break;
            case EndGameActions.NextLevel:
                // Counts from the session's level, not from menu_parameters: a currentLevelIndex
                // of 4 asks for 5, with the room unchanged.
                GameSession.I.GotoLevel(GameSession.I.currentLevelIndex + 1, GameSession.I.currentEnv, "EndGameToGame");
                break;
            // The |= below evaluates TakeCutscene even when the flag is already true, so the
            // number is cleared either way and a flag set earlier stays set.
            case EndGameActions.UnlockMultiplayer:
                // The room that opened with the same win shows its unlocking when the carousel is next seen.
                GameSession.I.newEnvUnlocked |= TakeCutscene() is 1 or 2;
                AudioManager.I?.Music(MenuMusic);
                Go("EndGameToModeSelection", menu_parameters);
                break;
            case EndGameActions.NextTutorial:
                // Called only to clear the number; its result is not needed, as this way is the
                // same for each cutscene.
                TakeCutscene();
                Go("EndGameToSPEnvSelection", menu_parameters);
                break;
        }
    }

    private void ContinueCampaign()
    {
        switch (TakeCutscene())
        {
            case 0:
                AudioManager.I?.Music(MenuMusic);
                Go("EndGameToSPLevelSelection", menu_parameters);
                break;
            case 1 or 2:
                AudioManager.I?.Music(MenuMusic);
                GameSession.I.newEnvUnlocked = true;
                Go("EndGameToSPEnvSelection", menu_parameters);
                break;
            case MenuParameters.OutroCutscene:
                AudioManager.I?.FadeOutMusic();
                Go("EndgameToCutsceneOutro", menu_parameters);
                break;
        }
    }

    private int TakeCutscene()
    {
        int cutscene = menu_parameters.unlocked_cutscene;
        menu_parameters.unlocked_cutscene = 0;
        return cutscene;
    }
}
