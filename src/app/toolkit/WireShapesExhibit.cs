/*
 * Draws wire shapes whenever the given camera has rendered. OnEnable subscribes Draw to the
 * camera's event and OnDisable takes it off again, so a disabled exhibit draws nothing. Place
 * spreads five of the shapes around a ring by way of this object's transform, which is why turning
 * the object carries them round.
 */
using Falvin.Engine.UI;
using Colors = kel.Colors;
using GLX = kel.GLX;

namespace Falvin.App;

/// <summary>One of each wire shape, on a ring that turns with this object.</summary>
internal sealed class WireShapesExhibit(Camera camera) : Component
{
    private const int Places = 5;
    private const float RingRadius = 1.8f;
    private const float Size = 0.5f;

    private static readonly Vector3 Floor = new(0, -0.3f, 0);
    private static readonly Vector3 Tall = new(0, 1.4f, 0);

    protected override void OnEnable() => camera.Rendered += Draw;

    protected override void OnDisable() => camera.Rendered -= Draw;

    private void Draw()
    {
        GLX.DrawCircle(Floor, Theme.Lilac.WithAlpha(0.5f), RingRadius + 1.6f * Size);
        GLX.DrawFilledDisc(Floor, Floor + Transform.Right, Floor + Transform.Forward, Vector3.UnitY, Theme.Gold.WithAlpha(0.45f));
        GLX.DrawPoint(Floor + Tall, Theme.Cream, Size);

        // The cube's centre is wanted in local space, so the world position from Place is
        // converted back. Its edge is 1, and lifting it by 0.5 stands it on the floor.
        GLX.DrawLocalCube(Transform, new Vector3(2 * Size), Theme.Gold, Transform.InverseTransformPoint(Place(0)) + Vector3.UnitY * Size);
        GLX.DrawCylinder(Place(1), Place(1) + Tall, Colors.cTurquoise, Size);
        GLX.DrawCone(Place(2) + Tall, -Tall, Colors.cCoral, 22);
        GLX.DrawCapsule(Place(3), Place(3) + 1.2f * Tall, Colors.cLightGreen, Size);
        GLX.DrawArrow(Place(4), 1.3f * Tall, Colors.cHotPink);
    }

    /// <summary>
    /// Places are 72 degrees apart. Floor is added after the transform, so it stays a plain drop of
    /// 0.3 in world space.
    /// </summary>
    private Vector3 Place(int index) =>
        Floor + Transform.TransformPoint(Rotations.Euler(0, 360f * index / Places, 0).Rotate(Vector3.UnitZ * RingRadius));
}
