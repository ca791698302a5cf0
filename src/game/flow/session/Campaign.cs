namespace Falvin.Game;

/// <summary>How the levels are shared among the rooms.</summary>
public static class Campaign
{
    public const int Rooms = 3;
    public const int LevelsPerRoom = 7;
    public const int Levels = Rooms * LevelsPerRoom;
    public const int MultiplayerLevels = 10;

    public const string MultiplayerScene = "Multiplayer";

    /// <summary>A single-player level's number across all rooms.</summary>
    public static int LevelNumber(int room, int level) => level + room * LevelsPerRoom;

    public static string RoomScene(int room) => room is >= 0 and < Rooms ? $"SinglePlayer{room}" : "";
}
