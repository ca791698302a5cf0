/*
 * Answers support queries in the placement's target space by asking the collider in its own space
 * and transforming the answer.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Falvin.Engine;

/// <summary>A collider's volume under a matrix, as the physics library's queries want it.</summary>
internal readonly struct PlacedVolume(Collider collider, Matrix4x4 placement) : ISupportMappable
{
    /// <summary>
    /// Dot(p * M, d) equals Dot(p, d * transposed M), so the transpose picks the right point even
    /// under uneven scale.
    /// </summary>
    private readonly Matrix4x4 transposed = Matrix4x4.Transpose(placement);

    public PlacedVolume(Collider collider) : this(collider, collider.Placement)
    {
    }

    public void SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.Transform(collider.FarthestPoint(Vector3.TransformNormal(direction, transposed)), placement);

    public void GetCenter(out JVector point) => point = Vector3.Transform(collider.LocalBounds.Center, placement);
}
