using zel;

namespace Falvin.StandIns.Backend;

/// <summary>Challenges and parents' reactions, as the game sees them.</summary>
internal sealed class ChallengeRoutes(BoardRoutes boards)
{
    public void Map(Router router)
    {
        router.Get("/games/gamechallenge/player/{player}", ListChallenges);
        router.Put("/games/gamechallenge/complete/{token}", Complete);
        router.Get("/games/gamechallenge/reaction/notnotified/{player}", ListReactions);
        router.Put("/games/gamechallenge/reaction/notified/{token}", Router.Acknowledged(call => ChallengeOf(call).emojiShown = true));
    }

    public static Challenge Find(IEnumerable<Player> players, string token) =>
        players.SelectMany(player => player.challenges).FirstOrDefault(challenge => challenge.token == token)
        ?? throw Refusal.NotFound("challenge");

    private REST_Challenges ListChallenges(Call call) => new()
    {
        challenges =
        [
            .. from challenge in boards.PlayerOf(call, call["player"]).challenges
               where !challenge.withdrawn
               select new REST_Challenge
               {
                   challengetoken = challenge.token,
                   isaccomplished = challenge.accomplished,
                   message = challenge.achievement,
                   emojiReaction = challenge.emoji,
                   gameEmojiReactionNotified = challenge.emojiShown,
               },
        ],
    };

    private REST_Challenges_Reactions ListReactions(Call call) => new()
    {
        challenges =
        [
            .. from challenge in boards.PlayerOf(call, call["player"]).challenges
               where challenge.emoji != Challenge.NoReaction && !challenge.emojiShown
               select new REST_Challenge_Reaction
               {
                   challengetoken = challenge.token,
                   message = challenge.achievement,
                   emojiReaction = challenge.emoji,
               },
        ],
    };

    private REST_Challenge_Answer Complete(Call call)
    {
        Challenge challenge = ChallengeOf(call);
        challenge.accomplished = true;
        return new REST_Challenge_Answer { challengetoken = challenge.token, isaccomplished = true, message = challenge.achievement };
    }

    private Challenge ChallengeOf(Call call) => Find(boards.FamilyOf(call).players, call["token"]);
}
