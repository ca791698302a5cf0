/*
 * Holds a chosen level between two presses. Open stores the transition, the parameters and the
 * room's scene and shows the panel; Play starts that transition with the scene queued in a loader,
 * then hides the panel. Open must come first, since Play uses whatever was stored last.
 */
using Falvin.Engine.UI;
using QNT.States;

namespace Falvin.Game;

/// <summary>A panel that names a level before it is started.</summary>
public sealed class LevelRecapGUI : Component
{
    public Label? levelText;
    public Image? Unlocked3dObjectImage;

    private MenuParameters? currentMenuParameter;
    private string currentTramsitionName = "";
    private string currentEnvScene = "";

    public static LevelRecapGUI? instance { get => field.IfAlive(); private set; }

    public void Open(string transitionName, MenuParameters menu_parameters, string env_scene)
    {
        Owner.Active = true;
        levelText?.Text = $"Level {menu_parameters.level_selected}";
        (currentTramsitionName, currentMenuParameter, currentEnvScene) = (transitionName, menu_parameters, env_scene);
    }

    public void Play()
    {
        var loader = new Loader { additiveScenesQueue = [currentEnvScene] };
        StatesManager.instance?.StartTransition(currentTramsitionName, currentMenuParameter, loader);
        Close();
    }

    public void Close() => Owner.Active = false;

    protected override void OnWake()
    {
        // The first panel to wake keeps this place; a later one takes it only when the getter
        // finds the earlier one gone.
        instance ??= this;
        Close();
    }
}
