namespace Falvin.App;

/// <summary>Something that a player does with the controls.</summary>
internal enum Gesture
{
    Move,

    /// <summary>Circle: to take, to let go, to say yes.</summary>
    Press,

    /// <summary>Cross: to ask for a hint. With the mouse, a click on the hint button.</summary>
    Ask,

    /// <summary>Going round a piece.</summary>
    Turn,

    /// <summary>Going along the platform's rim.</summary>
    Sweep,

    /// <summary>Towards the lamp, which makes a shadow larger.</summary>
    Pull,

    /// <summary>Towards the wall, which makes a shadow smaller.</summary>
    Push,
}
