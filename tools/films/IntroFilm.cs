/*
 * Tells the story from one time line of constants, with Draw layering the picture from the back to
 * the front. Movements are weights that rise and fall around those moments and multiply distances
 * and angles, so scenes blend without any state kept between frames. ChildAt and StarAt depend on
 * t alone, which lets the trail and the burst ask for other moments than the one being drawn.
 */
namespace Falvin.Tools.Films;

/// <summary>The wind blows a child's shadow friends into toy blocks. A star falls, becomes a wand, and mends the house.</summary>
internal sealed class IntroFilm() : StoryFilm("intro", 12 * Bar)
{
    /// <summary>
    /// Caught hangs on StarFalls, so moving the star's fall moves the catch with it.
    /// </summary>
    private const float Storm = 4 * Bar, Sorrow = 6 * Bar, StarFalls = 8 * Bar - 0.3f, Caught = StarFalls + 1.3f;
    private const float Mending = 9 * Bar - 0.1f, Joy = 10 * Bar;

    public override void Draw(Picture picture, float t)
    {
        float wind = During(t, Storm, Sorrow);
        ChildPose child = ChildAt(t);

        picture.Look = Look.Shadow;
        picture.Scenery("paper");
        picture.Scenery("storm", opacity: 0.38f * During(t, Storm - 1, Joy + 0.2f, 1));
        picture.Scenery("night", opacity: During(t, Sorrow - 0.8f, Joy, 1.2f));
        picture.Scenery("glow", child.WandTip, scale: 4 * During(t, Caught - 0.3f, Joy + 1, 0.6f), opacity: 0.7f);
        picture.Dust(t);
        Meadow(picture, t, wind);
        DrawFriends(picture, t, wind);
        // The value is 0 for a part in place and 1 for a fallen one. Part 0 falls from 1.2 to 2.3
        // seconds after Storm, and subtracting Mended brings it back to 0.
        House(picture, part => Between(t, Storm + 1.2f + 0.2f * part, Storm + 2.3f + 0.2f * part) - Mended(t, part));
        // The wand appears at the moment the star's flight ends.
        picture.Child(child, holdsWand: t >= Caught);
        picture.Puppet("ground");
        DrawWind(picture, t, wind);

        float tear = Between(t, Sorrow + 1.1f, Sorrow + 2.1f);
        // The scale is 0 at both ends of the fall, so the tear is not seen before or after it.
        picture.Puppet("tear", ChildPlace + new Vector2(54, -150 + 140 * In(tear)), scale: 1.3f * During(tear, 0, 1, 0.15f));
        DrawMagic(picture, t);
        Theatre(picture, t);
    }

    // The wall first, then the roof, then the chimney.
    private static float Mended(float t, int part)
    {
        // The roof mends from 0.35 to 1.25 seconds after Mending, and the chimney is done at 1.6.
        float start = Mending + part switch { 1 => 0, 2 => 0.35f, _ => 0.7f };
        return Rise(t, start, start + 0.9f);
    }

    private static ChildPose ChildAt(float t)
    {
        // The dance has died away 0.4 seconds before the storm, so the two do not mix.
        float dance = 1 - Rise(t, Storm - 1, Storm - 0.4f), wind = During(t, Storm, Sorrow);
        float sad = During(t, Sorrow, StarFalls + 0.5f, 0.6f);
        // Unlike wave, reach does not fall again, so the arm stays up once the wand is caught.
        float reach = Rise(t, StarFalls + 0.4f, Caught - 0.1f), wave = During(t, Mending - 0.2f, Joy, 0.3f), joy = Rise(t, Joy, Joy + 0.2f);
        float hop = Hop(t, Beat) * (12 * dance + 38 * joy);
        // The terms add to a resting angle: the wand arm rests at 14, swings around 104 in full
        // wind and is at 118 when reach is 1. The face cannot blend, so IsSad switches at once.
        return new ChildPose(
            ChildPlace - new Vector2(26 * wind, hop),
            Lean: 4 * dance * Sway(t, Bar) - wind * (15 + 2 * Sway(t, 0.3f)) + 9 * sad,
            Nod: 5 * dance * Sway(t, Bar) + 24 * sad
                - 16 * During(t, Storm - 1, Storm + 1) - 18 * During(t, StarFalls + 0.2f, Mending + 0.3f),
            WandArm: 14 + dance * (70 + 35 * Sway(t, 1)) + wind * (90 + 20 * Sway(t, 0.35f)) + 104 * reach + 24 * wave * Sway(t, 0.75f),
            FreeArm: -12 - dance * (60 - 30 * Sway(t, 1)) - 80 * wind - 95 * joy,
            Stride: hop * 0.6f + 12 * wind,
            IsSad: t is > Storm and < StarFalls + 0.6f);
    }

    private static void DrawFriends(Picture picture, float t, float wind)
    {
        float shiver = wind * (-14 + 5 * Sway(t, 0.2f));
        float hopping = 1 - Rise(t, Storm - 1.1f, Storm - 1);
        Vector2 rabbit = RabbitPlace - new Vector2(280 * (1 - Between(t, 0.5f, 4.5f)), 44 * hopping * Hop(t, Beat));
        // The cat lands first, 2.1 seconds after Storm, then the bird at 2.4 and the rabbit at
        // 2.7.
        Animal(picture, rabbit, shiver - 9 * hopping * Sway(t, Beat), RabbitHeap, Fallen(1.5f), () => picture.Rabbit(t));
        Animal(picture, CatPlace, shiver, CatHeap, Fallen(0.9f), () => picture.Cat(t));

        Vector2 bird = BirdPlace + new Vector2(-520 * (1 - Rise(t, -0.5f, 5)) - 220 * Rise(t, Storm, Storm + 1.4f), 24 * Sway(t, Bar) - 30);
        // The wind tumbles the bird one and a half turns backwards, ever faster.
        Animal(picture, bird, -540 * In(Between(t, Storm, Storm + 1.3f)), BirdHeap, Fallen(1.2f), () => picture.Bird(t));

        float Fallen(float delay) => Between(t, Storm + delay, Storm + delay + 1.2f);
    }

    private static void DrawWind(Picture picture, float t, float wind)
    {
        // The cloud waits at x 1440, beyond Film's default width of 1280, and comes in to 1010.
        Vector2 cloud = new(1440 - 430 * During(t, Storm - 1.6f, Sorrow + 1, 1.1f), 200 + 8 * Sway(t, Bar));
        picture.Cloud(cloud, 1.6f * During(t, Storm - 0.7f, Storm + 0.4f, 0.5f) + 0.3f * wind * Sway(t, 0.25f), "cloud-blows");
        for (int i = 0; i < 9; i++)
        {
            // Abs is needed in the lead-in, where t is negative and the remainder would be too. A
            // gust flies for about 0.9 seconds, and its opacity below is 0 at both ends, which
            // hides the jump back.
            float flight = (Abs(t) * 1.1f + Scatter(i, 6)) % 1;
            Vector2 at = Vector2.Lerp(new Vector2(860, 235), new Vector2(60, 130 + 48 * i), flight);
            picture.Puppet("gust", at, 8 - 3.5f * i, 0.4f + 0.7f * flight, 0.6f * wind * During(flight, 0, 1, 0.2f));
        }
    }

    private static void DrawMagic(Picture picture, float t)
    {
        picture.Trail(t, StarFalls, Joy + 1.5f, StarAt);
        if (t >= StarFalls)
            picture.Star(StarAt(t), t);
        picture.Burst(ChildAt(Caught).WandTip, t - Caught, 90);
        // Circles the house from its left side at 480 degrees a second, so one round takes 0.75
        // seconds.
        picture.Trail(t, Mending, Joy, moment => HouseMiddle + Direction(180 + (moment - Mending) * 480) * new Vector2(165, 110));
        picture.Burst(HouseMiddle, t - Joy, 230);
    }

    /// <summary>
    /// The end point is the wand's tip at time t, so after Caught the star rides along with the
    /// wand.
    /// </summary>
    private static Vector2 StarAt(float t) => Arc(new Vector2(1080, 20), ChildAt(t).WandTip, 70, Rise(t, StarFalls - 0.2f, Caught));
}
