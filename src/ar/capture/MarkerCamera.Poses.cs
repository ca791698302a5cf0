namespace Falvin.AR;

// From markers in the picture to objects in the scene. Slot i belongs to the marker with the i-th largest id.
public abstract partial class MarkerCamera
{
    protected const int Corners = 4;

    private static readonly Matrix4x4 FlipY = Matrix4x4.CreateScale(1, -1, 1);
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>A printed marker's side, in scene units.</summary>
    public float markerLength = 0.1f;

    /// <summary>One object for each slot, under a parent that is not moved. Their number bounds how many markers are used.</summary>
    public SceneObject[] arGameObjects = new SceneObject[Corners];

    /// <summary>Keeps a slot's position or rotation while it changes by less than its dead band.</summary>
    public bool enableLowPassFilter;

    public float positionLowPass = 0.005f;
    public float rotationLowPass = 2;

    /// <summary>For each slot, its marker's place in the order of detection.</summary>
    protected int[] indexes_sorted = [];

    protected int[] sorted_ids_array = [];

    private (Vector3 Position, Quaternion Rotation)[] poses = [];

    protected int ids_total => Seen.Ids.Length;

    protected int UsedSlots => Math.Min(ids_total, arGameObjects.Length);

    public void ResetObjectTransform()
    {
        foreach (SceneObject placed in arGameObjects.Take(Corners).Append(arCamera.Owner))
            placed.At(Vector3.Zero).Turned(Quaternion.Identity).Scaled(1);
    }

    /// <summary>Gives the slots the highest of all the ids seen. Among equal ids the one detected first comes first.</summary>
    protected void SortIds()
    {
        Span<int> ids_array_copy = [.. Seen.Ids];
        for (int slot = 0; slot < UsedSlots; slot++)
        {
            int largest = 0;
            for (int i = 1; i < ids_array_copy.Length; i++)
                largest = ids_array_copy[i] > ids_array_copy[largest] ? i : largest;
            (indexes_sorted[slot], sorted_ids_array[slot], ids_array_copy[largest]) = (largest, Seen.Ids[largest], -1);
        }
    }

    protected void EstimatePoseCanonicalMarker(bool drawsAxes)
    {
        for (int slot = 0; slot < UsedSlots; slot++)
        {
            if (Lens.Locate(Lens.Square(markerLength), Seen.Corners[indexes_sorted[slot]]) is not { } pose)
            {
                EngineLog.Info("skipping");
                continue;
            }

            debug_text?.Text = $"rvec = {Dump(pose.Rvec)}\ntvec = {Dump(pose.Tvec)}";
            if (drawsAxes)
                Lens.DrawAxes(Rgb, pose, markerLength / 2);
            UpdateARObjectTransform(slot, pose);
        }

        static string Dump(double[] vector) => FormattableString.Invariant($"[{vector[0]:0.000}, {vector[1]:0.000}, {vector[2]:0.000}]");
    }

    protected void UpdateARObjectTransform(int slot, SeenPose pose)
    {
        (Vector3 position, Quaternion rotation) = (pose.Position, pose.Rotation);
        if (enableLowPassFilter && Vector3.Distance(position, poses[slot].Position) < positionLowPass)
            position = poses[slot].Position;
        if (enableLowPassFilter && Rotations.Angle(rotation, poses[slot].Rotation) < rotationLowPass)
            rotation = poses[slot].Rotation;
        poses[slot] = (position, rotation);

        Matrix4x4 placement = FlipZ * Maths.Placement(position, rotation, Vector3.One) * FlipY * arCamera.Transform.LocalToWorld;
        (Vector3 right, Vector3 up, Vector3 forward) = (placement.X.AsVector3(), placement.Y.AsVector3(), placement.Z.AsVector3());
        arGameObjects[slot].At(placement.Translation).Turned(Rotations.Look(forward, up))
            .Scaled(new Vector3(right.Length(), up.Length(), forward.Length()));
    }

    /// <summary>Lays the plane through four slots' objects, and renders what the camera sees on it.</summary>
    protected void UnprojectThrough(ReadOnlySpan<int> slots)
    {
        (Transform a, Transform b) = (arGameObjects[slots[0]].Transform, arGameObjects[slots[1]].Transform);
        (Transform c, Transform d) = (arGameObjects[slots[2]].Transform, arGameObjects[slots[3]].Transform);
        unproject.plane.Transform.Position = (a.Position + b.Position + c.Position + d.Position) / Corners;
        unproject.plane.Transform.Rotation =
            Rotations.Lerp(Rotations.Lerp(a.Rotation, b.Rotation, 0.5f), Rotations.Lerp(c.Rotation, d.Rotation, 0.5f), 0.5f);
        unproject.grab_plane();
    }

    private void AllocateSlots()
    {
        (indexes_sorted, sorted_ids_array) = (new int[arGameObjects.Length], new int[arGameObjects.Length]);
        poses = [.. arGameObjects.Select(_ => (Vector3.Zero, Quaternion.Identity))];
    }
}
