/*
 * Draws the letters one after another, then brings a star along an arc to the dot of the fourth
 * letter. Dotted ties the parts together: it ends the star's flight and starts the burst and the
 * letters' cheer.
 */
namespace Falvin.Tools.Films;

/// <summary>The name hops in, a letter to a note, and a star flies in to dot the i.</summary>
internal sealed class BrandFilm() : Film("brand", seconds: 2.6f)
{
    private const float Baseline = 440;
    private const float NoteSeconds = 0.2f;
    private const float Dotted = 1.3f;

    private static readonly float[] LetterPlaces = [385, 538, 680, 785, 885];
    private static readonly Vector2 Dot = new(LetterPlaces[3], Baseline - 178);

    public override void Draw(Picture picture, float t)
    {
        // Drawn outside the fading group, so the room fades in over a full-strength dark ground.
        picture.Scenery("dark");
        using IDisposable fade = picture.Group(opacity: Rise(t, -0.2f, 0.2f));
        picture.Scenery("room");
        picture.Dust(t);

        picture.Look = Look.Solid;
        // The solid copy goes first, shifted by (10, 16), to lie under the painted letters as
        // their shadow.
        using (picture.Group(new Vector2(10, 16), opacity: 0.7f))
            DrawLetters(picture, t);
        picture.Look = Look.Painted;
        DrawLetters(picture, t);

        picture.Trail(t, 0.4f, Dotted, StarAt);
        picture.Burst(Dot, t - Dotted, 170);
        picture.Star(StarAt(t), t - Dotted, 1.7f * Rise(t, 0.3f, 0.8f));
    }

    private static void DrawLetters(Picture picture, float t)
    {
        foreach ((int index, float x) in LetterPlaces.Index())
        {
            float entry = Between(t, index * NoteSeconds - 0.05f, index * NoteSeconds + 0.35f);
            // The cheer spreads outwards from letter 3: letter 0 is three away and starts 0.21
            // seconds later.
            float cheer = Pulse(Between(t - Dotted - 0.07f * Abs(index - 3), 0, 0.4f));
            Vector2 place = new(x, Baseline - 50 * Pulse(entry) + 14 * cheer);
            picture.Puppet($"letter-{index}", place, -20 * (1 - Out(entry)), OutBack(entry));
        }
    }

    private static Vector2 StarAt(float t) => Arc(new Vector2(180, 330), Dot, 190, Rise(t, 0.3f, Dotted));
}
