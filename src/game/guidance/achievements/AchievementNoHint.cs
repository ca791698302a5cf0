/*
 * Counts different levels won, using a bit mask to recognise those already counted. Listen
 * restores the mask and the count, LevelStart clears the hint flag, and Judge updates both values
 * on a win. They are changed and stored together, so that the count matches the number of bits
 * set.
 */
namespace Falvin.Game;

/// <summary>Win a number of different levels, if need be without hints.</summary>
public sealed class AchievementNoHint : GameAchievement
{
    private const string CountKey = "num_levels_completed";
    private const string LevelsKey = "completed_levels";
    private const int BitsPerRoom = 10;

    public int NumberToComplete;
    public bool WithoutHints;
    public bool isMultiplayer;

    private int num_levels_completed;

    /// <summary>A bit for each level counted. The shift wraps, which gives the multiplayer levels the top ten.</summary>
    private int completed_levels;

    /// <summary>
    /// Covers the current attempt only: a level spoiled by a hint can still be counted after it is
    /// started again.
    /// </summary>
    private bool hint_used;

    protected override float PartialProgress => num_levels_completed / (float)NumberToComplete;

    public override void DisposeListeners()
    {
        Play.LevelComplete -= Judge;
        Play.LevelStart -= ForgetHints;
        // Removing a handler that was never added does nothing, so this needs no test of
        // WithoutHints.
        Play.Hint -= NoteHint;
    }

    public override void Reset() => num_levels_completed = completed_levels = 0;

    public override void Deactivate()
    {
        // First, because the base saves the game.
        Reset();
        StoreCounters();
        base.Deactivate();
    }

    protected override void Listen()
    {
        num_levels_completed = LoadInt(CountKey, 0);
        completed_levels = LoadInt(LevelsKey, 0);
        Play.LevelComplete += Judge;
        Play.LevelStart += ForgetHints;
        // Otherwise hint_used stays false.
        if (WithoutHints)
            Play.Hint += NoteHint;
    }

    private void ForgetHints(int env_index, int level_index) => hint_used = false;

    private void NoteHint(int hint_index) => hint_used = true;

    private void Judge(int env_index, int level_index)
    {
        if (!IsOfSort(env_index, isMultiplayer))
            return;

        // Room 1, level 2 gives bit 12. C# uses only the low five bits of the shift count, so a
        // count of -10 would land on bit 22 and -1 on bit 31. Changing BitsPerRoom would give
        // saved masks another meaning.
        int bit = 1 << (env_index * BitsPerRoom + level_index);
        // The test is for nonzero, not positive, because bit 31 makes the value negative. A
        // repeated win adds nothing but still reaches CompleteIf, even if hints were used this
        // time.
        if ((completed_levels & bit) != 0)
        {
            EngineLog.Info("AchSys: questo livello era già stato completato in passato");
        }
        else if (WithoutHints && hint_used)
        {
            EngineLog.Info("AchSys: ho completato un livello non ancora completato, ma ho usato degli hints, quindi non viene contato");
            // The bit stays clear, so a later win without hints can still count.
            return;
        }
        else
        {
            EngineLog.Info("AchSys: completato un nuovo livello, incremento contatore");
            completed_levels |= bit;
            num_levels_completed++;
            StoreCounters();
        }
        CompleteIf(num_levels_completed >= NumberToComplete);
    }

    private void StoreCounters()
    {
        SaveInt(LevelsKey, completed_levels);
        SaveInt(CountKey, num_levels_completed);
    }
}
