namespace Falvin.StandIns.Board;

/// <summary>The far end of a virtual board's cable or radio link. It is called from the board's step.</summary>
public interface IBoardLink
{
    void Deliver(byte[] bytes, bool primary);

    /// <summary>The board was unplugged, shut down or rebooted.</summary>
    void Drop();
}
