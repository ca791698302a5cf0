/*
 * Lists the two-player levels and starts the chosen one. Entering sets each button from the
 * player's unlocked count. GotoLevel uses the button's index to find the level's resource, gets
 * matching parameters from the session and passes them to the transition with their loader.
 */
using Falvin.Engine.UI;
using QNT.States;

namespace Falvin.Game;

/// <summary>The levels for two players.</summary>
public sealed class MPLevelSelection : MenuState
{
    /// <summary>The levels' resources. One is loaded only when it is chosen.</summary>
    public string[] levels = [];

    /// <summary>Shows the magic powder.</summary>
    public Label hintText = null!;

    public LevelButtonController[] buttons = [];

    public static MPLevelSelection? I { get => field.IfAlive(); private set; }

    public static int levels_count => I?.levels.Length ?? 0;

    public override void OnEnterState(TransitionParameters? parameters, Loader? loader)
    {
        base.OnEnterState(parameters, loader);
        hintText.Owner.Parent!.Active = true;
        hintText.Text = $"{Progress.magic_powder}";
        // With unlocked_mp_levels at 2, buttons 0 to 2 are open, button 2 is also marked as the
        // next to play, and those from 3 on are locked.
        for (int i = 0; i < buttons.Length; i++)
            buttons[i].SetButton(i <= Progress.unlocked_mp_levels, i == Progress.unlocked_mp_levels);
    }

    public void GotoLevel(int level)
    {
        if (IsLeaving)
            return;
        menu_parameters = GameSession.I.ChooseMultiplayerLevel(level, levels[level]);
        EngineLog.Info(levels[level]);
        SetBrowsing(false);
        Go("MPLevelSelectionToGame", menu_parameters, LevelLoader.For(menu_parameters));
    }

    public void Back()
    {
        hintText.Owner.Parent!.Active = false;
        Go("MPLevelToModeSelection", menu_parameters);
    }

    protected override void OnWake() => I = this;
}
