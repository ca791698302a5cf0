/*
 * Checks the bytes that outgoing commands put on the wire. Each lambda calls one device method,
 * the recording device collects the frame as hex, and the helper at the end compares it with a
 * literal. A literal reads as sync byte B3, flags, block, subcommand, payload and a two-byte
 * checksum; flag 40 adds a two-byte count before the payload. The other tests cover the limits
 * that are enforced before anything is sent.
 */
using PlandeckAPI;
using PlandeckAPI.DataBlocks;

namespace Falvin.Board.Tests;

/// <summary>What the host sends, against bytes whose checksums were worked out by another program.</summary>
public class CommandTests
{
    private readonly RecordingDevice device = new();

    [Fact]
    public void Every_command_is_sent_as_the_board_expects_it()
    {
        Sends(() => device.Request.Subscribe(64, 1), "B3 060301 4001 847C");
        // Rates travel as little-endian 16.16 fixed point: 60 × 65536 is 003C0000, sent as
        // 00003C00. The 2.5 / 65536 case below lands between two steps and must become 2.
        Sends(() => device.Request.Subscribe_w_freq(64, 1, 60), "B3 060303 4001 00003C00 C6CA");
        Sends(() => device.LED.StopAll(0), "B3 06050B FF 630E");
        Sends(() => device.Request.Subscribe_w_freq(64, 1, 2.5f / 65536), "B3 060303 4001 02000000 5667");
        Sends(() => device.Request.Unsubscribe(4, 35), "B3 060305 0423 6C65");
        Sends(() => device.Request.Unit(1, 9), "B3 060307 0109 D171");
        Sends(() => device.IMU.Orientation_c(30), "B3 064200 1E ABA7");
        Sends(() => device.Power.SendPowerCommand(1), "B3 060207 01 4FC0");
        Sends(() => device.Diagnostic.Diagnostic_c(255), "B3 060700 FF F9BC");
        Sends(() => device.ProductInfo.SetTargetKey(2), "B3 06010C 02 8675");
        Sends(() => device.RFID.Object_id_c(255, 1), "B3 061208 FF01 3581");
        Sends(() => device.RFID.Object_attr_c(258, 5, 6), "B3 06120A 02010000 05000000 0600000000000000 9720");
        Sends(() => device.LED.Set_Mode(new LEDConfig()), "B3 060505 00FFFFFFFFFFFF02001018 3DE6");
        // The byte cast picks the overload with a one-byte index (0507). The index 300 below goes
        // out as two bytes, 2C01, under 050D.
        Sends(() => device.LED.Set_Sequence((byte)7, new LEDConfig()), "B3 060507 07 00FFFFFFFFFFFF02001018 D931");
        Sends(() => device.LED.Set_Sequence(300, new LEDConfig()), "B3 06050D 2C01 00FFFFFFFFFFFF02001018 851B");
        Sends(() => device.LED.Play(1, 2, 3, 4), "B3 060509 01020304 5B47");
        Sends(() => device.LED.Play(1, 2, 300, 4), "B3 06050F 01 0200 2C01 04 EE19");
        Sends(() => device.LED.Play([new(1, 2, 3, 4), new(5, 6, 7, 0)]), "B3 46050F 0200 010200030004 050600070000 FEDF");
        // An empty list is still sent, with a count of zero and no entries.
        Sends(() => device.LED.Play([]), "B3 46050F 0000 994C");
        // A null payload clears flag 02, so flags 6 go out as 04.
        Sends(() => device.Write(new Frame(6, 4, 37, null, 1, 0)), "B3 040425 C364");
        Sends(() => device.Transmit(new Frame(0x0F, 3, 1, [64, 1], 1, 9)), "B3 0F0301 4001 09 D0E2");
        Sends(() => device.Firmware.StartUpgrade(), $"B3 16FC01 07 0000 0100 00 {Zeros(48)} 1CE3");
        // Only the stated length of 2 is copied from the three bytes given, and zeros fill the
        // chunk to 48 bytes.
        Sends(() => device.Firmware.Upgrade(5, 2, 259, 2, [255, 255, 255]), $"B3 16FC01 05 0200 0301 02 FFFF {Zeros(46)} CEEB");
        Sends(() => device.ProductInfo.Set_Device_Name("é"), $"B3 060109 C3A9 {Zeros(38)} 4336");
        // The key field holds 32 bytes, so the 33rd, 7, must not appear.
        Sends(() => device.ProductInfo.SaveKey(1, [9, .. new byte[31], 7]), $"B3 06010D 01 09 {Zeros(31)} 04C3");
    }

    [Fact]
    public void A_name_is_limited_by_its_bytes_not_its_letters()
    {
        // Twenty é take 40 bytes in UTF-8, which just fills the field. The extra letter makes 41,
        // so the call returns false and sends nothing.
        Assert.True(device.ProductInfo.Set_Device_Name(new string('é', 20)));
        Assert.False(device.ProductInfo.Set_Device_Name(new string('é', 20) + "a"));
        Assert.Single(device.Sent);
    }

    [Fact]
    public void An_LED_record_rounds_halves_to_even_and_keeps_its_value_when_given_a_bad_one()
    {
        var config = new LEDConfig { PhaseDiff = 0.5f, Frequency = 15, Duration = 0.0625f };

        Assert.Equal("phaseDiff", Assert.Throws<ArgumentOutOfRangeException>(() => config.PhaseDiff = float.NaN).ParamName);
        Assert.Equal("frequency", Assert.Throws<ArgumentOutOfRangeException>(() => config.Frequency = 15.01f).ParamName);
        Assert.Equal("duration", Assert.Throws<ArgumentOutOfRangeException>(() => config.Duration = 0).ParamName);
        // Frequency counts sixteenths, so 15 gives 240. Duration counts eighths, so 0.0625 is half
        // a step and rounds to the even 0. The rejected assignments left all three values alone.
        Assert.Equal([128, 240, 0], config.ToArray()[8..]);
    }

    private static string Zeros(int count) => new('0', 2 * count);

    /// <summary>
    /// Clears earlier frames first, because one test shares the device across its calls.
    /// Assert.Single also fails a command that sends nothing or sends twice.
    /// </summary>
    private void Sends(Action command, string expected)
    {
        device.Sent.Clear();
        command();
        Assert.Equal(expected.Replace(" ", ""), Assert.Single(device.Sent));
    }
}
