using Falvin.Shell;

namespace Falvin.Game;

public sealed partial class GameState
{
    public event Action? onPause;

    public event Action? onResume;

    /// <summary>Whether a tutorial keeps the player from pausing.</summary>
    public static bool IsPauseHeldBack => IsTutorialRunning && Progress.Phase != TutorialPhase.Complete;

    /// <summary>Pauses, or resumes a paused game.</summary>
    /// <param name="forcePause">True never resumes.</param>
    public void PauseGame(bool forcePause)
    {
        if (victory || IsPauseHeldBack)
            return;

        if (!pausePanel.Active)
        {
            SetPaused(true);
            outOfBoundPopup.Close();
            StopTracking();
            onPause?.Invoke();
        }
        else if (!forcePause && PopupManager.ActivePopup is not { IsRunning: true })
        {
            pausePanel.Require<PausePanelController>().Resume();
        }
    }

    public void OnOutOfBoundOutside()
    {
        if (gameplayStarted && !pausePanel.Active && !victory)
            outOfBoundPopup.Open();
    }

    public void OnOutOfBoundInside() => outOfBoundPopup.Close();

    internal void ResumeGame()
    {
        StartTracking();
        SetPaused(false);
        onResume?.Invoke();
    }

    // A level can go while it is paused, when the board is lost or the player changes; time must not stand still after it.
    protected override void OnDestroy()
    {
        if (pausePanel is { Active: true })
            Time.Scale = 1;
    }

    private void SetPaused(bool paused)
    {
        wand.Require<ZELController>().Enabled = !paused;
        pausePanel.Active = paused;
        Time.Scale = paused ? 0 : 1;
    }
}
