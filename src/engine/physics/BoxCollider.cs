/*
 * Gives Collider a box volume centred on the origin, before Center is added.
 */
namespace Falvin.Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Bounds LocalBounds => Bounds.FromSize(Vector3.Zero, Size);

    /// <summary>
    /// Copying the signs picks a corner, even where a component is zero.
    /// </summary>
    internal override Vector3 FarthestPoint(Vector3 direction) => Vector3.CopySign(Size / 2, direction);
}
