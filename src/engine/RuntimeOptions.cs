namespace Falvin.Engine;

/// <summary>The seams of the engine: what it runs on.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where everything the application keeps is stored.</summary>
    public required string DataFolder { get; init; }

    public IWindow Window { get; init; } = new NoWindow();

    /// <summary>Null plays silently. Whoever makes the device disposes of it, after the engine has stopped.</summary>
    public ISoundDevice? Sound { get; init; }

    public IClock Clock { get; init; } = new SteppedClock();

    /// <summary>Makes <see cref="SharedRandom"/> repeatable.</summary>
    public int? RandomSeed { get; init; }
}
