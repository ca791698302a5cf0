/*
 * Builds two pages for reading, Legal and Credits, as trees of Ui parts. Legal makes one
 * LegalLinksPopup, gives its methods to the switch and the buttons, and fills its fields through
 * out parameters while the tree is built, so those fields hold nothing before that. Both pages ask
 * BackendSettings for their web addresses by a page's name.
 */
using Falvin.Engine.UI;
using Falvin.Shell;
using static Falvin.App.PopupFrame;
using static Falvin.App.PopupParts;

namespace Falvin.App;

/// <summary>The pages that are for reading: privacy and credits.</summary>
internal static class ParentScreens
{
    /// <summary>
    /// Only the team's names are a key between dollar signs like the roles; the other names are
    /// literal text. Credits shows the lines in this order.
    /// </summary>
    private static readonly (string Role, string Names)[] Thanks =
    [
        ("$credits.team$", "$credits.team.names$"),
        ("$credits.type$", "Andika, SIL International (SIL OFL)"),
        ("$credits.instruments$", "MuseScore General (MIT), FluidSynth"),
        ("$credits.libraries$", ".NET, raylib, Raylib-cs, Jitter Physics, Clipper2, OpenCV, OpenCvSharp, Magick.NET"),
    ];

    public static SceneObject Legal()
    {
        var popup = new LegalLinksPopup();
        var addresses = new BackendSettings();
        return Page(popup, "$legal.title$").Row(
            Ui.Well().Column(Ui.Scroll(520, 480).Column(Section("stored"), Section("sent"), Section("statistics"))).Padding(8),
            Ui.Column(
                Ui.Well("Statistics").FillWidth().Column(
                    Subheading("$legal.statistics.title$"),
                    Switch(Icons.Tick, Icons.Cross, popup.SetAnalytics, out popup.onButton, out popup.offButton)).Gap(Theme.SmallGap),
                Ui.Row(Ui.Seal(Icons.Tick, size: 34), Ui.Caption("$legal.permitted$")).Gap(Theme.SmallGap).As(out popup.trackingSection),
                Ui.Column(
                    Ui.Button(Icons.Mail, "$legal.mail$", popup.TrackingPermission).Get(out popup.mailButton).FillWidth(),
                    Ui.Picture(Skins.Spinner, Theme.ButtonHeight, Theme.ButtonHeight).As(out popup.loadingIcon),
                    Ui.Caption("").Get(out popup.confirmText)).FillWidth(),
                Link("privacy", Icons.Shield),
                Link("terms", Icons.Info),
                Ui.Icon(Icons.Shield, 150, Theme.Gold.WithAlpha(0.25f)).FillWidth().FillHeight().MaxHeight(190))
                    .Gap(14).Width(344).FillHeight());

        // The page's name is used three times: "privacy" gives the label "$legal.privacy$", the
        // event "settings_privacy" and PageAddress("privacy"). The calls run while the column is
        // built, so popup.links gets privacy before terms.
        SceneObject Link(string page, Sprite icon)
        {
            SceneObject link = Ui.Button(icon, $"$legal.{page}$").Height(Theme.SmallestTarget).FillWidth().Get(out Button button);
            button.Used += () => popup.SendAnalyticSettings("settings_" + page);
            popup.links.Add(new LegalLinksPopup.Link(button, addresses.PageAddress(page)));
            return link;
        }

        // One key makes both texts: "stored" gives the title "$legal.stored.title$" and the body
        // "$legal.stored$", so a new section needs the two.
        static SceneObject Section(string key) =>
            Ui.Column(Subheading($"$legal.{key}.title$"), Ui.Text($"$legal.{key}$", Theme.SmallSize, Theme.Cream).Align(Anchor.Left))
                .Gap(2).Align(Anchor.Left).FillWidth();
    }

    public static SceneObject Credits()
    {
        string website = new BackendSettings().PageAddress("website");
        SceneObject link = Ui.Button(Icons.Globe, "$credits.website$").With(new OpenURL { url = website });
        // With an empty address there is nothing to open, so the button is switched off but stays
        // in the tree.
        link.Active = website.Length > 0;
        return Page(new CreditsPopup(), "$settings.credits$").Row(
            Ui.Column(Owl(300), link),
            Ui.Column(Thanks.Select(line => Ui.Column(Subheading(line.Role), Ui.Text(line.Names, 26, Theme.Cream)).Gap(0)))
                .Gap(26).Width(570));
    }

    private static SceneObject Subheading(string text) => Ui.Text(text, Theme.BodySize, Theme.Gold, bold: true);
}
