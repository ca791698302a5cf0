using System.Text.Json;
using Falvin.Game;
using Falvin.StandIns.Backend;

namespace Falvin.App;

/// <summary>
/// Runs the local backend for as long as the engine runs. Nothing else here names it, so an offline start loads no web server.
/// </summary>
internal static class LocalBackendHost
{
    public static void Start(zel.Nuvik backend, int port)
    {
        LocalBackend server;
        try
        {
            server = new LocalBackend(DataFolder.PathOf("local-backend"), port, challenges: [.. Challenges()]);
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            EngineLog.Error($"Playing offline, because the local backend cannot start: {error.Message}");
            return;
        }

        EngineLog.Info($"The local backend is at {server.Address}");
        backend.use_servers(server.Address, server.Address, server.Credentials);
        Runtime.Stopped += Stop;

        void Stop()
        {
            Runtime.Stopped -= Stop;
            server.Dispose();
        }
    }

    private static IEnumerable<ChallengeOffer> Challenges() =>
        from entry in AchievementCatalog.Load()
        where entry.isChallange
        select new ChallengeOffer(entry.uid, Languages.Resolve(entry.Description), entry.Reward);
}
