using Nuvik.Framework.Components;

namespace Falvin.Game;

public sealed partial class GameState
{
    /// <summary>How many hints a level has; each shows one more part of the outline.</summary>
    public const int HintCount = 3;

    /// <summary>The state of <see cref="hintAnimation"/> that says no.</summary>
    public const string NoPowderAnimation = "MagicDust_EmptyAnim";

    private const int FirstLevelWithHints = 4;
    private const int TutorialPowder = 25;

    private int bought_hints;
    private int currentHintCost;
    private bool isTutorialHint;

    /// <summary>Raised when the question whether to use a hint opens.</summary>
    public event Action? onHint;

    /// <summary>Raised when that question is answered, either way.</summary>
    public event Action? onConfirmHint;

    /// <summary>How many hints are shown in this play of the level.</summary>
    public int hint_index { get; private set; }

    public bool inConfirmation { get; private set; }

    public bool canDeclineHint { get; private set; } = true;

    public VisualHintMode visualHintMode { get; set; }

    /// <summary>A lesson allows no hint, unless it is the one that teaches them.</summary>
    public bool AreHintsHeldBack => IsTutorialRunning && !isTutorialHint;

    private SceneObject PowderCounter => powder_text.Owner.Parent!;

    /// <summary>Whether this is the level that the player has yet to win, and so the one whose hints cost powder.</summary>
    private bool IsNewestLevel => IsMultiplayer
        ? Progress.unlocked_mp_levels == Choice.level_selected
        : Progress.unlocked_sp_levels == LevelNumber;

    /// <summary>Whether this level offers hints to this player.</summary>
    public static bool MustShowHint() => Progress.Phase >= TutorialPhase.HintsGameplayBegin
        && (I is { IsMultiplayer: true } || GameSession.I.currentLevelIndex >= FirstLevelWithHints || GameSession.I.currentEnv > 0);

    /// <param name="checkHintNumber">Whether a hint must also be left.</param>
    public bool CanIUseHint(bool checkHintNumber) =>
        gameplayStarted && !victory && !pausePanel.Active && pld_input is not null && !Tool.interacting
        && !AreHintsHeldBack && MustShowHint() && !(checkHintNumber && hint_index >= HintCount);

    /// <summary>What Cross and the hint button do.</summary>
    public void RequestHint()
    {
        if (!inConfirmation && CanIUseHint(checkHintNumber: false))
            ShowHint();
    }

    /// <summary>Offers the next hint, or refuses when there is none left or too little powder.</summary>
    public void ShowHint()
    {
        if (hint_index >= HintCount)
        {
            RefuseHint();
            return;
        }

        if (victory)
            return;

        bool isFree = !IsNewestLevel || hint_index < bought_hints;
        currentHintCost = isFree ? 0 : Level.hint_prices[hint_index];
        hintCostPowderText.Text = currentHintCost == 0 ? "0" : $"-{currentHintCost}";
        hintDescriptionText.Show(isFree
            ? "$_._0067$Level already completed, no Magic Powder required"
            : "$_._0018$Would you like to use a hint?");
        if (isFree || Progress.magic_powder >= currentHintCost)
            ShowConfirmationUi();
        else
            RefuseHint();
    }

    public void ShowConfirmationUi()
    {
        inConfirmation = hintConfirmation.Active = true;
        onHint?.Invoke();
    }

    /// <summary>What Circle and the yes button do while the question is open.</summary>
    public void AcceptHint()
    {
        if (!inConfirmation)
            return;
        ConfirmedBought();
        AudioManager.I?.PlaySample("sfx_gui_button_press");
        onConfirmHint?.Invoke();
    }

    /// <summary>What Cross and the no button do while the question is open.</summary>
    public void DeclineHint()
    {
        if (!inConfirmation || !canDeclineHint)
            return;
        DeclineBought();
        AudioManager.I?.PlaySample("sfx_gui_button_back_exit");
        onConfirmHint?.Invoke();
    }

    /// <summary>Takes the price and shows the next part of the outline.</summary>
    public void ConfirmedBought()
    {
        Progress.magic_powder -= currentHintCost;
        pownderParticle.Active = false;
        pownderParticle.Active = true;
        MenageHint(hint_index++);
        bought_hints = Math.Max(bought_hints, hint_index);
        shadow_receiver.SetInt(Channel, hint_index);
        if (IsMultiplayer)
            Progress.SetMultiplayerHints(Choice.level_selected, bought_hints);
        else if (!Choice.tutorial)
            Progress.SetHints(LevelNumber, bought_hints);

        ShowPowder();
        AchievementSystem.instance?.OnHint(hint_index);
        AudioManager.I?.PlaySample("sfx_creating_outline", volume: EffectVolume);
        inConfirmation = hintConfirmation.Active = false;
    }

    public void DeclineBought() => inConfirmation = hintConfirmation.Active = false;

    public void InitializeHint()
    {
        foreach (SceneObject slot in hintGraphics)
            slot.Children[(int)visualHintMode].Active = true;
    }

    /// <summary>Flips the slot of a hint.</summary>
    public void MenageHint(int currentHint)
    {
        SceneObject slot = hintGraphics[visualHintMode == VisualHintMode.EmptyToFull ? currentHint : hintGraphics.Length - 1 - currentHint];
        foreach (SceneObject look in slot.Children)
            look.Active = !look.Active;
    }

    public void ShowMagicPowderGui()
    {
        ShowPowder();
        PowderCounter.Active = hints.Active = true;
        InitializeHint();
    }

    /// <summary>Tops the powder up to what the hint tutorial needs.</summary>
    public void GivePowderTutorial()
    {
        Progress.magic_powder += Math.Clamp(TutorialPowder - Progress.magic_powder, 0, TutorialPowder);
        ShowPowder();
    }

    /// <summary>Allows hints while a tutorial runs.</summary>
    public void SetHintTutorial() => isTutorialHint = true;

    public void SetDeclineHintInput(bool value) => canDeclineHint = value;

    private void LoadBoughtHints()
    {
        shadow_receiver.SetInt(Channel, 0);
        bought_hints = IsMultiplayer ? Progress.GetMultiplayerHints(Choice.level_selected) : Progress.GetHints(LevelNumber);
    }

    private void AnswerConfirmation(NuvikInput buttons)
    {
        if (buttons.GetButtonUp(NuvikButtons.Circle))
            AcceptHint();
        if (buttons.GetButtonUp(NuvikButtons.Cross))
            DeclineHint();
    }

    private void RefuseHint()
    {
        hintAnimation.Play(NoPowderAnimation);
        AudioManager.I?.PlaySample("Error_Placement");
    }

    private void ShowPowder() => powder_text.Text = $"{Progress.magic_powder}";
}
