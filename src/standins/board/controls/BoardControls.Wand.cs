namespace Falvin.StandIns.Board;

/// <summary>Where the wand is for a point of the window in pixels and a depth from -1 to 1: x, height and z, in centimetres.</summary>
public delegate Vector3 WandAim(Vector2 pixels, float depth);

public sealed partial class BoardControls
{
    private const int DepthNotches = 10;
    private const float DepthEasing = 25, DepthGlide = 0.05f;
    private const float NotchRepeatDelay = 0.25f, NotchRepeatInterval = 0.08f;

    // Window heights per second: a tap nudges the wand by a few pixels, and a held key gathers speed.
    private const float SlowestKeySpeed = 0.04f, FastestKeySpeed = 0.45f, KeyRampSeconds = 0.6f;

    private static readonly Vector3 Reach = new(14, 21, 10);

    private Vector2 aimPoint = new(0.5f);
    private float notches, depth, keySeconds, secondsUntilNotch;

    /// <summary>
    /// How a scene that shows the wand through its own camera keeps it under the pointer; null for <see cref="Upright"/>.
    /// Setting it brings the wand back to its resting depth.
    /// </summary>
    public WandAim? Aim
    {
        get;
        set => (field, notches, depth) = (value, 0, 0);
    }

    /// <summary>The pixel that the wand is aimed at: the pointer's, until the keys move it.</summary>
    public Vector2 AimPoint
    {
        get => aimPoint * Screen.Size;
        set => aimPoint = Vector2.Clamp(value / Screen.Size, Vector2.Zero, Vector2.One);
    }

    /// <summary>The wand's depth, from -1 to 1. Setting it jumps to the nearest notch of the wheel.</summary>
    public float Depth
    {
        get => depth;
        set => depth = (notches = MathF.Round(Math.Clamp(value, -1, 1) * DepthNotches)) / DepthNotches;
    }

    /// <summary>The window is a wall above the board: across is x, up is the height, and depth leads away.</summary>
    public static Vector3 Upright(Vector2 pixels, float depth)
    {
        var share = pixels / Screen.Size;
        return new Vector3(share.X * 2 - 1, share.Y, depth) * Reach;
    }

    /// <summary>The window is the board seen from above: up leads away, and depth raises the wand from a height of 5 cm.</summary>
    public static Vector3 FromAbove(Vector2 pixels, float depth)
    {
        var place = (pixels / Screen.Size * 2 - Vector2.One) * new Vector2(15, 11);
        return new Vector3(place.X, 5 + depth * (depth < 0 ? 5 : 15), place.Y);
    }

    private void MoveWand(float seconds)
    {
        if (!PointerIsSecondPlayer && Input.PointerDelta != Vector2.Zero)
            AimPoint = Input.PointerPosition;

        var direction = new Vector2(Axis(Key.A, Key.D), Axis(Key.S, Key.W));
        keySeconds = direction == Vector2.Zero ? 0 : keySeconds + seconds;
        if (direction != Vector2.Zero)
        {
            var speed = Maths.SmoothStep(SlowestKeySpeed, FastestKeySpeed, keySeconds / KeyRampSeconds);
            AimPoint += direction.Normalized() * (speed * Screen.Height * seconds);
        }

        MoveInDepth(seconds);
        board.Wand.Position = Aim is { } aim ? aim(AimPoint, depth) : Upright(AimPoint, depth);
    }

    // Depth moves in notches, so that the resting depth can always be found again.
    private void MoveInDepth(float seconds)
    {
        if (PointerIsFree)
            notches += Input.Scroll;

        var direction = Axis(Key.Q, Key.E);
        secondsUntilNotch -= seconds;
        var isNewPress = Input.WasPressed(Key.Q) || Input.WasPressed(Key.E);
        if (direction != 0 && (isNewPress || secondsUntilNotch <= 0))
        {
            notches += direction;
            secondsUntilNotch = isNewPress ? NotchRepeatDelay : NotchRepeatInterval;
        }

        notches = Math.Clamp(notches, -DepthNotches, DepthNotches);
        var target = MathF.Round(notches) / DepthNotches;
        depth = Maths.MoveTowards(Maths.Lerp(depth, target, Maths.Damping(DepthEasing, seconds)), target, DepthGlide * seconds);
    }
}
