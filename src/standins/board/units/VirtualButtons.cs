using Nuvik.Framework.Components;
using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>The board's seven buttons.</summary>
public sealed class VirtualButtons
{
    private readonly bool[] held = new bool[(int)NuvikButtons.Home + 1];
    private readonly Report changes;

    internal VirtualButtons(BoardBus bus) => changes = bus.Offer(EventDataBlock.BlockId, EventDataBlock.ButtonReport);

    /// <summary>Whether a button is held down.</summary>
    public bool this[NuvikButtons button]
    {
        get => held[(int)button];
        set
        {
            if (held[(int)button] != value)
                Change(button, value);
        }
    }

    private void Change(NuvikButtons button, bool isHeld)
    {
        held[(int)button] = isHeld;
        changes.Notify(report => report.U8((int)button).Bool(isHeld));
    }
}
