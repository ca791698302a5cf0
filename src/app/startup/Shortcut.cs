using QNT.States;

namespace Falvin.App;

/// <summary>A scene that --scene can open on its own.</summary>
/// <param name="Build">Makes the objects that open it; they wake together with the services.</param>
/// <param name="NeedsPlayer">Whether it is part of the game, and gets the platform and a logged-in player.</param>
public sealed record Shortcut(string Name, Func<AppOptions, SceneObject> Build, bool NeedsPlayer)
{
    private const string TransitionName = "Shortcut";

    private static readonly SerializableState Launcher = new("Launcher", "Launcher");

    /// <summary>The board that it makes sense on, for when the command line leaves the choice open.</summary>
    public BoardKind? Board { get; init; }

    /// <summary>A screen of the game, from which play goes on as usual.</summary>
    /// <param name="prepare">Runs once the player is logged in, and says what the state is entered with.</param>
    public static Shortcut ToState(string name, SerializableState state, Func<(TransitionParameters?, Loader?)>? prepare = null) =>
        new(name, _ => FlowLeadingTo(state, prepare ?? (() => (null, null))), NeedsPlayer: true);

    /// <summary>A tool or a sample, which stands outside the game. The scene is registered under the shortcut's name.</summary>
    public static Shortcut ToScene(string name) =>
        new(name, _ => new SceneObject(Launcher.Name).With(new SceneOpener(name)), NeedsPlayer: false);

    private static SceneObject FlowLeadingTo(SerializableState state, Func<(TransitionParameters?, Loader?)> prepare)
    {
        StateFlow flow = GameFlow.Create();
        flow.Connect(TransitionName, Launcher, state);
        flow.transitions[^1].outTransitionEffect = "";
        flow.firstScene = flow.IndexOf(Launcher);
        Scenes.Register(Launcher.Path, () => [new SceneObject(Launcher.Name, active: false).With(new LauncherState(state, prepare))]);
        return GameFlow.Manager(flow);
    }

    private sealed class LauncherState(SerializableState target, Func<(TransitionParameters?, Loader?)> prepare) : State
    {
        public override void OnActiveState() => StartTask(Launch());

        private IEnumerator Launch()
        {
            yield return Startup.LogInGuest();
            zel.Nuvik.isInGame = target != GameStates.Home;
            (TransitionParameters? parameters, Loader? loader) = prepare();
            StatesManager.instance?.StartTransition(TransitionName, parameters, loader);
        }
    }

    private sealed class SceneOpener(string scene) : Component
    {
        protected override void OnWake() => Scenes.Load(scene);
    }
}
