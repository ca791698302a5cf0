/*
 * Builds the popups for choosing a player, entering a PIN, greeting, editing and switching. A
 * builder makes the popup component first, then a tree whose out parameters fill the popup's
 * fields and whose buttons call its methods, so such a field can be used only after the tree is
 * built. List gives its popup two templates, and both kinds of card go through Entry to share
 * their size and layout. PlayerAvatar instead reads the backend itself in every frame.
 */
using Falvin.Engine.UI;
using Falvin.Shell;
using static Falvin.App.PopupFrame;
using static Falvin.App.PopupParts;

namespace Falvin.App;

/// <summary>Choosing, greeting and looking after a player.</summary>
internal static class ProfileScreens
{
    /// <summary>
    /// A row in List takes 4 * 200 + 3 * 12 = 836 of the 900 it has. Above a width of 216, four
    /// cards no longer fit.
    /// </summary>
    private const float CardWidth = 200;
    private const float CardHeight = 224;
    private const float CardPicture = 148;
    private const float KeyWidth = 112;

    public static SceneObject List()
    {
        // The templates are given the methods, not finished cards, so that a card can be built
        // with a ProfileButtonPrefab of its own.
        var popup = new ProfileSelectionPopup
        {
            profileButtonPrefab = new Template(ProfileEntry),
            newProfileButton = new Template(NewProfileEntry),
        };
        return Page(popup, "$profiles.title$").Column(Ui.Scroll(900, 496).Grid(4).Gap(12).CentredWhenShort(out popup.profileContent));
    }

    /// <summary>
    /// The keys fill three columns in reading order: 1 to 9 make three rows, then erase, 0 and
    /// confirm make the fourth. Moving an entry of the list moves the key.
    /// </summary>
    public static SceneObject Pin()
    {
        var popup = new PinCodePopup();
        SceneObject page = Page(popup, "$pin.title$").Row(
            Ui.Column(
                Lit(Ui.Picture(null, 200, 200).Get(out popup.avatar)),
                Ui.Heading("").Get(out popup.nameText).Height(50),
                Ui.Well().Size(380, 84).Row(Ui.Title("").Get(out popup.maskedText), PinWait(popup)).Padding(Theme.Gap, 0),
                Ui.Box().Size(400, 44).Row(Ui.Text("$pin.wrong$", Theme.BodySize, Theme.Gold).As(out popup.wrongPin).Eased()))
                    .Gap(14).Width(400),
            Ui.Grid(3, [
                .. "123456789".Select(Digit),
                Key(Icons.Erase, null, popup.Erase, Tone.Plum),
                Digit('0'),
                Key(Icons.Tick, null, popup.Confirm, Tone.Green),
            ]).Gap(14).With(out popup.keys)).Gap(60);
        // The tree above assigns nameText, so this can't come before it.
        popup.nameText.Ellipsizes = true;
        return page;

        // The parameter is captured anew for each call, so every key types its own digit, and the
        // same character is its label.
        SceneObject Digit(char digit) => Key(null, $"{digit}", () => popup.Type(digit), Tone.Cream);

        static SceneObject Key(Sprite? icon, string? text, Action action, Tone tone) =>
            Ui.BigButton(icon, text, action, tone).Width(KeyWidth);
    }

    /// <summary>A clock that rocks while its sand runs out: the pad rests after too many wrong PINs.</summary>
    private static SceneObject PinWait(PinCodePopup popup) =>
        Ui.Row(Ui.Icon(Icons.Clock, 56, Theme.Gold).Swaying(14, 1.2f), Ui.ProgressBar(out popup.waitLeft, width: 250, height: 26))
            .Named("PinWait").Gap(Theme.Gap).As(out popup.waiting).Inactive();

    public static SceneObject Greeting()
    {
        var popup = new ProfileLoginSuccess();
        return Page(popup, "$welcome.title$").Column(
            Ui.Box().Size(400, 360).Add(Ui.Rays(520), Ui.Glow(480), Ui.Picture(null, 280, 280).With<PlayerAvatar>().Eased(0.1f).Bobbing()),
            Ui.Title("").Get(out popup.connectedText));
    }

    public static SceneObject Card()
    {
        var popup = new EditProfilePopup();
        SceneObject page = Page(popup, "$card.title$").Row(
            Ui.Column(Lit(Ui.Picture(null, 290, 290).Get(out popup.avatar).Bobbing(4)), Ui.Title("").Get(out popup.username).Height(80))
                .Width(400),
            Ui.Column(
                Ui.Button(Icons.Brush, "$card.avatar$", popup.ChangeAvatar, Tone.Gold).FillWidth(),
                Ui.Button(Icons.TwoPlayers, "$card.logout$", popup.Logout).FillWidth(),
                Ui.Space(Theme.SmallGap),
                Ui.Button(Icons.Bin, "$card.delete$", popup.DeleteUser, Tone.Red).As(out popup.delete_user_button).FillWidth()).Width(420))
            .Gap(Theme.WideGap);
        // This too has to wait for the layout, which assigns username.
        popup.username.Ellipsizes = true;
        return page;
    }

    /// <summary>
    /// The label is the one that Card has on its logout button, but this button calls no method of
    /// its popup: it asks PopupManager for PROFILE_SELECT.
    /// </summary>
    public static SceneObject Switch() =>
        Page(new SwitchUserPopup(), "$switch.title$").Column(
            Owl(320),
            Ui.BigButton(Icons.TwoPlayers, "$card.logout$", () => PopupManager.OpenPopup(Popup.Type.PROFILE_SELECT)));

    /// <summary>
    /// Each call makes a new component and ties it to the picture, label and button of its own
    /// card. The name starts empty, unlike the fixed text of the card for a new profile.
    /// </summary>
    private static SceneObject ProfileEntry()
    {
        var entry = new ProfileButtonPrefab();
        return Entry("Profile", Ui.Picture(null, CardPicture, CardPicture).Get(out entry.avatar), "", out entry.name_text)
            .With(entry).Get(out entry.button);
    }

    /// <summary>
    /// The label is discarded, because its text is already complete here.
    /// </summary>
    private static SceneObject NewProfileEntry() =>
        Entry("NewProfile", Ui.Box().Size(CardPicture).Add(Ui.Seal(Icons.Plus, Tone.Green, 116)), "$profiles.new$", out _);

    /// <summary>
    /// The picture comes from the caller and the label goes back to it. The label fills the height
    /// that the picture and the padding leave.
    /// </summary>
    private static SceneObject Entry(string name, SceneObject picture, string text, out Label label)
    {
        SceneObject card = Ui.Card(name).Size(CardWidth, CardHeight).Clickable()
            .Column(picture, Ui.Text(text, 30, Theme.Cream, bold: true).Get(out label).FillHeight()).Gap(0).Padding(new Edges(6, 8, 6, 10));
        label.Ellipsizes = true;
        return card;
    }

    /// <summary>Shows the logged-in player's avatar. The greeting opens a moment before the login, so it looks in every frame.</summary>
    private sealed class PlayerAvatar : Component
    {
        /// <summary>
        /// Starts as null, so a player without a guid counts as already shown and the picture stays
        /// as it is.
        /// </summary>
        private string? shownGuid;

        protected override void OnLateUpdate()
        {
            // Without a backend there is nothing to show yet. An unchanged guid also ends here, so
            // the texture is asked for once per change and not in every frame.
            if (zel.Nuvik.instance is not { } backend || backend.logged_user_avatar_guid == shownGuid)
                return;
            shownGuid = backend.logged_user_avatar_guid;
            Owner.Require<Image>().Sprite = backend.avatar_texture();
        }
    }
}
