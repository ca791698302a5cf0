using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

// Turning a piece, and turning the platform.
internal sealed partial class LevelLessons
{
    private const float TurnTolerance = 8;
    private const float TurningRadius = 5;
    private const int ArcStops = 8;

    /// <summary>There is no pausing during a lesson, so it goes on by itself when a player cannot do what a step asks.</summary>
    private const float PatienceSeconds = 45;

    private static void Patiently(TutorialInstance step)
    {
        float limit = 0;
        step.AtStart(() => limit = (float)Time.Now + PatienceSeconds).Or(() => Time.Now > limit);
    }

    /// <summary>The ghost's way: to a grip, then round by as much as is still to be turned.</summary>
    private static (Func<Vector3>, float)[] Arc(Func<float, Vector3> placeAt) =>
    [
        .. Enumerable.Range(0, ArcStops + 1)
            .Select(stop => (new Func<Vector3>(() => placeAt(stop / (float)ArcStops)), stop == 0 ? 0.7f : 0.22f)),
    ];

    private static Vector3 Around(Transform turned, Vector3 grip, float degrees) =>
        turned.Position + Rotations.AngleAxis(degrees, turned.Forward).Rotate(grip - turned.Position);

    /// <summary>A card with a gesture, which shows the button instead when it is time to take hold or to let go.</summary>
    private static SceneObject WhileHolding<T>(Gesture gesture, Func<bool> isInPlace) where T : InteractableObject =>
        ControlPictures.Card(() => Holds<T>() && !isInPlace() ? gesture : Gesture.Press, gesture, Gesture.Press);

    /// <summary>The degrees about its own forward axis that something is short of a local rotation.</summary>
    private static float StillToTurn(Transform turned, Quaternion goal) =>
        Maths.SignedAngle(Vector3.UnitY, (Quaternion.Conjugate(turned.LocalRotation) * goal).Rotate(Vector3.UnitY), Vector3.UnitZ);

    private SceneObject Turning()
    {
        TutorialGroup lesson = TutorialOverlay.Lesson(TutorialPhase.RotablesGameplay, CustomTutorialActions.TurningLevel);
        Func<Rotable?> piece = Piece<Rotable>();
        Transform Cap() => piece()!.Transform;
        float Remaining() => StillToTurn(Cap(), piece()!.solution_rotation);
        bool IsInPlace() => MathF.Abs(Remaining()) < TurnTolerance;

        Patiently(lesson.Step("take_cap").When(() => IsPlaying || game.victory).AtStart(ShowOutline)
            .Shows(ControlPictures.Card(Gesture.Press)).Says(ByControls("tutorial.cap.mouse", "tutorial.cap.board"))
            .Marks(() => Cap().Position).Haunts((() => Cap().Position, GlideSeconds)).Until(Holds<Rotable>));

        Patiently(lesson.Step("turn_cap")
            .Shows(WhileHolding<Rotable>(Gesture.Turn, IsInPlace)).Says("tutorial.turn")
            .Marks(() => Cap().Position, () => !Holds<Rotable>())
            .Haunts(Arc(share => Around(Cap(), Cap().Position + Cap().Up * TurningRadius, Remaining() * share)))
            .UntilSettled(IsInPlace).AtEnd(Praise));

        LetGo(lesson, "drop_cap", WhileHolding<Rotable>(Gesture.Turn, IsInPlace), IsInPlace);
        lesson.Step("bar").For(LookSeconds)
            .Lights(game.completion_bar).Shows(ControlPictures.Card(ControlPictures.FillingBar())).Says("tutorial.bar");
        return Finished(lesson, CustomTutorialActions.NextTutorialPhase);
    }

    private SceneObject Platform()
    {
        TutorialGroup lesson = TutorialOverlay.Lesson(TutorialPhase.PlatformGameplay, CustomTutorialActions.PlatformLevel);
        Transform platform = game.platform.Transform;

        // The knob on the viewer's left stays in plain sight all the way.
        Vector3 right = Rotations.Euler(Stage.CameraEulerAngles).Rotate(Vector3.UnitX);
        PlatformHandle shown = game.platform.GetAllInChildren<PlatformHandle>(includeInactive: true)
            .MinBy(handle => Vector3.Dot(handle.Owner.FindChild("handle_center")!.Transform.Position, right))!;
        PlatformHandle Taken() => Tool is { interacting: true, current_target: PlatformHandle held } ? held : shown;
        Vector3 Knob() => Taken().handle_center.Position;
        float Remaining() => StillToTurn(platform, Rotations.Euler(-90, 0, Level.solution_platform_rotation));
        bool IsInPlace() => MathF.Abs(Remaining()) < TurnTolerance;

        Patiently(lesson.Step("take_knob").When(() => IsPlaying || game.victory).AtStart(ShowOutline)
            .Shows(ControlPictures.Card(Gesture.Press)).Says(ByControls("tutorial.knob.mouse", "tutorial.knob.board"))
            .Marks(Knob).Haunts((Knob, GlideSeconds)).Until(new SelectionHandleOnInteractable_TutorialTrigger()));

        // The knob says where the wand must go, which for the pointer is along the knob's way across the screen rather than round.
        Patiently(lesson.Step("turn_platform")
            .Shows(WhileHolding<PlatformHandle>(Gesture.Sweep, IsInPlace)).Says("tutorial.platform")
            .Marks(() => Holds<PlatformHandle>() ? Taken().WandFor(Remaining()) : Knob())
            .Haunts(Arc(share => Taken().WandFor(Remaining() * share)))
            .UntilSettled(IsInPlace).AtEnd(Praise));

        // The outline does not outlast this lesson, since in this room it is what hints are bought for.
        LetGo(lesson, "drop_knob", WhileHolding<PlatformHandle>(Gesture.Sweep, IsInPlace), IsInPlace).AtEnd(HideOutline);
        return Finished(lesson, CustomTutorialActions.NextTutorialPhase);
    }
}
