namespace Falvin.Game;

/// <summary>A place on the ghost wand's way.</summary>
public sealed class GhostingStep
{
    public Transform? targetTransform { get; set; }

    /// <summary>The object to look for when there is no <see cref="targetTransform"/>.</summary>
    public string targetName { get; set; } = "";

    /// <summary>The seconds it takes to get there.</summary>
    public float transitionTime { get; set; }
}
