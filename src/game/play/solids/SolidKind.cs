namespace Falvin.Game.Solids;

/// <summary>How an outline becomes a solid.</summary>
public enum SolidKind
{
    /// <summary>A flat block with softened edges.</summary>
    Bevelled,

    /// <summary>Blown up like a cushion: a circle gives a ball.</summary>
    Rounded,

    /// <summary>Turned on a lathe about the outline's upright middle line.</summary>
    Turned,

    /// <summary>Turned on a lathe about the outline's level middle line.</summary>
    Rolled,
}
