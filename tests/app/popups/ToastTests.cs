/*
 * Checks the timing of toasts and timed popups that are shown again before their first showing has
 * run out. Both tests step the engine by set times just before and after an expected change.
 */
using Falvin.Game;
using Falvin.Shell;

namespace Falvin.App.Tests;

public sealed class ToastTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AToyErrorShownAgainStaysItsWholeTimeEvenInAPause()
    {
        Toasts.ToyErrors(out ErrorPopupManager errors).Spawn();
        Time.Scale = 0;
        errors.ShowNoMagnetError();
        engine.StepSeconds(2);
        errors.ShowWrongRFIDError();

        // Counted from the second call. 0.1 s before its time is up the toast still stands in
        // place, and the next step ends 0.1 s after it has slid out.
        engine.StepSeconds(errors.transitionTime + errors.showingTime - 0.1);
        Assert.Equal(Vector2.Zero, errors.popup.AnchoredPosition);
        Assert.Equal([Languages.TextOf("toy.wrong")!], engine.ShownTexts());
        engine.StepSeconds(errors.transitionTime + 0.2);
        Assert.Empty(engine.ShownTexts());
    }

    [Fact]
    public void ATimedPopupOpenedAgainForgetsItsEarlierTimers()
    {
        new SceneObject().With(out GenericGamePopup popup).Add(new SceneObject("Look")).Spawn();
        popup.Open();
        engine.StepSeconds(3);
        popup.Open();

        // After the second Open the popup shows from about 5 s to 10 s: the checks fall at 4.9,
        // 5.1, 9.8 and 10.2 s. Timers left from the first Open, 3 s earlier, would show it at 2 s
        // and fail the first check.
        foreach ((double seconds, bool isOpen) in new[] { (4.9, false), (0.2, true), (4.7, true), (0.4, false) })
        {
            engine.StepSeconds(seconds);
            Assert.Equal(isOpen, popup.IsOpen);
        }
    }
}
