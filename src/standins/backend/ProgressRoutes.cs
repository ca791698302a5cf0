using zel;

namespace Falvin.StandIns.Backend;

/// <summary>Save games, play sessions and skills events.</summary>
internal sealed class ProgressRoutes(BoardRoutes boards)
{
    public void Map(Router router)
    {
        router.Get("/games/savegame/last/{player}", LatestSave);
        router.Get("/games/savegame/{token}", call =>
            boards.FamilyOf(call).players.Find(player => player.saveToken == call["token"])?.save ?? throw Refusal.NotFound("save game"));
        router.Post("/games/savegame", Router.Acknowledged(StoreSave));
        router.Post("/games/playsession", Router.Acknowledged(StorePlaySession));

        // A skills event names no player and carries no data yet.
        router.Post("/skills_event", Router.Acknowledged(call => boards.FamilyOf(call)));
    }

    private object LatestSave(Call call)
    {
        Player player = boards.PlayerOf(call, call["player"]);
        if (player.saveToken == "")
            throw Refusal.NotFound("save game");

        return new REST_Save_Date
        {
            savegametoken = player.saveToken,
            savetime = player.save.savetime,
            completionPercentage = player.save.completionPercentage,
        };
    }

    private void StoreSave(Call call)
    {
        Player player = boards.PlayerOf(call, call.Body<REST_Set_Save_Game>().playertoken);
        var save = call.Body<REST_Save_Game>();
        if (!Timestamp.IsValid(save.savetime))
            throw Refusal.BadRequest("A save game needs a date");

        // Uploads can overtake each other.
        if (string.CompareOrdinal(save.savetime, player.save.savetime) < 0)
            return;

        if (save.savetime != player.save.savetime)
            player.saveToken = BackendStore.NewToken();
        player.save = save;
    }

    private void StorePlaySession(Call call)
    {
        var session = call.Body<REST_Play_Session>();
        List<REST_Play_Session> sessions = boards.PlayerOf(call, session.playertoken).playSessions;
        if (!sessions.Exists(known => known.startTime == session.startTime && known.endTime == session.endTime))
            sessions.Add(session);
    }
}
