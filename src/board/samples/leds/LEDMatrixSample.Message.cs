using Falvin.Engine.UI;
using static PlandeckAPI.DataBlocks.LEDDataBlock;

namespace Nuvik.Framework.Samples;

public sealed partial class LEDMatrixSample
{
    private const ushort FirstLetterSequence = 20;
    private const float LetterSeconds = 1.5f;

    /// <summary>A to Z: a row to a nibble from the top, the highest bit on the left.</summary>
    private static readonly ushort[] Glyphs =
    [
        0x69F9, 0xEE9F, 0x7887, 0xE99E, 0x0ECE, 0xF8C8, 0xF8BF, 0x9FF9, 0xF66F, 0x72A6, 0xACA9, 0x888E, 0x9F99,
        0x9DB9, 0x6996, 0xEAE8, 0xEAE1, 0xEAE9, 0xEE2E, 0xF666, 0x999F, 0x9996, 0x99F6, 0x9669, 0x9666, 0xF24F,
    ];

    public TextInput? MessageField { get; set; }

    /// <summary>Turns the letters round, for a reader on the other side of the board.</summary>
    public Toggle? FlipToggle { get; set; }

    /// <summary>Spells out the message's letters from A to Z, and skips everything else.</summary>
    public void DisplayMessage()
    {
        Set(MATRIX_GROUP.G_0_15, MATRIX_INTENSITY_MODE.ON);
        (Config.RGB, Config.Duration) = (LedPatterns.ColorToRGBArray(DefaultColor), LetterSeconds);
        var masks = ParseMessage(MessageField?.Text ?? "");
        _ledManager.StoreMasks(FlipToggle is { IsOn: true } ? masks.Select(ReverseMask) : masks, FirstLetterSequence);
        _ledManager.Play(0, FirstLetterSequence, (ushort)(FirstLetterSequence + masks.Count - 1), repetition: 0);
    }

    private static List<ushort> ParseMessage(string msg) =>
        [.. msg.ToUpperInvariant().Where(char.IsAsciiLetterUpper).Select(letter => Glyphs[letter - 'A'])];

    private static ushort ReverseMask(ushort mask) =>
        (ushort)Enumerable.Range(0, LedCount).Sum(bit => (mask >> bit & 1) << (LedCount - 1 - bit));
}
