/*
 * Runs one transition from request to arrival. Begin records it in inProgressTransition and starts
 * the out effect, which OnUpdate advances frame by frame. EndOutEffect then starts LoadAndEnter as
 * a task, Enter activates the target and starts the in effect, and EndInEffect makes the target
 * current. An effect that needs no frames is skipped by calling the next step directly. While
 * inProgressTransition is set, Begin refuses further requests, so each way out of a transition
 * must clear it.
 */
namespace QNT.States;

public sealed partial class StatesManager
{
    /// <summary>Drops the running transition, if any, for when its scene has been taken away from under it.</summary>
    public void AbandonTransition()
    {
        // The loading task has to stop first, or it would go on to enter the target of a dropped
        // transition. The current state and its index stay as they were, since only EndInEffect
        // moves them.
        if (inProgressTransition is not { } run)
            return;
        StopAllTasks();
        if (IsTransitioning)
            (isPlayingOutEffect ? run.outEffect : run.inEffect).IfAlive()?.OnEndTransition();
        loading?.OnLoadEnd();
        (inProgressTransition, isPlayingOutEffect, isPlayingInEffect) = (null, false, false);
    }

    protected override void OnUpdate()
    {
        if (inProgressTransition is not { } run)
            return;
        // Both flags are false while the loader works, so nothing advances then.
        if (isPlayingOutEffect)
        {
            if (Advance(run.outEffect, run.serializableTransition.outTransitionTime))
                EndOutEffect(run);
        }
        else if (isPlayingInEffect && Advance(run.inEffect, run.serializableTransition.inTransitionTime))
        {
            EndInEffect(run);
        }
    }

    private bool Begin(SerializableTransition transition, TransitionParameters? parameters, Loader? loader)
    {
        if (inProgressTransition is not null)
        {
            EngineLog.Info("Transizione in corso");
            return false;
        }
        // A transition only leaves the state it was drawn from, so a late request made for an
        // earlier state is turned down.
        if (transition.fromState != currentStateIndex)
            return false;

        // Set before any effect or hook runs, so that a request made from inside one of them is
        // refused. Without a loader nothing is loaded, unless EndOutEffect finds that the target
        // lies in another scene.
        InProgressTransition run = inProgressTransition = new InProgressTransition
        {
            serializableTransition = transition,
            toState = statesFlow.states[transition.toState],
            transitionParameters = parameters,
            loader = loader ?? new Loader { DontLoad = true },
        };
        run.outEffect = StartEffect(transition, TransitionEffectType.OutTransition);
        isPlayingOutEffect = Plays(run.outEffect, transition.outTransitionTime);
        if (!isPlayingOutEffect)
            EndOutEffect(run);
        return true;
    }

    /// <summary>
    /// The effect is looked up by name only when it is due, so an in effect may live in the scene
    /// just loaded. A name that finds nothing gives null, which counts as no effect.
    /// </summary>
    private Transition? StartEffect(SerializableTransition transition, TransitionEffectType type)
    {
        (string name, List<SerializableParameter> parameters) = type == TransitionEffectType.OutTransition
            ? (transition.outTransitionEffect, transition.outParameters)
            : (transition.inTransitionEffect, transition.inParameters);
        Transition? effect = name == "" ? null : Scenes.Find(name)?.Get<Transition>();
        elapsedTime = 0;
        effect?.SetParameters(parameters);
        effect?.OnStartTransition(transition, type);
        return effect;
    }

    /// <summary>Whether a started effect needs frames. One without duration shows its last picture and ends at once.</summary>
    private static bool Plays(Transition? effect, float duration)
    {
        if (effect is null)
            return false;
        if (duration > 0)
            return true;
        effect.UpdateTransition(1);
        return false;
    }

    /// <summary>Plays one frame of an effect, and tells whether it was the last.</summary>
    private bool Advance(Transition? effect, float duration)
    {
        // The duration may have been changed while the effect played.
        float ratio = duration > 0 ? elapsedTime / duration : 1;
        effect.IfAlive()?.UpdateTransition(ratio);
        // Added after the ratio is taken, so the first call shows 0. With a duration of 0.5 and
        // frames of 0.2 seconds the ratios are 0, 0.4, 0.8 and 1.2, and the fourth call ends the
        // effect.
        elapsedTime += Time.RealDelta;
        return ratio >= 1;
    }

    private void EndOutEffect(InProgressTransition run)
    {
        run.outEffect.IfAlive()?.OnEndTransition();
        // The exit hook must run before loading, because a new main scene replaces the one that
        // holds the starting state.
        Guard(() => StartingRoot(run)?.Get<State>()?.OnExitState(run.serializableTransition.toState));
        elapsedTime = 0;
        isPlayingOutEffect = false;

        if (Scenes.Active.Name != run.toState.Path)
        {
            run.loader.mainScene = run.toState.Path;
            run.loader.DontLoad = false;
        }
        StartTask(LoadAndEnter(run));
    }

    private IEnumerator LoadAndEnter(InProgressTransition run)
    {
        // A loader that has already finished is not run again.
        if (!run.loader.DontLoad && !run.loader.LoadComplete)
            yield return run.loader.Load();

        // The loader only logs a scene it can't load, so the target is checked here. On failure
        // the starting root is not deactivated and currentStateIndex is unchanged.
        if (RootsOf(run.toState).Count > 0)
        {
            Enter(run);
        }
        else
        {
            EngineLog.Error($"The state \"{run.toState.Name}\" was not found in the scene \"{run.toState.Path}\".");
            inProgressTransition = null;
        }

        // The new state may already have started a transition that needs the overlay.
        if (inProgressTransition is null || IsTransitioning)
            loading?.OnLoadEnd();
    }

    private void Enter(InProgressTransition run)
    {
        SerializableTransition transition = run.serializableTransition;
        // The old root goes off before the new one comes on; in the other order, a transition from
        // a state to itself would end with its root inactive. After a scene change there may be no
        // old root left, and then nothing is done.
        if (transition.disableStartingState)
            StartingRoot(run)?.Active = false;
        run.nextState = Activate(run.toState);
        Guard(() => run.nextState?.OnEnterState(run.transitionParameters, run.loader));

        run.inEffect = StartEffect(transition, TransitionEffectType.InTransition);
        isPlayingInEffect = Plays(run.inEffect, transition.inTransitionTime);
        if (!isPlayingInEffect)
            EndInEffect(run);
    }

    private void EndInEffect(InProgressTransition run)
    {
        run.inEffect.IfAlive()?.OnEndTransition();
        currentStateIndex = run.serializableTransition.toState;
        elapsedTime = 0;
        isPlayingInEffect = false;
        // The index and this field must be updated before OnActiveState, or Begin would refuse a
        // transition started from that hook.
        inProgressTransition = null;
        currentState = run.nextState;
        Guard(() => run.nextState?.OnActiveState());
    }

    /// <summary>
    /// Gives null if the starting scene is no longer loaded or none of the state's roots is active.
    /// </summary>
    private SceneObject? StartingRoot(InProgressTransition run) =>
        RootsOf(statesFlow.states[run.serializableTransition.fromState]).Find(root => root.Active);

    /// <summary>A state's hook that throws must not leave the flow stuck in the middle of a transition.</summary>
    private static void Guard(Action hook) => Runtime.Guard(hook, "A state's hook");
}
