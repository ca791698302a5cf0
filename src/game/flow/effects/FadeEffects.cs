namespace QNT.States;

/// <summary>Fades between the picture and the colour given as the first parameter.</summary>
public abstract class FadeEffect : Transition
{
    public bool visible;
    public Color color = Color.White;

    private readonly ScreenVeil veil = new();

    /// <summary>What covers the screen.</summary>
    public Material material => veil.Material;

    public override void SetParameters(List<SerializableParameter> parameters) => color = parameters.FirstOrDefault()?.colorValue ?? color;

    public override void OnStartTransition(SerializableTransition transitionInfo, TransitionEffectType type)
    {
        visible = true;
        UpdateTransition(0);
    }

    public override void OnEndTransition() => visible = false;

    protected override void OnGui()
    {
        if (visible)
            veil.Draw(color);
    }
}

/// <summary>The picture disappears behind the colour.</summary>
public sealed class FadeOutEffect : FadeEffect
{
    public override void UpdateTransition(float normalizedTime) => color = color.WithAlpha(normalizedTime);
}

/// <summary>The picture comes out from behind the colour.</summary>
public sealed class FadeInEffect : FadeEffect
{
    public override void UpdateTransition(float normalizedTime) => color = color.WithAlpha(1 - normalizedTime);
}
