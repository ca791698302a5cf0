namespace Falvin.App;

/// <summary>Each camera of the colouring pages has a layer to itself.</summary>
internal static class ColouringLayers
{
    public const int Recording = 22;
    public const int Preview = 23;
    public const int CameraPicture = 24;
    public const int Markers = 25;
    public const int HomeToys = 26;

    public static readonly int[] Gallery = [14, 15, 16, 17, 18, 19];
}
