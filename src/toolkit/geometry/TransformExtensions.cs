namespace kel;

public static class TransformExtensions
{
    /// <summary>Switches the object and each of its descendants, parents first.</summary>
    public static void SetActive(this Transform t, bool val)
    {
        t.Owner.Active = val;
        for (int i = 0; i < t.Owner.Children.Count; i++)
            t.Owner.Children[i].Transform.SetActive(val);
    }

    /// <summary>Moves the object and all its descendants to a layer.</summary>
    public static void SetLayer(this Transform t, int layer) => t.Owner.SetLayer(layer, alsochildren: true, recursively: true);

    /// <inheritdoc cref="SetLayer(Transform, int)"/>
    public static void SetLayer(this Transform t, string layer_name) => t.SetLayer(LayerNames.NumberOf(layer_name));

    public static float Distance(this Transform a, Transform b) => Vector3.Distance(a.Position, b.Position);

    /// <summary>The collider whose object is nearest; null for none.</summary>
    public static Collider? FindNearest(this Transform t, Collider[]? colliders) =>
        colliders?.MinBy(collider => Vector3.DistanceSquared(collider.Transform.Position, t.Position));

    /// <summary>Takes the world position and rotation between those of two others.</summary>
    public static void Lerp(this Transform t, Transform a, Transform b, float w)
    {
        t.Position = EngineMaths.Lerp(a.Position, b.Position, w);
        t.Rotation = Rotations.Lerp(a.Rotation, b.Rotation, w);
    }

    /// <summary>Moves the object so that the centre of its mesh lies at a local position.</summary>
    public static void SetLocalCenterPosition(this Transform t, Vector3 p) => t.LocalPosition = p - t.Owner.GetMeshBounds().Center;

    /// <summary>The matrix from this transform's space into the reference's.</summary>
    public static Matrix4x4 GetRelativeTransform(this Transform transform, Transform referenceTransform) =>
        transform.LocalToWorld * referenceTransform.WorldToLocal;

    /// <summary>The world placement without the shear that uneven scales above can cause.</summary>
    public static Matrix4x4 GetWorldMatrix(this Transform t) => EngineMaths.Placement(t.Position, t.Rotation, t.WorldScale);

    /// <summary>Resets the local placement.</summary>
    public static void Identity(this Transform t) =>
        (t.LocalScale, t.LocalPosition, t.LocalRotation) = (Vector3.One, Vector3.Zero, Quaternion.Identity);

    /// <summary>Carries local bounds into world space.</summary>
    public static Bounds TransformBounds(this Transform t, Bounds bounds) => bounds.Transformed(t.LocalToWorld);

    /// <summary>Carries world bounds into local space.</summary>
    public static Bounds InverseTransformBounds(this Transform t, Bounds bounds) => bounds.Transformed(t.WorldToLocal);

    /// <summary>The level direction it faces; zero when it faces straight up or down.</summary>
    public static Vector3 forwardXZ(this Transform t) => (t.Forward with { Y = 0 }).Normalized();

    public static Vector3 localForward(this Transform t) => Vector3.TransformNormal(t.Forward, t.WorldToLocal);

    public static Vector3 localUp(this Transform t) => Vector3.TransformNormal(t.Up, t.WorldToLocal);

    /// <summary>Takes the other's world position, world rotation and local scale.</summary>
    public static void CopyFrom(this Transform t, Transform from) =>
        (t.Position, t.Rotation, t.LocalScale) = (from.Position, from.Rotation, from.LocalScale);

    /// <summary>Takes the matrix's translation and rotation in the world, and its scale as the local one.</summary>
    public static void CopyFrom(this Transform t, Matrix4x4 from)
    {
        // The rotation is read from the y and z axes, so a mirroring can only be in x.
        Vector3 scale = from.GetXYZScale() * new Vector3(from.GetDeterminant() < 0 ? -1 : 1, 1, 1);
        (t.Position, t.Rotation, t.LocalScale) = (from.Translation, from.GetRotation(), scale);
    }
}
