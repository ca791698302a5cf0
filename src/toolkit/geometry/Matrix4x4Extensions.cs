namespace kel;

/// <summary>
/// Takes placement matrices apart and puts them together; every Set returns a new matrix.
/// The engine multiplies row vectors, so the three axes and the translation are the four rows.
/// </summary>
public static class Matrix4x4Extensions
{
    public static Vector3 GetAxis(this Matrix4x4 matrix, int axisIndex) => matrix[axisIndex].AsVector3().Normalized();

    public static Vector3[] GetAllAxes(this Matrix4x4 matrix) => [matrix.GetAxis(0), matrix.GetAxis(1), matrix.GetAxis(2)];

    public static Vector3 GetTranslation(this Matrix4x4 matrix) => matrix.Translation;

    public static Matrix4x4 SetTranslation(this Matrix4x4 matrix, Vector3 translation) => matrix with { W = new Vector4(translation, 1) };

    public static Quaternion GetRotation(this Matrix4x4 matrix) => Rotations.Look(matrix.GetAxis(2), matrix.GetAxis(1));

    public static Matrix4x4 SetRotation(this Matrix4x4 matrix, Quaternion rotation) =>
        EngineMaths.Placement(matrix.Translation, rotation, matrix.GetXYZScale());

    /// <summary>The lengths of the axes.</summary>
    public static Vector3 GetXYZScale(this Matrix4x4 matrix) => new(matrix.X.Length(), matrix.Y.Length(), matrix.Z.Length());

    /// <summary>The diagonal, which is the scale only for a matrix without rotation.</summary>
    public static Vector3 GetSignedXYZScale(this Matrix4x4 matrix) => new(matrix.M11, matrix.M22, matrix.M33);

    public static Matrix4x4 SetXYZScale(this Matrix4x4 matrix, Vector3 scale) =>
        EngineMaths.Placement(matrix.Translation, matrix.GetRotation(), scale);

    public static Matrix4x4 SetXYZScale(this Matrix4x4 matrix, float s) => matrix.SetXYZScale(new Vector3(s));

    public static Matrix4x4 SetScaleToOneOnAllAxes(this Matrix4x4 matrix)
    {
        for (int axis = 0; axis < 3; axis++)
            matrix[axis] = new Vector4(matrix.GetAxis(axis), matrix[axis].W);
        return matrix;
    }
}
