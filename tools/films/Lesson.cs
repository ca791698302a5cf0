/*
 * Plays one fixed sequence for which subclasses supply the two pieces and the loose one's starting
 * offset and turn. Draw works out a single progress from 0 to 1 and passes it to the wall, the toy
 * and the hand, which keeps the three in step. DrawWall and DrawExtras can be overridden for clips
 * that show something else.
 */
namespace Falvin.Tools.Films;

/// <summary>A looping onboarding clip: a hand with the wand brings one loose piece into place, and the shadow fills its outline.</summary>
internal abstract class Lesson(string name) : Film(name, seconds: 6)
{
    protected const float Grabbed = 1.3f, Placed = 3.2f;

    protected static readonly Vector2 ShadowMiddle = new(860, 310);
    protected static readonly Vector2 ShadowSize = new(1.7f);

    private static readonly Vector2 ToyMiddle = new(330, 470);
    private static readonly Vector2 HandRest = new(600, 560);

    public override float LeadIn => 0;

    public override int Width => 960;

    /// <summary>The piece that stays, placed from the figure's middle.</summary>
    protected abstract (string Name, Vector2 Place) Fixed { get; }

    /// <summary>The loose piece and where it belongs.</summary>
    protected abstract (string Name, Vector2 Place) Loose { get; }

    /// <summary>How far from its place, and how far turned, the loose piece starts.</summary>
    protected abstract (Vector2 Offset, float Turn) Start { get; }

    public override void Draw(Picture picture, float t)
    {
        // The piece starts to move 0.3 seconds after it is grabbed and arrives at Placed.
        float progress = Rise(t, Grabbed + 0.3f, Placed);
        picture.Scenery("playroom");
        picture.Dust(t);

        // The figure fades at both ends, which hides the loop's seam.
        using (picture.Group(opacity: During(t, 0, Seconds - 0.03f, 0.35f)))
        {
            DrawWall(picture, t, progress);
            picture.Scenery("glow", ToyMiddle + LoosePlace(progress), scale: 1.6f * During(t, Grabbed - 0.2f, Placed + 0.3f, 0.25f));
            // Has to be set again, because DrawWall leaves the look at Solid.
            picture.Look = Look.Painted;
            using (picture.Group(ToyMiddle))
                DrawFigure(picture, progress);
            DrawExtras(picture, t, ToyMiddle + LoosePlace(progress));
        }

        picture.Burst(ShadowMiddle, t - Placed, 300);
        // The hand needs no fade, since it is at HandRest at both ends of the loop.
        DrawHand(picture, t, progress);
    }

    protected virtual void DrawWall(Picture picture, float t, float progress)
    {
        picture.Look = Look.Solid;
        // The outline shows the finished figure, hence progress 1, and the filled shadow moving
        // into it uses the real progress.
        using (picture.Outline())
        using (picture.Group(ShadowMiddle, stretch: ShadowSize))
            DrawFigure(picture, 1);
        using (picture.Group(ShadowMiddle, stretch: ShadowSize, opacity: 0.92f))
            DrawFigure(picture, progress);
    }

    protected virtual void DrawExtras(Picture picture, float t, Vector2 loosePiece) =>
        picture.Scenery("tick", new Vector2(1130, 130), scale: 1.2f * OutBack(Between(t, Placed + 0.2f, Placed + 0.6f)));

    /// <summary>
    /// The turn shrinks with progress: a Start.Turn of 90 is 45 halfway. The wag is added on top
    /// and does not fade, so a caller must bring it to 0 itself.
    /// </summary>
    protected void DrawFigure(Picture picture, float progress, float wag = 0)
    {
        picture.Puppet(Loose.Name, LoosePlace(progress), Start.Turn * (1 - progress) + wag);
        picture.Puppet(Fixed.Name, Fixed.Place);
    }

    /// <summary>
    /// With an offset of (-100, 0), the piece is still 75 to the left at progress 0.25.
    /// </summary>
    private Vector2 LoosePlace(float progress) => Loose.Place + Start.Offset * (1 - progress);

    private void DrawHand(Picture picture, float t, float progress)
    {
        // Goes to 1 by 1.2 seconds, stays there while the piece is carried, and the second Rise
        // takes it back to 0 between 3.5 and 4.4.
        float reach = Rise(t, 0.3f, Grabbed - 0.1f) - Rise(t, Placed + 0.3f, Placed + 1.2f);
        Vector2 tip = Vector2.Lerp(HandRest, ToyMiddle + LoosePlace(progress), reach);
        // Turns the hand from -20 to 20 degrees as the piece turns. The factor reach brings it in
        // and out smoothly.
        float twist = Start.Turn == 0 ? 0 : 40 * (progress - 0.5f) * reach;
        picture.Scenery("hand", tip, 14 + twist);
        picture.Star(tip, t, 0.9f);

        float press = Between(t, Grabbed - 0.1f, Grabbed + 0.5f);
        picture.Scenery("ripple", tip, scale: Out(press), opacity: 1 - press);
    }
}
