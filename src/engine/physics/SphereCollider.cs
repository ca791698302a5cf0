/*
 * Describes a sphere around its local origin.
 */
namespace Falvin.Engine;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Bounds LocalBounds => new(Vector3.Zero, new Vector3(Radius));

    /// <summary>
    /// With radius 0.5, (0, 0, 2) gives (0, 0, 0.5); a zero direction gives the centre.
    /// </summary>
    internal override Vector3 FarthestPoint(Vector3 direction) =>
        direction.Length() is > 0 and float length ? direction * (Radius / length) : Vector3.Zero;
}
