using ImageMagick;
using OpenCvSharp;
using Markers_Quadruple = kel.Markers_Quadruple;

namespace Falvin.AR;

/// <summary>A colouring page on paper: A4 landscape with a marker in each corner. Lengths are in millimetres.</summary>
public static class PrintedPage
{
    public const ArUcoDictionary Markers = ArUcoDictionary.DICT_4X4_50;
    public const float Width = 297;
    public const float Height = 210;
    public const float MarkerSide = 30;

    /// <summary>From the edges of the paper to the middle of a marker.</summary>
    private const float MarkerInset = 25;

    private const double MillimetresPerInch = 25.4;

    /// <summary>The markers' middles from the paper's top left, clockwise: the order in which their ids descend.</summary>
    public static readonly IReadOnlyList<Vector2> MarkerCentres =
    [
        new(MarkerInset, MarkerInset),
        new(Width - MarkerInset, MarkerInset),
        new(Width - MarkerInset, Height - MarkerInset),
        new(MarkerInset, Height - MarkerInset),
    ];

    /// <summary>Draws the four markers on a BGR picture of the whole page.</summary>
    public static void Stamp(Mat page, Markers_Quadruple markers)
    {
        int[] ids = [markers.marker_0, markers.marker_1, markers.marker_2, markers.marker_3];
        foreach ((int id, Vector2 centre) in ids.Zip(MarkerCentres))
            Stamp(page, id, centre);
    }

    /// <summary>Draws one upright marker.</summary>
    public static void Stamp(Mat page, int id, Vector2 centre)
    {
        float scale = page.Width / Width;
        int side = Maths.RoundToInt(MarkerSide * scale);
        int left = Maths.RoundToInt(centre.X * scale - side / 2f), top = Maths.RoundToInt(centre.Y * scale - side / 2f);
        using var dictionary = Markers.Open();
        using Mat marker = new(), place = page.SubMat(top, top + side, left, left + side);
        dictionary.GenerateImageMarker(id, side, marker, 1);
        Cv2.CvtColor(marker, place, ColorConversionCodes.GRAY2BGR);
    }

    /// <summary>A PDF of a picture of the whole page, with its markers. Null when this machine cannot make one.</summary>
    public static byte[]? ToPdf(string picturePath, Markers_Quadruple markers)
    {
        try
        {
            using Mat page = Cv2.ImRead(picturePath);
            Stamp(page, markers);
            using var image = new MagickImage(page.ImEncode(".bmp"), MagickFormat.Bmp);
            image.ColorType = ColorType.Grayscale;
            image.Density = new Density(page.Width / Width * MillimetresPerInch, DensityUnit.PixelsPerInch);
            image.Settings.Compression = CompressionMethod.Zip;
            return image.ToByteArray(MagickFormat.Pdf);
        }
        catch (Exception error) when (error is MagickException || error.IsOpenCvFailure())
        {
            EngineLog.Error($"The page could not be made: {error.Message}");
            return null;
        }
    }
}
