/*
 * Lists shortcuts to the menu states and registers the builders of their scenes. Home and the end
 * of the game have scenes of their own, while the other menu states share one, in which every
 * screen is built together.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>The scenes between the levels.</summary>
internal static class MenuScenes
{
    public static IEnumerable<Shortcut> Shortcuts =>
    [
        Shortcut.ToState("home", GameStates.Home),
        Shortcut.ToState("modes", GameStates.ModeSelection),
        Shortcut.ToState("rooms", GameStates.RoomSelection),
        Shortcut.ToState("levels", GameStates.LevelSelection),
        Shortcut.ToState("duo-levels", GameStates.DuoSelection),
    ];

    public static void Register()
    {
        Scenes.Register(GameStates.Home.Path, HomeScreen.Build);
        // Elements are built in the order written. MenuLesson takes the states of the room and
        // level screens, so it has to come after both.
        Scenes.Register(GameStates.MenuScene, () =>
        [
            new SceneObject("Music").With<MenuMusic>(),
            ModeScreen.Build(),
            RoomScreen.Build().Get(out SPEnvSelection rooms),
            LevelScreens.OnePlayer().Get(out SPLevelSelection levels),
            LevelScreens.TwoPlayers(),
            MenuLesson.Build(rooms, levels),
            AchievementPanel.Build(),
        ]);
        Scenes.Register(GameStates.EndGame.Path, () => [new SceneObject(GameStates.EndGame.Name, active: false).With<EndGame>()]);
    }
}
