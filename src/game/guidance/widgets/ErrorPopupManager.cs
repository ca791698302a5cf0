using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>What a toast says.</summary>
/// <param name="body">A text reference.</param>
public sealed record ErrorTexts(string body);

/// <summary>A toast about the toy, which slides in over a darkening screen and out again by itself. It runs on real time.</summary>
public sealed class ErrorPopupManager : Component
{
    /// <summary>The backdrop, whose object holds the toast.</summary>
    public Image popupBackground = null!;

    public UiRect popup = null!;
    public Label bodyText = null!;
    public float transitionTime = 0.3f;

    /// <summary>Where the toast waits, out of sight.</summary>
    public Vector2 startedPos = new(0, 3000);

    public float showingTime = 3;
    public Color backgroundColor = Theme.Shade;
    public ErrorTexts noMagnetError = null!;
    public ErrorTexts noRFIDError = null!;
    public ErrorTexts wrongRFID = null!;

    private FrameTask? showing;

    /// <summary>Raised as a toast begins, so that the scene can match its picture to the text.</summary>
    public event Action<ErrorTexts>? Shown;

    public void ShowNoMagnetError() => Show(noMagnetError);

    public void ShowNoRFIDError() => Show(noRFIDError);

    public void ShowWrongRFIDError() => Show(wrongRFID);

    /// <summary>Takes the toast away at once.</summary>
    public void Hide()
    {
        showing?.Stop();
        popupBackground.Owner.Active = false;
    }

    private void Show(ErrorTexts texts)
    {
        showing?.Stop();
        if (!popupBackground.Owner.Active)
            (popup.AnchoredPosition, popupBackground.Color) = (startedPos, backgroundColor.WithAlpha(0));
        popupBackground.Owner.Active = true;
        bodyText.Text = Localization.getTranslation(texts.body);
        Shown?.Invoke(texts);
        showing = StartTask(ComeAndGo());
    }

    private IEnumerator ComeAndGo()
    {
        yield return Slide(Vector2.Zero, backgroundColor);
        yield return Wait.RealSeconds(showingTime);
        yield return Slide(startedPos, backgroundColor.WithAlpha(0));
        popupBackground.Owner.Active = false;
    }

    private IEnumerator Slide(Vector2 position, Color color)
    {
        (Vector2 startPosition, Color startColor) = (popup.AnchoredPosition, popupBackground.Color);
        for (float elapsed = 0; elapsed < transitionTime; elapsed += Time.RealDelta)
        {
            float progress = Maths.SmoothStep(0, 1, elapsed / transitionTime);
            popup.AnchoredPosition = Maths.Lerp(startPosition, position, progress);
            popupBackground.Color = Color.Lerp(startColor, color, progress);
            yield return null;
        }
        (popup.AnchoredPosition, popupBackground.Color) = (position, color);
    }
}
