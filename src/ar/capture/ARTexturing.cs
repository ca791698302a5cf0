using Falvin.AR;

namespace kel;

/// <summary>What the screens need of the capture: what is seen, and the page that was grabbed.</summary>
public sealed class ARTexturing : Component
{
    /// <summary>Stands in until a page has been grabbed.</summary>
    public Texture? default_texture;

    /// <summary>The printed page's lines, which <see cref="printed_overlay"/> shows over the camera's picture.</summary>
    public Texture? overlay_printed_texture;

    public MeshRenderer printed_overlay = null!;
    public ArUcoWebCamARTexture arUcoWebCamARTexture = null!;
    public Markers_Quadruple detected_markers_quadruple = Markers_Quadruple.invalid;

    private CameraFeed? feed;
    private bool _has_grabbed_texture;
    private Texture? grabbed_texture;
    private int _last_grab_frame_id;

    public void set_printed_overlay(Texture? texture)
    {
        overlay_printed_texture = texture;
        apply_overlay_printed_texture();
    }

    public void apply_overlay_printed_texture()
    {
        printed_overlay.Enabled = overlay_printed_texture is not null;
        if (printed_overlay.Enabled)
            printed_overlay.Material!.MainTexture = overlay_printed_texture;
    }

    public void webcam_paused(bool paused)
    {
        if (paused)
            feed?.Pause();
        else if (feed is { IsRunning: true })
            feed.Play();
    }

    public bool is_initialized() => arUcoWebCamARTexture.is_initialized();

    public bool has_changed_since_last_grab() => _last_grab_frame_id < arUcoWebCamARTexture.last_changed_frame_id();

    /// <summary>False, with nothing changed, while no page is seen.</summary>
    public bool do_grab()
    {
        if (!arUcoWebCamARTexture.grab())
            return false;
        (grabbed_texture, _last_grab_frame_id, _has_grabbed_texture) = (arUcoWebCamARTexture.unproject.crt_plane, Time.FrameCount, true);
        return true;
    }

    public bool can_grab() => arUcoWebCamARTexture.can_grab();

    public int detected_markers_count() => arUcoWebCamARTexture.detected_markers_count();

    public bool no_markers() => arUcoWebCamARTexture.no_markers();

    public bool too_few_markers() => arUcoWebCamARTexture.too_few_markers();

    public bool too_many_markers() => arUcoWebCamARTexture.too_many_markers();

    public bool has_grabbed_texture() => _has_grabbed_texture;

    /// <summary>The page's texture itself, which goes on changing while the camera sees a page: copy it to keep it.</summary>
    public Texture? get_grabbed_texture() => _has_grabbed_texture ? grabbed_texture : default_texture;

    public Markers_Quadruple get_detected_markers_quadruple() =>
        detected_markers_quadruple = arUcoWebCamARTexture.get_detected_markers_quadruple() is [int a, int b, int c, int d]
            ? new Markers_Quadruple(a, b, c, d)
            : Markers_Quadruple.invalid;

    public void debug_print_quadruples() => arUcoWebCamARTexture.debug_print_quadruples();

    protected override void OnStart()
    {
        apply_overlay_printed_texture();
        feed = arUcoWebCamARTexture.Owner.Get<CameraFeed>();
    }
}
