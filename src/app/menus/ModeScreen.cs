/*
 * Builds the choice between one player and two, with a sheet that announces the two-player mode.
 * The portraits call SetMode with 0 or 1, and the state receives the popup and the two-player
 * button to control. The padlock over the second portrait follows the unlocked flag.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>One player or two, and the good news when two become possible.</summary>
internal static class ModeScreen
{
    private const int AboveTrophies = 30;

    public static SceneObject Build()
    {
        SceneObject screen = MenuParts.Screen(GameStates.ModeSelection).With(out GameModeSelectionState state);
        SceneObject padlock = MenuParts.Padlock();
        // The flag can change after the screen is built, so it is read again on each entry.
        state.OnEnterStateEvent += () => padlock.Active = !GameModeSelectionState.IsMultiplayerUnlocked;
        // The banner gives way while the popup is open. Its condition reads unlock_popup, which is
        // set only at the end of this expression, so it must not be evaluated earlier.
        return screen.Add(
            Ui.Backdrop(),
            ShownWhile.Layer(() => !state.unlock_popup.Active, MenuParts.Banner("$menu.how_many$")),
            Ui.Row(
                MenuParts.Portrait(MenuParts.Rooms[0].Painting, Icons.Player, "$menu.one_player$")
                    .Named("OnePlayer").Clickable(() => state.SetMode(0)),
                MenuParts.Portrait(MenuParts.PuppetStage.Painting, Icons.TwoPlayers, "$menu.two_players$", padlock)
                    .Named("TwoPlayers").Lockable(() => state.SetMode(1)).Get(out state.mp_button))
                .Gap(Theme.WideGap * 2),
            MenuParts.BackButton(state.Exit),
            Ui.Canvas("News", AboveTrophies).Add(UnlockPopup().As(out state.unlock_popup)));
    }

    /// <summary>
    /// Starts inactive. The text for mouse or board is chosen once, at building.
    /// </summary>
    private static SceneObject UnlockPopup() =>
        Ui.Sheet("UnlockPopup", "$menu.duo_unlocked$", active: false).Get(out Reveal sheet).Column(
            Ui.Box().Size(220).Add(Ui.Rays(340), Ui.Seal(Icons.TwoPlayers, Tone.Gold, 170).Bobbing()),
            Ui.Body(ControlPictures.UsesMouse ? "$menu.duo_unlocked_keys$" : "$menu.duo_unlocked_how$"),
            Ui.BigButton(Icons.Tick, "$menu.hooray$", sheet.Hide, Tone.Green).Pulsing());
}
