/*
 * Spawns a ghost from the template and moves it to the targets of the way in turn. EnableCO
 * carries the pose reached at one target into the next leg, then destroys the ghost and calls
 * Finish. If the step ends first, OnTutorialEnded removes the ghost through wandGhost.
 */
namespace Falvin.Game;

/// <summary>A ghost wand that leaves the player's own and shows a gesture. It runs on game time.</summary>
public sealed class VisualGhostStep(Template template, params GhostingStep[] way) : VisualTutorial
{
    public Template ghostTemplate => template;

    public GhostingStep[] ghostingSteps => way;

    public SceneObject? wandGhost { get => field.IfAlive(); private set; }

    public override IEnumerator EnableCO()
    {
        yield return Wait.Seconds(delay);
        EngineLog.Info("START");
        AnnounceAppearance();
        Transform ghost = (wandGhost = template.Spawn()).Transform;
        EngineLog.Info(ghost.Owner.Name);
        (Vector3 position, Quaternion rotation) = (Vector3.Zero, Quaternion.Identity);
        foreach (GhostingStep step in way)
        {
            // A target found by name is kept in the step, so later runs need no search; a step
            // without one is passed over.
            if ((step.targetTransform ??= Scenes.Find(step.targetName)?.Transform) is not { } target)
                continue;
            if (step == way[0] && GrabTool.I is { } wand)
                (position, rotation) = (wand.Transform.Position, wand.Transform.Rotation);

            // With a transitionTime of 2, t = 0.5 puts the ghost a quarter of the way. At 0 the
            // loop is skipped, so nothing is divided by zero and the ghost jumps to the target.
            for (float t = 0; t < step.transitionTime; t += Time.Delta)
            {
                ghost.Position = Maths.Lerp(position, target.Position, t / step.transitionTime);
                ghost.Rotation = Rotations.Slerp(rotation, target.Rotation, t / step.transitionTime);
                yield return null;
            }

            (ghost.Position, ghost.Rotation) = (position, rotation) = (target.Position, target.Rotation);
            firstTime = false;
        }

        EngineLog.Info("END");
        ghost.Owner.Destroy();
        Finish();
    }

    public override void OnTutorialEnded()
    {
        // A run stopped midway never reaches its own Destroy.
        wandGhost?.Destroy();
        StopAllTasks();
    }
}
