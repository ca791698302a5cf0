/*
 * Checks how a printed page is recognised and its colours are taken, using made-up photographs
 * instead of a camera. PagePhoto turns, tilts, dims and roughens a flat page, PrintedPage stamps
 * the markers on it, and Show feeds the saved file to a capture rig and returns once the first
 * picture has been processed. A test can therefore question the returned ARTexturing at once.
 * Places on the page are in millimetres from its top left corner.
 */
using Falvin.AR;
using kel;
using OpenCvSharp;

namespace Falvin.App.Tests;

public sealed class CaptureTests
{
    /// <summary>
    /// Six by four squares of 30 mm touch one another and cover 180 by 120 mm.
    /// </summary>
    private const int Columns = 6;
    private const int Rows = 4;
    private const float PatchSide = 30;

    /// <summary>
    /// In the order of the corners, clockwise from the top left.
    /// </summary>
    private static readonly Markers_Quadruple Page = new(12, 8, 5, 3);

    [Theory]
    [InlineData(0, 0, 0, 2, 1)]
    [InlineData(180, 10, 0, 2, 1)]
    [InlineData(90, 0, -20, 4, 1)]
    [InlineData(-15, 35, 0, 4, 0.8f)]
    [InlineData(20, 0, 35, 6, 1)]
    [InlineData(8, -20, 15, 4, 0.35f)]
    public void APageGivesItsColoursInTheirPlaces(float turn, float tiltX, float tiltY, float noise, float light) =>
        TestEngine.WithWindow(engine =>
        {
            using Mat page = PagePhoto.BlankPage();
            // Works at four pixels to the millimetre. Patch 0 has its middle at (73.5, 60), so its
            // corner is (58.5, 45), or pixel (234, 180), and its side of 30 mm is 120 pixels.
            for (int patch = 0; patch < Columns * Rows; patch++)
            {
                (Vector2 from, Color32 paint) = ((CentreOf(patch) - new Vector2(PatchSide / 2)) * 4, ColourOf(patch));
                // OpenCV takes colours as blue, green, red, and a thickness of -1 fills the
                // square.
                page.Rectangle(new OpenCvSharp.Rect((int)from.X, (int)from.Y, 120, 120), new Scalar(paint.B, paint.G, paint.R), -1);
            }

            PrintedPage.Stamp(page, Page);
            ARTexturing texturing = Show(engine, new PagePhoto(turn, tiltX, tiltY, noise, light).Save(page));
            // The grab comes first, since the markers and the texture read below are its results.
            Assert.True(texturing.do_grab());
            Assert.Equal(Page, texturing.get_detected_markers_quadruple());

            // Probing 12 mm from each patch's middle holds the page's place to 3 mm.
            using Texture grabbed = AR_Capturing.build_texture2D(texturing.get_grabbed_texture()!);
            Vector2[] probes = [new(-12, -12), new(12, -12), new(12, 12), new(-12, 12)];
            Assert.All(Enumerable.Range(0, Columns * Rows), patch => Assert.All(probes, probe =>
            {
                Vector2 at = (CentreOf(patch) + probe) / new Vector2(PrintedPage.Width, PrintedPage.Height);
                // The page's Y runs down and the texture's rows run up, hence the 1 - Y: a point a
                // quarter down the page is read at three quarters of the height.
                Color seen = grabbed.GetPixel((int)(at.X * grabbed.Width), (int)((1 - at.Y) * grabbed.Height));
                // The expected colour is dimmed as the photograph was, and the distance is then
                // divided by the same light. At 0.35 the limit of 0.16 thus allows a raw distance
                // of 0.056.
                Vector3 error = seen.ToVector().AsVector3() - ((Color)ColourOf(patch)).ToVector().AsVector3() * light;
                Assert.InRange(error.Length() / light, 0, 0.16f);
            }));
        });

    // The ids go clockwise from the top left corner (-1 is covered), and then along the middle of the page.
    [Theory]
    [InlineData(new int[0], 4, "none")]
    [InlineData(new[] { 12, 8, -1, 3 }, 4, "few")]
    [InlineData(new[] { 8, 12, 5, 3 }, 4, "")]
    [InlineData(new[] { 3, 5, 8, 12 }, 4, "")]
    [InlineData(new[] { 12, 8, 8, 3 }, 4, "")]
    [InlineData(new[] { 12, 8, 5, 3, 1, 0 }, 4, "grab many")]
    [InlineData(new[] { 12, 8, 5, 3, 6 }, 5, "grab")]
    [InlineData(new[] { 12, 8, 5, 3, 1 }, 5, "many")]
    public void OnlyOneClockwisePageIsGrabbed(int[] ids, int slots, string expected)
    {
        using var engine = TestEngine.Headless();
        using Mat page = PagePhoto.BlankPage();
        Vector2[] places = [.. PrintedPage.MarkerCentres, new(80, 85), new(210, 125)];
        // Zip pairs ids and places before the covered ones are dropped, so a -1 leaves its own
        // corner bare without moving the ids after it.
        foreach ((int id, Vector2 place) in ids.Zip(places).Where(marker => marker.First >= 0))
            PrintedPage.Stamp(page, id, place);

        ARTexturing texturing = Show(engine, new PagePhoto(TiltX: 10).Save(page), slots);
        (bool Holds, string Word)[] answers =
        [
            (texturing.do_grab(), "grab"), (texturing.no_markers(), "none"),
            (texturing.too_few_markers(), "few"), (texturing.too_many_markers(), "many"),
        ];
        // Joins the words that hold in the array's order. "grab many" means that the page is taken
        // although there are too many markers; an empty answer means four markers that are neither
        // a valid page nor too few or too many, as with a wrong order or a repeated id.
        Assert.Equal(expected, string.Join(' ', answers.Where(answer => answer.Holds).Select(answer => answer.Word)));
        // A refused grab must leave neither markers nor a texture behind.
        Assert.Equal(expected.Contains("grab") ? Page : Markers_Quadruple.invalid, texturing.get_detected_markers_quadruple());
        Assert.Equal(expected.Contains("grab"), texturing.has_grabbed_texture());
    }

    [Fact]
    public void EveryDesignsPrintedPageIsKnownAsItsOwnAndItsToyIsWhole() => Assert.All(Design.All, design =>
    {
        using Mat page = Cv2.ImRead(design.PagePath);
        PrintedPage.Stamp(page, design.Markers);
        using var engine = TestEngine.Headless();
        Assert.Equal(design.Markers, Show(engine, new PagePhoto(TiltY: 20).Save(page)).get_detected_markers_quadruple());
        // The design finds itself in this search, so exactly one match means that no other shares
        // its markers.
        Assert.Single(Design.All, other => other.Markers == design.Markers);
        Assert.NotNull(Languages.TextOf($"design.{design.Name}"));
        // Three indices make a triangle, so the array holds 3,000 to 36,000 of them.
        Assert.InRange(design.Model.Triangles.Length / 3, 1000, 12_000);
        // Clamping leaves a coordinate unchanged only if it already lies between 0 and 1.
        Assert.All(design.Model.Uv, uv => Assert.Equal(Vector2.Clamp(uv, Vector2.Zero, Vector2.One), uv));
    });

    [Fact]
    public void AVideoGoesThroughTheSameDetectionAndLoops()
    {
        using var engine = TestEngine.Headless();
        string path = DataFolder.PathOf("page.avi");
        // The block closes the writer before the rig opens the file, which is complete only then.
        // At 10 frames a second the video shows 0.2 seconds of blank page and 0.2 of fish, so one
        // second is ample for each wait below.
        using (var video = new VideoWriter(path, FourCC.MJPG, 10, new Size(PagePhoto.Width, PagePhoto.Height)))
        {
            using Mat blank = new PagePhoto().Of(PagePhoto.BlankPage()), fish = new PagePhoto().Of(PagePhoto.ColouredPage(Design.All[0]));
            foreach (Mat frame in (Mat[])[blank, blank, fish, fish])
                video.Write(frame);
        }

        ARTexturing texturing = Show(engine, path);
        Assert.True(texturing.no_markers());
        engine.StepUntil(texturing.can_grab, "the page", seconds: 1);
        // The page is the video's last picture, so losing the markers again shows that it has
        // started over.
        engine.StepUntil(texturing.no_markers, "the video's beginning again", seconds: 1);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(8, false)]
    public void TheLowPassFilterHoldsATremblingPageStillAndFollowsAMovingOne(float turn, bool isHeld)
    {
        using var engine = TestEngine.Headless();
        using Mat page = PagePhoto.ColouredPage(Design.All[0]);
        string photo = new PagePhoto(TiltX: 25).Save(page);
        // The first pose is taken before the filter is switched on, and so serves as the reference
        // for the second picture.
        ArUcoWebCamARTexture capture = Show(engine, photo).arUcoWebCamARTexture;
        Transform marker = capture.arGameObjects[0].Transform;
        (Vector3 position, Quaternion rotation) = (marker.Position, marker.Rotation);

        (capture.enableLowPassFilter, capture.positionLowPass) = (true, 0.03f);
        // The new photograph takes the old one's name, so the feed finds it when it is initialised
        // again.
        File.Move(new PagePhoto(turn, TiltX: 25).Save(page), photo, overwrite: true);
        capture.Owner.Require<CameraFeed>().Initialise();
        int last = capture.last_changed_frame_id();
        engine.AwaitBackground(() => capture.last_changed_frame_id() > last, "the second picture");
        // Compared exactly: a held page keeps position and rotation to the bit, and a followed one
        // must change both.
        Assert.Equal((isHeld, isHeld), (marker.Position == position, marker.Rotation == rotation));
    }

    /// <summary>
    /// Counts along the rows: patch 7 is column 1 of row 1, at (103.5, 90). The grid's middle is
    /// (148.5, 105), that of an A4 sheet on its side.
    /// </summary>
    private static Vector2 CentreOf(int patch) => new Vector2(73.5f, 60) + new Vector2(patch % Columns, patch / Columns) * PatchSide;

    /// <summary>
    /// Reads the number in base three, each digit choosing 60, 150 or 240. Patch 23 gives (240,
    /// 150, 240). The 27 possible colours suffice for 24 patches without a repeat.
    /// </summary>
    private static Color32 ColourOf(int patch) =>
        new((byte)(60 + patch % 3 * 90), (byte)(60 + patch / 3 % 3 * 90), (byte)(60 + patch / 9 * 90));

    /// <summary>
    /// The rig is built around the capture first, because the texturing needs its overlay, and both
    /// are joined before the spawn.
    /// </summary>
    private static ARTexturing Show(TestEngine engine, string file, int slots = 4)
    {
        var capture = new ArUcoWebCamARTexture();
        var rig = new CaptureRig(capture, file, slots);
        var texturing = new ARTexturing { arUcoWebCamARTexture = capture, printed_overlay = rig.Overlay };
        rig.Root.With(texturing).Spawn();
        engine.AwaitBackground(texturing.has_changed_since_last_grab, "the first picture");
        return texturing;
    }
}
