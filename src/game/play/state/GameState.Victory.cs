namespace Falvin.Game;

public sealed partial class GameState
{
    private const float AdmireShadowSeconds = 1;
    private const float AdmirePrizeSeconds = 5.5f;

    private CompletedObject completed_object = null!;
    private bool isWinRecorded;
    private bool isWinSaved;
    private int reward;

    public event Action? onVictoryStart;

    /// <summary>Raised at the end of the victory sequence, after the progress is saved.</summary>
    public event Action? onVictoryEnd;

    public bool victory { get; private set; }

    public float solution_snap_duration { get; set; } = 2;

    /// <summary>Degrees per second.</summary>
    public float completedObjectRotationSpeed { get; set; } = 20;

    /// <summary>Tests the shadow once this frame's score is in.</summary>
    public void CheckWin() => StartTask(CheckWinOnFrameEnd());

    /// <inheritdoc cref="CheckWin"/>
    public IEnumerator CheckWinOnFrameEnd()
    {
        // One of two players can let go just as the other opens a panel. That win waits for the panel to close.
        do
            yield return Wait.EndOfFrame;
        while (IsAskingPlayer);

        if (eval.eval_value <= Level.victory_threshold)
            yield return Win();
    }

    /// <summary>Shows the victory panel, with the powder that was won if there is any.</summary>
    public void ShowVictory(int powderWon)
    {
        if (powderWon > 0)
        {
            rewardPowderText.Text = $"+{powderWon}";
            rewardPowderText.Owner.Active = pownderParticleEndGame.Active = true;
        }

        level_complete.Active = true;
    }

    protected override void OnQuit() => SaveWin();

    protected override void OnDisable() => SaveWin();

    private static IEnumerator Shrink(SceneObject target)
    {
        Vector3 scale = target.Transform.LocalScale;
        yield return Smoothly(PopSeconds, share => target.Scaled(scale * (1 - share)));
        target.Active = false;
    }

    /// <summary>Starts the victory sequence, unless it has been started or the game is waiting for an answer.</summary>
    private FrameTask? Win() => victory || IsAskingPlayer ? null : StartTask(Celebrate());

    private IEnumerator Celebrate()
    {
        gameplayStarted = false;
        victory = true;
        onVictoryStart?.Invoke();
        PutToolsAway();
        yield return SnapToSolution();

        AudioManager.I?.PlaySample("sfx_level_complete", volume: EffectVolume);
        RecordWin();
        PowderCounter.Active = false;
        yield return Wait.Seconds(AdmireShadowSeconds);

        // In one frame, so that the figure's shadow never leaves the wall.
        ClearPieces();
        completedParticleWall.Active = true;
        AudioManager.I?.PlaySample("sfx_creating_shadow_object");
        completed_object.Owner.Active = true;
        completed_object.Animate();
        powder_text_victory.Text = $"{Progress.magic_powder}";
        yield return Wait.Seconds(AdmirePrizeSeconds);

        AudioManager.I?.PlaySample("sfx_level_complete");
        rewardParticle.Active = true;
        StartTask(Shrink(platform));
        if (Scenes.Find<EndGameTutorialStarter>() is not { isReady: true })
            ShowVictory(reward);
        SaveWin();
        bool isLastOfRoom = GameSession.I.currentLevelIndex % Campaign.LevelsPerRoom == Campaign.LevelsPerRoom - 1;
        if (isLastOfRoom || IsMultiplayer || Progress.Phase == TutorialPhase.FirstMenu)
            nextLevelButton.Active = false;
        onVictoryEnd?.Invoke();
        Mission.ReportCompleted(reward, hint_index);
    }

    private void PutToolsAway()
    {
        Tool.Disable();
        wand.SetParent(endGameParent, keepWorldPlacement: true);
        Scenes.Find<TouchInteraction>()?.Enabled = false;
        outOfBoundPopup.Close();
    }

    private IEnumerator SnapToSolution()
    {
        Quaternion start = platform.Transform.LocalRotation;
        Quaternion end = Rotations.Euler(-90, 0, Level.solution_platform_rotation);
        List<ISnapping> pieces = Scenes.FindAll<ISnapping>();
        pieces.ForEach(piece => piece.StartSnap());
        ISliding.MatchTwins([.. pieces.OfType<ISliding>()]);
        completeLevelParticle.Active = true;
        AudioManager.I?.PlaySample("sfx_level_completion");

        for (float t = 0; t < 1; t += Time.Delta / solution_snap_duration)
        {
            Pose(t);
            yield return Wait.EndOfFrame;
        }

        Pose(1);
        yield return Wait.EndOfFrame;

        void Pose(float t)
        {
            foreach (ISnapping piece in pieces)
                piece.Snap(t);
            if (Level.can_rotate_platform)
                platform.Transform.LocalRotation = Rotations.Lerp(start, end, t);
        }
    }

    /// <summary>Books the win, once: the next level, the powder and the end of the play session.</summary>
    private void RecordWin()
    {
        if (isWinRecorded)
            return;
        isWinRecorded = true;

        if (IsNewestLevel && IsMultiplayer)
            Progress.unlocked_mp_levels++;
        else if (IsNewestLevel)
            OpenNextLevel();
        StopTracking();
        int room = IsMultiplayer ? AchievementSystem.TwoPlayers : Choice.env_selected;
        AchievementSystem.instance?.OnLevelComplete(room, Choice.level_selected);
    }

    private void OpenNextLevel()
    {
        reward = Level.reward;
        Progress.magic_powder += reward;
        int won = ++Progress.unlocked_sp_levels;
        if (won == Campaign.Levels)
        {
            Choice.unlocked_cutscene = MenuParameters.OutroCutscene;
        }
        else if (won % Campaign.LevelsPerRoom == 0)
        {
            Choice.unlocked_cutscene = won / Campaign.LevelsPerRoom;
            nextSceneUnlocked.Active = true;
        }
    }

    /// <summary>Also called when the level goes in the middle of its celebration, which must not cost the player the win.</summary>
    private void SaveWin()
    {
        if (!victory || isWinSaved)
            return;
        isWinSaved = true;
        RecordWin();
        Progress.Save();
    }

    /// <summary>Takes the pieces away for the prize, which stands where they stood.</summary>
    private void ClearPieces()
    {
        SceneObject[] containers = [grabbables_container, rotables_container, statics_container, touch_container];
        foreach (SceneObject piece in containers.SelectMany(container => container.Children))
            piece.Active = false;
        hints.Active = completion_bar.Active = false;
        shadow_receiver.SetInt(Channel, 0);
    }

    private void CreatePrize()
    {
        SceneObject prize = buildPrize(Level.completed_object!).Inactive();
        prize.SetParent(gameplay_container);
        completed_object = prize.Require<CompletedObject>();
    }
}
