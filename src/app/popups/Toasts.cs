using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;

namespace Falvin.App;

/// <summary>The notices that come and go by themselves.</summary>
public static class Toasts
{
    private const int SortOrder = 200;

    /// <summary>Under the platform's popups, which open when the board is lost in the middle of a toast.</summary>
    private const int ToyErrorOrder = 60;

    /// <summary>Over the popups, which cannot be finished without the board either.</summary>
    private const int UnpluggedOrder = 150;

    /// <summary>Covers the game for as long as a USB board is missing.</summary>
    public static SceneObject Unplugged()
    {
        SceneObject sheet = Ui.Sheet("Unplugged", "$unplugged.title$", active: false).Get(out Reveal reveal).Column(
            PopupParts.Lit(Ui.Picture(PopupParts.Art("help-cable"), 460, 299).Bobbing()),
            Ui.Heading("$unplugged.body$").MaxWidth(760));
        return Ui.Canvas("UnpluggedNotice", UnpluggedOrder).With(new UnpluggedNotice { sheet = reveal }).Add(sheet);
    }

    public static SceneObject BatteryWarning()
    {
        var warning = new BatteryWarningPopup { delayTime = 0.5f, displayTime = 6, clickToClose = true };
        SceneObject card = Ui.Card("BatteryWarning")
            .Row(Ui.Picture(PopupParts.Art("help-charge"), 140, 91), Ui.Body("$battery.low$").MaxWidth(420))
            .Pin(Anchor.Top).Clickable(warning.CloseOnClick).Get(out WidgetFeel feel).Eased().Get(out Reveal reveal).Inactive();
        (warning.clickArea, feel.OnlyLifts) = (card.Require<Button>(), true);

        var animator = new Animator { UsesRealTime = true };
        animator.Add(warning.openAnim, 0).OnEnd(reveal.Show);
        animator.Add(warning.closeAnim, 0).OnEnd(reveal.Hide);
        return Ui.Canvas("BatteryToast", SortOrder).With(animator).With(warning).Add(card);
    }

    /// <summary>
    /// Says that something could not be saved, such as on a full disk. It comes at the top: a level's win is saved as its panel opens,
    /// and the buttons of that panel are at the bottom.
    /// </summary>
    public static SceneObject StoreFailure(zel.Nuvik backend)
    {
        SceneObject toast = Ui.Toast("StoreFailure", Icons.Warning, "$store.failed$").Pin(Anchor.Top, Theme.WideGap).Get(out Reveal reveal);
        backend.on_store_failed += _ => reveal.ShowFor(6);
        return Ui.Canvas("StoreToast", SortOrder).Add(toast);
    }

    /// <summary>The three things that can go wrong with the toy, each with a picture of what to do.</summary>
    public static SceneObject ToyErrors(out ErrorPopupManager errors)
    {
        errors = new ErrorPopupManager
        {
            noMagnetError = new ErrorTexts("$toy.noMagnet$"),
            noRFIDError = new ErrorTexts("$toy.noTag$"),
            wrongRFID = new ErrorTexts("$toy.wrong$"),
            startedPos = new Vector2(0, 900),
            showingTime = 2.4f,
            backgroundColor = Theme.Shade.WithAlpha(0.45f),
        };
        Dictionary<ErrorTexts, Sprite> pictures = new()
        {
            [errors.noMagnetError] = PopupParts.Art("toy-missing"),
            [errors.noRFIDError] = PopupParts.Art("toy-unread"),
            [errors.wrongRFID] = PopupParts.Art("toy-wrong"),
        };

        SceneObject toast = Ui.Panel().Named("ToyError").Get(out errors.popup).Decorative()
            .Row(Ui.Picture(null, 340, 221).Get(out Image picture), Ui.Heading("").Get(out errors.bodyText).Width(400));
        errors.Shown += texts => picture.Sprite = pictures[texts];

        // The pointer moves the virtual board's toy, so the toast must not catch it.
        return Ui.Canvas("ToyErrors", ToyErrorOrder).With(errors).With(new UiGroup { BlocksPointer = false })
            .Add(Ui.Shade().Get(out errors.popupBackground).Inactive().Add(toast));
    }
}
