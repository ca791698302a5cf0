/*
 * Builds the object tree of the colouring screen: four step layers, two sheets and a warning
 * toast, all under one screen object that carries a ColouringState. The builders take their
 * callbacks from that state and write the objects they make back into its fields, so the state
 * holds what it needs to switch and fill. Nothing here changes the step by itself: buttons call
 * the state's methods, and so does the camera watch when it has held a page for long enough. The
 * steps also share the state's preview picture of the toy.
 */
using Falvin.AR;
using Falvin.Engine.UI;
using Falvin.Shell;

namespace Falvin.App;

/// <summary>The four steps of making a toy, and the sheets for saving it.</summary>
internal static class ColouringScreen
{
    /// <summary>
    /// CameraStep places the chosen picture's lines by fractions of AdviceSize (180 * 0.195 = 35.1
    /// to the right), so they keep their place when it changes, but their own size of 58 by 43 has
    /// to be changed by hand.
    /// </summary>
    private const float AdviceSize = 180, AdviceShift = 470;

    /// <summary>
    /// One sprite serves every sheet that Page draws.
    /// </summary>
    private static readonly Sprite Paper = Art("paper");

    /// <summary>
    /// The name goes in without an extension: "paper" becomes "art/colouring/paper".
    /// </summary>
    public static Sprite Art(string name) => new("art/colouring/" + name);

    /// <summary>
    /// Gives a key between dollar signs, not finished words, so a caller that sets plain text has
    /// to resolve it first. Any error without an arm of its own gets the last text.
    /// </summary>
    public static string TextOf(CameraError error) => error switch
    {
        CameraError.NoCamera => "$colouring.noCamera$",
        CameraError.UnreadableFile => "$colouring.unreadable$",
        _ => "$colouring.unsupported$",
    };

    public static IEnumerable<SceneObject> Build(string cameraSource)
    {
        // Made before the steps, because their builders bind its methods and read its Preview
        // while the tree is being built.
        var state = new ColouringState(cameraSource);
        // The list is filled at once, not lazily, so the state's fields are set by the time the
        // caller has the result.
        return
        [
            MenuParts.Screen(GameStates.Colouring).With(state).Add(
                Ui.Backdrop(),
                ChooseStep(state).As(out state.chooseStep),
                PageStep(state).As(out state.pageStep).Inactive(),
                CameraStep(state).As(out state.cameraStep).Inactive(),
                ToyStep(state).As(out state.toyStep).Inactive(),
                MenuParts.BackButton(state.Back),
                SavingSheet(state).As(out state.savingSheet),
                SavedSheet(state).As(out state.savedSheet),
                Ui.Toast("NotSaved", Icons.Warning, "$colouring.notSaved$").Pin(Anchor.Top).Get(out state.notSavedToast)),
        ];
    }

    private static SceneObject ChooseStep(ColouringState state) =>
        Step("Choose", "$colouring.title$").Add(
            Ui.Picture(Art("crayons"), 320, 160).Pin(Anchor.Bottom, -34).Decorative(),
            Ui.Scroll(1220, 440, horizontal: true).Row(Design.All.Select((design, i) => Card(design, i, state))).Gap(26)
                .CentredWhenShort(out _).Shift(0, 6),
            Help(popups => popups.OpenARTutorial()));

    /// <summary>
    /// The whole card is the button; the plate only looks like one. The index varies the sway (4,
    /// 4.7, 5.4 for the first three), so that the cards do not all move alike.
    /// </summary>
    private static SceneObject Card(Design design, int index, ColouringState state) =>
        Ui.Box(design.Name).Size(370, 340).Clickable(() => state.Choose(design)).Add(
            Page(356, design.Mask, out _).Shift(0, 34).Swaying(2, 4 + index * 0.7f),
            Ui.ButtonFace("Plate", Icons.Brush, design.Title, Tone.Gold).Pin(Anchor.Bottom, 4));

    /// <summary>
    /// No design is known while the tree is built, so the sheet starts without lines and its image
    /// is kept in state.pageLines.
    /// </summary>
    private static SceneObject PageStep(ColouringState state) =>
        Step("Page", "$colouring.pageTitle$").Add(
            Page(560, null, out state.pageLines).Shift(-250, 22).Turned(0, 0, 2),
            Ui.Icon(Icons.Next, 64, Theme.Gold).Shift(84, 22).Pulsing(0.1f),
            Toy(state, 480).Shift(330, 22),
            Ui.Row(
                Ui.Button(Icons.Print, "$colouring.print$", state.Print).Get(out state.printButton).MinWidth(240),
                Ui.BigButton(Icons.Camera, "$colouring.show$", state.OpenCamera).Pulsing()).Gap(Theme.WideGap).Pin(Anchor.Bottom, 30),
            Help(popups => popups.OpenARTutorial()));

    /// <summary>
    /// The watch comes first, and the out arguments then fill its fields. CameraWatch uses those
    /// fields without null checks, so each of them has to be set here before its first update.
    /// </summary>
    private static SceneObject CameraStep(ColouringState state)
    {
        // The viewfinder and the camera's picture share this box, so the picture cannot outgrow
        // its frame: a 640 by 480 frame is scaled by min(1.0625, 0.9375) and shown at 600 by 450.
        var box = new Vector2(680, 450);
        CameraWatch watch = state.cameraWatch = new CameraWatch { picture = new CameraPicture(box) { Mirrors = true } };
        // The event is raised on each late update while the bar is full, not just once, until
        // Watch empties the bar or the watch stops updating.
        watch.PageTaken += state.ShowToy;

        // Negative stretches reach out past the box, the gold by 12 and the dark mat by 7, which
        // leaves a gold edge 5 wide.
        SceneObject viewfinder = Ui.Box("Viewfinder").Size(box.X, box.Y).Add(
            Ui.Skinned("Rim", Skins.Rounded).Stretch(-12).Tint(Theme.Gold),
            Ui.Skinned("Mat", Skins.Rounded).Stretch(-7).Tint(Theme.Night),
            watch.picture.Build(),
            Ui.Picture(Art("guide"), 440, 311).Tint(Theme.Gold).Pulsing(0.02f).As(out watch.guide),
            Ui.Spinner().As(out watch.spinner));
        watch.working = Ui.Layer("Working").Add(
            viewfinder.Shift(-200, -2),
            Toy(state, 420).Shift(380, 0),
            Ui.Card("Hint")
                .Row(Ui.Text("", Theme.BodySize, Theme.Cream, bold: true).Get(out watch.hint), Ui.ProgressBar(out watch.steadiness, 200))
                .Pin(Anchor.Bottom, 20),
            Advice("OtherPage", "other-page").As(out watch.otherPagePicture)
                .Add(Ui.Picture(null, 58, 43).Named("Lines").Tint(Theme.Night).Shift(AdviceSize * 0.195f, -AdviceSize * 0.025f).Get(out watch.wantedLines)),
            Advice("Corners", "show-corners").As(out watch.cornersPicture));
        // Starts hidden, and is opened by the handler that Watch adds to the feed. Retry relies on
        // this, since it needs the studio that Watch stored. The photo advice has its own column
        // so that it can be hidden alone.
        watch.failure = Ui.Panel().Named("CameraFailure").Shift(0, -40).Inactive().Column(
            Ui.Picture(Art("no-camera"), 180, 144).Swaying(),
            Ui.Heading("").Get(out watch.failureText),
            Ui.Column(
                Ui.Body("$colouring.usePhoto$"),
                Ui.Well().Row(Ui.Text("$colouring.command$", Theme.BodySize, Theme.Gold, bold: true)).Padding(24, 8))
                .Gap(12).As(out watch.photoAdvice),
            Ui.Button(Icons.Refresh, "$colouring.retry$", watch.Retry, Tone.Gold)).Gap(12);
        return Step("Camera", "$colouring.cameraTitle$").With(watch)
            .Add(watch.working, watch.failure, Help(popups => popups.OpenCardboardTutorial()));
    }

    /// <summary>A picture of what to do, beside the hint and under the toy, while the hint asks for it.</summary>
    private static SceneObject Advice(string name, string picture) =>
        Ui.Picture(Art(picture), AdviceSize, AdviceSize).Named(name).Pin(Anchor.Bottom, 8).Shift(AdviceShift, 0).Eased().Bobbing(3).Inactive();

    private static SceneObject ToyStep(ColouringState state)
    {
        SceneObject picture = Ui.Picture(state.Preview, 720, 540).Named("ToyPicture").Get(out Image image);
        // ToyControls makes this picture the drag area, so it has to receive the pointer.
        image.CatchesPointer = true;
        state.toyControls = new ToyControls(picture);
        return Step("Toy", "$colouring.toyTitle$").Add(
            Ui.Box("Limelight").Decorative().Shift(0, 10).Add(Ui.Glow(760), Ui.Rays(720)),
            picture.Shift(0, 10),
            state.toyControls.Build().Pin(Anchor.Right, 60),
            Ui.Row(Ui.RoundButton(Icons.Camera, state.OpenCamera), Ui.BigButton(Icons.Heart, "$colouring.save$", state.Save).Pulsing())
                .Gap(Theme.WideGap).Pin(Anchor.Bottom, 30));
    }

    /// <summary>
    /// The bar is as wide as the frame above it: 480 plus a rim of 12 on either side makes 504.
    /// </summary>
    private static SceneObject SavingSheet(ColouringState state) =>
        Ui.Sheet("Saving", "$colouring.saving$", active: false).Column(
            GalleryScreen.Framed("Take", 480, out state.savingPicture),
            Ui.ProgressBar(out state.savingProgress, 504, 40));

    private static SceneObject SavedSheet(ColouringState state) =>
        Ui.Sheet("Saved", "$colouring.saved$", active: false).Column(
            GalleryScreen.Film("Film", 480, new GifPlayer { CacheFrames = true, LargestWidth = 480 }).Get(out state.savedFilm),
            Ui.Row(
                Ui.Button(Icons.Gallery, "$colouring.gallery$", state.OpenGallery),
                Ui.Button(Icons.Share, "$colouring.share$", state.Share),
                Ui.BigButton(Icons.Brush, "$colouring.another$", state.ChooseAnother)));

    private static SceneObject Step(string name, string title) => Ui.Layer(name).Eased().Add(MenuParts.Banner(title));

    /// <summary>
    /// The manager is looked up on the click, not while building, so the screen can be built before
    /// there is one.
    /// </summary>
    private static SceneObject Help(Action<PopupManager> open) =>
        Ui.RoundButton(Icons.Question, () => open(PopupManager.instance!), Tone.Cream).Pin(Anchor.TopRight);

    /// <summary>
    /// Keeps the preview at 4:3: a width of 480 gives a height of 360, before a glow of 576.
    /// </summary>
    private static SceneObject Toy(ColouringState state, float width) =>
        Ui.Box("Toy").Decorative().Add(Ui.Glow(width * 1.2f), Ui.Picture(state.Preview, width, width * 3 / 4).Bobbing());

    /// <summary>A sheet of paper with a design's lines on it. The paper's picture has a margin for its shadow.</summary>
    private static SceneObject Page(float width, Sprite? lines, out Image ink)
    {
        // In the printed page's units and for both sides together, so it shrinks with the sheet:
        // at half the printed width it adds 8, not 16.
        const float Margin = 16;
        float scale = width / PrintedPage.Width, height = PrintedPage.Height * scale;
        return Ui.Box("Paper").Size(width, height).Add(
            Ui.Picture(Paper, width + Margin * scale, height + Margin * scale).Decorative(),
            Ui.Picture(lines, width, height).Named("Lines").Tint(Theme.Night).Get(out ink));
    }
}
