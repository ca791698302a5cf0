using System.Diagnostics;
using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;
using QNT.States;
using Xunit.Sdk;

namespace Falvin.App.Tests;

public sealed partial class ScriptedPlayer
{
    private const double SecondsToGetHome = 240;

    /// <summary>The stepped clock outruns whatever another thread is saving.</summary>
    private static readonly TimeSpan TimeForBackgroundWork = TimeSpan.FromSeconds(60);

    /// <summary>The buttons that lead towards the home screen, the most direct first.</summary>
    private static readonly string[] WaysOut =
    [
        "BoardSheet/cross", "NoButton", "LanguageChooser/en", "Frame/cross", "consent.later", "SCAN_SUCCESS/Board", "scan.again",
        "ONBOARDING/Continue", "ONBOARDING/Next", "hand.done", "AVATAR_SELECTION/ok", "PROFILE_REGISTRATION/next", "NewProfile",
        "Frame/back", "menu.hooray", "pause.leave", "no", "victory.levels", "victory.onward", "colouring.another",
        "VIDEO/skip", "cross", "back", "pause",
    ];

    /// <summary>Finds the way from anywhere to the home screen with a player logged in, as a patient grown-up would.</summary>
    public void GoHome()
    {
        var waited = Stopwatch.StartNew();
        for (double deadline = engine.Clock.Now + SecondsToGetHome; !IsHome(); Wait(0.5))
        {
            if (engine.Clock.Now > deadline && waited.Elapsed > TimeForBackgroundWork)
                Assert.Fail($"There is no way home from here: see {engine.Screenshot("dead-end")}");

            if (engine.ReachableWidgets().Find(widget => widget is TextInput) is { } field)
                TypeAName(field);

            if (WaysOut.FirstOrDefault(engine.CanClick) is { } way && (Lesson is null || IsCovered()))
                engine.ClickAt(engine.PlaceOf(way));
            else
                TryTheLesson();
        }
    }

    private static bool IsCovered() => PopupManager.ActivePopup is not null || Scenes.Find("BoardSheet") is not null;

    private bool IsHome() =>
        StatesManager.instance is { inProgressTransition: null } && Time.Scale == 1 && !IsCovered()
        && engine.CanClick("menu.play") && engine.CanClick("Dock/gear");

    private void TypeAName(Widget field)
    {
        engine.ClickAt(field.Rect.ScreenBounds.Center);
        for (int letter = 0; letter < 3; letter++)
            engine.Tap(Key.Backspace);
        engine.Type($"{Time.FrameCount % 1000}");
    }

    /// <summary>A step may begin with anything in the wand and the piece anywhere, so a failed try is only a reason for another.</summary>
    public void TryTheLesson()
    {
        if (Lesson is not { } step || IsCovered())
            return;
        try
        {
            if (GrabTool.I is { interacting: true } && step is not ("drop" or "drop_cap" or "drop_knob"))
                PressCircle();
            if (step is "carry" or "turn_cap" or "turn_platform" && !Game.victory)
                Obey(step switch { "carry" => "grab", "turn_cap" => "take_cap", _ => "take_knob" });
            if (step == "carry" && Tool.current_target is Grabbable roof)
                MoveHeldPiece(roof, roof.solution_position);
            else if (Lesson == step)
                Obey(step);
        }
        catch (Exception error) when (error is XunitException or TimeoutException)
        {
            // Whoever needs the step to end sees that it has not.
        }
    }
}
