namespace Falvin.Game;

/// <summary>A piece that glides into its place in the solution when the level is won.</summary>
public interface ISnapping
{
    /// <summary>Records where the glide begins.</summary>
    void StartSnap();

    /// <summary>Poses the piece between that beginning (0) and the solution (1).</summary>
    void Snap(float t);
}
