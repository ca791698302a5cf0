namespace Falvin.Engine;

/// <summary>A vertex as every shader receives it.</summary>
internal readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);
