using Falvin.Engine.UI;
using QNT.States;
using static Falvin.App.GameStates;

namespace Falvin.App;

/// <summary>Every way from one of the game's screens to another.</summary>
public static class GameFlow
{
    private const string FadeOut = "FadeOut";
    private const string FadeIn = "FadeIn";
    private const float FadeSeconds = 0.25f;

    /// <summary>Above the game's screens, below the platform's popups.</summary>
    private const int GateOrder = 95;

    private static readonly Color Curtain = Color.Hex(0x241B3A);

    private static readonly (string Name, SerializableState From, SerializableState To)[] Ways =
    [
        ("ConnetcionToCutscene", Home, Intro),
        ("ConnectionToEnvSelection", Home, RoomSelection),
        ("CutsceneToTutorial", Intro, Level),
        ("IntroToEnvSelection", Intro, RoomSelection),
        ("ModeSelectionToConnection", ModeSelection, Home),
        ("ModeToSPEnvSelection", ModeSelection, RoomSelection),
        ("ModeToMPLevelSelection", ModeSelection, DuoSelection),
        ("EnvSelectionToConnection", RoomSelection, Home),
        ("SPEnvToLevelSelection", RoomSelection, LevelSelection),
        ("LevelToSPEnvSelection", LevelSelection, RoomSelection),
        ("SPLevelSelectionToGame", LevelSelection, Level),
        ("MPLevelSelectionToGame", DuoSelection, Level),
        ("MPLevelToModeSelection", DuoSelection, ModeSelection),
        ("GameToConnection", Level, Home),
        ("GameToEndGame", Level, EndGame),
        ("GameToLevelSelection", Level, LevelSelection),
        ("GameToSPLevelSelection", Level, LevelSelection),
        ("GameToMPLevelSelection", Level, DuoSelection),
        ("EndGameToGame", EndGame, Level),
        ("EndGameToSPLevelSelection", EndGame, LevelSelection),
        ("EndGameToSPEnvSelection", EndGame, RoomSelection),
        ("EndgameToCutsceneOutro", EndGame, Outro),
        ("EndGameToMPLevelSelection", EndGame, DuoSelection),
        ("EndGameToModeSelection", EndGame, ModeSelection),
        ("CutsceneEnv2ToSelection", TempleCutscene, RoomSelection),
        ("CutsceneEnv3ToSelection", TowerCutscene, RoomSelection),
        ("CutsceneOutroToModeSelection", Outro, ModeSelection),
        ("ConnectionToModeSelection", Home, ModeSelection),
        ("ConnectionToColouring", Home, Colouring),
        ("ColouringToConnection", Colouring, Home),
    ];

    /// <summary>The flow, beginning at the home screen.</summary>
    public static StateFlow Create()
    {
        var flow = new StateFlow();
        foreach ((string name, SerializableState from, SerializableState to) in Ways)
            flow.Connect(name, from, to);
        flow.firstScene = flow.IndexOf(Home);
        return flow;
    }

    /// <summary>Adds a transition that fades through the curtain's colour, and its states if they are new.</summary>
    public static void Connect(this StateFlow flow, string name, SerializableState from, SerializableState to) =>
        flow.transitions.Add(new SerializableTransition
        {
            Name = name,
            fromState = flow.IndexOf(from),
            toState = flow.IndexOf(to),

            // The end of a level has no picture: it is passed through behind the curtain.
            outTransitionEffect = from == EndGame ? "" : FadeOut,
            inTransitionEffect = to == EndGame ? "" : FadeIn,
            outTransitionTime = FadeSeconds,
            inTransitionTime = FadeSeconds,
            outParameters = [new() { colorValue = Curtain }],
            inParameters = [new() { colorValue = Curtain }],
        });

    /// <summary>The index of a state, which is added if it is new.</summary>
    public static int IndexOf(this StateFlow flow, SerializableState state)
    {
        if (!flow.states.Contains(state))
            flow.states.Add(state);
        return flow.states.IndexOf(state);
    }

    /// <summary>The object that runs a flow, with its effects and its loading overlay.</summary>
    public static SceneObject Manager(StateFlow flow) =>
        new SceneObject("StatesManager")
            .With(new StatesManager { statesFlow = flow })
            .Add(
                new SceneObject(FadeOut).With<FadeOutEffect>(),
                new SceneObject(FadeIn).With<FadeInEffect>(),
                new SceneObject("Loading").With(new Loading { color = Curtain }),
                Ui.Canvas("PointerGate", GateOrder).With<PointerGate>().Add(Ui.Shade(Color.Clear).Inactive()));

    /// <summary>Keeps the pointer from the screens while they change, when a button would sound but do nothing.</summary>
    private sealed class PointerGate : Component
    {
        protected override void OnLateUpdate() => Owner.Children[0].Active = StatesManager.instance?.inProgressTransition is not null;
    }
}
