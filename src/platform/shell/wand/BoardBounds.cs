namespace Falvin.Shell;

/// <summary>The volume above the board in which the wand is followed, in tracker units. It has no floor.</summary>
public readonly record struct BoardBounds(float leftBound, float rightBound, float downBound, float upBound, float topBound)
{
    /// <summary>A position exactly on a bound is outside.</summary>
    public bool Excludes(Vector3 position) =>
        position.X >= rightBound || position.X <= leftBound || position.Z >= upBound || position.Z <= downBound || position.Y >= topBound;
}
