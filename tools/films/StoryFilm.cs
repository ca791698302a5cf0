namespace Falvin.Tools.Films;

/// <summary>What the story's films share: the shadow theatre, the meadow, and things that fall apart into toy blocks.</summary>
internal abstract class StoryFilm(string name, float seconds) : Film(name, seconds)
{
    protected const float Beat = 0.5f;
    protected const float Bar = 3 * Beat;
    protected const float Ground = 588;

    protected static readonly Vector2 ChildPlace = new(555, Ground);
    protected static readonly Vector2 RabbitPlace = new(400, Ground);
    protected static readonly Vector2 CatPlace = new(1010, Ground - 4);
    protected static readonly Vector2 BirdPlace = new(700, 230);
    protected static readonly Vector2 HouseMiddle = new(810, 480);

    // Where each animal's blocks lie once it has fallen apart.
    protected const float RabbitHeap = 385, CatHeap = 1070, BirdHeap = 235;

    private static readonly string[] Blocks = ["cube", "wedge", "ball"];

    private static readonly (string Name, Vector2 Whole, Vector2 Fallen, float FallenTurn)[] HouseParts =
    [
        ("house-chimney", new(862, 408), new(968, 572), 450),
        ("house-wall", new(810, 528), new(858, 510), -90),
        ("house-roof", new(810, 430), new(712, 528), -42 - 360),
    ];

    protected static void Meadow(Picture picture, float t, float wind)
    {
        using (picture.Group(opacity: picture.Look == Look.Shadow ? 0.2f : 1))
        {
            picture.Puppet("temple", new Vector2(955, 432), scale: 0.7f);
            picture.Puppet("tower", new Vector2(1100, 430), scale: 0.8f);
            picture.Puppet("far-hills");
        }

        picture.Puppet("tree", new Vector2(250, Ground), Sway(t, 3) - wind * (9 + 2 * Sway(t, 0.4f)));
    }

    /// <param name="fallen">For each part from the chimney on, how far it has tumbled, from 0 to 1.</param>
    protected static void House(Picture picture, Func<int, float> fallen)
    {
        foreach ((int index, var part) in HouseParts.Index())
        {
            float progress = fallen(index);
            picture.Puppet(part.Name, Arc(part.Whole, part.Fallen, index == 1 ? 50 : 170, progress), part.FallenTurn * progress);
        }
    }

    /// <summary>An animal, the blocks it falls into, or something on the way between the two.</summary>
    protected static void Animal(Picture picture, Vector2 at, float turn, float heap, float fallen, Action draw)
    {
        float wholeness = 1 - Between(fallen, 0, 0.15f);
        if (wholeness > 0)
        {
            using (picture.Group(at, turn, new Vector2(wholeness)))
                draw();
        }

        foreach ((int index, string block) in Blocks.Index())
        {
            Vector2 rest = new(heap + 46 * (index - 1), Ground - 20);
            Vector2 place = Arc(at - new Vector2(0, 20 + 24 * index), rest, 110 + 45 * index, fallen);
            picture.Puppet(block, place, 360 * fallen * (index == 1 ? -1 : 1), 1 - wholeness);
        }
    }

    /// <summary>Draws the curtains, which open at the start and close at the end, and the frame around them.</summary>
    protected void Theatre(Picture picture, float t)
    {
        float open = Rise(t, -0.2f, 1.1f) - Rise(t, Seconds - 1.5f, Seconds - 0.4f);
        var gathered = new Vector2(1 - 0.84f * open, 1);
        using (picture.Group(stretch: gathered))
            picture.Scenery("curtain");
        using (picture.Group(new Vector2(1280, 0), stretch: gathered * new Vector2(-1, 1)))
            picture.Scenery("curtain");
        picture.Scenery("proscenium");
        picture.Scenery("dark", opacity: 1 - During(t, -0.2f, Seconds - 0.05f));
    }
}
