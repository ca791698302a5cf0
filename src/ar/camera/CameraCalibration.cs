namespace Falvin.AR;

/// <summary>What has been measured of the camera's lens. While no image has been taken, an ordinary lens is assumed.</summary>
public sealed class CameraCalibration : Component
{
    public int ImagesTaken { get; set; }

    public double[,] CameraMatrix { get; set; } = new double[3, 3];

    public double[] Distortion { get; set; } = new double[4];
}
