using Falvin.Engine.UI;
using Falvin.Game;
using QNT.States;

namespace Falvin.App;

/// <summary>The scenes between the levels.</summary>
internal static class MenuScenes
{
    public static IEnumerable<Shortcut> Shortcuts =>
    [
        Shortcut.ToState("home", GameStates.Home),
        Menu("modes", GameStates.ModeSelection),
        Menu("rooms", GameStates.RoomSelection),
        Menu("levels", GameStates.LevelSelection),
        Menu("duo-levels", GameStates.DuoSelection),
    ];

    public static void Register()
    {
        Scenes.Register(GameStates.Home.Path, HomeScreen.Build);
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

    private static Shortcut Menu(string name, SerializableState state) =>
        Shortcut.ToState(name, state, () =>
        {
            zel.Nuvik.isInGame = true;
            return (null, null);
        });
}
