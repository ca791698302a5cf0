namespace kel;

public static partial class Utilities
{
    private const float FullTurn = 360;
    private const float HalfTurn = 180;

    /// <summary>The same angle, at least 0 and below 360.</summary>
    public static float deg_to_0_360(float deg) => EngineMaths.Repeat(deg, FullTurn);

    /// <summary>The same angle, at least -180 and below 180.</summary>
    public static float deg_to_center0(float deg) => deg_to_0_360(deg + HalfTurn) - HalfTurn;

    /// <summary>Clamps to an arc, which passes through 0 when its minimum is above its maximum.</summary>
    public static float clamp_deg_0_360(float deg_0360, float min_deg_0360, float max_deg_0360)
    {
        if (min_deg_0360 <= max_deg_0360)
            return Math.Clamp(deg_0360, min_deg_0360, max_deg_0360);
        if (deg_0360 > min_deg_0360 || deg_0360 < max_deg_0360)
            return deg_0360;
        return deg_0360 <= HalfTurn ? max_deg_0360 : min_deg_0360;
    }

    public static float clamp_deg_center0(float deg_center0, float min_deg_center0, float max_deg_center0) =>
        Math.Clamp(deg_center0, min_deg_center0, max_deg_center0);

    public static float clamp_deg_to_center0(float deg) => Math.Clamp(deg, -HalfTurn, HalfTurn);

    /// <summary>
    /// How far two points must turn about the origin for the line from the backward to the forward one to hit the target.
    /// </summary>
    public static float get_angle_deg_to_align_two_points_to_target(Vector2 target, Vector2 forward_point, Vector2 backward_point)
    {
        float alpha = AngleBetween(-backward_point, forward_point - backward_point);
        float beta = MathF.Asin(MathF.Sin(float.DegreesToRadians(alpha)) * backward_point.Length() / target.Length());
        float gamma = AngleBetween(target, backward_point);
        return HalfTurn - alpha - float.RadiansToDegrees(beta) - gamma;
    }

    private static float AngleBetween(Vector2 a, Vector2 b) => EngineMaths.Angle(new Vector3(a, 0), new Vector3(b, 0));
}
