/*
 * Converts between an effect's positional parameter list and named fields. SetParameters reads
 * items by index and SaveParameters writes a new list in the same order, so a class's two
 * overrides must agree on positions. The base class ignores the list and saves an empty one.
 */
namespace QNT.States;

/// <summary>A typed view of an effect's parameter list. Items that the list lacks read as defaults.</summary>
public class EffectParameters
{
    public virtual void SetParameters(List<SerializableParameter> parameters) { }

    public virtual List<SerializableParameter> SaveParameters() => [];
}

public abstract class FadeParameters : EffectParameters
{
    public Color fadeColor;

    /// <summary>
    /// An empty list gives the default colour here, whereas FadeEffect keeps the colour it already
    /// has.
    /// </summary>
    public override void SetParameters(List<SerializableParameter> parameters) =>
        fadeColor = parameters.FirstOrDefault()?.colorValue ?? default;

    public override List<SerializableParameter> SaveParameters() => [new() { colorValue = fadeColor }];
}

public sealed class FadeInParameters : FadeParameters;

public sealed class FadeOutParameters : FadeParameters;

public class AnimatorStateTransitionParameters : EffectParameters
{
    public string StateName = "";

    public override void SetParameters(List<SerializableParameter> parameters) => StateName = parameters.FirstOrDefault()?.stringVal ?? "";

    public override List<SerializableParameter> SaveParameters() => [new() { stringVal = StateName }];
}

public sealed class CustomAnimatorStateTransitionParameters : AnimatorStateTransitionParameters
{
    public string AnimatorName = "";

    public override void SetParameters(List<SerializableParameter> parameters)
    {
        base.SetParameters(parameters);
        // Index 1, because the base class takes the state name from index 0; a one-item list
        // leaves this name empty.
        AnimatorName = parameters.ElementAtOrDefault(1)?.stringVal ?? "";
    }

    public override List<SerializableParameter> SaveParameters() => [.. base.SaveParameters(), new() { stringVal = AnimatorName }];
}
