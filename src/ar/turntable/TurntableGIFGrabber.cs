namespace Falvin.AR;

/// <summary>
/// Records one turn of the rig under its object as a looping GIF. Grabbing is the whole job: first capturing the turn, then saving.
/// </summary>
public sealed class TurntableGIFGrabber : Component
{
    private const float ShortestBufferSeconds = 3;

    public Turntable turntable;

    /// <summary>How long the turn lasts in the GIF.</summary>
    public float period_seconds = 2;

    public int quality = 10;
    public int gif_width = 640;
    public int gif_height = 480;

    /// <summary>The file's name in the data folder, unless <see cref="use_full_path"/> is set.</summary>
    public string file_name_no_ext = "grabbed_gif";

    public string? full_path;
    public bool use_full_path;
    public int frames_per_second = 30;
    public RecorderComponent_Plus? recorder;
    public Texture? ar_texture;

    private int frames_count_to_grab;
    private float angle_per_frame_deg;
    private int old_gif_width = -1;
    private int old_gif_height = -1;

    /// <summary>The GIF's width over its height.</summary>
    public float Aspect => gif_width / (float)gif_height;

    public float oo_frames_per_second { get; private set; }

    public bool recorder_initialized { get; private set; }

    public bool is_grabbing => is_capturing || is_saving;

    public bool is_capturing { get; private set; }

    public bool is_saving { get; private set; }

    public bool capturing_has_terminated { get; private set; }

    public bool saving_has_terminated { get; private set; }

    public bool grabbing_has_terminated => saving_has_terminated;

    /// <summary>Whether the last job ended without a file.</summary>
    public bool saving_has_failed { get; private set; }

    public float capturing_percentage { get; private set; }

    public float saving_percentage { get; private set; }

    public float grabbing_percentage => (capturing_percentage + saving_percentage) / 2;

    public string? saved_path { get; private set; }

    public static void share_gif(string saved_path) => ShareSheet.Share(saved_path, "image/gif");

    public void share()
    {
        if (saved_path is not null)
            share_gif(saved_path);
    }

    /// <summary>Finds the rig and switches its camera off. False when it lacks a container or a camera.</summary>
    public bool init()
    {
        turntable.ar_customized?.Clear();
        recorder = null;
        if (!turntable.retrieve_and_setup(Transform))
            return false;

        turntable.camera!.Owner.Active = false;
        turntable.change_ar_texture(ar_texture);
        recorder = turntable.camera.Owner.Get<RecorderComponent_Plus>();
        recorder?.manual_frame_advancement = true;
        return true;
    }

    /// <summary>Replaces the rig, and with it any job that was under way.</summary>
    public bool change_turtable_go(SceneObject setup)
    {
        // At once: the search for the new rig's parts would otherwise find the old one's.
        turntable.camera?.Target?.Dispose();
        foreach (SceneObject old in Owner.Children.ToArray())
            old.DestroyNow();
        is_capturing = is_saving = false;

        Owner.Add(setup);
        bool is_whole = init();
        setup_callbacks();
        return is_whole;
    }

    public void setup_callbacks()
    {
        if (recorder is null)
            return;

        recorder.on_frame_grabbed -= on_frame_grabbed;
        recorder.on_frame_grabbed += on_frame_grabbed;
        recorder.OnFileSaveProgress -= on_file_saved_progress;
        recorder.OnFileSaveProgress += on_file_saved_progress;
        recorder.OnFileSaved -= on_file_saved;
        recorder.OnFileSaved += on_file_saved;
        recorder.OnFileSaveFailed -= on_file_save_failed;
        recorder.OnFileSaveFailed += on_file_save_failed;
    }

    public void update_settings()
    {
        Camera camera = turntable.camera!;
        if (gif_width != old_gif_width || gif_height != old_gif_height || camera.Target is null)
        {
            camera.Target?.Dispose();
            camera.Target = new RenderTarget(gif_width, gif_height, depth: true);
            (old_gif_width, old_gif_height) = (gif_width, gif_height);
        }

        oo_frames_per_second = 1f / frames_per_second;
        frames_count_to_grab = Math.Max(Maths.RoundToInt(period_seconds * frames_per_second), 1);
        angle_per_frame_deg = 360f / frames_count_to_grab;

        // The recorder may slow the frame rate down, and its ring must still hold the whole turn.
        float turn_seconds = frames_count_to_grab / (float)Math.Clamp(frames_per_second, 1, RecorderComponent_Plus.HighestFps);
        float buffer_seconds = MathF.Max(turn_seconds, ShortestBufferSeconds);
        recorder!.Setup(autoAspect: true, gif_width, gif_height, frames_per_second, buffer_seconds, repeat: 0, quality);
        recorder_initialized = true;
    }

    /// <summary>Starts a job, from the rotation the toy has now. Ignored while one is running.</summary>
    public void start_capturing()
    {
        if (is_grabbing || recorder is null)
            return;

        turntable.camera!.Owner.Active = turntable.camera.Enabled = true;
        update_settings();
        is_capturing = true;
        capturing_has_terminated = saving_has_terminated = saving_has_failed = false;
        capturing_percentage = saving_percentage = 0;
        recorder.Record();
    }

    /// <summary>Gives up a job that is still capturing its turn.</summary>
    public void stop_capturing()
    {
        if (!is_capturing)
            return;
        is_capturing = false;
        recorder!.Stop();
        end_job();
    }

    public void on_frame_grabbed(int frames_count)
    {
        if (frames_count < frames_count_to_grab)
        {
            capturing_percentage = frames_count / (float)frames_count_to_grab;
            turntable.set_rotation(angle_per_frame_deg * frames_count);
            return;
        }

        (is_capturing, capturing_has_terminated, capturing_percentage, is_saving) = (false, true, 1, true);
        turntable.camera!.Enabled = false;
        recorder!.Stop();
        recorder.Save(use_full_path ? full_path : file_name_no_ext, use_full_path);
    }

    public void on_file_saved_progress(int worker_id, float progress) => saving_percentage = progress;

    public void on_file_saved(int worker_id, string absolute_path)
    {
        (saved_path, saving_has_terminated, saving_percentage) = (absolute_path, true, 1);
        EngineLog.Info("saved_path = " + absolute_path);
        end_job();
    }

    protected override void OnWake()
    {
        if (Owner.Children.Count > 0)
            init();
    }

    protected override void OnStart()
    {
        setup_callbacks();
        recorder?.SaveFolder = DataFolder.Root;
    }

    protected override void OnDestroy() => turntable.camera?.Target?.Dispose();

    private void on_file_save_failed(int worker_id, string absolute_path)
    {
        saving_has_failed = true;
        end_job();
    }

    private void end_job()
    {
        is_saving = false;
        turntable.camera!.Owner.Active = false;
    }
}
