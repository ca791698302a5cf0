using Falvin.Engine.UI;
using kel;
using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace Falvin.AR;

/// <summary>
/// Looks for markers in every picture of the <see cref="CameraFeed"/> on its object, and shows the picture on that object's renderer.
/// </summary>
public abstract partial class MarkerCamera : Component
{
    private const float FrontCameraFps = 15;
    private const float NearPlane = 0.01f;

    private static readonly Scalar RejectedColour = new(255, 0, 0);

    public ArUcoDictionary dictionaryId;
    public bool showRejectedCorners;
    public bool applyEstimationPose = true;

    /// <summary>The perspective camera of the space that markers are placed in. It must stand at the origin.</summary>
    public Camera arCamera = null!;

    /// <summary>The orthographic camera that sees exactly the picture.</summary>
    public Camera webcam_camera = null!;

    /// <summary>A second quad that takes the picture's size, for a scene that fills the window with it.</summary>
    public SceneObject? quad_ar_camera;

    public Label? debug_text;
    public Unproject unproject = null!;
    public CameraCalibration calibration = null!;

    /// <summary>Renders the page's picture again for every camera picture in which it is seen.</summary>
    public bool realtime_unproject = true;

    /// <summary>Asks for <see cref="quad_grab_material"/> to be drawn once into <see cref="grab_render_texture"/>.</summary>
    public bool has_to_grab;

    public Material? quad_grab_material;
    public RenderTarget? grab_render_texture;

    /// <summary>The scene that the back button loads.</summary>
    public string back_scene = "";

    private readonly Mesh grab_quad = new()
    {
        Vertices = [new(-1, 1, 0.5f), new(1, 1, 0.5f), new(1, -1, 0.5f), new(-1, -1, 0.5f)],
        Normals = [.. Enumerable.Repeat(-Vector3.UnitZ, 4)],
        Triangles = [3, 1, 0, 1, 3, 2],
    };

    private bool initialized;
    private bool _has_changed;
    private int _last_changed_frame_id;
    private float rearCameraRequestedFPS;
    private Texture? texture;

    protected CameraFeed Feed => field ??= Owner.Require<CameraFeed>();

    protected Lens Lens { get; private set; } = null!;

    protected MarkerDetector Detector { get; private set; } = null!;

    /// <summary>The picture being worked on. What is drawn on it shows.</summary>
    protected Mat Rgb { get; private set; } = null!;

    protected MarkerSighting Seen { get; set; } = MarkerSighting.None;

    public bool is_initialized() => initialized;

    /// <summary>Whether a new picture was worked on in this frame.</summary>
    public bool has_changed() => _has_changed;

    public int last_changed_frame_id() => _last_changed_frame_id;

    public void OnCameraInitialized()
    {
        (int width, int height) = (Feed.Frame!.Width, Feed.Frame.Height);
        EngineLog.Info($"{Feed.DeviceName}: {width}x{height} at {Feed.RequestedFps} fps, rotated {Feed.Rotates90Degrees}, "
            + $"mirrored {Feed.FacesPlayer}, front facing {Feed.IsFrontFacing}");

        texture = new Texture(width, height) { Wrap = TextureWrap.Clamp };
        Owner.Require<Renderer>().Material!.MainTexture = unproject.texture_webcam_camera = texture;
        Transform.LocalScale = new Vector3(width, height, 1);
        quad_ar_camera?.Transform.LocalScale = Transform.LocalScale;
        get_camera_values(width, height);

        Rgb = new Mat(height, width, MatType.CV_8UC3);
        Detector = new MarkerDetector(dictionaryId);
        initialized = true;
    }

    public void OnCameraDisposed()
    {
        Rgb.Dispose();
        Detector.Dispose();
        texture?.Dispose();
    }

    public void OnCameraError(CameraError error) => EngineLog.Info($"{Owner.Name}: camera error {error}");

    public void OnPlayButtonClick() => Feed.Play();

    public void OnPauseButtonClick() => Feed.Pause();

    public void OnStopButtonClick() => Feed.Stop();

    public void OnBackButtonClick() => Scenes.Load(back_scene);

    public void OnChangeCameraButtonClick()
    {
        if (Feed.IsFrontFacing)
        {
            Feed.Initialise(frontFacing: false, rearCameraRequestedFPS);
            return;
        }

        rearCameraRequestedFPS = Feed.RequestedFps;
        Feed.Initialise(frontFacing: true, FrontCameraFps);
    }

    public void OnDictionaryIdDropdownValueChanged(int value)
    {
        if ((int)dictionaryId == value)
            return;

        dictionaryId = (ArUcoDictionary)value;
        if (Feed.IsInitialised)
        {
            Detector.Dispose();
            Detector = new MarkerDetector(dictionaryId);
        }

        Restart();
    }

    /// <summary>Works on <see cref="Seen"/>, and says whether the page's picture is to be rendered from this camera picture.</summary>
    protected abstract bool Interpret();

    protected abstract void RenderPage();

    protected void Restart()
    {
        ResetObjectTransform();
        if (!Feed.IsInitialised)
            Feed.Initialise();
    }

    protected override void OnStart()
    {
        rearCameraRequestedFPS = Feed.RequestedFps;
        if (Feed.IsFrontFacing)
            Feed.RequestedFps = FrontCameraFps;
        Feed.Initialise();
        AllocateSlots();
        webcam_camera.Rendered += GrabQuadIfAsked;
    }

    protected override void OnUpdate()
    {
        _has_changed = initialized && Feed is { IsPlaying: true, DidUpdateThisFrame: true };
        if (!_has_changed)
            return;

        _last_changed_frame_id = Time.FrameCount;
        if (Feed.Frame is not { } rgbaMat)
        {
            EngineLog.Error("rgbaMat == null");
            return;
        }

        Cv2.CvtColor(rgbaMat, Rgb, ColorConversionCodes.RGBA2RGB);
        Seen = Detector.Detect(Rgb);
        bool rendersPage = Interpret();
        if (showRejectedCorners && Seen.Rejected.Length > 0)
            CvAruco.DrawDetectedMarkers(Rgb, Seen.Rejected, null, RejectedColour);

        // Shown before the page is rendered, so that the poses meet the picture they were found in and not the one before.
        Cv2.CvtColor(Rgb, rgbaMat, ColorConversionCodes.RGB2RGBA);
        rgbaMat.CopyFlipped(texture!.Pixels);
        texture.Apply();
        if (rendersPage)
            RenderPage();
    }

    protected override void OnDestroy() => Feed.Dispose();

    private void get_camera_values(int width, int height)
    {
        webcam_camera.OrthographicSize = height / 2f;
        EngineLog.Info("webcam_camera.orthographicSize = " + webcam_camera.OrthographicSize);
        Camera.Main?.OrthographicSize = MathF.Max(width / Screen.Aspect, height) / 2;

        if (calibration.ImagesTaken > 0)
        {
            Lens = new Lens((double[,])calibration.CameraMatrix.Clone(), [.. calibration.Distortion]);
        }
        else
        {
            Lens = Lens.Assumed(width, height);
            EngineLog.Info("Created a dummy CameraParameters.");
        }

        (arCamera.FieldOfView, arCamera.Near) = (Lens.FieldOfView(width, height), NearPlane);
        arCamera.FixedAspect = webcam_camera.FixedAspect = width / (float)height;
    }

    private void GrabQuadIfAsked()
    {
        if (!has_to_grab)
            return;

        has_to_grab = false;
        if (quad_grab_material is null || grab_render_texture is null)
        {
            EngineLog.Warning("NOT GRABBING");
            return;
        }

        RenderTarget? previous = RenderTarget.Active;
        RenderTarget.Active = grab_render_texture;
        Graphics.DrawMesh(grab_quad, quad_grab_material, Matrix4x4.Identity);
        RenderTarget.Active = previous;
    }
}
