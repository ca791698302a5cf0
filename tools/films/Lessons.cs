/*
 * Sets up three lesson films, each from a fixed piece, a loose piece and a starting shift and turn
 * for the loose one. The moments Grabbed and Placed and the common drawing come from Lesson, which
 * these classes feed through overrides. One lesson supplies only such data, while the other two
 * also override drawing steps. What they add is worked out from t alone, so frames can be drawn in
 * any order.
 */
namespace Falvin.Tools.Films;

/// <summary>Carries the roof onto the house.</summary>
internal sealed class MoveLesson() : Lesson("onboarding-move")
{
    protected override (string, Vector2) Fixed => ("house-wall", new Vector2(0, 55));

    protected override (string, Vector2) Loose => ("house-roof", new Vector2(0, -46));

    protected override (Vector2, float) Start => (new Vector2(-62, -48), 0);
}

/// <summary>Turns the boat's sail upright.</summary>
internal sealed class TurnLesson() : Lesson("onboarding-turn")
{
    protected override (string, Vector2) Fixed => ("boat-hull", new Vector2(0, 85));

    protected override (string, Vector2) Loose => ("boat-sail", new Vector2(34, -6));

    protected override (Vector2, float) Start => (Vector2.Zero, -160);

    protected override void DrawExtras(Picture picture, float t, Vector2 loosePiece)
    {
        base.DrawExtras(picture, t, loosePiece);
        // The arrow swings from -30 to 30 degrees while the piece is held. The soft edges of
        // During lie inside its span, so the arrow is fully visible from Grabbed + 0.2 to Placed -
        // 0.2.
        picture.Scenery("turn-arrow", loosePiece, -30 + 60 * Rise(t, Grabbed, Placed), 1.3f, During(t, Grabbed - 0.2f, Placed + 0.2f));
    }
}

/// <summary>Finishes the fish, whose shadow comes to life in colour.</summary>
internal sealed class WinLesson() : Lesson("onboarding-win")
{
    protected override (string, Vector2) Fixed => ("fish-body", new Vector2(22, 10));

    protected override (string, Vector2) Loose => ("fish-tail", new Vector2(-88, 10));

    protected override (Vector2, float) Start => (new Vector2(-25, -95), 0);

    protected override void DrawWall(Picture picture, float t, float progress)
    {
        // The two groups use opposite opacities, so the shadow fades out over the same 0.4 seconds
        // in which the coloured fish fades in.
        float alive = Rise(t, Placed, Placed + 0.4f);
        using (picture.Group(opacity: 1 - alive))
            base.DrawWall(picture, t, progress);

        // This must follow the base call, which would otherwise draw the wall's puppets painted
        // too. The look is not set back afterwards.
        picture.Look = Look.Painted;
        // Sway is 0 at the moment Placed, so the fish starts to swim from the shadow's own
        // position without a jump.
        float swim = alive * Sway(t - Placed, 1.4f);
        using (picture.Group(ShadowMiddle - new Vector2(0, 22 * swim), -7 * swim, ShadowSize * (1 + 0.12f * alive), alive))
            DrawFigure(picture, 1, wag: 14 * alive * Sway(t, 0.5f));
    }

    protected override void DrawExtras(Picture picture, float t, Vector2 loosePiece)
    {
        for (int i = 0; i < 3; i++)
        {
            // The stars appear one after another, at 0.5, 0.7 and 0.9 seconds after Placed.
            float shown = Placed + 0.5f + 0.2f * i;
            picture.Star(new Vector2(760 + 100 * i, i == 1 ? 70 : 92), t, 1.8f * OutBack(Between(t, shown, shown + 0.35f)));
        }
    }
}
