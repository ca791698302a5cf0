/*
 * Builds the pages for finding, connecting and syncing a board, and the one for a denied
 * permission. Each page method makes its popup component, gives it to Page, which puts it on a
 * panel, and fills the popup's fields through out parameters while the widgets are built. Nothing
 * is kept here: PopupFrame calls the page methods once per build and stores the results in the
 * manager's slots.
 */
using Falvin.Engine.UI;
using Falvin.Shell;
using static Falvin.App.PopupFrame;
using static Falvin.App.PopupParts;

namespace Falvin.App;

/// <summary>From looking for the board to being ready to play.</summary>
internal static class ConnectionScreens
{
    public static SceneObject Scanning()
    {
        var popup = new ScanPopup { iconRotationSpeed = 2.5f };
        // Radar and board are siblings, so turning scanningIcon does not turn the board with it.
        return Page(popup, "$scan.title$").Column(
            Ui.Box().Size(400).Add(
                Ui.Picture(Art("radar"), 400, 400).As(out popup.scanningIcon),
                Ui.Picture(Art("board"), 270, 108).Bobbing()),
            Ui.Body("$scan.body$"));
    }

    public static SceneObject Found()
    {
        // The template takes the method BoardLine and not a finished line, so the popup can have
        // as many lines as it finds boards.
        var popup = new ScanSuccessPopup { deviceLinePrefab = new Template(BoardLine) };
        return Page(popup, "$found.title$").Column(
            Ui.Scroll(760, 390).Column().CentredWhenShort(out popup.scanContent),
            Ui.Button(Icons.Refresh, "$scan.again$").Get(out popup.scanButton));
    }

    public static SceneObject NotFound()
    {
        // Each word names both a picture and a text: "power" needs the art help-power and the key
        // $help.power$. The order here is the order of the pages.
        string[] tips = ["power", "charge", "closer"];
        // Filled before the page is laid out, because the row below places these same objects
        // between its arrows.
        var popup = new ScanFailedPopup { pages = [.. tips.Select(HelpPage)] };
        return Page(popup, "$help.title$").Column(
            Ui.Row([
                Ui.RoundButton(Icons.Left, () => popup.PreviousPage(true), Tone.Cream),
                .. popup.pages,
                Ui.RoundButton(Icons.Right, () => popup.NextPage(true), Tone.Cream),
            ]),
            Ui.BigButton(Icons.Search, "$scan.again$").Get(out popup.scanButton));

        // The row of dots belongs to the page itself, so nothing has to update it on a turn: page
        // 1 of 0 to 2 is built as ring, disc, ring. Pages start inactive, and showing one is left
        // to the popup.
        SceneObject HelpPage(string tip, int page) =>
            Ui.Column(
                Lit(Ui.Picture(Art("help-" + tip), 400, 260)),
                Ui.Heading($"$help.{tip}$"),
                Ui.Row(tips.Select((_, dot) => Ui.Picture(dot == page ? Skins.Disc : Skins.Ring, 18, 18).Tint(Theme.Gold))).Gap(12))
            .Gap(Theme.SmallGap).Width(660).Eased().Inactive();
    }

    public static SceneObject Connected()
    {
        var popup = new ConnectSuccessPopup();
        return Page(popup, "$connected.title$").Column(
            Lit(BoardModel.Picture(640, 360).Add(Ui.Seal(Icons.Tick, size: 96).Pin(Anchor.TopRight, 10).Eased(0.25f))),
            Ui.Title("").Get(out popup.connectedText));
    }

    public static SceneObject Syncing()
    {
        var popup = new SyncingPopup();
        // As large as the page and added after its column, so it lies over the syncing picture
        // once the popup activates it.
        SceneObject consent = Ui.Panel("$consent.title$").Named("Consent").Size(Width, Height).Pin(Anchor.Center).Inactive().Column(
            Ui.Row(Ui.Icon(Icons.TwoPlayers, 110), Ui.Icon(Icons.Shield, 130, Theme.Gold).Pulsing(), Ui.Icon(Icons.Mail, 110))
                .Gap(Theme.WideGap),
            Ui.Body("$consent.body$").MaxWidth(860),
            Ui.Row(
                Ui.Button(Icons.Clock, "$consent.later$", popup.DeclineCallback),
                Ui.BigButton(Icons.Mail, "$consent.agree$", popup.ConfirmCallback, Tone.Green)));
        return Page(popup, "$sync.title$")
            .Column(Lit(Ui.Picture(Art("cloud"), 360, 240).Bobbing(10)), Ui.Spinner(110), Ui.Body("$sync.body$"))
            .Add(consent.As(out popup.trackingPopup));
    }

    public static SceneObject PermissionDenied()
    {
        var popup = new PermissionDeniedPopup();
        return Page(popup, "$denied.title$").Column(
            Lit(Ui.Picture(Art("board"), 450, 180).Add(Ui.Seal(Icons.Lock, Tone.Red, 110).Shift(0, 24))),
            Ui.Body("$denied.body$"),
            Ui.BigButton(Icons.Door, "$denied.quit$", popup.Confirm)).Gap(30);
    }

    /// <summary>
    /// The heading takes the spare width, which pushes the seal to the right edge whatever the
    /// length of the name.
    /// </summary>
    private static SceneObject BoardLine() =>
        Ui.Card("Board").FillWidth().Clickable().Row(
            Ui.Picture(Art("board"), 230, 92),
            Ui.Heading("").Named("BoardName").FillWidth().MaxHeight(100).Align(Anchor.Left),
            Ui.Seal(Icons.Next, Tone.Gold, 84).Pulsing());
}
