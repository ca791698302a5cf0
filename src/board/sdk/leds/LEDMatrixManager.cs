using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Components;

/// <summary>Stores LED sequences on the board and runs its players. Every player is stopped when this starts and when it ends.</summary>
public sealed class LEDMatrixManager : NuvikComponent
{
    public const int playersCount = 32;

    /// <summary>Which players are playing, as the board last reported.</summary>
    public bool[] IsPlaying { get; } = new bool[playersCount];

    /// <summary>A working record to edit and then store with <see cref="SaveSequenceAt(ushort)"/>.</summary>
    public LEDConfig SequenceConfig { get; } = new();

    private LEDDataBlock? Leds => Controller?.Nuvik?.LED;

    public void SaveSequenceAt(ushort sequenceId) => SaveSequenceAt(sequenceId, SequenceConfig);

    public void SaveSequenceAt(ushort sequenceId, LEDConfig config) => Leds?.Set_Sequence(sequenceId, config);

    /// <summary>Restarts a player over a range of stored sequences; a repetition of 0 means for ever.</summary>
    public void Play(byte playerId, ushort sequenceIdStart, ushort sequenceIdStop, byte repetition)
    {
        Stop(playerId);
        Leds?.Play(playerId, sequenceIdStart, sequenceIdStop, repetition);
    }

    /// <summary>Starts several players at the same moment, without stopping them first.</summary>
    public void Play(ExtendedLEDSequencePlayer[] players) => Leds?.Play(players);

    /// <summary>Stops one player, or <see cref="LEDDataBlock.AllPlayers"/>.</summary>
    public void Stop(byte playerId) => Leds?.Stop(playerId);

    protected override void Initialize()
    {
        Board.LED.StopAll();
        Board.Event.OnLEDEvent += HandleLEDEvent;
        Link.Subscribe(EventDataBlock.BlockId, EventDataBlock.LEDReport);
    }

    protected override void Shutdown()
    {
        Board.LED.StopAll();
        Board.Event.OnLEDEvent -= HandleLEDEvent;
        Link.Unsubscribe(EventDataBlock.BlockId, EventDataBlock.LEDReport);
    }

    private void HandleLEDEvent(byte playerID, byte state) => HandOver(() =>
    {
        if (playerID == LEDDataBlock.AllPlayers)
            Array.Clear(IsPlaying);
        else if (playerID < playersCount)
            IsPlaying[playerID] = state == 1;
    });
}
