using Falvin.Shell;
using Falvin.StandIns.Board;
using QNT.States;

namespace Falvin.App.Tests;

/// <summary>A player's way through the popups, by pointer and keys alone.</summary>
public static class ShellSteps
{
    public static zel.Nuvik Backend => zel.Nuvik.instance!;

    public static VirtualBoard Board => BoardControls.Current!.Board;

    public static void AwaitPopup(this TestEngine engine, Popup.Type type) =>
        engine.AwaitBackground(() => PopupManager.ActivePopup?.Owner.Name == $"{type}", $"the {type} popup", seconds: 20);

    public static void AwaitNoPopup(this TestEngine engine) =>
        engine.StepUntil(() => PopupManager.ActivePopup is null, "the popups to close");

    public static void AwaitState(this TestEngine engine, SerializableState state) =>
        engine.StepUntil(
            () => StatesManager.instance is { inProgressTransition: null } states && states.currentState?.Owner.Name == state.Name,
            state.Name);

    /// <summary>From the scan over BLE until the board that it found is connected.</summary>
    public static void PickTheBoard(this TestEngine engine)
    {
        engine.AwaitPopup(Popup.Type.SCAN_SUCCESS);
        engine.Click("SCAN_SUCCESS/Board");
        engine.AwaitPopup(Popup.Type.CONNECT_SUCCESS);
    }

    /// <summary>From the question for a name until the popups have closed on the new player.</summary>
    public static void Register(this TestEngine engine, string name, string hand = "right")
    {
        engine.AwaitPopup(Popup.Type.PROFILE_REGISTRATION);
        engine.Type(name);
        engine.Click("PROFILE_REGISTRATION/next");
        engine.Click("AVATAR_SELECTION/ok");
        engine.Click("HAND_SETTINGS/" + hand);
        engine.Click("hand.done");
        engine.AwaitBackground(() => zel.Nuvik.UserLoggedIn, "the new player");
        engine.PageThroughOnboarding();
    }

    public static void PageThroughOnboarding(this TestEngine engine)
    {
        engine.Click("ONBOARDING/Next");
        engine.Click("ONBOARDING/Next");
        engine.Click("ONBOARDING/Continue");
        engine.AwaitNoPopup();
    }

    /// <summary>From the list of profiles until the popups have closed on that player.</summary>
    public static void LogIn(this TestEngine engine, string name)
    {
        engine.AwaitPopup(Popup.Type.PROFILE_SELECT);
        engine.Click("PROFILE_SELECT/" + name);
        engine.AwaitNoPopup();
    }
}
