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
    private readonly ArucoDetector detector;

    public MarkerDetector(ArUcoDictionary id)
    {
        Dictionary = id.Open();
        detector = new ArucoDetector(Dictionary);
    }

    public Dictionary Dictionary { get; }

    public MarkerSighting Detect(Mat picture)
    {
        detector.DetectMarkers(picture, out Point2f[][] corners, out int[] ids, out Point2f[][] rejected);
        return new MarkerSighting(ids, corners, rejected);
    }

    public void Dispose()
    {
        detector.Dispose();
        Dictionary.Dispose();
    }
}
