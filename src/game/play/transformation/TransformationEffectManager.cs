namespace Falvin.Game;

/// <summary>Brings in the level's wand after a transformation: first a burst of magic, then the wand itself.</summary>
public sealed class TransformationEffectManager : Component
{
    public SceneObject? GFX;
    public SceneObject? VFX;
    public float GFX_Delay = 0.5f;

    public void StartTransformation()
    {
        Owner.Active = true;
        VFX?.Active = true;
        StartTask(ShowLater());
    }

    protected override void OnWake() => GFX?.Active = !GameSession.I.mustDoTrasformation;

    private IEnumerator ShowLater()
    {
        yield return Wait.Seconds(GFX_Delay);
        GFX?.Active = true;
    }
}
