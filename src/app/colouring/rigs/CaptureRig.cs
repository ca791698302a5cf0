/*
 * Assembles the cameras, feed, marker slots and unprojection plane that a MarkerCamera needs, and
 * writes them into the capture object it is given. Two cameras draw into the shared View: one the
 * webcam picture, the other what stands on the markers. The constructor only builds the tree under
 * Root; its owner decides when to activate it.
 */
using System.Globalization;
using Falvin.AR;
using Falvin.Engine.UI;
using Falvin.StandIns;
using kel;

namespace Falvin.App;

/// <summary>All that a <see cref="MarkerCamera"/> works with. The camera opens when the rig first becomes active.</summary>
public sealed class CaptureRig
{
    private const int PageTexels = 1024;

    /// <param name="source">A camera's number or a file's path, as given to --camera.</param>
    public CaptureRig(MarkerCamera capture, string source, int slots = 4)
    {
        Feed = new CameraFeed(framesPerSecond => Open(source, framesPerSecond)) { IsFrontFacing = true };
        // Subscribed before the rig can wake, so that the capture does not miss the feed's first
        // event.
        Feed.Initialised += capture.OnCameraInitialized;
        Feed.Disposed += capture.OnCameraDisposed;
        Feed.Failed += capture.OnCameraError;

        capture.webcam_camera = new Camera { Target = View, Orthographic = true, CullingMask = 1 << ColouringLayers.CameraPicture };
        // Drawn second and clearing only depth, so the markers' objects land on top of the picture
        // instead of wiping it out.
        capture.arCamera = new Camera { Target = View, Order = 1, Clear = CameraClear.Depth, CullingMask = 1 << ColouringLayers.Markers };
        capture.arGameObjects = [.. Enumerable.Range(0, slots).Select(slot => new SceneObject($"Marker{slot}", active: false))];

        // Converts printed millimetres to scene units by way of the marker's side, which keeps the
        // plane in proportion to the markers. A length of 2 for a side of 40 mm would give 0.05
        // units per millimetre.
        float unitsPerMillimetre = capture.markerLength / PrintedPage.MarkerSide;
        capture.unproject = new Unproject
        {
            crt_plane = new RenderTarget(PageTexels, PageTexels),
            material = new Material("Colouring/Unproject"),
            ar_camera = capture.arCamera,
            plane = new SceneObject("Plane", active: false).With(Overlay)
                .Scaled(new Vector3(PrintedPage.Width * unitsPerMillimetre, PrintedPage.Height * unitsPerMillimetre, 1)),
        };

        Root = new SceneObject("CaptureRig").With(capture.unproject).With(out capture.calibration).Add(
            new SceneObject("PictureCamera").With(capture.webcam_camera).At(0, 0, -1),
            new SceneObject("Picture").OnLayer(ColouringLayers.CameraPicture)
                .With(new MeshRenderer(Primitives.Quad(), Materials.Unlit(Color.White))).With(Feed).With(capture),
            new SceneObject("MarkerCamera").With(capture.arCamera),
            new SceneObject("Markers").Add(capture.arGameObjects).Add(capture.unproject.plane).OnLayer(ColouringLayers.Markers));
    }

    public SceneObject Root { get; }

    public CameraFeed Feed { get; }

    /// <summary>The camera's picture with what stands on the markers. Show it in the picture's own shape.</summary>
    public RenderTarget View { get; } = new(800, 600, depth: true);

    /// <summary>Lies on the page.</summary>
    public MeshRenderer Overlay { get; } =
        new(Primitives.Quad(), new Material("Colouring/Lines") { Color = Theme.Gold.WithAlpha(0.75f) }) { Enabled = false };

    /// <summary>
    /// Only plain digits count as a camera number: "0" opens a device, while "-1" or "clip.mp4" is
    /// taken as a file path.
    /// </summary>
    private static IFrameSource Open(string source, float framesPerSecond) =>
        int.TryParse(source, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? DeviceCamera.Open(number, framesPerSecond)
            : FileCamera.Open(source);
}
