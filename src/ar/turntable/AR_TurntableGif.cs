using System.Globalization;
using Falvin.Shell;
using kel;
using zel;

namespace Falvin.AR;

/// <summary>Makes a creation for the gallery: the GIF of a design's toy, turning in the drawing that was just grabbed.</summary>
public sealed class AR_TurntableGif : Component
{
    public readonly AR_Object ar_object = new();

    /// <summary>The camera to place the toy before; null for the rig's own.</summary>
    public Camera? turntable_camera;

    public Template base_turntable_template = null!;
    public float offset = TurntableRig.DefaultOffset;

    private ARTexturing? ar_texturing;

    /// <summary>The drawing as it was when the save began. The grabbed texture itself follows the camera.</summary>
    private Texture? kept_drawing;

    private string owner_guid = "";

    public static AR_TurntableGif? instance { get => field.IfAlive(); private set; }

    public TurntableGIFGrabber? Grabber { get; private set; }

    /// <summary>From 0 to 1; -1 without a grabber.</summary>
    public float ProgressPercentage => Grabber?.grabbing_percentage ?? -1;

    public bool IsCapturing => Grabber is { is_capturing: true };

    public bool HasCapturingTerminated => Grabber is { grabbing_has_terminated: true };

    public bool HasSavingTerminated => Grabber is { saving_has_terminated: true };

    public bool HasSavingFailed => Grabber is { saving_has_failed: true };

    public string? SavedPath => Grabber?.saved_path;

    private static zel.Nuvik Backend => zel.Nuvik.instance!;

    /// <summary>Puts a design's toy on the turntable. Ignored while a job is running.</summary>
    public void PrepareGIF(string objectId)
    {
        if (Grabber is not { is_grabbing: false })
            return;

        ar_object.object_identifier = objectId;
        if (Backend.get_ar_object(ar_object))
            PrepareGIF(ar_object.turntable_template!);
    }

    /// <inheritdoc cref="PrepareGIF(string)"/>
    public void PrepareGIF(Template toy)
    {
        if (Grabber is not { is_grabbing: false } grabber)
            return;

        grabber.ar_texture = ar_texturing?.get_grabbed_texture();
        grabber.change_turtable_go(TurntableRig.Mount(base_turntable_template, toy, grabber.Aspect, offset, turntable_camera));
    }

    /// <summary>Starts recording a new creation, which is marked for upload from this moment.</summary>
    /// <returns>Where the caller must save the drawing; null, with nothing done, while a job is running or none is prepared.</returns>
    public string? SaveGIF()
    {
        if (Grabber is not { is_grabbing: false, recorder: { } recorder } grabber)
            return null;

        if (ar_object.object_identifier == "")
            ar_object.object_identifier = "id" + ar_object.GetHashCode().ToString(CultureInfo.InvariantCulture);
        kept_drawing?.Dispose();
        kept_drawing = ar_texturing?.get_grabbed_texture() is { } drawing ? AR_Capturing.build_texture2D(drawing) : null;
        grabber.turntable.change_ar_texture(kept_drawing);

        owner_guid = Backend.logged_user_guid;
        Backend.compute_and_grab_new_ar_customized_gif_and_texture_paths(ar_object.object_identifier, out string gif, out string png);
        EngineLog.Info("gif path = " + gif);
        EngineLog.Info("ar texture path = " + png);

        recorder.OnFileSaved -= on_ugc_saved;
        recorder.OnFileSaved += on_ugc_saved;
        (grabber.use_full_path, grabber.full_path) = (true, gif);
        grabber.start_capturing();
        AnalyticsNuvik.GifGeneration(ar_object.object_identifier);
        return png;
    }

    /// <summary>Gives up the last creation that was begun, and removes whatever was written of it.</summary>
    public void DiscardGIF()
    {
        if (Grabber?.full_path is not { } gif)
            return;

        Grabber.stop_capturing();
        string name = Path.GetFileNameWithoutExtension(gif);
        Backend.silently_delete_element_from_gallery(owner_guid, name);
        Backend.delete_unsynced_gallery_marker(owner_guid, name);
    }

    public void ShareGIF(string gifPath) => TurntableGIFGrabber.share_gif(gifPath);

    public void on_ugc_saved(int worker_id, string absolute_path)
    {
        Backend.create_unsynced_marker_for_gallery_element(owner_guid, Path.GetFileNameWithoutExtension(absolute_path));
        Backend.awake_gallery_elements_syncer(owner_guid);
    }

    protected override void OnWake() => instance ??= this;

    protected override void OnEnable() => (Grabber, ar_texturing) = (Scenes.Find<TurntableGIFGrabber>(), Scenes.Find<ARTexturing>());

    protected override void OnDestroy() => kept_drawing?.Dispose();
}
