using Falvin.Shell;
using Nuvik.Framework.Components;
using QNT.States;
using zel;

namespace Falvin.Game;

/// <summary>The state in which one level is played: it builds the pieces, sells hints, and tests for a win and rewards it.</summary>
public sealed partial class GameState : State
{
    private const float EffectVolume = 0.8f;

    private Loader? cached_loader;
    private NuvikInput? pld_input;

    /// <summary>Raised when all pieces are built, or at once when the first tutorial is to build them.</summary>
    public event Action? onSceneInitializationEnded;

    public static GameState? I { get => field.IfAlive(); private set; }

    /// <summary>Null when the state was entered without a level.</summary>
    public MenuParameters? menu_parameters { get; private set; }

    public LevelData? level_data { get; private set; }

    public ShadowEvaluation eval => field ??= Owner.Require<ShadowEvaluation>();

    /// <summary>True from when the pieces are built until the level is won.</summary>
    public bool gameplayStarted { get; private set; }

    /// <summary>Whether the completion bar has made its waking sound.</summary>
    public bool firstTimeEvaluetionBarIsActive { get; set; }

    /// <summary>Whether a panel is waiting for the player, so that the board's buttons are not meant for the pieces.</summary>
    public bool IsAskingPlayer => inConfirmation || pausePanel.Active;

    /// <summary>
    /// Whether something stands between the player and the level: the toy's transformation, a lesson, the board's screens while
    /// it is missing, any other popup, or one of the level's own panels.
    /// </summary>
    public bool IsLevelCovered => IsTutorialRunning || IsCoveredApartFromLessons;

    public bool IsMultiplayer => menu_parameters?.game_mode == GameMode.MULTIPLAYER;

    /// <summary>The room that the level stands in; the two players' stage comes after the last.</summary>
    public int RoomIndex => IsMultiplayer ? Campaign.Rooms : GameSession.I.currentEnv;

    internal static bool IsTutorialRunning => TutorialManager.instance is { isTutorialRunning: true };

    internal static PersistentData Progress =>
        PersistentData.instance ?? throw new InvalidOperationException("There is no progress store.");

    private bool IsCoveredApartFromLessons => transformation_container.Owner.Active || PopupManager.ActivePopup is not null
        || PopupManager.instance is { IsConnected: false } || IsAskingPlayer || outOfBoundPopup.IsOpen || brokenLevelPanel.Active;

    private MenuParameters Choice => menu_parameters ?? throw new InvalidOperationException("No level has been entered.");

    private LevelData Level => level_data ?? throw new InvalidOperationException("No level has been entered.");

    private int LevelNumber => Campaign.LevelNumber(Choice.env_selected, Choice.level_selected);

    private GrabTool Tool => field ??= wand.Require<GrabTool>();

    /// <summary>The music of the room that a level stands in.</summary>
    public static string MusicOf(MenuParameters choice) =>
        $"Music_InGame_Env{(choice.game_mode == GameMode.MULTIPLAYER ? Campaign.Rooms : choice.env_selected) + 1}";

    public override void OnEnterState(TransitionParameters? parameters, Loader? loader)
    {
        base.OnEnterState(parameters, loader);
        if (parameters is not MenuParameters choice)
            return;

        (menu_parameters, cached_loader) = (choice, loader);
        if (FindFault(choice.level_data) is { } fault)
        {
            ShowBrokenLevel(fault);
            return;
        }

        level_data = choice.level_data;
        if (!choice.tutorial)
            CustomTutorialActions.SkipMissedPhases();
        SetStage();
        Tool.SetInteractable(false);
        if (GameSession.I.mustDoTrasformation)
        {
            transformation_container.Init();
            AudioManager.I?.Music(MusicOf(choice));
            StartTask(SoundTransformation());
        }
        else
        {
            wand.Active = true;
            InitializeLevel();
        }
    }

    /// <summary>Starts the level itself: at once on entering, or when the toy's transformation has ended.</summary>
    public void InitializeLevel()
    {
        Mission.ReportStarted();
        GameSession.I.mustDoTrasformation = false;
        gameplay_container.Active = true;
        pld_input = wand.Require<NuvikInput>();
        transformation_container.Owner.Active = false;
        victory = false;

        if (Progress.Phase == TutorialPhase.FirstGameplay)
            onSceneInitializationEnded?.Invoke();
        else
            StartTask(BuildLevel());

        eval.target_mask = Level.solution_mask;
        eval.Initialize();
        shadow_receiver.SetTexture(Outline, Level.solution_outline);
        shadow_receiver_tutorial.SetTexture(Outline, Level.solution_outline);
        if (!Choice.tutorial)
            LoadBoughtHints();

        CreatePrize();
        Shader.Globals.SetTexture("_EnvBackground", Scenes.Find("EnvImage")?.Get<MeshRenderer>()?.Material?.MainTexture);
        if (!Choice.tutorial)
            AchievementSystem.instance?.OnLevelStart(Choice.env_selected, Choice.level_selected);
        StartTracking();
        PDConnectionManager.instance?.criticalZone = false;
    }

    public void ToggleWandInteraction(bool value) => Tool.SetInteractable(value);

    protected override void OnWake() => I = this;

    protected override void OnUpdate()
    {
        if (pld_input is null)
            return;
        if (DeveloperKeys.WasReleased(Key.V))
            Win();

        if (inConfirmation)
        {
            AnswerConfirmation(pld_input);
            return;
        }

        if (!IsTutorialRunning && pld_input.GetButtonDown(NuvikButtons.Home))
            PauseGame(forcePause: false);
        if (pld_input.GetButtonUp(NuvikButtons.Cross))
            RequestHint();
    }

    private static void StartTracking()
    {
        DataTracker.I.StartTrackingPlaySession();
        AchievementSystem.instance?.StartTimeTracking();
    }

    private static void StopTracking()
    {
        if (DataTracker.I.isTracking)
            DataTracker.I.StopTrackingPlaySession(Progress.unlocked_sp_levels);
        AchievementSystem.instance?.StopTimeTracking();
    }

    private void SetStage()
    {
        platformTypes[RoomIndex].Active = true;
        second_player.Active = IsMultiplayer;
        if (MustShowHint())
            ShowMagicPowderGui();
        if (!Level.can_rotate_platform)
        {
            foreach (PlatformHandle handle in platform.GetAllInChildren<PlatformHandle>(includeInactive: true))
                handle.Owner.Active = false;
        }

        shadow_receiver.SetInt(Channel, 0);
        shadow_receiver.SetColor(OutlineColor, Color.Clear);
        shadow_receiver_tutorial.SetInt(Channel, -1);
    }

    private IEnumerator SoundTransformation()
    {
        yield return Wait.Until(() => transformation_container.stateMenu == TransformationScreen.State.Transition);
        AudioManager.I?.PlaySample("FX_Transformation");
    }
}
