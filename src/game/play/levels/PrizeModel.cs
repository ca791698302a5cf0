namespace Falvin.Game;

/// <summary>A level's figure as one painted toy.</summary>
/// <param name="Mesh">The toy, centred on its origin and facing -z.</param>
/// <param name="Paint">Its colours, for the mesh's texture coordinates.</param>
/// <param name="Position">Where it stands to cast the shadow of the solved pieces.</param>
public sealed record PrizeModel(Mesh Mesh, Texture Paint, Vector3 Position);
