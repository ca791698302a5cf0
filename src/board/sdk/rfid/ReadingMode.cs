namespace Nuvik.Framework.Components;

/// <summary>When the board reports a tag.</summary>
public enum ReadingMode : byte
{
    /// <summary>Again and again while it lies on the board.</summary>
    PERIODIC,

    /// <summary>When it arrives and when it leaves.</summary>
    IO_EVENT,
}
