using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>The magnet above the board.</summary>
public sealed class VirtualWand
{
    /// <summary>The yaw at which a tracker's rotation is no turn at all.</summary>
    public const float RestingYaw = 90;

    private const float CentimetresPerMetre = 100;
    private const float NaturalRate = 60;

    // A flick pulls the wand back, holds it, snaps it forward and lets it settle: seconds and degrees of pitch.
    private static readonly (float Time, float Pitch)[] FlickKeys = [(0.3f, 72), (0.7f, 72), (0.75f, 20), (0.9f, 20)];
    private const float FlickSeconds = 1.2f;

    private readonly Report localization, presence;
    private Vector3 stepStart, stepEnd;
    private float flickTime = FlickSeconds;

    internal VirtualWand(BoardBus bus)
    {
        const byte block = MagnetDataBlock.BlockId;
        localization = bus.Offer(block, MagnetDataBlock.LocalizationReport, WriteLocalization, NaturalRate);
        bus.Offer(block, MagnetDataBlock.ToolLocalizationReport, report => WritePose(report, Position).Bool(!IsLifted).U16(0), NaturalRate);
        bus.Offer(block, MagnetDataBlock.EstimationReport, report => report.Vector(OnBoard(Position)).Vector(Vector3.Zero), NaturalRate);
        bus.Offer(block, MagnetDataBlock.ConfigReport, report => report.Identity());

        presence = bus.Offer(EventDataBlock.BlockId, EventDataBlock.MagnetReport, report => report.U8(0).Bool(!IsLifted));
        presence.Subscribed += () => presence.Send();
    }

    /// <summary>Centimetres from the middle of the board: x to the right, y up, z away from the player.</summary>
    public Vector3 Position { get; set; } = new(0, 10, 0);

    public float Pitch { get; set; }

    public float Yaw { get; set; } = RestingYaw;

    /// <summary>True while the board lies turned round for a left hand. The pose above stays the one that the player sees.</summary>
    public bool IsTurnedRound { get; set; }

    /// <summary>True while the wand is out of the board's reach.</summary>
    public bool IsLifted
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            presence.Notify();
        }
    }

    /// <summary>Whether the host is listening to the wand's position.</summary>
    public bool IsFollowed => localization.IsSubscribed;

    /// <summary>Where the magnet points.</summary>
    internal Vector3 Direction => Rotations.Euler(CurrentPitch, RestingYaw - Yaw, 0).Rotate(Vector3.UnitY);

    private float CurrentPitch
    {
        get
        {
            var (time, pitch) = (0f, Pitch);
            foreach (var next in FlickKeys)
            {
                if (flickTime < next.Time)
                    return Maths.Lerp(pitch, next.Pitch, Maths.InverseLerp(time, next.Time, flickTime));
                (time, pitch) = next;
            }

            return flickTime < FlickSeconds ? Maths.Lerp(pitch, Pitch, Maths.InverseLerp(time, FlickSeconds, flickTime)) : Pitch;
        }
    }

    /// <summary>Pulls the wand back and snaps it forward, as a hand does to fire the catapult.</summary>
    public void Flick() => flickTime = 0;

    internal void Step(float seconds)
    {
        flickTime = Math.Min(flickTime + seconds, FlickSeconds);
        (stepStart, stepEnd) = (stepEnd, Position);
    }

    // A slow frame holds several reports, which share out its movement.
    private void WriteLocalization(Payload report)
    {
        if (!IsLifted)
            WritePose(report, localization.StepShare < 1 ? Vector3.Lerp(stepStart, stepEnd, localization.StepShare) : Position);
    }

    private Payload WritePose(Payload report, Vector3 position)
    {
        var metres = OnBoard(position);
        return report
            .Fixed(metres.X, MagnetDataBlock.PositionScale)
            .Fixed(metres.Y, MagnetDataBlock.PositionScale)
            .Fixed(metres.Z, MagnetDataBlock.PositionScale)
            .Fixed(Maths.DeltaAngle(0, IsTurnedRound ? Yaw - 180 : Yaw), MagnetDataBlock.AngleScale)
            .Fixed(CurrentPitch, MagnetDataBlock.AngleScale);
    }

    private Vector3 OnBoard(Vector3 position)
    {
        var side = IsTurnedRound ? -1 : 1;
        return new Vector3(position.X * side, position.Z * side, position.Y) / CentimetresPerMetre;
    }
}
