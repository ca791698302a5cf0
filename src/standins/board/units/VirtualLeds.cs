using Nuvik.Framework.Components;
using PlandeckAPI;
using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>The 4 by 4 LEDs, their stored sequences and their 32 players. Where players overlap, the brighter one shows.</summary>
public sealed class VirtualLeds
{
    public const int Side = 4;
    public const int Count = Side * Side;

    private const byte RedGreenBlue = 0x07;
    private const float MetresPerCentimetre = 0.01f;

    private static readonly Vector2 Spacing = new(7.4f, 5.2f);
    private static readonly LedSequence Dark = new(new LEDConfig { Mask = 0, Duration = 0.125f });

    private readonly Dictionary<int, LedSequence> sequences = [];
    private readonly Player?[] players = new Player?[LEDMatrixManager.playersCount];
    private readonly VirtualWand wand;
    private readonly Report playerEvents;
    private LedSequence direct = Dark;
    private float directSeconds;

    internal VirtualLeds(BoardBus bus, VirtualWand wand)
    {
        this.wand = wand;
        playerEvents = bus.Offer(EventDataBlock.BlockId, EventDataBlock.LEDReport);

        const byte block = LEDDataBlock.BlockId;
        bus.Offer(block, LEDDataBlock.InfoReport, ForEach((report, _) => report.U8(RedGreenBlue)));
        bus.Offer(block, LEDDataBlock.PositionReport, ForEach((report, led) => report.Vector(new(PlaceOf(led) * MetresPerCentimetre, 0))));
        bus.OnCommand(block, LEDDataBlock.ModeCommand, entry => (direct, directSeconds) = (RecordAt(entry, 0), 0));
        bus.OnCommand(block, LEDDataBlock.SequenceCommand, entry => sequences[entry[0]] = RecordAt(entry, 1));
        bus.OnCommand(block, LEDDataBlock.ExtendedSequenceCommand, entry => sequences[entry.U16(0)] = RecordAt(entry, 2));
        bus.OnCommand(block, LEDDataBlock.PlayCommand, entry => Play(entry[0], entry[1], entry[2], entry[3]));
        bus.OnCommand(block, LEDDataBlock.ExtendedPlayCommand, entry => Play(entry[0], entry.U16(1), entry.U16(3), entry[5]));
        bus.OnCommand(block, LEDDataBlock.StopCommand, entry => Stop(entry[0]));

        void Play(byte id, int first, int last, int rounds) => SetPlayer(id, new Player(first, last, rounds) { Seconds = bus.CommandLead });
    }

    /// <summary>The colour of an LED now. They count row by row from the far left corner.</summary>
    public Color this[int led]
    {
        get
        {
            var distance = wand.IsLifted ? float.PositiveInfinity : Vector2.Distance(PlaceOf(led), new(wand.Position.X, wand.Position.Z));
            var light = direct.ColorOf(led, directSeconds, distance);
            foreach (var player in players)
            {
                if (player is not null)
                    light = Vector3.Max(light, SequenceOf(player).ColorOf(led, player.Seconds, distance));
            }

            return new Color(light.X, light.Y, light.Z);
        }
    }

    public bool IsPlaying(int player) => players[player] is not null;

    internal void SwitchOff()
    {
        Array.Clear(players);
        direct = Dark;
    }

    internal void Step(float seconds)
    {
        directSeconds += seconds;
        for (byte id = 0; id < players.Length; id++)
        {
            if (players[id] is { } player && !Advance(player, seconds))
                SetPlayer(id, null);
        }
    }

    private static Vector2 PlaceOf(int led) => new Vector2(led % Side - 1.5f, 1.5f - led / Side) * Spacing;

    private static LedSequence RecordAt(Entry entry, int offset) => new(new LEDConfig(entry.Bytes(offset, LEDConfig.Size)));

    private static Action<Payload> ForEach(Action<Payload, int> write) => report =>
    {
        for (var led = 0; led < Count; led++)
            write(report.U8(led), led);
    };

    // Looked up each time, so that storing a sequence again changes a player that is running it.
    private LedSequence SequenceOf(Player player) => sequences.GetValueOrDefault(player.Current, Dark);

    /// <summary>False once the player has finished its last round.</summary>
    private bool Advance(Player player, float seconds)
    {
        player.Seconds += seconds;
        while (player.Seconds >= SequenceOf(player).Duration)
        {
            player.Seconds -= SequenceOf(player).Duration;
            if (++player.Current <= player.Last)
                continue;
            if (++player.RoundsDone == player.Rounds)
                return false;
            player.Current = player.First;
        }

        return true;
    }

    private void Stop(byte id)
    {
        if (id == LEDDataBlock.AllPlayers)
        {
            SwitchOff();
            Announce(id, isPlaying: false);
        }
        else
        {
            SetPlayer(id, null);
        }
    }

    private void SetPlayer(byte id, Player? player)
    {
        if (id >= players.Length)
            return;

        players[id] = player;
        Announce(id, player is not null);
    }

    private void Announce(byte id, bool isPlaying) => playerEvents.Notify(report => report.U8(id).Bool(isPlaying));

    /// <summary>With 0 rounds it plays until it is stopped.</summary>
    private sealed record Player(int First, int Last, int Rounds)
    {
        public int Current { get; set; } = First;

        public int RoundsDone { get; set; }

        public float Seconds { get; set; }
    }
}
