namespace Falvin.Engine;

/// <summary>The seams of the engine: what it runs on.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where everything the application keeps is stored.</summary>
    public required string DataFolder { get; init; }

    public IWindow Window { get; init; } = new NoWindow();

    public IClock Clock { get; init; } = new SteppedClock();

    /// <summary>Makes <see cref="SharedRandom"/> repeatable.</summary>
    public int? RandomSeed { get; init; }
}
