namespace PlandeckAPI.DataBlocks;

/// <summary>A player, the first and last sequence it runs, and how often; 0 means for ever.</summary>
public record struct ExtendedLEDSequencePlayer(byte ID, ushort rangeStart, ushort rangeStop, byte repetition);
