namespace Falvin.Tools.Films;

internal abstract class Film(string name, float seconds)
{
    public string Name { get; } = name;

    public float Seconds { get; } = seconds;

    /// <summary>The seconds before time 0, which match the silence at the start of the film's music.</summary>
    public virtual float LeadIn => 0.4f;

    public virtual int Width => 1280;

    /// <summary>Draws the moment <paramref name="t"/>, in seconds.</summary>
    public abstract void Draw(Picture picture, float t);
}
