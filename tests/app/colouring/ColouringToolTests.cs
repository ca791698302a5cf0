/*
 * Drives the marker, camera and GIF tools and checks what they leave behind. The window tests
 * start a scene through Open, work its controls by name and read the result from files, fields or
 * object positions. Input is made on the spot: DrawTarget paints a page that PagePhoto turns into
 * a camera picture, and WriteGif puts a film into the data folder that WatchTwoRounds then
 * follows. Files have to be in place before the tool that reads them starts.
 */
using Falvin.AR;
using Falvin.Engine.UI;
using kel;
using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace Falvin.App.Tests;

public sealed class ColouringToolTests
{
    /// <summary>
    /// WriteGif turns these into frames in this order and WatchTwoRounds waits for them in the same
    /// order, so both must use the one list.
    /// </summary>
    private static readonly Color32[] GifColours = [Color.Red, Color.Green, Color.Blue];

    [Fact]
    public void TheMarkerToolKeepsItsIdAgainstNonsenseAndSavesAllAsMarkers() => TestEngine.WithWindow(engine =>
    {
        ArUcoCreateMarker tool = Open<ArUcoCreateMarker>(engine, "marker-tool");
        engine.Click("Save");
        string folder = DataFolder.PathOf("ArUcoCreateMarkerExample");
        // The name carries the settings: d is the dictionary's dropdown value, i the marker's id
        // and sp its size. Assert.Single also demands that the folder holds nothing else, which
        // the count of files further down builds on.
        Assert.Equal("CanonicalMarker-d10-i0-sp1000-bb1.png", Path.GetFileName(Assert.Single(Directory.GetFiles(folder))));
        engine.Screenshot("colouring/marker-tool");

        // Only the first entry is valid. The default dictionary, number 10, has ids 0 to 249, so a
        // word, 250 and -1 must each put back 7 in both the field and the id, not fall back to 0.
        foreach (string typed in (string[])["7", "seven", "250", "-1"])
            tool.OnMarkerIdTextEditEnd(typed);
        Assert.Equal((7, "7"), (tool.markerId, tool.markerIdInputField.Text));

        (tool.markerSize, tool.dictionaryIdDropdown.Value, tool.markerTypeDropdown.Value) = (120, 0, 1);
        Assert.False(tool.markerIdSlider.Interactable);
        engine.Click("SaveAll");
        // The path field shows the folder only once the saving is over, so it serves as the signal
        // that the files can be counted.
        engine.StepUntil(() => tool.savePathInputField.Text == folder, "every marker");
        // The dictionary DICT_4X4_50 has 50 ids, and the file of the first save makes 51. Saving
        // them all must also leave the chosen id at 7.
        Assert.Equal((51, 7), (Directory.GetFiles(folder).Length, tool.markerId));
        using Mat last = Cv2.ImRead(Path.Combine(folder, "CanonicalMarker-d0-i49-sp120-bb1.png"));
        using var detector = new MarkerDetector(ArUcoDictionary.DICT_4X4_50);
        // The detector finds a marker by its dark edge against a light ground, so the saved
        // picture needs a white margin before it can be read.
        Assert.Equal([49], detector.Detect(last.CopyMakeBorder(20, 20, 20, 20, BorderTypes.Constant, Scalar.White)).Ids);

        engine.Click("back");
        engine.StepUntil(() => Scenes.Active.Name == "colouring-tools", "the tools' menu");
    });

    /// <summary>
    /// The second value turns the tool's units into millimetres. For the grid board, 0.34 / 200 is
    /// 0.0017 units per millimetre, so a target 640 mm away should lie at about 1.088 units.
    /// </summary>
    [Theory]
    [InlineData(ArUcoWebCamTexture.MarkerType.CanonicalMarker, 0.1f / 30)]
    [InlineData(ArUcoWebCamTexture.MarkerType.GridBoard, 0.34f / 200)]
    [InlineData(ArUcoWebCamTexture.MarkerType.ChArUcoBoard, 0.28f / 200)]
    [InlineData(ArUcoWebCamTexture.MarkerType.ChArUcoDiamondMarker, 0.3f / 200)]
    public void ThePrototypeFindsHowFarEachKindOfTargetIs(ArUcoWebCamTexture.MarkerType type, float unitsPerMillimetre) =>
        TestEngine.WithWindow(engine =>
        {
            using Mat page = PagePhoto.BlankPage();
            // The camera is given the path of a saved photo, so the target has to be on the page
            // before the photo is taken.
            DrawTarget(type, page);
            ArUcoWebCamTexture tool = Open<ArUcoWebCamTexture>(engine, "capture-prototype", new PagePhoto(TiltX: 5).Save(page));
            engine.AwaitBackground(tool.is_initialized, "the camera");
            tool.markerTypeDropdown.Value = (int)type;
            // The other targets are drawn from DICT_6X6_250 and rely on the dictionary that the
            // tool starts with.
            if (type == ArUcoWebCamTexture.MarkerType.CanonicalMarker)
                tool.dictionaryIdDropdown.Value = (int)PrintedPage.Markers;
            engine.StepSeconds(0.2);
            engine.Screenshot($"colouring/prototype-{type}");
            // PagePhoto holds the page's middle 640 mm from the camera and tilts it about that
            // point, which leaves 30 mm of error either way.
            Assert.InRange(tool.arGameObjects[0].Transform.Position.Z / unitsPerMillimetre, 610, 670);
        });

    [Fact]
    public void RefiningRecoversABoardsSmudgedMarker()
    {
        using var detector = new MarkerDetector(ArUcoDictionary.DICT_6X6_250);
        using var grey = new Mat(700, 500, MatType.CV_8UC1, Scalar.White);
        var board = new GridBoard(5, 7);
        board.Draw(detector.Dictionary, grey, margin: 10, borderBits: 1);
        // The part shares its pixels with the whole picture, so inverting it spoils the top left
        // marker of the board itself. This has to precede the conversion to colour, which makes a
        // copy.
        using (Mat bits = grey.SubMat(20, 30, 20, 80))
            Cv2.BitwiseNot(bits, bits);

        using Mat picture = grey.CvtColor(ColorConversionCodes.GRAY2RGB);
        MarkerSighting seen = detector.Detect(picture);
        // If the plain detector still found marker 0, the next check would prove nothing about
        // refining.
        Assert.DoesNotContain(0, seen.Ids);
        Assert.Contains(0, board.Refine(seen, picture, detector.Dictionary, Lens.Assumed(500, 700), new RefineParameters(10, 3, true)).Ids);
    }

    [Fact]
    public void TheGifTestPlaysAndPausesWhatTheDataFolderHolds() => TestEngine.WithWindow(engine =>
    {
        WriteGif();
        GifPlayer player = Open<GifPlayer>(engine, "gif-test");
        engine.Click("Play");
        WatchTwoRounds(engine, player);
        engine.Click("Pause");
        Assert.Equal(GifPlayerState.Ready, player.State);
        engine.Screenshot("colouring/gif-test");
    });

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AGifLoopsHoweverItIsDecoded(bool buffersAll, bool isThreaded)
    {
        using var engine = TestEngine.Headless();
        var player = new GifPlayer { FileName = WriteGif(), BufferAllFrames = buffersAll, UseThreadedDecoder = isThreaded };
        Ui.Box("Film").With<Image>().With(player).Spawn();
        player.Init();
        engine.AwaitBackground(() => player.State == GifPlayerState.Playing, "the GIF to play");
        WatchTwoRounds(engine, player);
    }

    private static string WriteGif()
    {
        // In a GIF, a repeat count of 0 means to loop without end, which the second round of
        // colours depends on.
        var encoder = new GifEncoder(repeat: 0, quality: 1);
        encoder.SetDelay(100);
        GifFrame[] frames = [.. GifColours.Select(colour => new GifFrame(8, 8, [.. Enumerable.Repeat(colour, 64)]))];
        string path = DataFolder.PathOf("three.gif");
        AtomicFile.Write(path, file => encoder.Write(frames, file, _ => { }));
        return path;
    }

    private static void WatchTwoRounds(TestEngine engine, GifPlayer player)
    {
        // The second red can only come from looping. One pixel is enough, as each frame is a
        // single colour, and every colour has 0.35 seconds to follow the one before.
        foreach (Color32 colour in GifColours.Concat(GifColours))
            engine.StepUntil(() => player.Owner.Require<Image>().Sprite!.Texture.Pixels[0] == colour, $"{colour}", seconds: 0.35);
    }

    /// <summary>
    /// Paints into the caller's page, which must be a three-channel picture of the full size. The
    /// coloured page already has colours and is copied as it is; the boards are drawn in grey at
    /// the same size and converted at the end.
    /// </summary>
    private static void DrawTarget(ArUcoWebCamTexture.MarkerType type, Mat page)
    {
        if (type == ArUcoWebCamTexture.MarkerType.CanonicalMarker)
        {
            PagePhoto.ColouredPage(Design.All[0]).CopyTo(page);
            return;
        }

        using Dictionary dictionary = ArUcoDictionary.DICT_6X6_250.Open();
        using var grey = new Mat(page.Size(), MatType.CV_8UC1, Scalar.White);
        if (type == ArUcoWebCamTexture.MarkerType.GridBoard)
            new GridBoard(5, 7).Draw(dictionary, grey, 20, 1);
        else if (type == ArUcoWebCamTexture.MarkerType.ChArUcoBoard)
            new CharucoBoard(5, 7, 0.04f, 0.02f, dictionary).GenerateImage(grey.Size(), grey, 20);
        else
            new CharucoBoard(3, 3, 0.1f, 0.06f, dictionary).GenerateImage(grey.Size(), grey, 20);
        Cv2.CvtColor(grey, page, ColorConversionCodes.GRAY2BGR);
    }

    private static T Open<T>(TestEngine engine, string scene, string camera = "0") where T : class
    {
        Startup.Run(new AppOptions { Scene = scene, Camera = camera });
        // The scene gets a few frames to build before its tool is looked up.
        engine.Step(4);
        return Scenes.Find<T>()!;
    }
}
