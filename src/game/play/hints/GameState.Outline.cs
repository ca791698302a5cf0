namespace Falvin.Game;

public sealed partial class GameState
{
    /// <summary>The material property that says how many parts of the outline show.</summary>
    internal static readonly PropertyId Channel = new("_Channel");

    private const float PauseAfterPreview = 1;
    private const float TutorialGlideSeconds = 2;
    private const int TutorialParts = 2;
    private const float LongestWaitForLesson = 10;

    private static readonly PropertyId Outline = new("_Outline");
    private static readonly PropertyId OutlineColor = new("_OutlineColor");
    private static readonly Vector3 FirstTutorialHintPosition = new(-15.17f, 7.31f, 25.24f);

    private float lessonWaited;

    /// <summary>Raised when the whole outline has faded in as a level begins.</summary>
    public event Action? onPreviewStart;

    /// <summary>Raised when the time to look at it is up.</summary>
    public event Action? onPreviewEnd;

    /// <summary>The outline's colour.</summary>
    public Color startingColor { get; set; } = Color.White;

    /// <summary>The seconds in which the outline fades in or out as a level begins.</summary>
    public float hintLerpTime { get; set; } = 0.5f;

    /// <summary>The seconds for which the whole outline shows as a level begins.</summary>
    public float initialHintDuration { get; set; }

    /// <summary>The share of the outline's time to look that is left: it stands still while something covers the level.</summary>
    public float PreviewShareLeft { get; private set; } = 1;

    public Vector3 secondHintScale { get; set; } = new(31);

    public Vector3 secondHintPosition { get; set; } = new(-4.5f, 16.6f, 24);

    /// <summary>The task that shows the player the whole figure before the pieces appear.</summary>
    /// <remarks>It begins once nothing covers the level, and only the time in which nothing does counts towards the look.</remarks>
    public IEnumerator HintStartingLevel()
    {
        lessonWaited = 0;
        while (IsOutlineHeldBack())
            yield return null;
        shadow_receiver.SetInt(Channel, HintCount);
        yield return Smoothly(hintLerpTime, FadeOutline);
        onPreviewStart?.Invoke();
        for (float seen = 0; seen < initialHintDuration; seen += IsOutlineHeldBack() ? 0 : Time.Delta)
        {
            PreviewShareLeft = 1 - seen / initialHintDuration;
            yield return null;
        }

        PreviewShareLeft = 0;
        onPreviewEnd?.Invoke();
        if (RoomIndex > 0)
            yield return Smoothly(hintLerpTime, share => FadeOutline(1 - share));

        shadow_receiver.SetInt(Channel, 0);
        FadeOutline(1);
        yield return Wait.Seconds(PauseAfterPreview);
    }

    /// <summary>Shows the whole outline for some seconds.</summary>
    public void StartVisibleHint(float duration) => StartTask(ShowWholeOutline(duration));

    /// <summary>Shows so many parts of the tutorial's outline, in its first place.</summary>
    public void ShowTutorialHint(int hintLevel)
    {
        shadow_receiver_tutorial.SetInt(Channel, hintLevel);
        shadow_receiver_tutorialGO.Active = true;
        shadow_receiver_tutorialGO.Transform.Position = FirstTutorialHintPosition;
    }

    /// <summary>Shows the tutorial's outline at an object's position and scale.</summary>
    public void ShowTutorialHint(SceneObject target)
    {
        ShowTutorialHint(TutorialParts);
        PlaceTutorialHint(target.Transform.Position, target.Transform.LocalScale);
    }

    /// <summary>Glides the tutorial's outline to an object's position and scale, also while the game is paused.</summary>
    public void TransitionBetweenTwoStep(SceneObject target) => StartTask(GlideTutorialHint(target.Transform));

    public void ShowTutorialHintSecondStep() => PlaceTutorialHint(secondHintPosition, secondHintScale);

    /// <summary>Whether the outline would not be seen now. A lesson is waited for only so long, since it may wait for the pieces.</summary>
    private bool IsOutlineHeldBack()
    {
        if (!IsTutorialRunning || lessonWaited >= LongestWaitForLesson)
            return IsCoveredApartFromLessons;
        lessonWaited += Time.Delta;
        return true;
    }

    private void FadeOutline(float share) => shadow_receiver.SetColor(OutlineColor, startingColor.WithAlpha(startingColor.A * share));

    private IEnumerator ShowWholeOutline(float duration)
    {
        shadow_receiver.SetInt(Channel, HintCount);
        yield return Wait.Seconds(duration);
        shadow_receiver.SetInt(Channel, 0);
    }

    private IEnumerator GlideTutorialHint(Transform target)
    {
        shadow_receiver_tutorial.SetInt(Channel, TutorialParts);
        Vector3 position = shadow_receiver_tutorialGO.Transform.Position;
        Vector3 scale = shadow_receiver_tutorialGO.Transform.LocalScale;
        for (float elapsed = 0; elapsed < TutorialGlideSeconds; elapsed += Time.RealDelta)
        {
            float share = Maths.SmoothStep(0, 1, elapsed / TutorialGlideSeconds);
            PlaceTutorialHint(Maths.Lerp(position, target.Position, share), Maths.Lerp(scale, target.LocalScale, share));
            yield return null;
        }

        PlaceTutorialHint(target.Position, target.LocalScale);
    }

    private void PlaceTutorialHint(Vector3 position, Vector3 scale) =>
        (shadow_receiver_tutorialGO.Transform.Position, shadow_receiver_tutorialGO.Transform.LocalScale) = (position, scale);
}
