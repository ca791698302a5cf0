namespace PlandeckAPI.DataBlocks;

public sealed partial class LEDDataBlock
{
    public static readonly byte[] LED_COLOR_WHITE = [255, 255, 255];
    public static readonly byte[] LED_COLOR_RED = [255, 0, 0];
    public static readonly byte[] LED_COLOR_ORANGE = [255, 128, 0];
    public static readonly byte[] LED_COLOR_YELLOW = [255, 255, 0];
    public static readonly byte[] LED_COLOR_GREEN = [0, 255, 0];
    public static readonly byte[] LED_COLOR_CYAN = [0, 255, 255];
    public static readonly byte[] LED_COLOR_BLUE = [0, 0, 255];
    public static readonly byte[] LED_COLOR_PURPLE = [127, 0, 255];
    public static readonly byte[] LED_COLOR_MAGENTA = [255, 0, 255];

    public static readonly IReadOnlyDictionary<LEDColor, byte[]> LED_RGB_Colors = new Dictionary<LEDColor, byte[]>
    {
        [LEDColor.WHITE] = LED_COLOR_WHITE,
        [LEDColor.RED] = LED_COLOR_RED,
        [LEDColor.ORANGE] = LED_COLOR_ORANGE,
        [LEDColor.YELLOW] = LED_COLOR_YELLOW,
        [LEDColor.GREEN] = LED_COLOR_GREEN,
        [LEDColor.CYAN] = LED_COLOR_CYAN,
        [LEDColor.BLUE] = LED_COLOR_BLUE,
        [LEDColor.PURPLE] = LED_COLOR_PURPLE,
        [LEDColor.MAGENTA] = LED_COLOR_MAGENTA,
    };

    public enum LEDColor { WHITE, RED, ORANGE, YELLOW, GREEN, CYAN, BLUE, PURPLE, MAGENTA }

    /// <summary>Which LEDs a record's mask selects from. With <see cref="SINGLE"/> the mask is the index of one LED.</summary>
    public enum MATRIX_GROUP : byte { G_0_15, G_16_31, G_32_47, G_48_63, G_64_79, G_80_95, G_96_111, G_112_127, ALL, SINGLE }

    /// <summary>How brightness changes over time.</summary>
    public enum MATRIX_INTENSITY_MODE : byte { OFF, ON, BREATH, SQUARE, RAMPUP, RAMPDOWN, TRIANGLE, FOLLOWMAG }
}
