namespace Falvin.Game;

/// <summary>The rune on the platform, which lights up while a handle is held, and the ring that shows how the platform turns.</summary>
public sealed class PlatformEffectManager : Component
{
    private const float FadeRate = 2;
    private const float FadeSeconds = 1;

    private static readonly PropertyId EmissionColor = new("_EmissionColor");

    private Material rune_material = null!;
    private FrameTask? fade;

    /// <summary>The colour of the lit rune.</summary>
    public Color initialdRuneColor { get; set; }

    public SceneObject rotationGizmoGo { get; set; } = null!;

    public void LightPlatformRune(bool mustLight)
    {
        fade?.Stop();
        ShowRotationGizmo(mustLight);
        fade = StartTask(FadeTo(mustLight ? initialdRuneColor : Color.Black));
    }

    public void ShowRotationGizmo(bool show) => rotationGizmoGo.Active = show;

    protected override void OnWake()
    {
        rune_material = Owner.Require<MeshRenderer>().Material!;
        rune_material.SetColor(EmissionColor, Color.Black);
    }

    private IEnumerator FadeTo(Color target)
    {
        Color start = rune_material.GetColor(EmissionColor);
        for (float elapsed = 0; elapsed < FadeSeconds; elapsed += Time.Delta)
        {
            rune_material.SetColor(EmissionColor, Color.Lerp(start, target, FadeRate * elapsed));
            yield return null;
        }

        rune_material.SetColor(EmissionColor, target);
    }
}
