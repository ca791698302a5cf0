using System.Text.Json.Nodes;

namespace Falvin.Shell;

/// <summary>One analytics back-end. Parameter values are texts, 32-bit integers or booleans.</summary>
public class AnalyticsSystem
{
    /// <summary>Starts reporting. Called again when the user opts back in.</summary>
    public virtual void SetupSystem(JsonNode? p_json_init) => EngineLog.Info("setup analytics system");

    /// <summary>Without a service behind it, an event goes to the engine's log.</summary>
    public virtual void SetEvent(string key, Dictionary<string, object> eventData) =>
        EngineLog.Info($"analytics event {key}: {string.Join(", ", eventData)}");

    /// <summary>Forgets the current user.</summary>
    public virtual void ClearUser() => EngineLog.Info("clear user analytics ");

    /// <summary>Closes reporting because the game ends.</summary>
    public virtual void ExitGame(Dictionary<string, object>? eventData) => EngineLog.Info("exit game analytics");
}
