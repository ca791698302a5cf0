using Falvin.Engine.UI;

namespace Falvin.AR;

/// <summary>A cell of the 3D gallery: a picture of a turntable that it keeps turning.</summary>
public sealed class Gallery_Turntable_Element : Component
{
    public Turntable turntable;
    public float period_seconds = 2;
    public float angular_vel_degps = 20;

    /// <summary>The size of a target that the cell makes itself.</summary>
    public int width = 640, height = 480;

    public Image ui_render = null!;
    public bool has_to_generate_camera_rt;
    public RenderTarget? camera_rt;
    public SceneObject? turntable_go;

    /// <summary>Where the rig is put; with none, under the cell.</summary>
    public SceneObject? gallery_elements_container;

    public Texture? ar_texture;

    private bool initialized;

    public UiRect rectTransform => field ??= Owner.Require<UiRect>();

    /// <summary>False when it has been done before.</summary>
    public bool init()
    {
        if (initialized)
            return false;

        if (has_to_generate_camera_rt)
        {
            camera_rt?.Dispose();
            camera_rt = new RenderTarget(width, height, depth: true);
        }

        show(camera_rt);
        angular_vel_degps = 360 / period_seconds;
        return initialized = true;
    }

    public void change_turntable(Turntable setup)
    {
        (turntable, turntable_go) = (setup, setup.root!.Owner);
        turntable_go.At(Vector3.Zero).Turned(Quaternion.Identity).SetParent(gallery_elements_container ?? Owner);
        update_turntable();
    }

    public void change_turntable(SceneObject rig)
    {
        var setup = new Turntable { layer = turntable.layer };
        if (setup.retrieve(rig.Transform))
            change_turntable(setup);
    }

    public void update_turntable()
    {
        turntable.setup();
        setup_camera();
    }

    /// <summary>Without a target the camera rests: it must never draw into the window.</summary>
    public void setup_camera() => (turntable.camera!.Target, turntable.camera.Enabled) = (camera_rt, camera_rt is not null);

    public void set_camera_rt(RenderTarget? target)
    {
        show(camera_rt = target);
        setup_camera();
    }

    public void change_ar_texture(Texture? texture)
    {
        setup_camera();
        turntable.change_ar_texture(ar_texture = texture);
    }

    public void destroy_ar_texture() => ar_texture?.Dispose();

    public void destroy_rt() => set_camera_rt(null);

    public void destroy_turntable_go() => turntable_go?.Destroy();

    protected override void OnStart() => init();

    protected override void OnUpdate() => turntable.increment_rotation(angular_vel_degps * Time.RealDelta);

    private void show(RenderTarget? target) => (ui_render.Sprite, ui_render.Enabled) = (target, target is not null);
}
