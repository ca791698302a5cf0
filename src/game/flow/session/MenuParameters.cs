using QNT.States;

namespace Falvin.Game;

/// <summary>What the player has chosen so far. The same object is handed from state to state.</summary>
public sealed class MenuParameters : TransitionParameters
{
    /// <summary>The value of <see cref="level_selected"/> in the tutorial level.</summary>
    public const int TutorialLevel = -1;

    /// <summary>The value of <see cref="unlocked_cutscene"/> after the last single-player level.</summary>
    public const int OutroCutscene = 3;

    public LevelData? level_data;

    /// <summary>The level's index within its room, or among the multiplayer levels.</summary>
    public int level_selected;

    public GameMode game_mode;
    public int env_selected;
    public bool tutorial;

    /// <summary>Set by a victory: the room it opened, <see cref="OutroCutscene"/>, or 0 for nothing new.</summary>
    public int unlocked_cutscene;

    /// <summary>One of <see cref="EndGameActions"/>: what the end-of-level state is to do.</summary>
    public string? endgame_action;
}
