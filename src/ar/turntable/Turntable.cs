using static kel.SceneObjectExtensions;
using static kel.TransformExtensions;

namespace Falvin.AR;

/// <summary>The parts of a rig that spins a toy before a camera of its own. A copy refers to the same parts.</summary>
public struct Turntable
{
    public const string ContainerTag = "turntable";
    public const string CameraTag = "turntable camera";
    public const string BackdropTag = "turntable bkg";

    /// <summary>Marks the objects that wear the drawing.</summary>
    public const string CustomizedTag = "ar customized";

    private static readonly PropertyId MainTextureId = "_MainTex";

    /// <summary>What spins.</summary>
    public SceneObject? container;

    public List<Light>? lights;
    public Camera? camera;

    /// <summary>The rig is alone on this layer, so that several can share a scene.</summary>
    public int layer;

    public List<Renderer>? ar_customized;
    public Transform? root;

    public static bool retrieve_camera_and_turntable(Transform root, out SceneObject? container, out Camera? camera, List<Light> lights)
    {
        container = the_one_tagged(root, ContainerTag);
        camera = the_one_tagged(root, CameraTag)?.Get<Camera>();
        lights.Clear();
        lights.AddRange(root.Owner.GetAllInChildren<Light>());
        return container is not null && camera is not null;
    }

    public static bool retrieve_camera_and_turntable_and_setup_layer(
        Transform root, out SceneObject? container, out Camera? camera, List<Light> lights, int layer)
    {
        if (!retrieve_camera_and_turntable(root, out container, out camera, lights))
            return false;
        setup(root, camera!, lights, layer);
        return true;
    }

    /// <summary>Puts a rig on a layer, which is then all that its camera sees and its lights light.</summary>
    public static void setup(Transform root, Camera camera, List<Light> lights, int layer)
    {
        camera.CullingMask = 1 << layer;
        foreach (Light light in lights)
            light.CullingMask = camera.CullingMask;
        root.SetLayer(layer);
    }

    /// <summary>Fills the list, unless it has been filled before.</summary>
    public static void find_ar_customized_renderers(SceneObject container, List<Renderer> list)
    {
        if (list.Count > 0)
            return;

        List<SceneObject> found = container.FindObjectsWithTag(CustomizedTag);
        if (found.Count == 0)
            EngineLog.Error($"Turntable has to contain in child tree structure at least 1 object with tag '{CustomizedTag}'. Found 0.");
        list.AddRange(found.Select(tagged => tagged.Get<Renderer>()).OfType<Renderer>());
    }

    /// <summary>The materials stay as they are, so toys that share one can each wear their own drawing.</summary>
    public static void change_texture_to_ar_customized(List<Renderer> list, Texture? texture)
    {
        foreach (Renderer renderer in list)
            renderer.Overrides.SetTexture(MainTextureId, texture);
    }

    public bool retrieve(Transform root) => retrieve_camera_and_turntable(this.root = root, out container, out camera, lights ??= []);

    public bool retrieve_and_setup(Transform root) =>
        retrieve_camera_and_turntable_and_setup_layer(this.root = root, out container, out camera, lights ??= [], layer);

    public readonly void setup()
    {
        ar_customized?.Clear();
        setup(root!, camera!, lights!, layer);
    }

    public readonly void increment_rotation(float delta_angle_deg) => set_rotation(get_rotation_deg() + delta_angle_deg);

    public readonly void set_rotation(float angle_deg) =>
        container?.Transform.LocalEulerAngles = container.Transform.LocalEulerAngles with { Y = angle_deg };

    public readonly float get_rotation_deg() => container?.Transform.LocalEulerAngles.Y ?? 0;

    public void change_ar_texture(Texture? texture)
    {
        find_ar_customized_renderers(container!, ar_customized ??= []);
        change_texture_to_ar_customized(ar_customized, texture);
    }

    private static SceneObject? the_one_tagged(Transform root, string tag)
    {
        List<SceneObject> found = root.FindObjectsWithTag(tag);
        if (found.Count != 1)
            EngineLog.Error($"Turntable has to contain in child tree structure 1 and only 1 object with tag '{tag}'. Found {found.Count}.");
        return found.FirstOrDefault();
    }
}
