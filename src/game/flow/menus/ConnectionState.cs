/*
 * Controls the ways out of the home screen. OnUpdate sets the buttons from the login state each
 * frame. The three press handlers all pass through EnterGame, which refuses repeated presses and
 * marks the player as in the game before a transition starts.
 */
using Falvin.Engine.UI;
using Falvin.Shell;
using zel;

namespace Falvin.Game;

/// <summary>The home screen.</summary>
public sealed class ConnectionState : MenuState
{
    public Button playButton = null!;

    /// <summary>Shown once the first room is finished.</summary>
    public SceneObject? twoPlayersButton;

    public SceneObject? colouringButton;
    public bool alreadyPressed;

    /// <summary>Tells the platform about the game's achievements and its length.</summary>
    public static void PrepareTracking()
    {
        ParentalNotificationManager.I?.Initialize(AchievementSystemCore.I);
        DataTracker.I.Initialise(AchievementSystemCore.I, Campaign.Levels);
    }

    public override void OnActiveState()
    {
        base.OnActiveState();
        // Stays closed until OnUpdate finds a logged-in user.
        playButton.Interactable = false;
        zel.Nuvik.instance?.show_tab();
        PrepareTracking();
    }

    public void Play()
    {
        AnalyticsNuvik.NavigationGui(AN_UI_ACTION.CLICK, AN_UI_LOCATION.HOME, "home_play");
        if (!EnterGame())
            return;
        // Only the FirstGameplay phase leads to the film, for which the music fades out and the
        // room is set back to 0; in other phases the player goes to the room selection.
        if (Progress.Phase != TutorialPhase.FirstGameplay)
        {
            Go("ConnectionToEnvSelection", new MenuParameters());
            return;
        }
        Go("ConnetcionToCutscene");
        AudioManager.I?.FadeOutMusic();
        GameSession.I.currentEnv = 0;
    }

    public void ChooseMode()
    {
        if (EnterGame())
            Go("ConnectionToModeSelection");
    }

    public void Colour()
    {
        if (EnterGame())
            Go("ConnectionToColouring");
    }

    protected override void OnUpdate()
    {
        playButton.Interactable = zel.Nuvik.UserLoggedIn;
        colouringButton?.Active = zel.Nuvik.UserLoggedIn;
        twoPlayersButton?.Active = zel.Nuvik.UserLoggedIn && GameModeSelectionState.IsMultiplayerUnlocked;
    }

    private bool EnterGame()
    {
        // IsLeaving refuses a press while a transition runs; alreadyPressed refuses one after an
        // accepted press, even if no transition is under way.
        if (IsLeaving || alreadyPressed)
            return false;
        alreadyPressed = true;
        zel.Nuvik.instance?.hide_tab();
        zel.Nuvik.isInGame = true;
        GameSession.I.mustDoTrasformation = true;
        return true;
    }
}
