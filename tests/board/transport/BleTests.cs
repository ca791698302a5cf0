/*
 * Runs the Bluetooth path from discovery through linking and streaming to loss and reconnection,
 * against a virtual board reached over BLE. Most tests record discovery, opening and closing in
 * the shared list happened, in order of arrival, and compare the whole sequence. Connect brings a
 * test to a linked board by stepping the engine. Others feed raw bridge messages to the receiver,
 * to check how they are parsed and passed on.
 */
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;
using Nuvik.Framework.Core.BLE;

namespace Falvin.Board.Tests;

public sealed class BleTests : IDisposable
{
    private readonly Rig rig = new(overBle: true);
    private readonly List<string> happened = [];

    /// <summary>
    /// The handlers are attached before a test takes its first step, so that an early discovery is
    /// not missed.
    /// </summary>
    public BleTests()
    {
        Host.OnBLEDeviceDiscovered += (name, _) => happened.Add(name);
        rig.Controller.OnConnectionOpened += () => happened.Add("opened");
        rig.Controller.OnConnectionClosed += () => happened.Add("closed");
    }

    private static NuvikHost Host => NuvikHost.Instance;

    private static BluetoothDeviceScript Receiver => Scenes.Find<BluetoothDeviceScript>()!;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_board_is_found_connected_streamed_lost_and_found_again_as_the_favourite()
    {
        var tracker = rig.Add(new MagnetTracker());
        var info = rig.Add(new NuvikInfo());
        HashSet<bool> channels = [];
        // Linking by name fails until the board has been discovered, and no step has run yet.
        Assert.False(Host.LinkControllerBLE_Name("Nuvik"));
        Connect();
        rig.Controller.Nuvik!.OnDataReceived += (_, primary) => channels.Add(primary);
        rig.Engine.StepUntil(() => tracker.IsTracking && info.MAC_Address_str == "F2:A1:56:1B:A:2D", "the board's reports");
        // A set of booleans with two members means that data came over both the primary and the
        // other channel.
        Assert.Equal(2, channels.Count);

        rig.Board.IsPlugged = false;
        rig.Engine.Step(3);
        Assert.Empty(rig.Controller.ActiveSubscriptions);
        rig.Board.IsPlugged = true;
        Host.Scan();
        // The pointer goes to the right edge, so a position beyond x = 13 proves that new reports
        // are arriving and not an old value.
        Input.Queue.MovePointer(new Vector2(1280, 360));
        rig.Engine.StepUntil(() => tracker.Position.X > 13, "the stream to resume");
        // The second "opened" came after a scan alone, without another call to link.
        Assert.Equal(["Nuvik", "opened", "closed", "Nuvik", "opened"], happened);

        // After the restart nothing links the board by hand. It must connect by itself within
        // three seconds.
        rig.Restart(overBle: true);
        rig.Engine.StepUntil(() => rig.Controller.IsConnected, "the favourite", seconds: 3);
    }

    [Fact]
    public void Linking_the_connected_board_again_closes_twice_then_opens_once()
    {
        Connect();
        Host.LinkControllerBLE_MAC_Addr(VirtualIdentity.Address);
        rig.Engine.StepSeconds(6);

        Assert.Equal(["Nuvik", "opened", "closed", "closed", "opened"], happened);
    }

    [Fact]
    public void A_slow_board_is_given_up_after_five_seconds_but_still_let_in()
    {
        rig.Engine.StepUntil(() => happened.Count > 0, "a discovery");
        // The board goes silent after its discovery, so the link attempt starts but gets no
        // answer. At 4.9 seconds nothing may have been reported, and at 6.0 the attempt must have
        // been closed.
        rig.Board.IsPlugged = false;
        Host.LinkControllerBLE_Name("Nuvik");
        rig.Engine.StepSeconds(4.9);
        Assert.Single(happened);

        rig.Engine.StepSeconds(1.1);
        rig.Board.IsPlugged = true;
        // The given-up board opens without a new link call once it answers.
        rig.Engine.Step(3);
        Assert.Equal(["Nuvik", "closed", "opened"], happened);
    }

    [Fact]
    public void A_new_scan_restarts_the_time_out_which_ignores_the_pause()
    {
        List<double> timeOuts = [];
        Host.OnScanTimeout += _ => timeOuts.Add(rig.Engine.Clock.Now);
        Host.Scan();
        Time.Scale = 0;
        rig.Engine.StepSeconds(5);
        // The first scan would time out at 10 seconds. Restarted at 5, it must do so at 15, and
        // once, although the time scale is zero.
        Host.Scan();
        rig.Engine.StepSeconds(12);

        Assert.Equal(15, Assert.Single(timeOuts), 0.1);
    }

    [Fact]
    public void A_bridge_error_is_logged_and_clears_the_initialised_flag()
    {
        var manager = new DeviceManager_BLE();
        Assert.True(manager.IsBLEDeviceManagerInitialized);

        Receiver.OnBluetoothMessage("Error~switched off");

        Assert.False(manager.IsBLEDeviceManagerInitialized);
        Assert.Contains(rig.Engine.LogLines, line => line.Contains("switched off"));
    }

    /// <summary>
    /// Messages are separated by | and their fields by ~. An unreadable signal strength such as x
    /// becomes 0, while bad Base64 or a missing field drops the message. Addresses are reported in
    /// upper case. The long identifier in the sixth row must match the short fff1, and addresses
    /// match whatever their case.
    /// </summary>
    [Theory]
    [InlineData("DiscoveredPeripheral~a~n|DiscoveredPeripheral~a~n~x~AAEC", "found a n|advertised a 0 000102")]
    [InlineData("DiscoveredPeripheral~a~n~-40~!|DiscoveredPeripheral~b", "found a n")]
    [InlineData("DidUpdateValueForCharacteristic~aa:bb~ff~AQI=|DidUpdateValueForCharacteristic~a~b~", "data AA:BB FF 0102")]
    [InlineData("DeviceReady|DeviceReady~a|Nonsense~a|", "ready a")]
    [InlineData("ConnectedPeripheral~a|DiscoveredService~a~s|DiscoveredCharacteristic~a~s~c", "connected a|service s|characteristic c")]
    [InlineData("DidUpdateNotificationStateForCharacteristic~AA~0000fff1-0000-1000-8000-00805f9b34fb", "notifying")]
    [InlineData("DidUpdateNotificationStateForCharacteristic~AA~FFF2", "")]
    public void Messages_reach_their_handlers_and_malformed_ones_are_ignored(string messages, string expected)
    {
        BLEInterface.ScanForPeripheralsWithServices(null, (address, name) => happened.Add($"found {address} {name}"),
            (address, _, rssi, bytes) => happened.Add($"advertised {address} {rssi} {Convert.ToHexString(bytes)}"), rssiOnly: false);
        BLEInterface.QORVI_ConnectToPeripheral("a", address => happened.Add($"connected {address}"),
            (_, service) => happened.Add($"service {service}"), (_, _, characteristic) => happened.Add($"characteristic {characteristic}"),
            address => happened.Add($"ready {address}"),
            (address, characteristic, bytes) => happened.Add($"data {address} {characteristic} {Convert.ToHexString(bytes)}"), null);
        BLEInterface.SubscribeCharacteristic("aa", "5656", "fff1", _ => happened.Add("notifying"), null);
        BLEInterface.SubscribeCharacteristicWithDeviceAddress("aa", "5656", "fff2", (_, _) => happened.Add("unwanted"), null);
        // Withdrawn again, so a notification for fff2 must not reach the "unwanted" handler, as
        // the last row checks.
        BLEInterface.UnSubscribeCharacteristic("aa", "5656", "fff2", null);

        // A trailing | yields an empty message as well, which must be ignored.
        foreach (var message in messages.Split('|'))
            Receiver.OnBluetoothMessage(message);

        Assert.Equal(expected, string.Join('|', happened));
    }

    private void Connect()
    {
        // Linking is retried at each step until it succeeds, as it returns false before the
        // discovery.
        rig.Engine.StepUntil(() => Host.LinkControllerBLE_Name("Nuvik"), "a discovery");
        rig.Engine.StepUntil(() => rig.Controller.IsConnected, "the connection");
    }
}
