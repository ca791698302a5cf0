/*
 * Draws the closing film as a function of the moment t, with no state kept between frames. Draw
 * first paints the world as shadows, then has FloodWithColour paint the same world again inside a
 * growing circle, and then adds the party, the spells and the curtains on top. The order matters,
 * because later drawing covers earlier drawing and because the flood leaves the picture's look on
 * Painted. The constants at the top are the shared timetable that keeps the separate drawing
 * methods in step.
 */
namespace Falvin.Tools.Films;

/// <summary>The wand brings every friend back and fills the shadow world with colour. Even the wind joins the party.</summary>
internal sealed class OutroFilm() : StoryFilm("outro", 12 * Bar)
{
    /// <summary>
    /// A bar is 1.5 seconds, so the animals are whole again at 2, 3.5 and 5 seconds, before the
    /// colour starts at 6.
    /// </summary>
    private const float RabbitBack = 1 * Bar + 0.5f, CatBack = 2 * Bar + 0.5f, BirdBack = 3 * Bar + 0.5f;
    /// <summary>
    /// In seconds these are 6, 9 and 15, in a film of 18.
    /// </summary>
    private const float Colour = 4 * Bar, CloudComes = 6 * Bar, Bow = 10 * Bar;

    private static readonly string[] Confetti = ["cube", "ball", "wedge"];
    private static readonly (float Time, Vector2 Place)[] Returns =
        [(RabbitBack, RabbitPlace - new Vector2(0, 60)), (CatBack, CatPlace - new Vector2(0, 70)), (BirdBack, BirdPlace)];

    public override void Draw(Picture picture, float t)
    {
        picture.Look = Look.Shadow;
        picture.Scenery("paper");
        DrawWorld(picture, t);

        // The circle stays centred on where the wand tip was at Colour, so it does not shift when
        // the child dances. It reaches its full radius two seconds later.
        picture.FloodWithColour(ChildAt(Colour).WandTip, 1000 * Rise(t, Colour, Colour + 2), t, () => DrawWorld(picture, t));
        DrawParty(picture, t);
        DrawSpells(picture, t);
        Theatre(picture, t);
    }

    /// <summary>
    /// Serves as a strength from 0 to 1 that the movements are multiplied by. It is above 0 only
    /// between 7.5 and 15 seconds, so the dance has died away before the bow begins at 15.1.
    /// </summary>
    private static float Dance(float t) => During(t, Colour + Bar, Bow, 0.2f);

    private static float Bowing(float t) => During(t, Bow + 0.1f, Bow + 1.7f, 0.5f);

    /// <summary>
    /// Depends only on t, so that other methods can also ask for the wand tip at a moment other
    /// than the current frame's.
    /// </summary>
    private static ChildPose ChildAt(float t)
    {
        float hop = 30 * Dance(t) * Hop(t, Beat);
        return new ChildPose(
            ChildPlace - new Vector2(0, hop),
            Lean: 5 * Dance(t) * Sway(t, Bar) + 36 * Bowing(t),
            Nod: 4 * Sway(t, Bar) - 5 + 16 * Bowing(t),
            WandArm: 108 + 20 * Sway(t, Bar) - 30 * Bowing(t),
            FreeArm: -30 - Dance(t) * (65 + 25 * Sway(t, 1)) - 30 * Bowing(t),
            Stride: hop * 0.6f,
            IsSad: false);
    }

    /// <summary>
    /// Runs twice in a frame, once in each look, so both drawings must match: everything here has
    /// to follow from t and the picture's look.
    /// </summary>
    private static void DrawWorld(Picture picture, float t)
    {
        picture.Dust(t);
        Meadow(picture, t, wind: 0);
        House(picture, _ => 0);

        Vector2 rabbit = RabbitPlace - new Vector2(0, 44 * During(t, RabbitBack + 0.5f, Bow, 0.1f) * Hop(t, Beat));
        Vector2 cat = CatPlace - new Vector2(0, 26 * Dance(t) * Hop(t, Beat));
        // Rise is 0 until the bird is back, which keeps it on its place and then eases it into a
        // loop of six seconds.
        Vector2 bird = BirdPlace + Rise(t, BirdBack, Colour + 1) * new Vector2(-90 + 90 * Sway(t, 4 * Bar), 26 * Sway(t, Bar));
        Animal(picture, rabbit, 20 * Bowing(t), RabbitHeap, Fallen(RabbitBack), () => picture.Rabbit(t));
        Animal(picture, cat, 7 * Dance(t) * Sway(t, 1) - 18 * Bowing(t), CatHeap, Fallen(CatBack), () => picture.Cat(t));
        Animal(picture, bird, 25 * Bowing(t), BirdHeap, Fallen(BirdBack), () => picture.Bird(t));
        picture.Child(ChildAt(t), holdsWand: true);
        picture.Puppet("ground");

        // Goes from 1, a heap of blocks, to 0, a whole animal, in the 0.9 seconds before the
        // return. DrawSpells casts its spell over the same 0.9 seconds, so change both together.
        float Fallen(float back) => 1 - Between(t, back - 0.9f, back);
    }

    private static void DrawParty(Picture picture, float t)
    {
        const float Launch = CloudComes - 1, Bang = Launch + 2.5f;
        picture.Trail(t, Launch, Bang, RocketAt);
        // A scale of 0 makes Scenery skip the rocket outside its flight. Its path climbs about 28
        // degrees above the horizontal, which is 62 degrees from upright.
        picture.Puppet("rocket", RocketAt(t), 62, t is > Launch and < Bang ? 0.9f : 0);

        Vector2 cloud = new(1440 - 460 * Rise(t, CloudComes + 0.6f, CloudComes + 2), 180 + 10 * Sway(t, Bar));
        picture.Cloud(cloud, 0.4f * Sway(t, Bar), "cloud-smiles");
        for (int i = 0; i < 70; i++)
        {
            // Piece i sets off at 11 + 0.045 * i seconds, so the last of the 70 starts at about
            // 14.1. The age is the share of its 2.6 seconds that has passed.
            float age = Between(t - CloudComes - 2 - i * 0.045f, 0, 2.6f);
            Vector2 at = new(
                900 - 800 * Scatter(i, 8) * Out(age) + 14 * Sway(t + i, 1.3f),
                210 - 260 * Scatter(i, 9) * Out(age) + 560 * age * age);
            picture.Puppet(Confetti[i % 3], at, t * 200 + i * 40, 0.36f * During(age, 0, 1, 0.1f));
        }

        // The bursts come two thirds of a bar apart, at 12, 13, 14 and 15 seconds.
        for (int i = 0; i < 4; i++)
            picture.Burst(new Vector2(i % 2 == 0 ? 450 : 760, 170 + 25 * i), t - (8 + i * 2 / 3f) * Bar, 120);

        static Vector2 RocketAt(float moment) => Vector2.Lerp(new Vector2(40, 440), new Vector2(1000, -70), Between(moment, Launch, Bang));
    }

    private static void DrawSpells(Picture picture, float t)
    {
        foreach ((float time, Vector2 place) in Returns)
        {
            float cast = time - 0.9f;
            // The path starts from the wand tip at the cast, not at t, or the sparks already left
            // behind would move with the child.
            picture.Trail(t, cast, time, moment => Arc(ChildAt(cast).WandTip, place, 150, Between(moment, cast, time)));
            picture.Burst(place, t - time + 0.1f);
        }

        picture.Star(ChildAt(t).WandTip, t, 1 + 0.7f * During(t, Colour - 0.8f, Colour + 0.6f, 0.6f));
    }
}
