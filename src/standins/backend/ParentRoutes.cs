using zel;

namespace Falvin.StandIns.Backend;

/// <summary>What a parent would do on the server's web site. docs/backend.md shows each route with curl.</summary>
internal sealed class ParentRoutes(BackendStore store, IReadOnlyList<ChallengeOffer>? offers)
{
    public void Map(Router router)
    {
        router.Get("/parent/families", _ => store.State.families.Select(Describe).ToArray());
        router.Put("/parent/families/{family}/permission", Router.Acknowledged(call => FamilyOf(call).permission = true));
        router.Delete("/parent/families/{family}/permission", Router.Acknowledged(call => FamilyOf(call).permission = false));
        router.Post("/parent/families/{family}/players", call => PlayerRoutes.Add(FamilyOf(call), call.Form["nickname"]).profile);
        router.Delete("/parent/players/{player}", Router.Acknowledged(DeletePlayer));
        router.Put("/parent/players/{player}/pin", Router.Acknowledged(SetPin));
        router.Get("/parent/challenges", _ => offers ?? []);
        router.Post("/parent/players/{player}/challenges/{achievement:int}", SetChallenge);
        router.Delete("/parent/challenges/{token}", Router.Acknowledged(call => ChallengeOf(call).withdrawn = true));
        router.Put("/parent/challenges/{token}/reaction/{emoji:int:min(0)}", Router.Acknowledged(React));
    }

    private static FamilyView Describe(Family family) =>
        new(family.token, family.parentEmail, family.confirmed, family.permission, [.. family.players.Select(Describe)]);

    private static PlayerView Describe(Player player) => new(
        player.profile.playertoken,
        player.profile.nickname,
        player.profile.avatartoken,
        hasPin: !string.IsNullOrEmpty(player.profile.password),
        player.save.savetime,
        player.save.completionPercentage,
        player.playSessions.Count,
        [.. player.gallery.Select(creation => creation.label)],
        player.challenges);

    private void DeletePlayer(Call call)
    {
        Player player = PlayerOf(call);
        store.State.families.ForEach(family => family.players.Remove(player));
        store.Commit();
        player.gallery.ForEach(store.DeletePictures);
    }

    private void SetPin(Call call) => PlayerOf(call).profile.password = PinHash.Protect(call.Form["pin"]);

    private Challenge SetChallenge(Call call)
    {
        if (offers?.Any(offer => offer.uid == call.Number("achievement")) == false)
            throw Refusal.BadRequest("The game has no challenge with that number");

        var challenge = new Challenge { token = BackendStore.NewToken(), achievement = call["achievement"] };
        PlayerOf(call).challenges.Add(challenge);
        return challenge;
    }

    private void React(Call call)
    {
        Challenge challenge = ChallengeOf(call);
        if (!challenge.accomplished)
            throw Refusal.BadRequest("The challenge is not completed yet");

        challenge.emoji = call.Number("emoji");
        challenge.emojiShown = false;
    }

    private Family FamilyOf(Call call) =>
        store.State.families.Find(family => family.token == call["family"]) ?? throw Refusal.NotFound("family");

    private Player PlayerOf(Call call) =>
        store.Players.FirstOrDefault(player => player.profile.playertoken == call["player"]) ?? throw Refusal.NotFound("player");

    private Challenge ChallengeOf(Call call) => ChallengeRoutes.Find(store.Players, call["token"]);

    private sealed record FamilyView(string token, string parentEmail, bool confirmed, bool permission, PlayerView[] players);

    private sealed record PlayerView(
        string? token,
        string? nickname,
        string? avatar,
        bool hasPin,
        string? savetime,
        float completion,
        int playSessions,
        string[] gallery,
        List<Challenge> challenges);
}
