/*
 * Plays the finished figure's entrance as a chain of frame tasks. Waking gives the figure its own
 * material with the animation value at 0, and Animate then runs Appear, which drives that value
 * along the curve, rests a second and hands over to ComeForward. That last step sets the flag that
 * OnUpdate reads, so the spin starts together with the glide and goes on after it.
 */
namespace Falvin.Game;

/// <summary>The prize: the level's figure in colour, which appears where the pieces stood and then comes forward and spins.</summary>
public sealed class CompletedObject : Component
{
    private const float AppearVolume = 0.8f;
    private const float RestSeconds = 1;

    private static readonly PropertyId Animation = new("_Animation");

    private Material mat = null!;
    private Transform model = null!;

    /// <summary>How far the figure has appeared, by time. Its last key ends the appearance.</summary>
    public Curve animation_curve { get; set; } = new();

    /// <summary>Whether the figure has begun to come forward.</summary>
    public bool interactable { get; private set; }

    /// <summary>Degrees per second.</summary>
    public float speed { get; set; } = 20;

    public void Animate()
    {
        AudioManager.I?.PlaySample("sfx_creating_shadow", volume: AppearVolume);
        StartTask(Appear());
    }

    protected override void OnWake()
    {
        model = Owner.Children[0].Transform;
        MeshRenderer figure = model.Owner.Children[0].Require<MeshRenderer>();
        figure.Material = mat = new Material(figure.Material!);
        mat.SetFloat(Animation, 0);
        speed = GameState.I?.completedObjectRotationSpeed ?? speed;
    }

    protected override void OnUpdate()
    {
        if (interactable)
            model.RotateLocal(Vector3.UnitY, -speed * Time.Delta);
    }

    private IEnumerator Appear()
    {
        // A curve without keys gives length 0, so the loop is skipped and the rest follows at
        // once.
        float length = animation_curve.Keys is [.., var last] ? last.Time : 0;
        for (float t = 0; t < length; t += Time.Delta)
        {
            mat.SetFloat(Animation, animation_curve.Evaluate(t));
            yield return Wait.EndOfFrame;
        }

        // The loop ends at the first t at or past the length, without drawing it, so the curve's
        // end value is set here.
        mat.SetFloat(Animation, animation_curve.Evaluate(length));
        yield return Wait.Seconds(RestSeconds);
        yield return ComeForward();
    }

    private IEnumerator ComeForward()
    {
        interactable = true;
        Vector3 pivot = Scenes.Find("completed_object_pivot")!.Transform.Position;
        GameState.I!.completed_mask.Active = true;
        (Vector3 startPosition, Vector3 startScale) = (Transform.Position, Transform.LocalScale);
        Vector3 endScale = GameSession.I.currentLevelData!.finalObjectEndingScale;
        for (float t = 0; t < 1; t += Time.Delta)
        {
            float eased = Maths.SmoothStep(0, 1, t);
            Transform.LocalScale = Maths.Lerp(startScale, endScale, eased);
            // The root scales while its child moves, placed in world space each frame so that the
            // changing scale does not bend its path.
            model.Position = Maths.Lerp(startPosition, pivot, eased);
            yield return Wait.EndOfFrame;
        }
    }
}
