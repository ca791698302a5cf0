using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace Falvin.AR;

/// <summary>The markers of one picture, in the order they were found, and the squares that turned out to be none.</summary>
public readonly record struct MarkerSighting(int[] Ids, Point2f[][] Corners, Point2f[][] Rejected)
{
    public static readonly MarkerSighting None = new([], [], []);
}

/// <summary>Finds the markers of one dictionary.</summary>
public sealed class MarkerDetector : IDisposable
{
    /// <summary>How many pixels round a corner are looked at to place it exactly.</summary>
    private const int LongestReach = 6;

    private readonly ArucoDetector detector;
    private readonly Mat grey = new();

    public MarkerDetector(ArUcoDictionary id)
    {
        Dictionary = id.Open();
        detector = new ArucoDetector(Dictionary);
    }

    public Dictionary Dictionary { get; }

    public MarkerSighting Detect(Mat picture)
    {
        Cv2.CvtColor(picture, grey, ColorConversionCodes.RGB2GRAY);
        detector.DetectMarkers(grey, out Point2f[][] corners, out int[] ids, out Point2f[][] rejected);

        // The detector gives whole pixels. One of those in a small marker is enough to lay the page down millimetres off.
        for (int i = 0; i < corners.Length; i++)
        {
            double cell = corners[i][0].DistanceTo(corners[i][1]) / (Dictionary.MarkerSize + 2);
            int reach = Math.Clamp((int)(cell / 2), 1, LongestReach);
            corners[i] = Cv2.CornerSubPix(grey, corners[i], new Size(reach, reach), new Size(-1, -1), TermCriteria.Both(20, 0.02));
        }

        return new MarkerSighting(ids, corners, rejected);
    }

    public void Dispose()
    {
        grey.Dispose();
        detector.Dispose();
        Dictionary.Dispose();
    }
}
