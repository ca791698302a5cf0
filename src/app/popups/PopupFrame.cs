/*
 * Assembles the popup canvas: a trap behind the popups, a fixed-size frame with the pages, tabs
 * and corner buttons, the confirm dialog and the language chooser. Build fills the manager's popup
 * slots first, since the frame takes its pages from them, and hands the manager its tabs, buttons
 * and trap as they are made. AddMovements registers four clips under names that the manager holds,
 * and a finished closing clip reports back through a flag on the manager. Lobby decides whether
 * the trap shows its backdrop, which the opening clip reads in turn.
 */
using Falvin.Engine.UI;
using Falvin.Shell;
using static Falvin.Shell.Popup.Type;

namespace Falvin.App;

/// <summary>What surrounds every popup: the trap, the tabs, the back and close buttons, the confirm dialog, and their movements.</summary>
internal static class PopupFrame
{
    /// <summary>
    /// The consent panel in ConnectionScreens uses this size too, so that it covers its page
    /// exactly.
    /// </summary>
    public const float Width = 980;
    public const float Height = 590;

    private const int SortOrder = 100;
    private const float CornerOverhang = -26;
    private const float TabSize = 84;

    public static SceneObject Build(PopupManager manager)
    {
        // Leaves out the last enum value, which has no page. Each other value is the index of its
        // slot and needs an arm in Screen: a new type without one throws here, while the shell is
        // being built, and not when its popup is first opened.
        foreach (Popup.Type type in Enum.GetValues<Popup.Type>().SkipLast(1))
            manager.popups[(int)type] = new Popup(type, Screen(type).Named($"{type}").Inactive());

        SceneObject frame = Ui.Box("Frame").Size(Width, Height).Shift(0, -16).With<UiGroup>().With<GivesWay>()
            .Add(manager.popups.array.Select(slot => slot.go))
            .Add(
                Tabs(manager).As(out manager.tab).Inactive(),
                CornerButton(Icons.Back, null, Tone.Gold, Anchor.TopLeft).As(out manager.backButton),
                CornerButton(Icons.Cross, manager.CloseTab, Tone.Red, Anchor.TopRight).As(out manager.closeButton));

        var animator = new Animator { UsesRealTime = true };
        SceneObject trap = Ui.Layer("Trap").As(out manager.trapper).With(new UiGroup { Alpha = 0 }).Inactive().Add(
            Ui.Shade(),
            Ui.Backdrop().Add(LanguageSetup.FlagButton().Pin(Anchor.BottomRight)).As(out SceneObject lobby));
        trap.With(new Lobby(lobby));
        // Has to come after the trap is built, because AddMovements looks up the trap's group
        // through manager.trapper.
        AddMovements(animator, manager, frame, lobby);

        return Ui.Canvas("Popups", SortOrder).With(animator).With(manager)
            .Add(trap, frame, ConfirmDialog().As(out manager.confirmPopup), LanguageSetup.Chooser());
    }

    /// <summary>A popup's panel, which fills the frame.</summary>
    public static SceneObject Page(BasePopup popup, string title) => Ui.Panel(title).Size(Width, Height).With(popup);

    private static SceneObject Screen(Popup.Type type) => type switch
    {
        SCANNING => ConnectionScreens.Scanning(),
        SCAN_SUCCESS => ConnectionScreens.Found(),
        SCAN_FAILURE => ConnectionScreens.NotFound(),
        CONNECT_SUCCESS => ConnectionScreens.Connected(),
        SYNCING => ConnectionScreens.Syncing(),
        PERMISSION_DENIED => ConnectionScreens.PermissionDenied(),
        PROFILE_SELECT => ProfileScreens.List(),
        PIN => ProfileScreens.Pin(),
        LOGIN_SUCCESS => ProfileScreens.Greeting(),
        PROFILE_EDIT => ProfileScreens.Card(),
        PROFILE_SWITCH => ProfileScreens.Switch(),
        PROFILE_REGISTRATION => NewProfileScreens.Name(),
        AVATAR_SELECTION => NewProfileScreens.Avatar(),
        HAND_SETTINGS => NewProfileScreens.Hand(),
        SETTINGS => SettingsScreens.Settings(),
        LANGUAGE => SettingsScreens.Language(),
        LEGALS => ParentScreens.Legal(),
        CREDITS => ParentScreens.Credits(),
        GALLERY => GalleryScreen.Build(),
        ONBOARDING => OnboardingScreen.Build(),
        AR_TUTORIAL => HowToScreens.Colouring(),
        CARDBOARD => HowToScreens.Cardboard(),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    private static SceneObject Tabs(PopupManager manager)
    {
        SceneObject tabs = Ui.Column(
            Ui.RoundButton(Icons.Player, manager.OpenProfileTab, Tone.Cream, TabSize).Get(out manager.profileButton),
            Ui.RoundButton(Icons.Gear, manager.OpenSettingsTab, Tone.Cream, TabSize).Get(out manager.settingsButton),
            Ui.RoundButton(Icons.Gallery, manager.OpenGalleryTab, Tone.Cream, TabSize).Get(out manager.galleryButton));
        // Shifts the column left by its own width and a gap, so the tabs stand outside the frame's
        // left edge.
        return tabs.Named("Tabs").Pin(Anchor.Left, -TabSize - Theme.SmallGap);
    }

    /// <summary>
    /// The action also picks the sound: without one the button gets the plain back sound, with one
    /// the exit sound. Its own ButtonSFX makes ClickSounds pass it over, so a press is not heard
    /// twice.
    /// </summary>
    private static SceneObject CornerButton(Sprite icon, Action? action, Tone tone, Anchor corner) =>
        Ui.RoundButton(icon, action, tone).Pin(corner, CornerOverhang).Inactive()
            .With(new ButtonSFX { clips = [SoundClip.Load(action is null ? "sfx_gui_button_back" : "sfx_gui_button_back_exit")] });

    private static SceneObject ConfirmDialog() =>
        Ui.Sheet("Confirm", "$confirm.title$", active: false).Column(
            Ui.Icon(Icons.Bin, 110, Theme.Gold).Swaying(),
            Ui.Body("$confirm.body$"),
            Ui.Row(
                Ui.Button(Icons.Bin, "$yes$", tone: Tone.Red).Named("YesButton").MinWidth(200),
                Ui.BigButton(Icons.Back, "$no$").Named("NoButton")));

    /// <summary>Outside play the frame pops out of the middle; during play it drops in from above.</summary>
    private static void AddMovements(Animator animator, PopupManager manager, SceneObject frame, SceneObject lobby)
    {
        // The frame's scale at an away of 1, and the height from which it drops.
        const float SmallestScale = 0.86f, Drop = 160;
        UiGroup frameGroup = frame.Require<UiGroup>(), trapGroup = manager.trapper.Require<UiGroup>();

        animator.Add(manager.openAnim, Theme.EaseInSeconds, t => Open(t, drops: false));
        animator.Add(manager.openAnimFromGame, Theme.EaseInSeconds, t => Open(t, drops: true));
        animator.Add(manager.closeAnim, Theme.EaseOutSeconds, t => Close(t, drops: false)).OnEnd(Closed);
        animator.Add(manager.closeAnimFromGame, Theme.EaseOutSeconds, t => Close(t, drops: true)).OnEnd(Closed);

        void Open(float t, bool drops)
        {
            // The trap stays as it is from one popup to the next, and at launch nothing may show through it.
            trapGroup.Alpha = lobby.Active ? 1 : MathF.Max(trapGroup.Alpha, Ease.Out(t));
            // OutBack overshoots 1 before it settles, so away turns negative for a moment. At -0.1
            // the popping frame is scaled to 1.014, and the dropping one sits 16 units below its
            // resting place.
            Pose(Ease.Out(t), 1 - Ease.OutBack(t), drops, isOpen: true);
        }

        void Close(float t, bool drops)
        {
            // Trap and frame share this alpha, so both reach 0 together at the end of the clip,
            // and the next opening fades the trap in from nothing.
            trapGroup.Alpha = 1 - Ease.InOut(t);
            Pose(trapGroup.Alpha, Ease.In(t), drops, isOpen: false);
        }

        // Raises a request for the manager instead of deactivating the objects inside the
        // animator's callback.
        void Closed() => manager.request_deactivate_popup = true;

        // The frame takes input from the first step of opening and loses it at the first step of
        // closing, so a fading popup cannot be pressed again. Halfway, with away at 0.5, a
        // dropping frame is 80 units up at full scale, and a popping one is centred at 0.93.
        void Pose(float alpha, float away, bool drops, bool isOpen)
        {
            (frameGroup.Alpha, frameGroup.Interactable, frameGroup.BlocksPointer) = (alpha, isOpen, isOpen);
            frame.At(0, drops ? away * Drop : 0, 0).Scaled(drops ? 1 : 1 - away * (1 - SmallestScale));
        }
    }

    /// <summary>Hides the game behind a theatre of its own from when nobody is logged in until the popups are done.</summary>
    private sealed class Lobby(SceneObject backdrop) : Component
    {
        /// <summary>
        /// A plain assignment, so the backdrop can go away here, when the trap is enabled again
        /// after a login.
        /// </summary>
        protected override void OnEnable() => backdrop.Active = !zel.Nuvik.UserLoggedIn;

        protected override void OnLateUpdate()
        {
            // Can switch the backdrop on but not off: a login in the middle of the popups leaves
            // it up, and the game does not show through between two pages.
            backdrop.Active |= !zel.Nuvik.UserLoggedIn;
            // The last child is the language flag that Build adds to the backdrop. Anything added
            // after it would be hidden at login in its place.
            backdrop.Children[^1].Active = !zel.Nuvik.UserLoggedIn;
        }
    }
}
