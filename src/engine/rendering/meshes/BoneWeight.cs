namespace Falvin.Engine;

/// <summary>The two bones that move a vertex, with shares that add up to 1.</summary>
public readonly record struct BoneWeight(int Bone0, float Weight0, int Bone1, float Weight1);
