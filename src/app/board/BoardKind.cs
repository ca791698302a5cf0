namespace Falvin.App;

/// <summary>Which board to play on.</summary>
public enum BoardKind
{
    /// <summary>A USB board if one is plugged in, otherwise the virtual one.</summary>
    Auto,

    /// <summary>The virtual board, behind the USB transport.</summary>
    Virtual,

    Usb,

    /// <summary>The virtual board, behind a stand-in for the BLE bridge.</summary>
    Ble,
}
