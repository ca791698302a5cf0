using QNT.States;

namespace Falvin.App;

/// <summary>The game's states: the name of each one's root object, and the scene that holds it.</summary>
public static class GameStates
{
    public const string MenuScene = "Menus";

    public static readonly SerializableState Home = new("Connection", "Home");
    public static readonly SerializableState ModeSelection = new("ModeSelection", MenuScene);
    public static readonly SerializableState RoomSelection = new("SPEnvSelection", MenuScene);
    public static readonly SerializableState LevelSelection = new("SPLevelSelection", MenuScene);
    public static readonly SerializableState DuoSelection = new("MPLevelSelection", MenuScene);
    public static readonly SerializableState Colouring = new("Colouring", "Colouring");
    public static readonly SerializableState Level = new("Game", "Game");

    // In a scene of its own, so that the next level gets a new level scene.
    public static readonly SerializableState EndGame = new("EndGame", "EndGame");

    public static readonly SerializableState Intro = new("IntroCutscene", "Intro");
    public static readonly SerializableState TempleCutscene = new("CutsceneEnv2", "CutsceneEnv2");
    public static readonly SerializableState TowerCutscene = new("CutsceneEnv3", "CutsceneEnv3");
    public static readonly SerializableState Outro = new("OutroCutscene", "Outro");
}
