using Falvin.AR;
using kel;

namespace Falvin.App;

/// <summary>What works behind the colouring screen on one design: the capture, the toy that shows it, and the GIF's turntable.</summary>
internal sealed class Studio
{
    private const float SpinDegreesPerSecond = 50;

    private readonly SceneObject root;
    private readonly Material paint;

    public Studio(Design design, string cameraSource, RenderTarget preview)
    {
        Design = design;
        var capture = new ArUcoWebCamARTexture { dictionaryId = PrintedPage.Markers, back_scene = GameStates.Colouring.Path };
        Rig = new CaptureRig(capture, cameraSource);
        Capturing.ar_texturing = new ARTexturing { arUcoWebCamARTexture = capture, printed_overlay = Rig.Overlay };

        root = new SceneObject("Studio").With(Capturing.ar_texturing).With(Capturing).With(Gif).Add(
            Rig.Root.Inactive(),
            ToyRigs.Viewer(preview, ColouringLayers.Preview, out Capturing.main_camera),
            new SceneObject("Grabber").With(new TurntableGIFGrabber { turntable = new Turntable { layer = ColouringLayers.Recording } }));
        root.Spawn();

        Capturing.set_ar_object(design.Name);
        Toy = Capturing.capturing_preview_go!.Children[0];
        paint = Toy.Require<Renderer>().Material!;
        Spin = Toy.Attach(new kel.AutoRotate { rotating = false, angular_speed_degps = SpinDegreesPerSecond });
        Drag = Toy.Attach(new ObjectDragRotate { objCamera = Capturing.main_camera, has_inertia = true, Enabled = false });
    }

    public Design Design { get; }

    public CaptureRig Rig { get; }

    public AR_Capturing Capturing { get; } = new();

    public AR_TurntableGif Gif { get; } = new() { base_turntable_template = ToyRigs.RecordingTurntable };

    /// <summary>What the player turns. Its parent is free for the screen to move.</summary>
    public SceneObject Toy { get; }

    public kel.AutoRotate Spin { get; }

    public ObjectDragRotate Drag { get; }

    /// <summary>Dresses the toy in what the camera grabbed, or else in the design's own colours.</summary>
    public void ShowDrawing(bool isShown) =>
        paint.MainTexture = isShown ? Capturing.ar_texturing.get_grabbed_texture() : Capturing.ar_texturing.default_texture;

    /// <summary>Holds on to the drawing as it is now, or follows the camera again.</summary>
    public void Freeze(bool isFrozen)
    {
        Capturing.is_ar_capturing_freezed = isFrozen;
        Capturing.freeze_camera(isFrozen);
        Capturing.enable_webcam_view(!isFrozen);
    }

    /// <summary>Writes the drawing and starts on its GIF. False, with nothing left in the gallery, when the disk refuses.</summary>
    public bool BeginSave()
    {
        Gif.PrepareGIF(Design.Name);
        if (Gif.SaveGIF() is not { } drawingPath)
            return false;
        if (Capturing.save_current_ar_texture(drawingPath) && Capturing.save_ar_texture_as_current())
            return true;
        Gif.DiscardGIF();
        return false;
    }

    /// <summary>Lets go of the camera.</summary>
    public void Close() => root.DestroyNow();
}
