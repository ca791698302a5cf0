namespace zel;

/// <summary>The hand a player holds the wand in.</summary>
public enum Handed
{
    LEFT = 0,
    RIGHT = 1,
    _COUNT = 2,
}
