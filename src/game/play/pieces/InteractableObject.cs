namespace Falvin.Game;

/// <summary>The base of every piece: what the <see cref="GrabTool"/> calls, and the fade that lets the wand be seen behind it.</summary>
public class InteractableObject : Component
{
    protected static readonly PropertyId BaseColor = new("_BaseColor");
    protected static readonly PropertyId InteractionColorLerp = new("_InteractionColorLerp");

    private const float SeeThroughAlpha = 0.1f;
    private const float FadeRate = 10;
    private const float NearlyOpaque = 0.9f;
    private const float FadeEndTolerance = 0.02f;

    private static readonly PropertyId Alpha = new("_Alpha");

    private bool fading;
    private float target_alpha = 1;
    private float current_alpha = 1;

    public INTERACTION_TYPE interaction_type { get; protected set; } = INTERACTION_TYPE.STATIC;

    /// <summary>The piece's own copy of its template's material.</summary>
    public Material? mat { get; private set; }

    public virtual void OnSelected()
    {
    }

    public virtual void OnDeselected()
    {
    }

    /// <summary>The piece was released.</summary>
    public virtual void OnButtonUp()
    {
    }

    /// <summary>The piece was grabbed.</summary>
    public virtual void OnButtonDown()
    {
    }

    public virtual bool Colliding() => true;

    public virtual bool CanGrab() => false;

    /// <summary>Fades the piece out for this frame. It comes back unless this is called again in the next.</summary>
    public void SetTransparent()
    {
        fading = true;
        target_alpha = SeeThroughAlpha;
    }

    public void UpdateAlpha(bool force_opaque)
    {
        if (force_opaque)
        {
            mat?.SetFloat(Alpha, 1);
            return;
        }

        if (!fading)
            return;

        current_alpha = Maths.Lerp(current_alpha, target_alpha, FadeRate * Time.Delta);
        if (target_alpha > NearlyOpaque && MathF.Abs(current_alpha - target_alpha) < FadeEndTolerance)
            (fading, current_alpha) = (false, 1);
        mat?.SetFloat(Alpha, current_alpha);
    }

    protected void ResetAlpha() => target_alpha = 1;

    /// <summary>Gives the renderers one copy of the first one's material, so that fading this piece fades no other.</summary>
    protected void TakeOwnMaterial(List<MeshRenderer> renderers, bool groundShadows = true)
    {
        mat = new Material(renderers[0].Material!);
        if (groundShadows)
            mat.SetFloat("_GroundShadows", 1);
        foreach (MeshRenderer renderer in renderers)
            renderer.Material = mat;
    }
}
