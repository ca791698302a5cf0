/*
 * Walks through the popups and toasts in a real window, takes a picture of each and collects
 * layout problems on the way. Show opens a popup and hands over to Look, which lets it settle,
 * checks the layout and saves the picture. The order matters: the language is chosen and the
 * profiles are created first, because later popups show them, and a user is loaded before the
 * profile tab opens.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;
using static Falvin.App.Tests.ShellSteps;
using static Falvin.Shell.Popup.Type;

namespace Falvin.App.Tests;

public sealed class PopupPicturesTests
{
    /// <summary>Leaves a picture of each in artifacts/screens/popups, for every language in the narrowest and the widest window.</summary>
    [Theory]
    [MemberData(nameof(PictureWindows.EveryLanguageAtTheEdges), MemberType = typeof(PictureWindows))]
    public void EveryPopupAndToastFits(string language, int width, int height) => TestEngine.WithWindow(engine =>
    {
        List<string> problems = [];
        Startup.Run(new AppOptions());
        engine.AwaitPopup(PROFILE_REGISTRATION);
        engine.Click("Flag");
        Look("LanguageChooser");
        engine.Click("LanguageChooser/" + language);
        // Zip pairs names with avatars and stops at the shorter list. At least two users must
        // result, since the PIN popup is given Backend.users[1].
        foreach ((string name, string avatar) in new[] { "Zoé", "Massimiliano", "Ada", "Léo" }
            .Zip(Backend.get_all_avatars_guids_reference()))
            Backend.create_user(zel.Nuvik.generate_new_local_user_id(), avatar, name, "", false);

        Show(SCANNING);
        Show(SCAN_SUCCESS, "Nuvik", "Nuvik of the Rossi family");
        Show(SCAN_FAILURE);
        Show(CONNECT_SUCCESS, "Nuvik");
        Show(PROFILE_SELECT);
        Show(PIN, (bool _) => { }, Backend.users[1]);
        Show(PROFILE_REGISTRATION);
        Show(AVATAR_SELECTION, "Mia");
        Show(HAND_SETTINGS, "Mia", "fox", true);
        Show(ONBOARDING);

        PopupManager.OpenPopup(SYNCING);
        SyncingPopup syncing = Scenes.Find<SyncingPopup>()!;
        // Disabled so that the popup does not move on by itself while its picture is taken.
        // WaitConfirm is then started by hand to bring up the question.
        syncing.Enabled = false;
        Look("SYNCING");
        syncing.StartTask(syncing.WaitConfirm());
        Look("Consent");

        Backend.load_user(Backend.users[0].guid);
        Show(LOGIN_SUCCESS, "Zoé");
        engine.AwaitNoPopup();
        PopupManager.instance!.OpenProfileTab();
        Look("PROFILE_EDIT");
        engine.Click("card.delete");
        Look("Confirm");
        engine.Click("NoButton");
        engine.Click("Tabs/gear");
        Look("SETTINGS");
        foreach (Popup.Type type in new[] { LANGUAGE, LEGALS, CREDITS, GALLERY, PROFILE_SWITCH, AR_TUTORIAL, CARDBOARD })
            Show(type);

        engine.Click("Frame/cross");
        Backend.show_tab();
        Board.Battery.Level = 15;
        Toasts.ToyErrors(out ErrorPopupManager errors).Spawn();
        engine.StepSeconds(2);
        foreach (Action show in new[] { errors.ShowNoMagnetError, errors.ShowNoRFIDError, errors.ShowWrongRFIDError })
        {
            show();
            // The method's name serves as the name of the picture, so renaming one of these
            // methods renames its file.
            Look(show.Method.Name);
        }
        Show(PERMISSION_DENIED);
        // Asserted only at the end, so one bad layout neither hides the others nor stops the
        // remaining pictures.
        Assert.True(problems.Count == 0, string.Join('\n', problems));

        void Show(Popup.Type type, params object[] data)
        {
            PopupManager.OpenPopup(type, data);
            Look($"{type}");
        }

        void Look(string name)
        {
            engine.StepSeconds(0.6);
            problems.AddRange(engine.LayoutProblems());
            engine.Screenshot($"popups/{language}-{width}x{height}/{name}");
        }
    }, width, height);
}
