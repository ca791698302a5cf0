using System.Collections.Concurrent;
using PlandeckAPI;
using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>The board's end of the wire. Its units register their commands and reports here, and it serves the host's requests.</summary>
internal sealed class BoardBus
{
    private readonly ConcurrentQueue<(byte[] Bytes, double SentAt)> inbox = [];
    private readonly Dictionary<(byte Block, byte Sub), Action<Entry>> commands = [];
    private readonly Dictionary<(byte Block, byte Sub), Report> reports = [];
    private readonly Payload payload = new(), primaryOutbox = new(), secondaryOutbox = new();
    private readonly CommandReader reader = new();
    private double lastSentAt;

    public BoardBus()
    {
        reader.OnFrameInterpreted += (frame, _) => Obey(frame);

        const byte block = RequestDataBlock.BlockId;
        OnCommand(block, RequestDataBlock.SubscribeCommand, entry => Named(entry)?.Subscribe(0));
        OnCommand(
            block, RequestDataBlock.SubscribeAtRateCommand, entry => Named(entry)?.Subscribe(entry.U32(2) / RequestDataBlock.RateScale));
        OnCommand(block, RequestDataBlock.UnsubscribeCommand, entry => Named(entry)?.Unsubscribe());
        OnCommand(block, RequestDataBlock.UnitCommand, entry => Named(entry)?.Send());
    }

    /// <summary>
    /// The seconds by which the command being obeyed was sent before the latest one. A host that sleeps between two commands holds up
    /// this board too, where a real one would have gone on.
    /// </summary>
    public float CommandLead { get; private set; }

    /// <summary>The handler is called once for each entry of the command.</summary>
    public void OnCommand(byte blockId, byte subId, Action<Entry> handler) => commands.Add((blockId, subId), handler);

    /// <inheritdoc cref="Report"/>
    public Report Offer(byte blockId, byte subId, Action<Payload>? write = null, float rate = 0) =>
        reports[(blockId, subId)] = new Report(this, blockId, subId, write, rate);

    /// <summary>Takes bytes from the host, on any thread. They wait for the next step.</summary>
    public void Receive(byte[] bytes) => inbox.Enqueue(([.. bytes], lastSentAt = Time.Clock.Now));

    public void ObeyCommands()
    {
        while (inbox.TryDequeue(out var command))
        {
            CommandLead = (float)Math.Max(0, lastSentAt - command.SentAt);
            reader.Feed(command.Bytes);
        }
    }

    public void Stream(float seconds)
    {
        foreach (var report in reports.Values)
            report.Stream(seconds);
    }

    /// <summary>Hands over what has been sent: replies and events on the primary channel, streams on the secondary.</summary>
    public void Flush(IBoardLink? link)
    {
        Flush(link, primaryOutbox, primary: true);
        Flush(link, secondaryOutbox, primary: false);
    }

    /// <summary>Forgets everything that belonged to a connection.</summary>
    public void Reset()
    {
        inbox.Clear();
        reader.Connect();
        primaryOutbox.Clear();
        secondaryOutbox.Clear();
        foreach (var report in reports.Values)
            report.Unsubscribe();
    }

    public void Send(byte blockId, byte subId, Action<Payload>? write, bool primary)
    {
        payload.Clear();
        write?.Invoke(payload);
        if (payload.Written.IsEmpty)
            return;

        var outbox = (primary ? primaryOutbox : secondaryOutbox).U8(Frame.Sync);
        var start = outbox.Written.Length;
        var entries = payload.Written.Length / reader.GetBlockSize(blockId, subId);
        if (entries == 1)
            outbox.Bytes(FrameFlags.Default, blockId, subId);
        else
            outbox.Bytes(FrameFlags.Default | FrameFlags.Repetition, blockId, subId).U16(entries);

        outbox.Bytes(payload.Written);
        outbox.U16(Tools.CRC_16_ccitt(outbox.Written[start..]));
    }

    private static void Flush(IBoardLink? link, Payload outbox, bool primary)
    {
        if (!outbox.Written.IsEmpty)
            link?.Deliver(outbox.Written.ToArray(), primary);
        outbox.Clear();
    }

    private Report? Named(Entry request) => reports.GetValueOrDefault((request[0], request[1]));

    private void Obey(Frame frame)
    {
        if (!commands.TryGetValue((frame.BlockId, frame.SubId), out var handler))
            return;

        foreach (var entry in new Entries(frame.Data, frame.BlockSize, frame.Repetition))
            handler(entry);
    }

    /// <summary>Frames have the same layout in both directions, so a device that only listens can cut out the host's commands.</summary>
    private sealed class CommandReader() : Device("Virtual board")
    {
        public override bool IsConnected => true;

        public void Feed(byte[] bytes) => RaiseDataReceived(bytes, primary: true);

        public override bool Connect()
        {
            ForgetPartialFrames();
            return true;
        }

        public override bool Disconnect() => false;

        public override void Write(Frame frame)
        {
        }

        public override bool Debug_Write_Custom_Frame(byte[] frame) => false;
    }
}
