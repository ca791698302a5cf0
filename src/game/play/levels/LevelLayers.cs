namespace Falvin.Game;

/// <summary>The scene layers of level play.</summary>
public static class LevelLayers
{
    /// <summary>The colliders by which the wand chooses pieces.</summary>
    public const int Selectable = 9;

    /// <summary>The pieces' visible bodies, which cast the shadow.</summary>
    public const int Casters = 10;

    /// <summary>The wall that takes the shadow, and the surface that touch pieces slide on.</summary>
    public const int Receiver = 11;

    /// <summary>The touch pieces, which cast a shadow too.</summary>
    public const int Touch = 12;
}
