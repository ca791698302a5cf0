/*
 * Builds the two screens on which a level is chosen. Each passes its state's GotoLevel to the path
 * of medals and stores the medals in state.buttons. The one-player screen serves all rooms and is
 * repainted when a room is entered, while the two-player screen has one fixed place.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>The paths of levels: a room's seven, and the puppet stage's ten.</summary>
internal static class LevelScreens
{
    /// <summary>
    /// As many names as the two-player path has medals, so a medal's index is also an index here.
    /// Every read builds a new array.
    /// </summary>
    private static string[] DuoLevels => [.. Enumerable.Range(0, Campaign.MultiplayerLevels).Select(LevelCatalog.Multiplayer)];

    public static SceneObject OnePlayer()
    {
        SceneObject screen = MenuParts.Screen(GameStates.LevelSelection).With(out SPLevelSelection state).Add(
            Ui.Backdrop(MenuParts.Rooms[0].Painting).Get(out Image scenery),
            MenuParts.Banner("").Get(out Label title),
            MenuParts.LevelPath(Campaign.LevelsPerRoom, 140, state.GotoLevel, out state.buttons).Pin(Anchor.Bottom),
            MenuParts.BackButton(state.Back),
            MenuParts.Powder(out _));
        // Until this first runs, the screen shows the first room's painting and an empty title.
        // The room is an index into MenuParts.Rooms.
        state.RoomEntered += room =>
        {
            scenery.Sprite = MenuParts.Rooms[room].Painting;
            title.Show(MenuParts.Rooms[room].Title);
        };
        return screen;
    }

    public static SceneObject TwoPlayers() =>
        MenuParts.Screen(GameStates.DuoSelection)
            .With(new MPLevelSelection { levels = DuoLevels }, out MPLevelSelection state)
            .Add(
                Ui.Backdrop(MenuParts.PuppetStage.Painting),
                MenuParts.Banner(MenuParts.PuppetStage.Title),
                MenuParts.LevelPath(Campaign.MultiplayerLevels, 118, state.GotoLevel, out state.buttons).Pin(Anchor.Bottom),
                MenuParts.BackButton(state.Back),
                MenuParts.Powder(out state.hintText));
}
