using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;
using Nuvik.Framework.Core.BLE;

namespace Falvin.Board.Tests;

/// <summary>The host and a virtual board in a headless engine.</summary>
internal sealed class Rig : IDisposable
{
    public Rig(bool overBle = false)
    {
        Board = new VirtualBoard(DataFolder.PathOf("board.json"));
        Start(overBle);
    }

    public TestEngine Engine { get; } = TestEngine.Headless();

    public VirtualBoard Board { get; private set; }

    public BoardControls Controls => BoardControls.Current!;

    public NuvikController Controller => NuvikHost.Instance.GetController(0)!;

    public void Restart(bool overBle = false, bool plugged = true)
    {
        Engine.Restart();
        Board = new VirtualBoard(DataFolder.PathOf("board.json")) { IsPlugged = plugged };
        Start(overBle);
    }

    /// <summary>Puts a component on an object of its own, and lets it start and hear from the board.</summary>
    public T Add<T>(T component) where T : Component
    {
        new SceneObject(typeof(T).Name).With(component).Spawn();
        Engine.Step(3);
        return component;
    }

    /// <summary>The block id, sub id and payload of each frame that the host sends from now on.</summary>
    public List<string> WatchCommands()
    {
        List<string> commands = [];
        Controller.Nuvik!.OnDataSent += bytes => commands.Add(Convert.ToHexString(bytes[2..^2]));
        return commands;
    }

    public void Replug()
    {
        Board.IsPlugged = false;
        Engine.StepUntil(() => !Controller.IsConnected, "the loss");
        Board.IsPlugged = true;
        Engine.StepUntil(() => Controller.IsConnected, "the reconnection");
        Engine.Step(3);
    }

    public void Dispose() => Engine.Dispose();

    private void Start(bool overBle)
    {
        var bridge = new VirtualBridge(Board);
        BLEInterface.GetInstance = () => bridge;
        var config = new HostConfig
        {
            ConnectionMode = overBle ? NuvikHost.ConnectionMode.BLE : NuvikHost.ConnectionMode.USB,
            PseudoPairingMode = NuvikHost.PseudoPairingMode.NAME,
            SerialSystem = new VirtualSerialSystem(Board),
            Permissions = bridge,
        };
        new SceneObject("Board").With(config).With(bridge).With(new BoardControls(Board)).Spawn();

        // A cabled board greets on its LEDs over the first second or so; the tests begin once it is quiet.
        if (!overBle && Board.IsPlugged)
            Engine.StepUntil(() => Board.Leds.IsPlaying(31), "the board's greeting", seconds: 2);
    }
}
