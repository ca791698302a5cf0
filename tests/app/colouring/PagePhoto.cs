using Falvin.AR;
using OpenCvSharp;

namespace Falvin.App.Tests;

/// <summary>How a page is held before a camera. Angles are in degrees; the noise is in levels of 255.</summary>
public sealed record PagePhoto(float Turn = 0, float TiltX = 0, float TiltY = 0, float Noise = 2, float Light = 1)
{
    public const int Width = 1280;
    public const int Height = 720;

    private const int PixelsPerMillimetre = 4;
    private const float DistanceMillimetres = 640;

    public static Mat BlankPage() =>
        new((int)PrintedPage.Height * PixelsPerMillimetre, (int)PrintedPage.Width * PixelsPerMillimetre, MatType.CV_8UC3, Scalar.White);

    /// <summary>A design's printed page, coloured in with red and blue swapped so that it differs from the toy as shipped.</summary>
    public static Mat ColouredPage(Design design)
    {
        Mat page = BlankPage();
        using Mat colours = Cv2.ImRead(Content.PathOf($"designs/{design.Name}.png"));
        Cv2.Resize(colours, page, page.Size());
        Cv2.CvtColor(page, page, ColorConversionCodes.BGR2RGB);
        PrintedPage.Stamp(page, design.Markers);
        return page;
    }

    public Mat Of(Mat page)
    {
        Point2f[] corners = [new(0, 0), new(page.Width, 0), new(page.Width, page.Height), new(0, page.Height)];
        using Mat warp = Cv2.GetPerspectiveTransform(corners, corners.Select(corner => Seen(corner, page)));
        using Mat warped = new(), grain = new(Height, Width, MatType.CV_32FC3);
        Cv2.WarpPerspective(page, warped, warp, new Size(Width, Height), borderValue: new Scalar(90, 120, 150));
        Cv2.GaussianBlur(warped, warped, default, 0.7);
        warped.ConvertTo(warped, MatType.CV_32FC3, Light);
        Cv2.SetTheRNG(1);
        Cv2.Randn(grain, Scalar.All(0), Scalar.All(Noise));
        Cv2.Add(warped, grain, warped);

        var photo = new Mat();
        warped.ConvertTo(photo, MatType.CV_8UC3);
        return photo;
    }

    /// <summary>Writes the photo into the data folder and returns its path.</summary>
    public string Save(Mat page)
    {
        string path = DataFolder.PathOf($"{Guid.NewGuid()}.bmp");
        using Mat photo = Of(page);
        photo.ImWrite(path);
        return path;
    }

    private Point2f Seen(Point2f corner, Mat page)
    {
        Vector3 onPage = new Vector3(corner.X - page.Width / 2f, corner.Y - page.Height / 2f, 0) * PrintedPage.Width / page.Width;
        Vector3 point = Rotations.Euler(TiltX, TiltY, Turn).Rotate(onPage) + Vector3.UnitZ * DistanceMillimetres;
        return new Point2f(Width / 2f + Width * point.X / point.Z, Height / 2f + Width * point.Y / point.Z);
    }
}
