namespace Falvin.StandIns.Board;

public sealed partial class BoardControls
{
    public const float SteepestPitch = 150, SteepestTilt = 80;

    private const float WandTurnSpeed = 90, BoardTurnSpeed = 60;

    /// <summary>
    /// Lets keys also turn and flick the wand and tilt the board. The game has no use for that; the tools and samples do.
    /// </summary>
    public bool HandlingKeysEnabled { get; set; }

    private void Handle(float seconds)
    {
        var (wand, motion) = (board.Wand, board.Motion);
        wand.Pitch = Math.Clamp(wand.Pitch + Axis(Key.F, Key.R) * WandTurnSpeed * seconds, -SteepestPitch, SteepestPitch);
        wand.Yaw = VirtualWand.RestingYaw
            + Maths.DeltaAngle(VirtualWand.RestingYaw, wand.Yaw + Axis(Key.C, Key.Z) * WandTurnSpeed * seconds);
        if (keysAreFree && Input.WasPressed(Key.G))
            wand.Flick();

        motion.Tilt = Math.Clamp(motion.Tilt + Axis(Key.K, Key.I) * BoardTurnSpeed * seconds, -SteepestTilt, SteepestTilt);
        motion.Roll = Math.Clamp(motion.Roll + Axis(Key.O, Key.U) * BoardTurnSpeed * seconds, -SteepestTilt, SteepestTilt);
        motion.Heading = Math.Clamp(motion.Heading + Axis(Key.N, Key.M) * BoardTurnSpeed * seconds, -180, 180);
    }
}
