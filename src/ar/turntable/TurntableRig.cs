using static kel.SceneObjectExtensions;

namespace Falvin.AR;

/// <summary>
/// Puts a toy on a turntable. A design's turntable template is the bare toy; the camera, light and backdrop come from one rig that
/// all designs share.
/// </summary>
public static class TurntableRig
{
    /// <summary>How much farther than its own diagonal the toy stands from the camera.</summary>
    public const float DefaultOffset = 3.5f;

    private const float Far = 50;

    /// <summary>A new rig, asleep, with the toy in the middle of the picture.</summary>
    /// <param name="camera">Must look along +z; the rig's own if null.</param>
    public static SceneObject Mount(Template rig, Template toy, float aspect, float offset = DefaultOffset, Camera? camera = null)
    {
        SceneObject setup = rig.Build();
        SceneObject container = setup.FindObjectsWithTag(Turntable.ContainerTag)[0];
        SceneObject mounted = toy.Build().Tagged(Turntable.CustomizedTag);
        List<Renderer> renderers = container.Add(mounted).GetAllInChildren<Renderer>();
        float diagonal = renderers.Select(renderer => renderer.Bounds).Aggregate((all, next) => all.Including(next)).Size.Length();

        camera ??= setup.FindObjectsWithTag(Turntable.CameraTag)[0].Require<Camera>();
        camera.Far = Far;
        Vector3 centre = camera.ViewportToWorld(new Vector3(0.5f, 0.5f, camera.Near));
        Vector3 place = mounted.Transform.Position = centre + Vector3.UnitZ * (diagonal + offset);

        MovePivot(container, renderers.Aggregate(Vector3.Zero, (sum, renderer) => sum + renderer.Bounds.Center) / renderers.Count);
        container.At(container.Transform.LocalPosition with { Y = 0 });

        float height = 2 * Far * MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians / 2);
        if (setup.FindObjectsWithTag(Turntable.BackdropTag) is [SceneObject backdrop, ..])
            backdrop.Scaled(new Vector3(height * aspect, height, 1)).Transform.Position = (place + Vector3.UnitZ * Far) / 2;
        return setup;
    }

    private static void MovePivot(SceneObject parent, Vector3 position)
    {
        Vector3 shift = position - parent.Transform.Position;
        parent.Transform.Position = position;
        foreach (SceneObject child in parent.Children)
            child.Transform.Position -= shift;
    }
}
