/*
 * Feeds hand-written report frames to a device and compares the events it raises, as text, with
 * the expected line. Each case gets a new device with an event recorder attached, so no parser
 * state passes from one case to the next. The frame under test is followed by a known system
 * event: the last recorded line must be that event, and the lines before it are the result. Cases
 * cover single and repeated payloads, scaled numbers, text, dates and frames that must stay
 * silent.
 */
namespace Falvin.Board.Tests;

/// <summary>What the host makes of each report, written out by hand. The frames have no checksum, which the protocol allows.</summary>
public class ReportTests
{
    /// <summary>
    /// Twelve zero bytes, used as three zero floats or as padding. Payload lengths are fixed by
    /// each report, so changing this length breaks the cases built from it.
    /// </summary>
    private const string Zeros12 = "000000000000000000000000";
    /// <summary>
    /// The floats 1 to 9 in little-endian order, 36 bytes in all; 0000803F is 1. Distinct values
    /// expose a decoder that swaps or skips a field, as in the localization case, which expects [1
    /// 3 5] and [2 4 6].
    /// </summary>
    private const string OneToNine = "0000803F0000004000004040000080400000A0400000C0400000E0400000004100001041";
    /// <summary>
    /// A full 48-byte chunk: 7, then 46 zeros, then 9. The marked ends show where a decoder starts
    /// and stops. File reports pass on the whole chunk whatever their length byte says, while block
    /// reports cut it to that length, so length 2 gives [7 0].
    /// </summary>
    private const string Chunk = $"07 {Zeros12}{Zeros12}{Zeros12} 00000000000000000000 09";

    /// <summary>
    /// Flag 40 puts a little-endian count before the payload. It counts entries, except for object
    /// attributes, where it counts bytes: 0800 covers a five-byte and a three-byte attribute. There
    /// each attribute opens with its data length, and one that claims more than is left is dropped
    /// while those before it are kept. Positions are in steps of 0.00001 and angles in hundredths,
    /// so 1027, which is 10000, reads as 0.1 or 100. Joystick bytes are signed and divided by 128:
    /// 80 is -1 and 40 is 0.5. A user name ends at its first zero byte.
    /// </summary>
    [Theory]
    [InlineData("020401 0301", "OnButtonEvent 3 1")]
    [InlineData("420401 0200 0301 0200", "OnButtonEvent 3 1")]
    [InlineData("020407 8040", "OnJoystickEvent [-1 0.5]")]
    [InlineData("020423 0001", "OnMagnetEvent 0 1")]
    [InlineData("020425", "OnMagnetLocalizationRefresh")]
    [InlineData("020429 07", "OnSystemEvent 7")]
    [InlineData("02042B 0102", "OnStorageEvent 1 2")]
    [InlineData("02042D FF00", "OnLEDEvent 255 0")]
    [InlineData("020403", "")]
    [InlineData("020301 4001", "")]
    [InlineData(
        "424001 0200 1027F0D800001027F0D8 00000000881300000000",
        "OnMagnetLocalization 0 [0.1 -0.1 0] [100 -100]; OnMagnetLocalization 1 [0 0 0.05] [0 0]")]
    [InlineData("024003 1027F0D800001027F0D8 02 0501", "OnMagnetToolLocalization [0.1 -0.1 0] [100 -100] True 261")]
    [InlineData($"024007 0000803F0000004000004040 {Zeros12}", "OnMagnetEstimation [1 2 3] [0 0 0]")]
    [InlineData($"02400B {OneToNine}", "OnLocalizationConfig [1 3 5] [2 4 6] [7 8 9]")]
    [InlineData("024101 0102", "OnState 1 2")]
    [InlineData("424103 0200 0A01 0B02", "OnMap [10 11] [1 2]")]
    [InlineData("024201 020501", "OnOrientation True 5 1")]
    [InlineData(
        $"020101 0000010002000500 0100000000000000 4142 {Zeros12}000000000000 3930000000000000 4DE9 {Zeros12}000000000000",
        "OnDescription [1407383473553408 1 12345] AB M?; OnDescription_stringArr [5.2.1.0 0.0.0.1 AB 12345 M?]")]
    [InlineData("020103 0C13", "OnFabricationDate 12 19")]
    [InlineData($"020105 {OneToNine}", "OnActiveArea [1 2 3] [4 5 6 7 8 9]")]
    [InlineData("020107 272EA41C", "OnDatetime 2019-12-05 04:37:03")]
    [InlineData("02010B 272EA41C", "OnAssemblyDate 2019-12-05 04:37:03")]
    [InlineData("020107 00000000", "")]
    [InlineData("020107 27F1A41C", "")]
    [InlineData($"020109 5A6FC3A9 00414141 {Zeros12}{Zeros12} 0000000000000000", "OnUsername Zoé")]
    [InlineData($"02010D 02 07 {Zeros12}{Zeros12} 00000000000009", "OnKeys 2 [7 .. 9] of 32")]
    [InlineData("020003 0102 03000100", "OnProtocolVersion 1 2 65539")]
    [InlineData("420005 0200 0102 0304", "OnProtocolSupported [1 3] [2 4]")]
    [InlineData("020201 01 0201", "OnBatteryInfo 1 258")]
    [InlineData("020203 55100E01", "OnBatteryStateOfCharge 85 3600 True")]
    [InlineData("020205 01 0000803F 00000040", "OnBatteryStatus True 1 2")]
    [InlineData("421001 0200 0506", "OnBLEDirectLink 5; OnBLEDirectLink 6")]
    [InlineData("021003 04", "OnBLEPower 4")]
    [InlineData("021005 01020ABC00FF", "OnBLEMacAddr [1 2 10 188 0 255]")]
    [InlineData("02FD01 0102", "OnFamilyBus 1 2")]
    [InlineData("02FD03 01020304", "OnBLEDebug 1 2 3 4")]
    [InlineData("021201 07 0000803F 00000040 00004040 00008040", "OnInfo 7 [1 2 3 4]")]
    [InlineData("021203 01 0200000000000000 03", "OnTagId 1 2 3")]
    [InlineData("021205 0102", "OnReader 1 2")]
    [InlineData("021207 0102", "OnRfidPower 1 2")]
    [InlineData("021209 01 02000000 03000000 0400000000000000 01", "OnObjectId 1 2 3 4 1")]
    [InlineData("02120B 00", "OnObjectAttr null")]
    [InlineData("42120B 0200 0005", "OnObjectAttrError 5")]
    [InlineData("42120B 0800 021001AABB 002003", "OnObjectAttr [(2 16 1 [170 187]) (0 32 3 [])]")]
    [InlineData("42120B 0700 002003 091001AA", "OnObjectAttr [(0 32 3 [])]")]
    [InlineData("42120B 0000", "OnObjectAttr []")]
    [InlineData("00120B", "")]
    [InlineData("02120D 01000000 02000000 0304", "OnProductionConfig 1 2 3 4")]
    [InlineData("02120F 01000000 02000000 0300000000000000 0405", "OnProductionFlashStatus 1 2 3 4 5")]
    [InlineData("021211 01000000 02000000 0300000000000000 0400000000000000 0500000000000000", "OnProductionCount 1 2 3 4 5")]
    [InlineData("420501 0200 030F 0405", "OnLEDInfo 3 RGBW; OnLEDInfo 4 RB")]
    [InlineData("020503 09 0000803F0000004000004040", "OnLEDPosition 9 [1 2 3]")]
    [InlineData("022001 07 0000803F0000004000004040", "OnPosition [[1 2 3]]")]
    [InlineData($"422003 0200 0702 0000803F0000004000004040 0801 {Zeros12}", "OnRawData [2 1] [[1 2 3] [0 0 0]]")]
    [InlineData("022005 0700 0000803F0000004000004040", "OnCalibratedData [0] [[1 2 3]]")]
    [InlineData("422007 0000", "OnCompensatedData [] []")]
    [InlineData("002007", "")]
    [InlineData("022009 07 0000803F0000004000004040", "OnOffset [[1 2 3]]")]
    [InlineData($"02200B 07 {OneToNine}", "OnSensitivity [[1 2 3 4 5 6 7 8 9]]")]
    [InlineData("02200D 03", "OnMagnetoOptions 3")]
    [InlineData("02200F 0000803F0000004000004040", "OnEarthField [1 2 3]")]
    [InlineData("022101 07 0000803F0000004000004040", "OnPosition 7 [1 2 3]")]
    [InlineData("022103 0701 0000803F0000004000004040", "OnRawData 7 1 [1 2 3]")]
    [InlineData("022205 0701 0000803F0000004000004040", "OnCalibratedData 7 1 [1 2 3]")]
    [InlineData("022207 0701 0000803F0000004000004040", "OnCompensatedData 7 1 [1 2 3]")]
    [InlineData("022109 0701 0000803F0000004000004040", "OnOffset 7 1 [1 2 3]")]
    [InlineData("022209 0701 0000803F0000004000004040", "")]
    [InlineData($"02220B 07 {OneToNine}", "OnSensitivity 7 [1 2 3 4 5 6 7 8 9]")]
    [InlineData("022301 07 0000803F0000004000004040", "OnInfo [7] [[1 2 3]]")]
    [InlineData("422303 0300 0000803F0000004000004040", "OnMeasure [1 2 3]")]
    [InlineData("022401 0100 0201", "OnInfo 1 258")]
    [InlineData("422403 0200 0506", "OnData [5 6]")]
    [InlineData("420701 0200 20010000 220201C8", "OnDiagnostic 32 1 0 0; OnDiagnostic 34 2 1 200")]
    [InlineData("020703 01 0201", "OnPinState 1 258")]
    [InlineData($"020705 010203 07 {Zeros12} 00000000000009", "OnBusTransmit 1 2 3 [7 .. 9] of 20")]
    [InlineData("020601 272EA41C 01 0201 03", "OnLastError 2019-12-05 04:37:03 1 258 3")]
    [InlineData("420603 0200 00000000010000 272EA41C020300", "OnLog 2019-12-05 04:37:03 2 3")]
    [InlineData("021401 01000100", "OnMemoryInfo 65537")]
    [InlineData("021403 01000000 02 01 0300", "OnMemoryState 1 2 True 3")]
    [InlineData("021405 0100 02000000 272EA41C 03", "OnFileInfo 1 2 2019-12-05 04:37:03 3")]
    [InlineData($"021407 010002000300 04 {Chunk}", "OnFileContent [1 2 3] 4 [7 .. 9] of 48")]
    [InlineData($"021409 010002000300 04 {Chunk}", "OnFilePreview [1 2 3] 4 [7 .. 9] of 48")]
    [InlineData($"02FC01 08 0100 0200 02 {Chunk}", "OnBlockHandshake 8 1 2 2 [7 0]")]
    [InlineData($"22FC01 05 0100 0200 01 {Chunk}", "OnBlockACK 5 1 2 1 [7]")]
    [InlineData($"02FC01 08 0100 0200 31 {Chunk}", "")]
    [InlineData(
        $"02FC03 0102 0300000000000000 {Zeros12}{Zeros12} 04000000000000000500000000000000 0600 0700000000000000",
        "OnUpgradeStatus 1 2 3 0 0 0 4 5 6 7")]
    [InlineData("02FC05 02", "OnUpgradeFlashLockState False")]
    [InlineData("02FC07 05 0201 03", "OnUpgradeProcessACK 5 258 3")]
    [InlineData("424001 0000", "")]
    [InlineData("004001", "")]
    [InlineData("420203 0000", "")]
    [InlineData("000101", "")]
    public void A_report_raises(string frame, string events)
    {
        var device = new RecordingDevice();
        // The recorder has to be attached before any bytes arrive, since events are not replayed.
        // Its list is read only after the receive call has filled it.
        var heard = new EventRecorder(device).Lines;

        // The second frame shows that exactly the first one's bytes were consumed.
        device.Receive($"B3 {frame} B3 020429 63");

        // Hex 63 is 99, a value that no case uses itself. Checking this line first also guarantees
        // that the list is not empty when its last entry is cut off below.
        Assert.Equal("OnSystemEvent 99", heard[^1]);
        // An empty expectation means that the frame was consumed without raising anything. That
        // covers reports with no event, missing payloads, a block length of 49 (hex 31) in a
        // 48-byte chunk, and impossible dates. The date 27F1A41C unpacks to 30 February 2019: its
        // low seven bits count years from 1980, the next four hold the month and the next five the
        // day. Several events from one frame are joined in the order they were raised.
        Assert.Equal(events, string.Join("; ", heard[..^1]));
    }
}
