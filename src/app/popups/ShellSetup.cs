using Falvin.Game;
using Falvin.Shell;
using Nuvik.Framework.Components;
using QNT.States;

namespace Falvin.App;

/// <summary>The platform around the game: its popups, the home screen's dock, the board's connection, lights and battery.</summary>
internal static class ShellSetup
{
    /// <summary>Gives the backend object, which already has the progress store, its shell.</summary>
    public static SceneObject WithShell(this SceneObject backendObject, AppOptions options)
    {
        zel.Nuvik backend = backendObject.Require<zel.Nuvik>();
        PersistentData progress = backendObject.Require<PersistentData>();
        var manager = new PopupManager();

        backend.popup_manager = manager;
        backend.onboarding_active = true;
        backend.ask_tracking_permission = manager.AskTrackingPermission;
        progress.LanguageLoaded += Localization.setLanguage;
        manager.on_settings_changed += () =>
        {
            if (zel.Nuvik.UserLoggedIn)
                progress.Save();
        };

        return backendObject.Add(
            new SceneObject("Shell")
                .With(backend.translator = new Translator())
                .With(backend.nuvikAudio = new SoundSource())
                .With<NuvikInfo>()
                .With<LeftHandedToggle>()
                .With<RotationSetter>()
                .With<AndroidPermissions>()
                .With<ZELLEDs>()
                .With(BackToHome())
                .With(new PDConnectionManager { announcesCabledBoard = options.Scene is null })
                .Add(Dock.Build(manager, backend), PopupFrame.Build(manager))
                .Add(Toasts.Unplugged(), Toasts.BatteryWarning(), Toasts.StoreFailure(backend)));
    }

    /// <summary>The toy's transformation cannot wait for a lost board, so the game goes back to the home screen.</summary>
    private static DisconnectionBehaviour BackToHome()
    {
        var behaviour = new DisconnectionBehaviour { sceneToLoad = GameStates.Home.Path };
        behaviour.OnDisconnect += () =>
        {
            Time.Scale = 1;
            MenuMusic.Play();
            StatesManager states = StatesManager.instance!;
            states.AbandonTransition();
            states.SetCurrentState(states.statesFlow.IndexOf(GameStates.Home));
        };
        return behaviour;
    }
}
