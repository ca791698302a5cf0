namespace Falvin.Engine;

/// <summary>A half-line. Its direction has unit length, or is zero if it was given none.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = direction.Normalized();

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Finds how far along the ray it meets a plane. False if the plane is parallel or behind.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        distance = -Plane.DotCoordinate(plane, Origin) / Plane.DotNormal(plane, Direction);
        return float.IsFinite(distance) && distance >= 0;
    }

    /// <summary>Finds the stretch of the ray that lies inside a box, from 0 on if it starts inside. False if it passes the box by.</summary>
    public bool Crosses(Bounds box, out float entry, out float exit)
    {
        (entry, exit) = (0, float.PositiveInfinity);
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = Origin[axis], direction = Direction[axis], min = box.Min[axis], max = box.Max[axis];
            if (direction == 0)
            {
                if (origin < min || origin > max)
                    return false;
                continue;
            }

            float near = (min - origin) / direction, far = (max - origin) / direction;
            if (near > far)
                (near, far) = (far, near);
            (entry, exit) = (MathF.Max(entry, near), MathF.Min(exit, far));
        }

        return entry <= exit;
    }
}
