using OpenCvSharp;

namespace Falvin.AR;

/// <summary>Where something lies before the lens, in OpenCV's camera axes: x right, y down, z ahead.</summary>
/// <param name="Rvec">The axis of its rotation, times the angle in radians.</param>
public readonly record struct SeenPose(double[] Rvec, double[] Tvec)
{
    public Vector3 Position => ToVector(Tvec);

    public Quaternion Rotation => Rotations.AngleAxis(ToVector(Rvec).Length() * Maths.RadiansToDegrees, ToVector(Rvec));

    private static Vector3 ToVector(double[] values) => new((float)values[0], (float)values[1], (float)values[2]);
}

/// <summary>A camera's optics, which tell where a flat thing lies from where its points are seen.</summary>
public sealed record Lens(double[,] Matrix, double[] Distortion)
{
    /// <summary>An ordinary lens without distortion, for pictures of a size.</summary>
    public static Lens Assumed(int width, int height)
    {
        double focal = Math.Max(width, height);
        return new Lens(new[,] { { focal, 0, width / 2.0 }, { 0, focal, height / 2.0 }, { 0, 0, 1 } }, new double[4]);
    }

    /// <summary>A square's corners in the order the detector gives them, clockwise from the top left, with y up.</summary>
    public static Point3f[] Square(float side, float x = 0, float y = 0)
    {
        float half = side / 2;
        return [new(x - half, y + half, 0), new(x + half, y + half, 0), new(x + half, y - half, 0), new(x - half, y - half, 0)];
    }

    /// <summary>The vertical angle of view in degrees, corrected for a centre that is not the picture's.</summary>
    public float FieldOfView(int width, int height)
    {
        Cv2.CalibrationMatrixValues(
            Matrix, new Size(width, height), 0, 0,
            out double fovx, out double fovy, out double focal, out Point2d centre, out double aspect);
        EngineLog.Info($"fovx {fovx}, fovy {fovy}, focalLength {focal}, principalPoint {centre}, aspectratio {aspect}");
        (double fy, double cy) = (Matrix[1, 1], Matrix[1, 2]);
        return (float)(fovy * 2 * Math.Atan(height / (2 * fy)) / (Math.Atan2(cy, fy) + Math.Atan2(height - cy, fy)));
    }

    /// <summary>The pose of a flat thing with at least four points; null when they fix none.</summary>
    public SeenPose? Locate(IEnumerable<Point3f> points, IEnumerable<Point2f> seen)
    {
        double[] rvec = new double[3], tvec = new double[3];
        try
        {
            Cv2.SolvePnP(points, seen, Matrix, Distortion, ref rvec, ref tvec);
        }
        catch (OpenCVException)
        {
            return null;
        }

        return tvec[2] > 0 && double.IsFinite(rvec.Sum() + tvec.Sum()) ? new SeenPose(rvec, tvec) : null;
    }

    public Point2f[] Project(IEnumerable<Point3f> points, SeenPose pose)
    {
        Cv2.ProjectPoints(points, pose.Rvec, pose.Tvec, Matrix, Distortion, out Point2f[] seen, out _);
        return seen;
    }

    /// <summary>Draws a pose's x, y and z axes in red, green and blue on an RGB picture.</summary>
    public void DrawAxes(Mat picture, SeenPose pose, float length)
    {
        Point2f[] ends = Project([new(length, 0, 0), new(0, length, 0), new(0, 0, length), default], pose);
        for (int axis = 0; axis < 3; axis++)
            Cv2.Line(picture, (Point)ends[3], (Point)ends[axis], new Scalar { [axis] = 255 }, thickness: 3);
    }
}
