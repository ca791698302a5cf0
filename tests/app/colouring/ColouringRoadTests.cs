/*
 * Follows a coloured page from the home screen through the camera, the toy, the save and the
 * galleries, and then the ways in which that road can fail or be cut short. Start redirects what
 * the app would open or share and runs it with a picture file or a camera number; the tests then
 * click onwards and check the stored files through Backend. AwaitButton and AwaitText wait for
 * work in the background, while Look pictures a settled screen and checks its layout. The steps of
 * a test build on one another and cannot be reordered.
 */
using Falvin.AR;
using Falvin.Engine.UI;
using Falvin.Shell;
using OpenCvSharp;

namespace Falvin.App.Tests;

public sealed class ColouringRoadTests
{
    /// <summary>
    /// Looked up at each use, so no test holds on to an instance from before a restart.
    /// </summary>
    private static zel.Nuvik Backend => zel.Nuvik.instance!;

    [Fact]
    public void AColouredPageBecomesAToyThatIsKeptSharedAndDeleted() => TestEngine.WithWindow(engine =>
    {
        List<Uri> opened = Start(engine, "home", PhotoOf("dragon"));
        engine.Click("brush");
        AwaitButton(engine, "dragon");
        Look(engine, "choose");
        engine.Click("dragon");
        Look(engine, "page");
        engine.Click("colouring.print");
        engine.AwaitBackground(() => opened.Count == 1, "the page to print");
        // A PDF measures in points, 72 to the inch: A4 on its side, 297 by 210 mm, is about 841.9
        // by 595.3. The pattern accepts either rounding.
        Assert.Matches(@"/MediaBox \[0 0 84[12]\S* 59[56]", File.ReadAllText(opened[0].LocalPath));
        Assert.Contains(opened[0].LocalPath, engine.ShownTexts());

        engine.Click("colouring.show");
        AwaitText(engine, "colouring.holdStill");
        engine.StepSeconds(0.8);
        engine.Screenshot("colouring/camera");
        AwaitButton(engine, "colouring.save");
        Look(engine, "toy");
        // Dragging 60 pixels to the right turns the toy backwards. Angles are read from 0 to 360,
        // so 300 to 350 stands for -60 to -10 degrees.
        engine.Drag(new Vector2(640, 360), new Vector2(700, 350));
        Assert.InRange(Scenes.Find<ObjectDragRotate>()!.Transform.LocalEulerAngles.Y, 300, 350);

        engine.Click("colouring.save");
        engine.StepUntil(() => AR_TurntableGif.instance!.IsCapturing, "the turn");
        // A second save during the turn is refused with null, and the files counted below show
        // that it adds nothing.
        Assert.Null(AR_TurntableGif.instance!.SaveGIF());
        // Whitens the camera's texture in the middle of the recording. If the filmed toy still
        // drew on it, the later frames would pale and the comparison of the first and last frame
        // would fail.
        Scenes.Find<kel.ARTexturing>()!.get_grabbed_texture()!.Fill(Color.White);
        Assert.Single(Backend.get_all_gallery_unsynced_markers_file_paths(Backend.logged_user_guid));
        engine.StepSeconds(0.8);
        engine.Screenshot("colouring/saving");
        AwaitButton(engine, "colouring.another");
        Look(engine, "saved");

        // The drawing is kept as colour alone: byte 25 of a PNG gives its colour type, 2 for RGB.
        string[] drawings = [Assert.Single(Backend.get_all_ar_textures_file_paths()), Backend.get_ar_customized_texture_path("dragon")];
        Assert.All(drawings, drawing => Assert.Equal(2, File.ReadAllBytes(drawing)[25]));

        string gif = Assert.Single(Backend.get_all_gifs_file_paths());
        File.Copy(gif, Repository.PathOf("artifacts/screens/colouring/dragon.gif"), overwrite: true);
        using (var decoder = new VideoCapture(gif, VideoCaptureAPIs.FFMPEG))
        {
            // A GIF counts its delays in hundredths of a second, so 100 / Fps gives the delay of a
            // frame: 3, which makes the 60 frames last 1.8 seconds.
            Assert.Equal((640, 480, 60, 3), (decoder.FrameWidth, decoder.FrameHeight, decoder.FrameCount, Math.Round(100 / decoder.Fps)));

            // The turn ends where it began, in the drawing that was kept: the camera's page changing meanwhile must not show.
            using Mat first = new(), frame = new(), last = new();
            decoder.Read(first);
            // The read that fails at the end may leave the frame empty, so each good one is copied
            // and the last copy survives the loop.
            while (decoder.Read(frame))
                frame.CopyTo(last);
            // The L1 norm adds up the differences of all channels; divided by the pixels and by
            // three channels it is the mean difference on a scale of 0 to 255.
            Assert.InRange(Cv2.Norm(first, last, NormTypes.L1) / first.Total() / 3, 0, 12);
        }

        // After this name a GIF states its repetitions: a block of three bytes, the number 1, and
        // a count of two bytes in which zero means without end.
        Assert.True(File.ReadAllBytes(gif).AsSpan().IndexOf("NETSCAPE2.0\u0003\u0001\0\0"u8) > 0, "The GIF does not loop for ever.");

        engine.Click("colouring.gallery");
        engine.Click("Toys/Content/Creation");
        Look(engine, "gallery-toys");
        engine.Click("Actions/share");
        // The list grows in the order of the requests: the printed page was first, so the shared
        // film is the second.
        Assert.Equal(File.ReadAllBytes(gif), File.ReadAllBytes(opened[1].LocalPath));
        engine.Click("films");
        engine.StepUntil(() => Scenes.Find<GalleryGifElement>()?.gifPlayer.State == GifPlayerState.Playing, "the GIF to play");
        Look(engine, "gallery-films");
        Delete(engine, "Films/Content/Creation");
        // Deleting the film takes its drawing along, so both lists must be empty.
        Assert.Empty(Backend.get_all_gifs_file_paths().Concat(Backend.get_all_ar_textures_file_paths()));
        Look(engine, "gallery-empty");

        engine.Click("cross");
        engine.Click("back");
        AwaitButton(engine, "menu.play");
        // The toy's own texture outlives the deleted creation, so the coloured dragon still stands
        // at home. No fish was coloured, so none may appear.
        Assert.NotNull(Scenes.Find("Coloured dragon/dragon"));
        Assert.Null(Scenes.Find("Coloured fish/fish"));
    });

    [Theory]
    [InlineData("999", "colouring.noCamera", null)]
    [InlineData("missing.jpg", "colouring.unreadable", null)]
    [InlineData("text", "colouring.unreadable", null)]
    [InlineData("fish", "colouring.otherPage", "OtherPage")]
    [InlineData("rocket, a corner hidden", "colouring.corners", "Corners")]
    public void TheCameraStepSaysWhatIsWrong(string camera, string text, string? picture) => TestEngine.WithWindow(engine =>
    {
        // "999" and "missing.jpg" go through unchanged, as a camera and a file that do not exist;
        // "text" becomes a file that exists but is no picture.
        Start(engine, "colouring", camera switch
        {
            "fish" => PhotoOf(camera),
            "rocket, a corner hidden" => new PagePhoto(-6, 14, -10, Light: 0.92f).Save(WithACornerHidden(PagePhoto.ColouredPage(Design.All.Single(known => known.Name == "rocket")))),
            "text" => Repository.PathOf("run"),
            _ => camera,
        });
        // The rocket is chosen in every case, which makes the photograph of the fish the wrong
        // page.
        engine.Click("rocket");
        engine.Click("colouring.show");
        AwaitText(engine, text);
        engine.StepSeconds(2);
        Look(engine, text);
        Assert.False(engine.CanClick("colouring.save"));

        // A picture says the same for who cannot read, and only the one that fits.
        string[] pictures = [.. new[] { "OtherPage", "Corners" }.Where(name => Scenes.Find(name) is { ActiveInHierarchy: true })];
        Assert.Equal(picture is null ? [] : [picture], pictures);
    });

    /// <summary>The page with its top left square covered, as by a thumb.</summary>
    private static Mat WithACornerHidden(Mat page)
    {
        // Turns 50 mm of the page into pixels; at four pixels to the millimetre that is 200. The
        // square is painted into the given page itself, which is then returned.
        int side = (int)(2 * 25 * page.Width / PrintedPage.Width);
        Cv2.Rectangle(page, new OpenCvSharp.Rect(0, 0, side, side), Scalar.White, -1);
        return page;
    }

    [Fact]
    public void TheLessonsOpenFromTheScreenAndPauseTheCamera() => TestEngine.WithWindow(engine =>
    {
        Start(engine, "colouring", PhotoOf("fish"));
        engine.Click("question");
        Look(engine, "how-to");
        engine.Click("ok");
        engine.Click("rocket");
        engine.Click("colouring.show");
        AwaitText(engine, "colouring.otherPage");
        // The same button now opens another lesson, because the camera step is showing. The feed
        // must stand still as long as the lesson is open.
        engine.Click("question");
        Look(engine, "cardboard");
        Assert.False(Scenes.Find<CameraFeed>()!.IsPlaying);
        engine.Click("ok");
        engine.StepUntil(() => Scenes.Find<CameraFeed>()!.IsPlaying, "the camera to resume");
    });

    [Fact]
    public void AFailedSaveIsReportedLeavesNothingAndCanBeTriedAgain() => TestEngine.WithWindow(engine =>
    {
        Start(engine, "colouring", PhotoOf("fish"));
        engine.Click("fish");
        engine.Click("colouring.show");
        AwaitButton(engine, "colouring.save");
        TurntableGIFGrabber grabber = Scenes.Find<TurntableGIFGrabber>()!;
        (grabber.gif_width, grabber.gif_height, grabber.period_seconds) = (80, 60, 4);

        engine.Click("colouring.save");
        engine.StepUntil(() => grabber.is_capturing, "the turn");
        // A directory that bears the temporary file's name keeps that file from being written, so
        // the save fails. The path is read after the capture has begun, when it belongs to this
        // save.
        Directory.CreateDirectory(grabber.full_path + AtomicFile.TemporarySuffix);
        AwaitText(engine, "colouring.notSaved");
        // Neither the drawing nor the mark for syncing may remain from a save that failed.
        Assert.Empty(Backend.get_all_ar_textures_file_paths());
        Assert.Empty(Backend.get_all_gallery_unsynced_markers_file_paths(Backend.logged_user_guid));

        // The directory in the way is not removed by the test, and the second save has to succeed
        // all the same.
        engine.StepSeconds(6.5);
        engine.Click("colouring.save");
        AwaitButton(engine, "colouring.another");
        using var decoder = new VideoCapture(Assert.Single(Backend.get_all_gifs_file_paths()), VideoCaptureAPIs.FFMPEG);
        // The turn was set to four seconds, so 120 frames make 30 a second.
        Assert.Equal(120, decoder.FrameCount);
    });

    [Theory]
    [InlineData(RecorderState.Recording)]
    [InlineData(RecorderState.PreProcessing)]
    [InlineData(RecorderState.Paused)]
    public void ASaveCutShortByQuittingIsFinishedAtTheNextStart(RecorderState quitWhile) => TestEngine.WithWindow(engine =>
    {
        Start(engine, "colouring", PhotoOf("fish"));
        engine.Click("fish");
        engine.Click("colouring.show");
        AwaitButton(engine, "colouring.save");
        TurntableGIFGrabber grabber = Scenes.Find<TurntableGIFGrabber>()!;
        engine.Click("colouring.save");
        // Steps until the recorder is in the state under test, so that the restart strikes while
        // recording, while preparing the frames or while paused.
        engine.StepUntil(() => grabber.is_grabbing && grabber.recorder!.State == quitWhile, "the moment to quit");

        engine.Restart();
        Start(engine, "home", "0");
        engine.AwaitBackground(() => engine.CanClick("gallery"), "the gallery's button", 120);
        // The old grabber is kept across the restart for its path alone: the finished film must be
        // the one that was begun, and there must be no second.
        Assert.Equal(grabber.full_path, Assert.Single(Backend.get_all_gifs_file_paths()));
        Assert.Empty(engine.Complaints);
    });

    [Fact]
    public void TheGalleriesKeepOnlyTheCellsInViewAliveWhateverTheFolderHolds() => TestEngine.WithWindow(engine =>
    {
        Start(engine, "home", "0");
        AwaitButton(engine, "brush");
        // Makes 20 films, of which the first belongs to no known design. The other 19 take the
        // designs in turn, and those of a design other than fish or dragon get no drawing.
        foreach (string design in (string[])["unknown", .. Enumerable.Range(0, 19).Select(i => Design.All[i % 3].Name)])
        {
            Backend.compute_and_grab_new_ar_customized_gif_and_texture_paths(design, out string gif, out string png);
            File.WriteAllText(gif, "not a GIF");
            if (design is "fish" or "dragon")
                File.Copy(Content.PathOf($"designs/{design}.png"), png);
        }

        File.WriteAllText(Path.Combine(Backend.gifs_folder(Backend.logged_user_guid), "stray.txt"), "");
        PopupManager.instance!.OpenGalleryTab();
        Look(engine, "gallery-many");
        Gallery_Turntable gallery = Scenes.Find<Gallery_Turntable>()!;
        // Neither the unknown design nor the stray text file gets a cell.
        Assert.Equal(19, gallery.Count);
        Assert.Equal([0, 1, 2], Drawn());
        // Leaves out the same film as the gallery does, so that index i means the same creation in
        // both lists.
        string[] shown = [.. Backend.get_all_gifs_file_paths().Where(gif => !gif.EndsWith("_unknown.gif", StringComparison.Ordinal))];
        // A cell in view shows its own drawing if the file exists, and the shared white texture if
        // not.
        Assert.All(Drawn(), i => Assert.Equal(
            File.Exists(Backend.get_ar_texture_path_associated_to_gif(shown[i], out _, out _)), Cells()[i].ar_texture != Texture.White));

        Delete(engine, "Toys/Content/Creation");
        Assert.Equal([0, 1, 2], Drawn());
        // Scrolls 300 at a time with a step after each move, so the gallery can wake and rest
        // cells on the way. One creation has been deleted, so the 18 left end at index 17.
        for (; gallery.scroll_rect.Offset < gallery.scroll_rect.Range; engine.Step())
            gallery.scroll_rect.Offset += 300;
        Assert.Equal([15, 16, 17], Drawn());
        // The first cell, now far out of view, has let go of its drawing.
        Assert.Same(Texture.White, Cells()[0].ar_texture);

        // A wider view must wake more cells. The two steps let the layout take up the new width
        // before the offset returns to the start.
        gallery.scroll_rect.Owner.Width(4000);
        engine.Step(2);
        gallery.scroll_rect.Offset = 0;
        engine.Step();
        Assert.Equal(6, Drawn().Count);
        Assert.Empty(engine.Errors);

        engine.Click("films");
        engine.Step(2);
        // The files hold plain text, so a film that is loaded reports an error. Exactly three
        // errors show that the films out of view were not even tried.
        Assert.Equal(Enumerable.Repeat("Error Loading GIF", 3), engine.Errors);
        Assert.Empty(Scenes.Find("gallery_elements_container")!.Children);

        List<Gallery_Turntable_Element> Cells() => gallery.Owner.GetAllInChildren<Gallery_Turntable_Element>();
        // A cell counts as drawn while its turntable's camera is running. The cells are gathered
        // anew at each call, so deletions are taken into account.
        List<int> Drawn() => [.. Cells().Index().Where(cell => cell.Item.turntable.camera!.IsRunning).Select(cell => cell.Index)];
    });

    [Fact]
    public void ColouredToysStandAtHomeAndInTheRoomsWithoutCastingAShadow() => TestEngine.WithWindow(engine =>
    {
        Start(engine, "home", "0");
        AwaitButton(engine, "brush");
        // Writes the toys' textures straight to their places, without the camera, so they have to
        // be reloaded before anything shows them.
        foreach (Design design in Design.All)
            AtomicFile.Write(Backend.get_ar_customized_texture_path(design.Name), Content.ReadBytes($"designs/{design.Name}.png"));
        AR_Customized_InGame_Object.relaod_all_textures();
        Look(engine, "home");

        foreach (string level in (string[])["level-5", "level-9", "level-16", "duo-1"])
        {
            engine.Restart();
            var player = new ScriptedPlayer(engine);
            player.OpenLevel(level);
            player.WaitForPieces();
            var toys = Scenes.FindAll<AR_Customized_InGame_Object>().SelectMany(toy => toy.Owner.GetAllInChildren<Renderer>()).ToList();
            // Assert.All passes on an empty list, so this line is what proves that the level holds
            // toys.
            Assert.NotEmpty(toys);
            Assert.All(toys, toy => Assert.Equal(0, toy.Owner.Layer));
            engine.Screenshot("colouring/" + level);
        }
    });

    private static string PhotoOf(string design) =>
        new PagePhoto(-6, 14, -10, Light: 0.92f).Save(PagePhoto.ColouredPage(Design.All.Single(known => known.Name == design)));

    /// <summary>Returns the list of what the desktop is asked to open.</summary>
    private static List<Uri> Start(TestEngine engine, string scene, string camera)
    {
        // The hooks are static and are set before the app runs. The caller's list fills as the app
        // opens things, so it can be read at any later time.
        var opened = new List<Uri>();
        (Browser.Launch, ShareSheet.Folder) = (opened.Add, DataFolder.PathOf("Pictures"));
        Startup.Run(new AppOptions { Scene = scene, Camera = camera });
        return opened;
    }

    /// <summary>
    /// Being shown is not enough, the button must accept a click. The limit of 120 leaves room for
    /// slow work such as writing a film.
    /// </summary>
    private static void AwaitButton(TestEngine engine, string name) => engine.AwaitBackground(() => engine.CanClick(name), name, 120);

    /// <summary>
    /// Callers pass a key, and the text is looked up in the current language, so the tests do not
    /// depend on the wording.
    /// </summary>
    private static void AwaitText(TestEngine engine, string key) =>
        engine.AwaitBackground(() => engine.ShownTexts().Contains(Languages.TextOf(key)!), key);

    /// <summary>
    /// Answers the question that follows the bin, then steps twice so that the gallery has changed
    /// before the caller counts cells or files.
    /// </summary>
    private static void Delete(TestEngine engine, string cell)
    {
        engine.Click(cell);
        engine.Click("Actions/bin");
        engine.Click("YesButton");
        engine.Step(2);
    }

    private static void Look(TestEngine engine, string name)
    {
        // The picture is taken before the check, so a layout that fails still leaves its
        // screenshot.
        engine.StepSeconds(0.8);
        engine.Screenshot("colouring/" + name);
        Assert.Empty(engine.LayoutProblemsEverywhere());
    }
}
