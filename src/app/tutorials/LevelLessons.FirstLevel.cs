using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

// The house: moving the wand, what a shadow is, taking a piece, matching the outline and letting go.
internal sealed partial class LevelLessons
{
    private const float StarReach = 2.6f;

    private static readonly Vector3 StarPlace = new(-5, 9, Stage.RestingDepth);

    private SceneObject FirstLevel()
    {
        TutorialGroup lesson = TutorialOverlay.Lesson(TutorialPhase.FirstGameplay);
        Func<Grabbable?> roof = Piece<Grabbable>();
        Vector3 Roof() => roof()?.Transform.Position ?? StarPlace;

        // The wand holds the roof wherever it took it, and has to go by as much as the roof has.
        Vector3 Grip() => Tool.interacting ? Tool.hook.Position : Roof();
        Vector3 Goal() => Grip() + Level.solution_grabbable_positions[0] - Roof();
        Vector3 Next() => Tool.interacting ? Goal() : Roof();
        SceneObject Carrying() => ControlPictures.Card(WhatTheRoofNeeds, Gesture.Move, Gesture.Press, Gesture.Pull, Gesture.Push);

        TutorialInstance move = lesson.Step("move")
            .AtStart(() => game.ToggleWandInteraction(true)).AtStart(() => game.completion_bar.Active = false)
            .Shows(ControlPictures.Card(Gesture.Move)).Says("tutorial.move").Haunts((() => StarPlace, 1.6f))
            .Until(IsWandOnTheStar).AtEnd(CatchStar);
        move.Owner.Add(Star());

        lesson.Step("shadow").AtStart(game.InstantiateStaticObject).AtStart(ShowOutline)
            .Shows(ControlPictures.Card(Ui.Picture(new Sprite("art/tutorials/shadow"), 190, 190))).Says("tutorial.shadow").For(LookSeconds);

        lesson.Step("grab").AtStart(game.InstantiateGrabbables)
            .Shows(ControlPictures.Card(Gesture.Press)).Says(ByControls("tutorial.grab.mouse", "tutorial.grab.board"))
            .Marks(Roof).Haunts((Roof, GlideSeconds)).Until(new OnInteractableSelection_TutorialTrigger());

        lesson.Step("carry").Shows(Carrying()).Says("tutorial.carry")
            .Marks(Next).Haunts((Grip, 0.4f), (Goal, 1.6f)).UntilSettled(() => ShadowFits && Tool.interacting).AtEnd(Praise);

        LetGo(lesson, "drop", Carrying(), () => ShadowFits).Marks(Goal, () => !ShadowFits);

        // The win is tested at the end of the frame of the release.
        lesson.Step("match").Shows(Carrying()).Says("tutorial.match")
            .Marks(Next).Haunts((Grip, 0.8f), (Goal, GlideSeconds)).Until(new OnVictoryContinousCheck_TutorialTrigger_());
        return Finished(lesson, CustomTutorialActions.SetHardMenuPhase);
    }

    // Depth is not taught yet: a wand that is seen on the star has reached it, however near or far it is.
    private static bool IsWandOnTheStar()
    {
        Vector3 sight = (Tool.hook.Position - Stage.CameraPosition).Normalized();
        return Maths.ProjectOnPlane(StarPlace - Stage.CameraPosition, sight).Length() < StarReach;
    }

    private static SceneObject Star()
    {
        Material gold = Materials.Transparent(Color.White, Icons.GoldStar.Texture);
        gold.Queue = RenderQueue.Transparent + 1;
        SceneObject star = new SceneObject("Star").At(StarPlace).Turned(Rotations.Euler(Stage.CameraEulerAngles))
            .Add(PlayLooks.Halo(Theme.Gold.WithAlpha(0.5f), 5))
            .Add(PlayLooks.Model("face", Primitives.Quad(5, 5), gold).As(out SceneObject face));
        star.Attach(new Animator { DefaultState = "Twinkle" })
            .Add("Twinkle", 1.6f, t => face.Scaled(1 + 0.15f * Ease.Pulse(t)).Turned(0, 0, 8 * MathF.Sin(t * MathF.Tau))).Looping();
        return star;
    }

    // Depth is not taught yet, but a roof that has strayed in it can never fit.
    private Gesture WhatTheRoofNeeds() =>
        !Tool.interacting || ShadowFits ? Gesture.Press
        : MathF.Abs(DepthToGo) > DepthTolerance ? DepthGesture()
        : Gesture.Move;

    private void CatchStar()
    {
        game.appear_particles.Transform.Position = StarPlace;
        game.appear_particles.Play();
        Praise();
    }
}
