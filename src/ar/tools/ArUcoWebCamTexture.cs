/*
 * Interprets the markers seen in a camera picture according to the chosen kind of target.
 * Interpret picks the finder; the board and diamond finders detect first, then draw on Rgb, and
 * hand a pose to StandOn, which draws axes and moves the object. Single markers are posed by
 * EstimatePoseCanonicalMarker instead. Seen holds the current markers, and the board finders may
 * replace it, so drawing has to follow that step.
 */
using Falvin.AR;
using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace kel;

/// <summary>A bench for trying kinds of target: it draws what it detects on the camera's picture, and stands objects on it.</summary>
public sealed partial class ArUcoWebCamTexture : MarkerCamera
{
    /// <summary>
    /// Poses are measured in these lengths, so they should match the print: if its squares were
    /// really 0.05 wide, distances would come out at 0.8 of the true ones.
    /// </summary>
    private const float ChArUcoSquareLength = 0.04f;
    private const float ChArUcoMarkerLength = 0.02f;
    /// <summary>
    /// A chessboard corner is reported only when this many of the markers next to it were found.
    /// </summary>
    private const int ChArUcoMinMarkers = 2;
    private const float DiamondSquareLength = 0.1f;
    private const float DiamondMarkerLength = 0.06f;

    /// <summary>
    /// Fixed at 5 by 7, the default size in ArUcoCreateMarker; a grid printed in another size does
    /// not fit it.
    /// </summary>
    private static readonly GridBoard Grid = new(5, 7);
    private static readonly Scalar MarkerColour = new(0, 255, 0);
    private static readonly Scalar BoardColour = new(0, 0, 255);
    /// <summary>
    /// Shared by the grid board and the ChArUco detectors. A rejected candidate can be taken back
    /// if it lies within 10 pixels of where the board should have a marker, whichever corner it
    /// starts from.
    /// </summary>
    private static readonly RefineParameters Refinement = new(minRepDistance: 10, errorCorrectionRate: 3, checkAllOrders: true);

    public MarkerType markerType;

    /// <summary>Looks again for a board's missing markers among the rejected candidates.</summary>
    public bool refineMarkerDetection = true;

    public int chArUcoBoardSquaresX = 5;
    public int chArUcoBoardSquaresY = 7;

    private Vec4i[] diamondIds = [new(45, 68, 28, 74)];

    /// <summary>
    /// The same dictionary that ArUcoCreateMarker starts with, so its prints match without a change
    /// of settings.
    /// </summary>
    public ArUcoWebCamTexture() => dictionaryId = ArUcoDictionary.DICT_6X6_250;

    public enum MarkerType
    {
        CanonicalMarker,
        GridBoard,
        ChArUcoBoard,
        ChArUcoDiamondMarker,
    }

    protected override void OnUpdate()
    {
        if (!is_initialized())
            EngineLog.Info("not initialized");
        base.OnUpdate();
    }

    protected override bool Interpret()
    {
        // Without a marker no finder runs, and the object is not moved from here.
        if (ids_total == 0)
            return false;

        switch (markerType)
        {
            case MarkerType.ChArUcoDiamondMarker:
                FindDiamonds();
                // Diamonds never ask for unprojecting, whatever the freeze button says.
                return false;
            case MarkerType.ChArUcoBoard:
                FindChArUcoBoard();
                break;
            case MarkerType.GridBoard:
                FindGridBoard();
                break;
            default:
                DrawMarkers();
                SortIds();
                if (applyEstimationPose)
                    EstimatePoseCanonicalMarker(drawsAxes: true);
                break;
        }

        // The count must match exactly: one marker too many gives false, just as one too few does.
        return realtime_unproject && ids_total == Corners;
    }

    protected override void RenderPage() => UnprojectThrough([0, 1, 2, 3]);

    private void FindGridBoard()
    {
        // Refining comes before the drawing and the pose, so that recovered markers count in both
        // and the search sees a picture without overlays.
        if (refineMarkerDetection)
            Seen = Grid.Refine(Seen, Rgb, Detector.Dictionary, Lens, Refinement);
        DrawMarkers();
        StandOn(Grid.Locate(Lens, Seen.Ids, Seen.Corners));
    }

    private void FindChArUcoBoard()
    {
        using var board =
            new CharucoBoard(chArUcoBoardSquaresX, chArUcoBoardSquaresY, ChArUcoSquareLength, ChArUcoMarkerLength, Detector.Dictionary);
        using CharucoDetector detector = DetectorOf(board, refineMarkerDetection);
        // The detector finds the markers itself, and its result replaces Seen so that the drawing
        // shows what the board was built from.
        detector.DetectBoard(Rgb, out Point2f[] corners, out int[] ids, out Point2f[][] markerCorners, out int[] markerIds);
        Seen = Seen with { Ids = markerIds, Corners = markerCorners };
        DrawMarkers();
        if (ids.Length > 0)
            CvAruco.DrawDetectedCornersCharuco(Rgb, corners, ids, BoardColour);
        // Fewer chessboard corners than this are drawn but give no pose. Ids and corners run in
        // parallel, so each board point meets its own image point.
        if (ids.Length >= Corners)
            StandOn(Lens.Locate(ids.Select(ChessCorner), corners));
    }

    private void FindDiamonds()
    {
        // A diamond is a chessboard of 3 by 3 squares with four markers, so the board detector can
        // look for it.
        using var board = new CharucoBoard(3, 3, DiamondSquareLength, DiamondMarkerLength, Detector.Dictionary);
        using CharucoDetector detector = DetectorOf(board, refines: false);
        detector.DetectDiamonds(Rgb, out Point2f[][] diamonds, out diamondIds, out _, out _);
        DrawMarkers();
        if (diamonds.Length > 0)
            CvAruco.DrawDetectedDiamonds(Rgb, diamonds, diamondIds, BoardColour);

        // Backwards, so that the object is left on the first.
        for (int i = diamonds.Length - 1; i >= 0; i--)
            StandOn(Lens.Locate(Lens.Square(DiamondSquareLength), diamonds[i]), DiamondSquareLength);
    }

    /// <summary>
    /// The caller owns the detector and must dispose it.
    /// </summary>
    private CharucoDetector DetectorOf(CharucoBoard board, bool refines)
    {
        using Mat matrix = Mat.FromArray(Lens.Matrix), distortion = Mat.FromArray(Lens.Distortion);
        return new CharucoDetector(board, matrix, distortion, ChArUcoMinMarkers, refines, true, null, Refinement);
    }

    /// <summary>Where four squares meet, from the board's middle. They are numbered in rows from the top left.</summary>
    private Point3f ChessCorner(int id)
    {
        (int row, int column) = int.DivRem(id, chArUcoBoardSquaresX - 1);
        // Moves the origin to the middle, with x to the right and y up. On 5 by 7 squares, id 5 is
        // row 1, column 1, giving (-0.5, 1.5) squares or (-0.02, 0.06) in length; id 0 gives
        // (-0.06, 0.1).
        return new Point3f(column + 1 - chArUcoBoardSquaresX / 2f, chArUcoBoardSquaresY / 2f - row - 1, 0) * ChArUcoSquareLength;
    }

    private void DrawMarkers()
    {
        if (ids_total > 0)
            CvAruco.DrawDetectedMarkers(Rgb, Seen.Corners, Seen.Ids, MarkerColour);
    }

    /// <summary>
    /// Without a pose, or with estimation turned off, the object stays as it was. Each call moves
    /// object 0, so the last of several calls decides where it stands. The axes are half of size
    /// long, or half of markerLength when none is given.
    /// </summary>
    private void StandOn(SeenPose? found, float? size = null)
    {
        if (!applyEstimationPose || found is not { } pose)
            return;
        Lens.DrawAxes(Rgb, pose, (size ?? markerLength) / 2);
        UpdateARObjectTransform(0, pose);
    }
}
