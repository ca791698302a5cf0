namespace Falvin.Game;

/// <summary>
/// Drives the bar that shows how close the shadow is: it fills from empty at the level's bar threshold to four fifths just short of a
/// win, and only a shadow that would win fills it beyond.
/// </summary>
public sealed class CompletionSlider : Component
{
    private const float GraceSeconds = 2.5f;
    private const float ActivationVolume = 0.8f;

    /// <summary>The share of the bar that only a winning shadow fills beyond.</summary>
    private const float MostBeforeWin = 0.8f;

    private static readonly PropertyId valueID = new("_Value");

    private ShadowEvaluation shadowEvaluetion = null!;
    private GameState gamestate = null!;
    private Material mat = null!;
    private bool neverStarted = true;
    private bool notReallyStarted = true;

    /// <summary>The share of the bar that is empty.</summary>
    public float currentValue { get; private set; } = 1;

    public float lerpSpeed { get; set; } = 2.5f;

    /// <summary>
    /// The share of the bar that a score fills once it has settled: empty from <paramref name="barFrom"/> up, climbing evenly to four
    /// fifths just short of <paramref name="winAt"/>, and full for a winning score.
    /// </summary>
    public static float Fill(float winAt, float barFrom, float score) =>
        score <= winAt ? 1 : score >= barFrom ? 0 : MostBeforeWin * (1 - Maths.InverseLerp(winAt, barFrom, score));

    /// <summary>Moves the bar by the share <paramref name="lerp"/> of the way to the score, or to empty.</summary>
    public void UpdateValue(float lerp, bool setTo0) => MoveTowards(setTo0 ? 1 : MeasureGap(gamestate.level_data!), lerp);

    protected override void OnStart()
    {
        shadowEvaluetion = Scenes.Find<ShadowEvaluation>()!;
        gamestate = Scenes.Find<GameState>()!;
        mat = Scenes.Find("eval_bar")!.Require<MeshRenderer>().Material!;
    }

    protected override void OnUpdate()
    {
        if (gamestate.victory)
        {
            MoveTowards(0, lerpSpeed * Time.Delta);
        }
        else if (GameState.Progress.Phase == TutorialPhase.FirstGameplay)
        {
            mat.SetFloat(valueID, 0);
        }
        else if (neverStarted && gamestate.gameplayStarted)
        {
            neverStarted = false;
            StartTask(WaitOutGrace());
        }
        else if (!notReallyStarted && gamestate.level_data is { } level)
        {
            UpdateValue(lerpSpeed * Time.Delta, shadowEvaluetion.eval_value >= level.completionSlider_threshold);
        }
    }

    private IEnumerator WaitOutGrace()
    {
        yield return Wait.Seconds(GraceSeconds);
        notReallyStarted = false;
    }

    private float MeasureGap(LevelData level)
    {
        float score = shadowEvaluetion.eval_value;
        if (score > level.victory_threshold && gamestate.gameplayStarted && !gamestate.firstTimeEvaluetionBarIsActive)
        {
            gamestate.firstTimeEvaluetionBarIsActive = true;
            AudioManager.I?.PlaySample("sfx_bar_activation", volume: ActivationVolume);
        }

        return 1 - Fill(level.victory_threshold, level.completionSlider_threshold, score);
    }

    private void MoveTowards(float gap, float lerp)
    {
        currentValue = Maths.Lerp(currentValue, gap, lerp);
        mat.SetFloat(valueID, 1 - currentValue);
    }
}
