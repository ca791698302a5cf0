/*
 * Short forms of the world-space shapes that fill in a colour, an axis or both, then forward to a
 * fuller overload, sometimes through another short form. The shared colour is read at each call,
 * so changing it affects only later shapes.
 */
namespace kel;

// The shapes in the default colour, or about the world's up.
public static partial class GLX
{
    public static void DrawPoint(Vector3 position, float scale = 1) => DrawPoint(position, color, scale);

    public static void DrawBounds(Bounds bounds) => DrawBounds(bounds, color);

    public static void DrawLocalCube(Transform transform, Vector3 size, Vector3 center = default) =>
        DrawLocalCube(transform, size, color, center);

    public static void DrawLocalCube(Matrix4x4 space, Vector3 size, Vector3 center = default) => DrawLocalCube(space, size, color, center);

    /// <summary>
    /// Here the parameter hides the static property of the same name, so the caller's colour is
    /// used.
    /// </summary>
    public static void DrawCircle(Vector3 position, Color color, float radius = 1) => DrawCircle(position, Vector3.UnitY, color, radius);

    public static void DrawCircle(Vector3 position, Vector3 up, float radius = 1) => DrawCircle(position, up, color, radius);

    public static void DrawCircle(Vector3 position, float radius = 1) => DrawCircle(position, color, radius);

    public static void DrawCylinder(Vector3 start, Vector3 end, float radius = 1) => DrawCylinder(start, end, color, radius);

    /// <summary>
    /// At the default angle the base radius equals the length of the direction, since the tangent
    /// of 45 degrees is 1.
    /// </summary>
    public static void DrawCone(Vector3 position, Vector3 direction, float angle = 45) => DrawCone(position, direction, color, angle);

    public static void DrawCone(Vector3 position, Color color, float angle = 45) => DrawCone(position, Vector3.UnitY, color, angle);

    public static void DrawCone(Vector3 position, float angle = 45) => DrawCone(position, color, angle);

    public static void DrawArrow(Vector3 position, Vector3 direction) => DrawArrow(position, direction, color);

    public static void DrawCapsule(Vector3 start, Vector3 end, float radius = 1) => DrawCapsule(start, end, color, radius);
}
