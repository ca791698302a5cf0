namespace QNT.States;

/// <summary>
/// Moves between the states of a flow, one transition at a time: out effect, exit, loading, enter, in effect, active.
/// Effects run on real time, so they also play while the game is paused.
/// </summary>
public sealed partial class StatesManager : Component
{
    public StateFlow statesFlow = new();

    /// <summary>The state entered by the last completed transition; none for the first state.</summary>
    public State? currentState;

    public Loading? loading;
    public int currentStateIndex = -1;
    public float elapsedTime;
    public bool isPlayingOutEffect;
    public bool isPlayingInEffect;
    public InProgressTransition? inProgressTransition;

    public static StatesManager? instance { get => field.IfAlive(); private set; }

    /// <summary>True while an effect plays.</summary>
    public bool IsTransitioning => isPlayingInEffect || isPlayingOutEffect;

    /// <summary>
    /// The state that has been entered and is not being left: the current one, or the one that the in effect brings in. None from
    /// the start of a transition until its in effect.
    /// </summary>
    public State? EnteredState => inProgressTransition is not { } run ? currentState : isPlayingInEffect ? run.nextState : null;

    /// <summary>Starts the first transition of that name. False if there is none, another is running, or it leaves another state.</summary>
    public bool StartTransition(string transitionName, TransitionParameters? parameters = null, Loader? loader = null) =>
        statesFlow.transitions.Find(transition => transition.Name == transitionName) is { } found && Begin(found, parameters, loader);

    public bool StartTransition(int transitionIndex, TransitionParameters? parameters = null, Loader? loader = null)
    {
        EngineLog.Info($"***TRANSIT: {transitionIndex}");
        return Begin(statesFlow.transitions[transitionIndex], parameters, loader);
    }

    /// <summary>Makes a state of a loaded scene current, without effects, loading or an exit from the state before.</summary>
    public void SetCurrentState(int index)
    {
        currentStateIndex = index;
        State? found = null;
        foreach (SceneObject root in RootsOf(statesFlow.states[index]))
        {
            root.Active = true;
            found = root.Get<State>();
        }
        if (found is null)
            return;
        currentState = found;
        found.OnEnterState(null, null);
        found.OnActiveState();
    }

    protected override void OnWake()
    {
        if (instance is null)
        {
            instance = this;
            Owner.KeepAcrossLoads();
        }
        loading = Owner.GetInChildren<Loading>(includeInactive: true);
    }

    protected override void OnStart()
    {
        currentStateIndex = statesFlow.firstScene;
        SerializableState first = statesFlow.states[currentStateIndex];
        Scenes.Load(first.Path);
        StartTask(ActivateFirst(first));
    }

    private static IEnumerator ActivateFirst(SerializableState first)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        Activate(first)?.OnActiveState();
    }

    private static State? Activate(SerializableState state)
    {
        if (RootsOf(state).FirstOrDefault() is not { } root)
            return null;
        root.Active = true;
        return root.Get<State>();
    }

    private static List<SceneObject> RootsOf(SerializableState state) =>
        [.. Scenes.GetLoaded(state.Path)?.Roots.Where(root => root.Name == state.Name) ?? []];
}
