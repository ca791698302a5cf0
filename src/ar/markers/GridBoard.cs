/*
 * Lays out a grid of markers, draws it, and finds its pose in a picture. CornersOf holds the
 * layout, so drawing, locating and refining agree on where each id lies. Refine needs a pose from
 * Locate first, projects the corners of the missing ids with it, and accepts a rejected square
 * near them once WrongBits has read its cells.
 */
using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace Falvin.AR;

/// <summary>Markers in rows and columns, numbered from 0 at the top left. Its origin is its middle.</summary>
public sealed record GridBoard(int Columns, int Rows)
{
    private const float MarkerLength = 0.04f;
    private const float Separation = 0.01f;
    private const float Pitch = MarkerLength + Separation;
    private const int PixelsPerBit = 4;

    public int Count => Columns * Rows;

    /// <summary>Draws the board as large as fits in the middle of a white, grey-scale picture.</summary>
    public void Draw(Dictionary dictionary, Mat picture, int margin, int borderBits)
    {
        // The last column and row have no gap after them, hence one separation less.
        var size = new Vector2(Columns * Pitch - Separation, Rows * Pitch - Separation);
        float scale = MathF.Min((picture.Width - 2 * margin) / size.X, (picture.Height - 2 * margin) / size.Y);
        int side = (int)(MarkerLength * scale);
        using var marker = new Mat();
        for (int id = 0; id < Count; id++)
        {
            Point3f corner = CornersOf(id)[0];
            dictionary.GenerateImageMarker(id, side, marker, borderBits);
            // The board's y points up and the picture's rows run down, so y is subtracted.
            int left = (int)(picture.Width / 2f + corner.X * scale), top = (int)(picture.Height / 2f - corner.Y * scale);
            using Mat place = picture.SubMat(top, top + side, left, left + side);
            marker.CopyTo(place);
        }
    }

    /// <summary>The board's pose from those of the markers that belong to it; null when none does.</summary>
    public SeenPose? Locate(Lens lens, int[] ids, Point2f[][] corners)
    {
        // These are indices into ids, not ids, so both lists below pair the same marker's corners
        // in the same order.
        int[] own = [.. Enumerable.Range(0, ids.Length).Where(i => ids[i] < Count)];
        return own.Length == 0 ? null : lens.Locate(own.SelectMany(i => CornersOf(ids[i])), own.SelectMany(i => corners[i]));
    }

    /// <summary>Takes in the rejected candidates that lie where a missing marker should, and look enough like it.</summary>
    public MarkerSighting Refine(MarkerSighting seen, Mat picture, Dictionary dictionary, Lens lens, RefineParameters limits)
    {
        if (Locate(lens, seen.Ids, seen.Corners) is not { } pose)
            return seen;

        foreach (int id in Enumerable.Range(0, Count).Except(seen.Ids).ToList())
        {
            Point2f[] expected = lens.Project(CornersOf(id), pose);
            // A rejected square's first corner may be any of its four, so each start can be tried.
            // The distance check comes first and spares far squares the costlier reading of bits.
            var (candidate, turned) = seen.Rejected
                .SelectMany(quad => Enumerable.Range(0, limits.CheckAllOrders ? 4 : 1)
                    .Select(turn => (quad, turned: (Point2f[])[.. quad[turn..], .. quad[..turn]])))
                .FirstOrDefault(match => match.turned.Zip(expected, Point2f.Distance).Max() < limits.MinRepDistance
                    && WrongBits(picture, match.turned, dictionary, id) < dictionary.MaxCorrectionBits * limits.ErrorCorrectionRate);
            // The square leaves the rejected ones, so no later id can claim it too.
            if (candidate is not null)
                seen = new MarkerSighting([.. seen.Ids, id], [.. seen.Corners, turned], [.. seen.Rejected.Except([candidate])]);
        }

        return seen;
    }

    private static int WrongBits(Mat picture, Point2f[] corners, Dictionary dictionary, int id)
    {
        // One border cell on either side: a 4x4 marker has 6 cells and is unwarped to 24 pixels.
        int cells = dictionary.MarkerSize + 2, side = cells * PixelsPerBit;
        using Mat unwarp = Cv2.GetPerspectiveTransform(corners, [new(0, 0), new(side - 1, 0), new(side - 1, side - 1), new(0, side - 1)]);
        using var marker = new Mat();
        Cv2.WarpPerspective(picture, marker, unwarp, new Size(side, side));
        Cv2.CvtColor(marker, marker, ColorConversionCodes.RGB2GRAY);
        // Averages each cell into one pixel.
        Cv2.Resize(marker, marker, new Size(cells, cells), interpolation: InterpolationFlags.Area);
        Cv2.Threshold(marker, marker, 0, 1, ThresholdTypes.Otsu);
        using Mat inner = marker.SubMat(1, cells - 1, 1, cells - 1), bits = inner.Clone();
        return dictionary.GetDistanceToId(bits, id, false);
    }

    /// <summary>
    /// On a 2 by 2 board id 3 is centred at x = 0.5 * 0.05 = 0.025 and y = -0.025.
    /// </summary>
    private Point3f[] CornersOf(int id) =>
        Lens.Square(MarkerLength, (id % Columns - (Columns - 1) / 2f) * Pitch, ((Rows - 1) / 2f - id / Columns) * Pitch);
}
