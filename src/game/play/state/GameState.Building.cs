/*
 * Puts a level's pieces on the board, one at a time over many frames. BuildLevel runs the whole
 * opening: a pause, the starting hint, the four sets of pieces through Populate, then the start of
 * play. The Instantiate methods start Populate for a single set without pauses. Populate reads
 * templates and solutions by index without checking them, so FindFault has to have passed the
 * level first.
 */
namespace Falvin.Game;

public sealed partial class GameState
{
    private const float BuildDelay = 0.5f;
    private const float PopSeconds = 0.1f;

    /// <summary>Builds the grabbables with no pause between them and hands the board to the wand. For the first tutorial.</summary>
    public void InstantiateGrabbables()
    {
        // Populate spreads over later frames, so the wand is enabled while pieces are still
        // appearing.
        StartTask(Populate(Level.grabbable_objects, grabbables_container, delay: 0));
        Tool.SetInteractable(true);
        gameplayStarted = true;
    }

    /// <summary>
    /// Unlike the grabbables' version, this leaves the wand's state as it is.
    /// </summary>
    public void InstantiateRotables()
    {
        StartTask(Populate(Level.rotable_objects, rotables_container, delay: 0));
        gameplayStarted = true;
    }

    public void InstantiateStaticObject() => StartTask(Populate(Level.static_objects, statics_container, delay: 0));

    /// <summary>Calls <paramref name="step"/> at the end of every frame with a share that eases from 0 to exactly 1.</summary>
    private static IEnumerator Smoothly(float seconds, Action<float> step)
    {
        // The loop ends once the timer is full, so its last share may fall short of 1; the call
        // after it brings the piece to its exact full size.
        for (var timer = new kel.Timer(seconds, true, false); timer.ProgressPercentage() < 1;)
        {
            step(Maths.SmoothStep(0, 1, timer.ProgressPercentage()));
            yield return Wait.EndOfFrame;
        }

        step(1);
    }

    /// <summary>
    /// An instance is an index into the template names: names [a, b] with instances [1, 0, 1] give
    /// b, a, b. Populate and FindFault share this key, so what is checked is what gets built.
    /// </summary>
    private static string TemplateKey(InteractableSet set, SceneObject container, int index) =>
        $"Blocks/{container.Name}/{set.template_names[set.instances[index]]}";

    private IEnumerator BuildLevel()
    {
        yield return Wait.Seconds(BuildDelay);
        yield return HintStartingLevel();
        yield return Populate(Level.grabbable_objects, grabbables_container, BuildDelay);
        yield return Populate(Level.static_objects, statics_container, BuildDelay);
        yield return Populate(Level.rotable_objects, rotables_container, BuildDelay);
        yield return Populate(Level.touch_objects, touch_container, BuildDelay);
        // A win during the build makes Populate stop early, and play must not be started after it.
        if (victory)
            yield break;

        onSceneInitializationEnded?.Invoke();
        Tool.SetInteractable(true);
        gameplayStarted = true;
    }

    /// <summary>
    /// The set needs a scale, a position and a rotation for each instance, since all are read at
    /// the same index. Victory is tested before each piece, so a win stops the rest from appearing.
    /// </summary>
    private IEnumerator Populate(InteractableSet set, SceneObject container, float delay)
    {
        for (int i = 0; i < set.instances.Count && !victory; i++)
        {
            // Kept aside because the pop overwrites the piece's scale with shares of this one.
            Vector3 scale = set.scales[i];
            var template = (Template)cached_loader!.loadedResources[TemplateKey(set, container, i)];
            SceneObject piece = template.Build().At(set.positions[i]).Turned(set.rotations[i]).Scaled(scale);
            piece.SetParent(container);
            GiveSolution(piece.Require<InteractableObject>(), i);
            yield return Smoothly(PopSeconds, share => piece.Scaled(scale * share));

            appear_particles.Transform.Position = piece.Transform.Position;
            appear_particles.Play();
            AudioManager.I?.PlaySample("sfx_creating_starting_object", volume: EffectVolume);
            // A grabbable leaves the container only once it has its full size, keeping its place
            // in the world. After a win it stays where it is.
            if (piece.Get<Grabbable>() is { } grabbable && !victory)
            {
                grabbable.SetStartForward();
                piece.SetParent(null, keepWorldPlacement: true);
            }

            yield return Wait.Seconds(delay);
        }
    }

    /// <summary>
    /// The index counts within the piece's own set, so each kind reads its own list of solutions.
    /// Static objects match no case and get none.
    /// </summary>
    private void GiveSolution(InteractableObject piece, int index)
    {
        switch (piece)
        {
            case TouchObject touch:
                touch.solution_position = Level.solution_touch_positions[index] with { Z = 0 };
                break;
            case Grabbable grabbable:
                grabbable.solution_position = Level.solution_grabbable_positions[index];
                break;
            case Rotable rotable:
                rotable.solution_rotation = Level.solution_rotable_rotations[index];
                break;
        }
    }

    /// <summary>Why a level cannot be built, naming it and the field at fault; null if it can.</summary>
    private string? FindFault(LevelData? level)
    {
        // This message is only returned; faults found in the level's data below are logged as
        // well.
        if (level is null)
            return GameSession.I.LevelError ?? "No level was chosen.";

        // Stops at the first fault, in the order given here. Static objects need no solution, so
        // their limit is one that no index reaches.
        string? fault =
            FaultOf(level.grabbable_objects, grabbables_container, level.solution_grabbable_positions.Count,
                nameof(level.grabbable_objects))
            ?? FaultOf(level.rotable_objects, rotables_container, level.solution_rotable_rotations.Count, nameof(level.rotable_objects))
            ?? FaultOf(level.static_objects, statics_container, solutions: int.MaxValue, nameof(level.static_objects))
            ?? FaultOf(level.touch_objects, touch_container, level.solution_touch_positions.Count, nameof(level.touch_objects));
        if (fault is not null)
            EngineLog.Error(fault);
        return fault;

        string? FaultOf(InteractableSet set, SceneObject container, int solutions, string field)
        {
            for (int i = 0; i < set.instances.Count; i++)
            {
                // With 3 solutions, pieces 0 to 2 pass and piece 3 is at fault. The exception is
                // made only for the wording of its message and is not thrown.
                if (i >= solutions)
                    return new LevelDataException(level.Name, field, $"piece {i} has no solution").Message;
                // The first half always holds and only names the key. A missing loader, a missing
                // entry and a resource of another type all count as a missing template.
                if (TemplateKey(set, container, i) is var key && cached_loader?.loadedResources.GetValueOrDefault(key) is not Template)
                    return new LevelDataException(level.Name, field, $"the template \"{key}\" is missing").Message;
            }

            return null;
        }
    }

    private void ShowBrokenLevel(string fault)
    {
        brokenLevelText.Text = fault;
        brokenLevelPanel.Active = true;
    }
}
