using kel;
using zel;

namespace Falvin.AR;

/// <summary>Follows the page of the chosen design with the camera, and saves the drawing on it.</summary>
public sealed class AR_Capturing : Component
{
    public readonly AR_Object ar_object = new();

    /// <summary>The chosen design's toy, a child of <see cref="main_camera"/>.</summary>
    public SceneObject? capturing_preview_go;

    public Camera main_camera = null!;
    public ARTexturing ar_texturing = null!;

    /// <summary>While set, nothing is grabbed, and the camera is not resumed when a popup closes.</summary>
    public bool is_ar_capturing_freezed;

    private bool nuvik_is_opened;

    public bool is_camera_freezed { get; private set; }

    private static zel.Nuvik Backend => zel.Nuvik.instance!;

    /// <summary>A copy of a texture in main memory, without its transparency. The caller disposes it.</summary>
    public static Texture build_texture2D(Texture texture)
    {
        using var copy = new RenderTarget(texture.Width, texture.Height);
        Graphics.Blit(texture, copy);
        Texture image = copy.ReadBack();
        foreach (ref Color32 texel in image.Pixels)
            texel = texel with { A = byte.MaxValue };
        return image;
    }

    /// <summary>Writes an RGB PNG. False, with the old file left as it was, when the disk refuses.</summary>
    public static bool save_texture(Texture texture, string full_path)
    {
        using Texture image = build_texture2D(texture);
        try
        {
            AtomicFile.Write(full_path, image.EncodePng(withAlpha: false));
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Error($"The drawing could not be saved: {error.Message}");
            return false;
        }
    }

    public void set_ar_object(string object_identifier)
    {
        ar_object.object_identifier = object_identifier;
        Backend.get_ar_object(ar_object);
        capturing_preview_go.IfAlive()?.DestroyNow();
        ar_texturing.default_texture = ar_object.default_texture;
        ar_texturing.set_printed_overlay(ar_object.overlay_mask);
        capturing_preview_go = ar_object.capture_preview_template?.Spawn(main_camera.Owner);
    }

    /// <summary>Makes the drawing the one that the design's toy wears throughout the game.</summary>
    public bool save_ar_texture_as_current() =>
        save_current_ar_texture(Backend.get_ar_customized_texture_path(ar_object.object_identifier));

    public bool save_current_ar_texture(string texture_path) =>
        ar_texturing.get_grabbed_texture() is { } texture && save_ar_texture(texture, texture_path);

    /// <summary>Writes a PNG and has the toys in the game load their drawings again.</summary>
    public bool save_ar_texture(Texture texture, string full_path)
    {
        if (!save_texture(texture, full_path))
            return false;
        Backend.unload_all_in_game_ar_textures();
        AR_Customized_InGame_Object.relaod_all_textures();
        return true;
    }

    public int detected_markers_count() => ar_texturing.detected_markers_count();

    public bool no_markers() => ar_texturing.no_markers();

    public bool too_few_markers() => ar_texturing.too_few_markers();

    public bool too_many_markers() => ar_texturing.too_many_markers();

    public bool can_grab() => ar_texturing.can_grab();

    /// <summary>Whether the page that is seen is the chosen design's.</summary>
    public bool markers_quadruple_is_correct() =>
        can_grab() && ar_texturing.get_detected_markers_quadruple() == ar_object.markers_quadruple;

    /// <summary>Pauses or resumes the camera at the end of the frame.</summary>
    public void freeze_camera(bool freezed) => StartTask(freeze_at_end_of_frame(freezed));

    public void enable_webcam_view(bool enabled) => ar_texturing.arUcoWebCamARTexture.Owner.Require<Renderer>().Enabled = enabled;

    protected override void OnUpdate()
    {
        bool is_open = Backend.isOpen();
        if (is_open != nuvik_is_opened)
        {
            nuvik_is_opened = is_open;
            if (is_open || !is_ar_capturing_freezed)
                freeze_camera(is_open);
        }
        else if (!is_open && !is_ar_capturing_freezed && ar_texturing.has_changed_since_last_grab())
        {
            ar_texturing.do_grab();
        }
    }

    private IEnumerator freeze_at_end_of_frame(bool freezed)
    {
        yield return Wait.EndOfFrame;
        ar_texturing.webcam_paused(freezed);
        is_camera_freezed = freezed;
    }
}
