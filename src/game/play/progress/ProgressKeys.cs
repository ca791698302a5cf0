namespace Falvin.Game;

/// <summary>The keys of a save game. Saves on disk and on the server use them, so they never change.</summary>
internal static class ProgressKeys
{
    public const string MagicPowder = "magic_powder";
    public const string SinglePlayerLevels = "unlocked_sp_levels";
    public const string MultiplayerLevels = "unlocked_mp_levels";
    public const string FirstTime = "first_time";
    public const string LeftHand = "left_hand";
    public const string MuteSfx = "mute_sfx";
    public const string MuteMusic = "mute_music";
    public const string TutorialPhase = "tutorial_phase";
    public const string Language = "Nuvik_Language";

    public static string Hints(int level) => $"hints_{level}";

    public static string MultiplayerHints(int level) => $"multiplayer_hints_{level}";
}
