/*
 * Resumes or leaves the paused level and opens the settings; once an exit is accepted, a latch
 * makes further Resume and Exit presses do nothing.
 */
using Falvin.Shell;
using QNT.States;

namespace Falvin.Game;

/// <summary>What the buttons of the pause panel do.</summary>
public sealed class PausePanelController : Component
{
    private bool alreadyPressed;

    /// <summary>The panel's main page.</summary>
    public SceneObject mainpanelGo { get; set; } = null!;

    public void Resume()
    {
        if (alreadyPressed)
            return;
        GameState.I!.ResumeGame();
        mainpanelGo.Active = true;
    }

    public void Exit()
    {
        if (alreadyPressed || StatesManager.instance!.IsTransitioning)
            return;
        // Set only past the transition check, so a press refused there can be repeated.
        alreadyPressed = true;
        Time.Scale = 1;
        GameState.I!.Exit();
    }

    public void Settings() => PopupManager.instance?.OpenSettingsTab();
}
