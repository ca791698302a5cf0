/*
 * Builds the pages that ask a new player for a name, an avatar and a playing hand. Each one wires
 * its widgets straight to the methods of its popup, which holds the answer and decides what
 * follows. The name page has two helpers: Animated gives its button press movements, and
 * KeepsKeyboard holds the focus in its text field.
 */
using Falvin.Engine.UI;
using Falvin.Shell;
using static Falvin.App.PopupFrame;
using static Falvin.App.PopupParts;

namespace Falvin.App;

/// <summary>The three questions that make a profile.</summary>
internal static class NewProfileScreens
{
    private const int LongestName = 12;
    private const float PressedScale = 0.92f;

    public static SceneObject Name()
    {
        var popup = new RegistrationPopup();
        // The remark sits in a box of fixed size, so the field below does not jump when the
        // warning comes or goes.
        SceneObject page = Page(popup, "$name.title$").Row(
            Owl(350),
            Ui.Column(
                Ui.Box("Remark").Size(480, 40).Add(ShownWhile.Layer(() => popup.IsNameTaken, Ui.Body("$name.taken$").Tint(Theme.Gold))),
                Ui.TextField("$name.hint$", characterLimit: LongestName).Get(out popup.profileNameField).With<KeepsKeyboard>(),
                Animated(Ui.BigButton(Icons.Next, "$next$", popup.RegisterProfile, Tone.Green))
                    .Get(out popup.confirmButton).Get(out popup.confirmImage))
            .Gap(Theme.WideGap)).Gap(Theme.WideGap);
        popup.profileNameField.Changed += _ => popup.OnUsernameChanged();
        // The keyboard's submit takes the same path as the button, so a check belongs in
        // RegisterProfile and not in either caller.
        popup.profileNameField.Submitted += _ => popup.RegisterProfile();
        return page;
    }

    public static SceneObject Avatar()
    {
        var popup = new AvatarSelectionPopup { avatarPrefab = new Template(AvatarEntry) };
        return Page(popup, "$avatar.title$").Column(
            Ui.Scroll(820, 392).Grid(4).CentredWhenShort(out popup.avatarList),
            Ui.BigButton(Icons.Tick, "$ok$", popup.ConfirmAvatar, Tone.Green)).Gap(4);
    }

    public static SceneObject Hand()
    {
        var popup = new HandSettingsPopup();
        // HandPicture and HandButtons also fill the popup's boardIcon, leftButton and rightButton
        // fields.
        return Page(popup, "$hand.title$").Column(
            Lit(HandPicture(popup, 260)),
            HandButtons(popup, 250),
            Ui.BigButton(Icons.Tick, "$hand.done$", popup.ConfirmHanded, Tone.Green));
    }

    /// <summary>
    /// Runs once for each entry made from the template, so each gets an AvatarButtonPrefab with its
    /// own button, picture and highlight.
    /// </summary>
    private static SceneObject AvatarEntry()
    {
        var entry = new AvatarButtonPrefab();
        return Ui.Card("Avatar").With(entry).Clickable().Get(out entry.button)
            .Column(Ui.Picture(null, 144, 144).Get(out entry.avatar)).Padding(new Edges(12, 14, 12, 10))
            .Add(Ui.Highlight().As(out entry.highlight));
    }

    /// <summary>Hands a button's press to a <see cref="ButtonController"/> and its animator.</summary>
    private static SceneObject Animated(SceneObject button)
    {
        button.Get(out WidgetFeel feel).With(new Animator { UsesRealTime = true }, out Animator animator)
            .With(out ButtonController controller);
        // Leaves the scale to the clips below, which set it outright.
        feel.OnlyLifts = true;
        animator.Add(controller.buttonDownAnim, 0.06f, t => button.Scaled(Maths.Lerp(1, PressedScale, t)));
        // Starts at 0.92, where the down clip ends, and comes to rest at 0.92 + 0.08 = 1 after a
        // slight overshoot. A change to PressedScale keeps the two clips joined.
        animator.Add(controller.buttonUpAnim, 0.2f, t => button.Scaled(PressedScale + (1 - PressedScale) * Ease.OutBack(t)));
        // The idle clip has no length and just restores full scale. As the default state, it is
        // where the button begins.
        animator.DefaultState = animator.Add(controller.buttonIdleAnim, 0, _ => button.Scaled(1)).Name;
        return button;
    }

    /// <summary>There is only one thing to type on the page, so a stray click must not leave the keys dead.</summary>
    private sealed class KeepsKeyboard : Component
    {
        protected override void OnUpdate()
        {
            // Checked on each update, since a click elsewhere can take the focus at any time. The
            // test avoids focusing a field that is already being typed in.
            if (!EventSystem.IsTyping)
                Owner.Require<TextInput>().Focus();
        }
    }
}
