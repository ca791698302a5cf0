using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using zel;

namespace Falvin.StandIns.Backend;

/// <summary>Players and their avatars.</summary>
internal sealed class PlayerRoutes(BoardRoutes boards, AvatarArchive avatars)
{
    public void Map(Router router)
    {
        router.Get("/players/board", call => new REST_Users_List { users = [.. boards.FamilyOf(call).players.Select(p => p.profile)] });
        router.Post("/players", Register);
        router.Put("/players/handedness", Router.Acknowledged(SetHandedness));
        router.Put("/players/avatar", Router.Acknowledged(SetAvatar));
        router.Get("/players/avatars/list", ListAvatars);
        router.Get("/files/avatars/{token}", call =>
            Results.Bytes(avatars.Pictures.GetValueOrDefault(call["token"]) ?? throw Refusal.NotFound("avatar"), "image/png"));
    }

    public static Player Add(Family family, string? nickname)
    {
        if (string.IsNullOrEmpty(nickname))
            throw Refusal.BadRequest("A player needs a nickname");

        var player = new Player { profile = new REST_User_Data { playertoken = BackendStore.NewToken(), nickname = nickname } };
        family.players.Add(player);
        return player;
    }

    private object Register(Call call)
    {
        Family family = boards.FamilyOf(call);
        string key = call.Request.Headers[zel.Nuvik.RegistrationKeyHeader].ToString();
        Player player = family.players.Find(known => key != "" && known.registrationKey == key)
            ?? Add(family, call.Body<REST_User_Registration>().nickname);
        player.registrationKey = key;
        return player.profile;
    }

    private void SetHandedness(Call call)
    {
        var change = call.Body<REST_User_Handedness>();
        boards.PlayerOf(call, change.playertoken).profile.isLeftHanded = change.isLeftHanded;
    }

    private void SetAvatar(Call call)
    {
        var change = call.Body<REST_User_Avatar>();
        boards.PlayerOf(call, change.playertoken).profile.avatartoken = change.avatartoken;
    }

    private REST_Avatars_List ListAvatars(Call call)
    {
        boards.FamilyOf(call);
        return new REST_Avatars_List { avatars = [.. avatars.Avatars.Select(Describe)] };

        REST_Avatar Describe(REST_Avatar avatar) => avatar with
        {
            sha1 = Convert.ToHexStringLower(SHA1.HashData(avatars.Pictures[avatar.avatartoken])),
            url = $"{call.Origin}/files/avatars/{Uri.EscapeDataString(avatar.avatartoken)}",
        };
    }
}
