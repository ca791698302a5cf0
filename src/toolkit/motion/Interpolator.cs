namespace kel;

/// <summary>An easing: maps a linear parameter to a curve.</summary>
public struct Interpolator(Interpolator.Type type, Curve? animation_curve = null)
{
    public enum Type
    {
        Linear,
        Smoothstep,
        Sin,
        OMCos,
        Square,
        Sqrt,
        AnimationCurve,
    }

    public Type type = type;
    public Curve? animation_curve = animation_curve;

    /// <summary>Takes the other's type and a copy of its curve.</summary>
    public void From(Interpolator f)
    {
        type = f.type;
        animation_curve =
            f.animation_curve is { } curve ? new Curve(curve.Keys) { PreWrap = curve.PreWrap, PostWrap = curve.PostWrap } : null;
    }

    /// <summary>Only <see cref="Type.Smoothstep"/> clamps the parameter. Without its curve, an easing is linear.</summary>
    public readonly float LinearToType(float t) => type switch
    {
        Type.Smoothstep => Math.smoothstep(0, 1, t),
        Type.Sin => MathF.Sin(t * MathF.PI / 2),
        Type.OMCos => 1 - MathF.Cos(t * MathF.PI / 2),
        Type.Square => t * t,
        Type.Sqrt => MathF.Sqrt(t),
        Type.AnimationCurve => animation_curve?.Evaluate(t) ?? t,
        _ => t,
    };
}
