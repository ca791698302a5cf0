using Falvin.Engine.UI;
using Falvin.Shell;
using QNT.States;

namespace Falvin.Game;

/// <summary>The carousel of rooms.</summary>
public sealed class SPEnvSelection : MenuState
{
    private const float SlideDelay = 1;
    private const float SlideSeconds = 1.5f;

    /// <summary>How long the slide waits, at most, for a pointer that rests on a card.</summary>
    private const float LongestHoldSeconds = 2;

    /// <summary>Shows the magic powder.</summary>
    public Label hintText = null!;

    public EnviromentButtonManager[] buttons = [];
    public ScrollList scroll_list = null!;

    public override void OnEnterState(TransitionParameters? parameters, Loader? loader)
    {
        base.OnEnterState(parameters, loader);
        SetBrowsing(true);
        hintText.Owner.Parent!.Active = true;
        hintText.Text = $"{Progress.magic_powder}";
        foreach (EnviromentButtonManager button in buttons.Skip(1))
            button.SetButton();

        // The last visit may have ended in the middle of an unlocking, which holds the dragging.
        scroll_list.SetInteractable(true);

        // The flag may be left over from another player, who had come further.
        int newest = Math.Clamp(Progress.unlocked_sp_levels / Campaign.LevelsPerRoom, 0, Campaign.Rooms - 1);
        if (GameSession.I.newEnvUnlocked && newest > 0)
            StartTask(ShowUnlocking(newest));
        else
            CentreOn(newest);

        if (Progress.Phase == TutorialPhase.FirstMenu)
            StartTask(DisableScroll());
    }

    public void SelectEnv(int env)
    {
        if (IsLeaving)
            return;
        menu_parameters.env_selected = env;
        Go("SPEnvToLevelSelection", menu_parameters);
    }

    public void Back()
    {
        hintText.Owner.Parent!.Active = false;
        GoHome("EnvSelectionToConnection", menu_parameters);
    }

    private void CentreOn(int room)
    {
        scroll_list.SetPosition(room);
        scroll_list.start_position_index = room;
    }

    private IEnumerator ShowUnlocking(int room)
    {
        // At once, since a press on a card may leave the screen before the slide is over: the unlocking is shown only once.
        GameSession.I.newEnvUnlocked = false;
        AudioManager.I?.PlaySample("sfx_new_room_unlocked", false, 1);
        AnalyticsNuvik.NavigationGui(AN_UI_ACTION.SHOW, AN_UI_LOCATION.ONBOARDING, "050_onboarding_new_room_unlocked");
        // The cards stay open to a press, since the slide waits while the pointer rests on one: a press lands on the card
        // that was under the pointer. Only dragging waits for the slide, which it would fight.
        scroll_list.SetInteractable(false);
        buttons[room].UnlockEnv();
        CentreOn(room - 1);
        yield return scroll_list.MoveToButton(room, SlideSeconds, SlideDelay, LongestHoldSeconds);
        scroll_list.SetInteractable(true);
    }

    private IEnumerator DisableScroll()
    {
        yield return Wait.Seconds(0.1f);
        scroll_list.Enabled = false;
    }
}
