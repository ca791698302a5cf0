/*
 * Casts a ray every frame from its object towards the main camera, and asks the pieces it hits to
 * turn transparent.
 */
namespace Falvin.Game;

/// <summary>Fades the pieces that stand between its object and the viewer.</summary>
public sealed class ClearSight : Component
{
    private const float Reach = 200;

    private readonly List<CastHit> hits = [];
    private Transform? cam;

    protected override void OnUpdate()
    {
        cam ??= Camera.Main?.Transform;
        if (cam is null)
            return;

        Physics.RaycastAll(new Ray(Transform.Position, cam.Position - Transform.Position), hits, Reach, 1 << LevelLayers.Casters);
        // The piece sits on the parent of the collider's object; a hit without one there is
        // skipped.
        foreach (CastHit hit in hits)
            hit.Collider.Owner.Parent?.Get<InteractableObject>()?.SetTransparent();
    }
}
