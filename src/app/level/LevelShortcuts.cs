using Falvin.Game;

namespace Falvin.App;

/// <summary>The --scene names that open a level directly, for a new player as the newest level that they have come to.</summary>
internal static class LevelShortcuts
{
    public static IEnumerable<Shortcut> All =>
    [
        To("transformation", () => GameSession.I.ChooseLevel(0, 0), transforms: true),
        To("level-tutorial", () => GameSession.I.ChooseTutorial(LevelCatalog.Tutorial)),
        .. Enumerable.Range(0, Campaign.Levels).Select(number => To($"level-{number}", () =>
        {
            Progress.ComeAsFarAs(number);
            return GameSession.I.ChooseLevel(number % Campaign.LevelsPerRoom, number / Campaign.LevelsPerRoom);
        })),
        .. Enumerable.Range(0, Campaign.MultiplayerLevels).Select(number => To($"duo-{number}", () =>
        {
            // The levels for two open with the first room.
            Progress.ComeAsFarAs(Campaign.LevelsPerRoom, number);
            return GameSession.I.ChooseMultiplayerLevel(number, LevelCatalog.Multiplayer(number));
        })),
    ];

    private static PersistentData Progress => PersistentData.instance!;

    private static Shortcut To(string name, Func<MenuParameters> choose, bool transforms = false) =>
        Shortcut.ToState(name, GameStates.Level, () =>
        {
            MenuParameters choice = choose();
            GameSession.I.mustDoTrasformation = transforms;
            Progress.SetTutorialPhase((int)(choice.tutorial ? TutorialPhase.FirstGameplay : TutorialPhase.Complete));
            AudioManager.I?.Music(GameState.MusicOf(choice));
            return (choice, LevelLoader.For(choice));
        });
}
