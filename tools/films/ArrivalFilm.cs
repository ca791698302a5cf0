/*
 * Draws the same world twice in a frame: first in shadow, then through FloodWithColour, which is
 * handed DrawWorld to call for the coloured part. Positions and poses are worked out from t alone,
 * so both passes line up and ChildAt can be asked about other moments.
 */
namespace Falvin.Tools.Films;

/// <summary>The child and the rabbit come to a new room's building, and the wand fills it with colour.</summary>
/// <param name="building">The puppet, which also names the film.</param>
/// <param name="backdrop">What is behind the shadows.</param>
internal sealed class ArrivalFilm(string building, float size, string backdrop) : StoryFilm(building, 5 * Bar)
{
    /// <summary>
    /// The 0.7 seconds between the two are when the wand arm rises.
    /// </summary>
    private const float Arrived = 2 * Bar - 0.7f, Spell = 2 * Bar;

    private static readonly Vector2 Site = new(880, Ground - 24);

    public override void Draw(Picture picture, float t)
    {
        picture.Look = Look.Shadow;
        picture.Scenery(backdrop);
        DrawWorld(picture, t);

        // Taken at the fixed moment Spell, so the flood's centre stays put when the child starts
        // hopping in bar 3.
        Vector2 source = ChildAt(Spell).WandTip;
        picture.FloodWithColour(source, 1000 * Rise(t, Spell, Spell + 1.8f), t, () => DrawWorld(picture, t));
        picture.Burst(Site - new Vector2(0, 250), t - 3 * Bar, 240);
        picture.Star(ChildAt(t).WandTip, t, 1 + 0.7f * During(t, Arrived, Spell + 0.6f, 0.6f));
        Theatre(picture, t);
    }

    /// <summary>
    /// Shared by child and rabbit, so they keep their distance: 300 to go at time 0, none from
    /// Arrived.
    /// </summary>
    private static float StillToWalk(float t) => 300 * (1 - Between(t, 0, Arrived));

    private static ChildPose ChildAt(float t)
    {
        // These weights blend the poses. Between walking and joy both are 0, so hop is 0 and the
        // child stands still while the wand arm goes from 78 to 120.
        float walking = 1 - Rise(t, Arrived - 0.2f, Arrived), joy = Rise(t, 3 * Bar, 3 * Bar + 0.2f);
        float hop = Hop(t, Beat) * (7 * walking + 32 * joy);
        return new ChildPose(
            ChildPlace - new Vector2(StillToWalk(t) + 40, hop),
            Lean: 4 * walking,
            Nod: -14 * (1 - walking),
            WandArm: 78 + 42 * Rise(t, Arrived, Spell),
            FreeArm: -20 - 25 * walking * Sway(t, 2 * Beat) - 80 * joy,
            Stride: 26 * walking * Sway(t, 2 * Beat) + 0.6f * joy * hop,
            IsSad: false);
    }

    private void DrawWorld(Picture picture, float t)
    {
        picture.Dust(t);
        picture.Puppet("far-hills", opacity: picture.Look == Look.Shadow ? 0.2f : 1);
        picture.Puppet(Name, Site, scale: size);
        using (picture.Group(RabbitPlace - new Vector2(StillToWalk(t) + 60, 36 * Hop(t, Beat))))
            picture.Rabbit(t);
        picture.Child(ChildAt(t), holdsWand: true);
        picture.Puppet("ground");
    }
}
