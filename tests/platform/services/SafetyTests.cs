/*
 * Gives the game awkward server answers, archives, addresses and permission states, and checks
 * what reaches its files, its log and the server. Tests that need a device start one through
 * Household, replace server replies with Answer or Network, run a sync and inspect the folder,
 * Requests or LogLines. Answer matches the beginning of a request and goes in front of earlier
 * answers, which stay active until Network is set to null. Parent calls pass by both Network and
 * Requests, so they do not count as the game's traffic.
 */
using System.IO.Compression;
using System.Text;
using zel;

namespace Falvin.Platform.Tests.Services;

public sealed class SafetyTests : IDisposable
{
    private readonly Household home = new();

    private zel.Nuvik Game => home.Game;

    public void Dispose() => home.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../../../../escaped")]
    [InlineData("../../../../../neighbour")]
    [InlineData("../neighbour")]
    [InlineData("..\\neighbour")]
    [InlineData("ROOT/neighbour")]
    [InlineData("2024-01-01_10-00-00-00_x/../../../../../../neighbour")]
    [InlineData("nul\0byte")]
    public void HostileNamesFromTheServerTouchNothing(string name)
    {
        string ada = home.StartWithPlayer();
        home.Save(ada, 1, "progress");
        home.Draw(ada, 1, "drawing");
        home.Sync();
        AtomicFile.Write(Path.Combine(home.Root, "neighbour.png"), "theirs");
        AtomicFile.Write(Path.Combine(home.Root, "neighbour", "file"), "theirs");
        // Taken after a first sync, so that the files of a normal sync are already there. It
        // compares paths, not contents: an entry that appears, vanishes or moves anywhere under
        // the root makes the lists differ.
        string[] before = Listing();

        // Json.Write adds the quotes and escapes the backslash and the nul, so the bodies below
        // insert the name without quotes of their own. ROOT turns into the real root, which gives
        // an absolute path.
        string hostile = Json.Write(name.Replace("ROOT", home.Root));
        // A picture the server really has, so that a download would succeed and only the name can
        // keep the file from being written.
        string picture = Json.Write($"{home.Address}files/avatars/fox");
        (string Request, string Body)[] answers =
        [
            ("POST /players/loginboard", $$"""{"token":"session","loginok":true,"familytoken":{{hostile}}}"""),
            ("GET /players/board", $$"""{"users":[{"playertoken":{{hostile}},"nickname":"Eve"}]}"""),
            ("GET /games/savegame/last/", $$"""{"savegametoken":{{hostile}},"savetime":"2099-01-01_10-00-00-00"}"""),
            ("GET /games/savegame/", $$"""{"savegametoken":"t","savetime":{{hostile}},"payload":""}"""),
            ("GET /games/gamescreenshot/", $$"""{"screenshots":[{"label":{{hostile}},"path01":{{picture}},"path02":{{picture}}}]}"""),
            ("GET /games/gamechallenge/", $$"""{"challenges":[{"challengetoken":{{hostile}},"message":"1"}]}"""),
            ("GET /players/avatars/list", File.ReadAllText(Game.get_avatars_list_path())
                .Replace("[", $$"""[{"avatartoken":{{hostile}},"url":{{picture}}},""")),
        ];
        foreach ((string request, string body) in answers)
        {
            // Answers pile up, so the last one is dropped first and each is tried alone. The
            // prefix for savegame also matches savegame/last, so that round answers both requests.
            home.Network = null;
            home.Answer(request, body);
            home.Sync();
            Assert.Equal(before, Listing());
        }

        // A player whose token from the server cannot be used must keep an id made on the device.
        home.Answer("POST /players", $$"""{"playertoken":{{hostile}},"nickname":"Bo"}""");
        Assert.True(zel.Nuvik.user_id_is_local(home.AddPlayer("Bo")));

        string[] Listing() => [.. Directory.GetFileSystemEntries(home.Root, "*", SearchOption.AllDirectories).Order()];
    }

    [Fact]
    public void AnArchiveYieldsOnlyItsListedPictures()
    {
        // Only "good" may come out, and once, although it is listed twice. Three tokens are paths
        // rather than plain names, and "huge" gets an entry one byte over LargestEntry. The entry
        // ../unlisted, added below, is not in the list.
        string[] tokens = ["good", "../escaped", "/tmp/escaped", "..", "good", "huge"];
        using var bytes = new MemoryStream();
        // The archive has to be closed before its bytes are read, because its directory is written
        // on disposal. ToArray still works on the memory stream that this closes.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            var list = new REST_Avatars_List { avatars = [.. tokens.Select(token => new REST_Avatar { avatartoken = token })] };
            foreach (string name in tokens.Select(token => $"avatars/{token}.png").Distinct().Concat(["../unlisted", "avatars_list.json"]))
            {
                using Stream entry = zip.CreateEntry(name).Open();
                entry.Write(name.Contains("huge") ? new byte[AvatarArchive.LargestEntry + 1] : Encoding.UTF8.GetBytes(Json.Write(list)));
            }
        }

        Assert.Equal(["good"], AvatarArchive.Read(bytes.ToArray()).Pictures.Keys);
    }

    [Fact]
    public void PicturesComeOnlyOverHttpsOrFromTheConfiguredServer()
    {
        home.Start();
        string target = DataFolder.PathOf("picture.png");
        // Starts as true, so that the first refusal has to write false itself.
        bool[] success = [true];
        foreach (string? url in (string?[])[null, "file:///etc/passwd", $"http://localhost:{home.Address.Port}/files/avatars/fox"])
        {
            home.Run(Game.download_file(url, target, success));
            Assert.False(success[0]);
        }

        // Nothing was sent, although the localhost address names the server's own port.
        Assert.Empty(home.Requests);
        home.Run(Game.download_file($"{home.Address}files/avatars/fox", target, success));
        Assert.True(success[0]);
    }

    [Theory]
    [InlineData("never given")]
    [InlineData("revoked")]
    [InlineData("bypassed")]
    public void WithoutPermissionTheServerHearsNothingOfAnyPlayer(string permission)
    {
        if (permission == "revoked")
        {
            home.StartWithPlayer("Ada");
            home.Parent("DELETE", $"/parent/families/{Game.family_id}/permission");
        }

        home.Start();
        if (permission == "bypassed")
            Game.BYPASS_KWS();
        // Drops the traffic from the time when permission still held, which would fail the pattern
        // at the end.
        home.Requests.Clear();
        Assert.False(home.Sync());

        bool? resent = null;
        Game.kws_ask_email_resend(success => resent = success);
        home.Engine.AwaitBackground(() => resent != null, "the e-mail");
        Assert.True(resent);
        Assert.False(zel.Nuvik.server_reachable);

        // Forced to true, so that the calls below are held back by the missing permission and not
        // by a server thought to be out of reach.
        zel.Nuvik.server_reachable = true;
        home.AddPlayer("Bo");
        foreach (string player in Game.users.Select(user => user.guid).ToList())
        {
            Game.load_user(player);
            Game.store_save_game("progress", 0, do_upload: true, null);
            Game.set_handed(Handed.LEFT);
            Game.change_avatar("fox");
            Game.register_play_session(Household.Date(1), Household.Date(2), 0, 0, 0);
            home.Draw(player, 1, "drawing");
            Game.awake_gallery_elements_syncer();
            home.Engine.Step(20);
        }

        home.Sync();
        // The root, the board's login, the family look-up and the permission service may still be
        // contacted. Any path under games/, and any other under players/, fails the pattern.
        Assert.All(
            home.Requests, request => Assert.Matches("^[A-Z]+ /($|players/loginboard|families/board/|oauth/token|v2/apps/)", request));
    }

    [Fact]
    public void AnotherFamilysBoardMetInTheSameRunDoesNotSyncUnderThisFamilysPermission()
    {
        home.StartWithPlayer();
        string family = Game.family_id;
        // The index on disk now ties this family to the board id "elsewhere" alone, while the
        // running game has already met the family and its permission.
        AtomicFile.Write(
            DataFolder.PathOf("boards_families_index.json"), $$"""{"boards_families":[{"board_id":"elsewhere","family_id":"{{family}}"}]}""");
        Game.forced_sig = "another family's key";
        // Household's own callback agrees. With a refusal here, a device id or a permission seen
        // at the end would be left over from the first family.
        Game.ask_tracking_permission = Decline;

        Assert.False(home.Sync());
        Assert.NotEqual(family, Game.family_id);
        Assert.Equal((zel.Nuvik.KWS.UnknownDevice, false), (Game.kws.device_id, Game.kws.has_permission));

        static IEnumerator Decline(bool[] answer)
        {
            answer[0] = false;
            yield break;
        }
    }

    [Fact]
    public void AnOfflineGameAndAKeylessBoardGetNoFamilyFromTheServer()
    {
        home.Start().force_offline = true;
        Assert.False(home.Sync());
        home.Run(Game.kws.request_email_resend(success => Assert.False(success)));
        Assert.Empty(home.Requests);

        // Now the servers are configured and only the key is missing, so the test looks at the
        // families the server has made rather than at the requests.
        home.Start(signature: zel.Nuvik.CLEAN_SIGNATURE);
        Assert.False(home.Sync());
        Assert.True(Game.can_delete_user());
        Assert.Empty(home.Parent("GET", "/parent/families").AsArray());
    }

    [Fact]
    public void NoCredentialReachesTheLogOrTheDisk()
    {
        HashSet<string> secrets = [Household.Signature, "open-sesame"];
        // Set before the first login, so that credentials are collected from the first request on.
        // Answer keeps this handler behind its own, for the requests it does not answer itself.
        home.Network = (context, next) =>
        {
            if (context.Request.Headers.Authorization.ToString().Split(' ') is [_, string credential])
                secrets.Add(credential);
            return next(context);
        };
        string ada = home.StartWithPlayer();
        secrets.Add(Game.kws.apiKey);

        home.Parent("PUT", $"/parent/players/{ada}/pin", "pin=open-sesame");
        home.Sync();
        Assert.True(Game.check_pin(ada, "open-sesame"));

        // The pin now also arrives from the board in the clear. It must still be accepted below,
        // yet appear in no file.
        home.Answer("GET /players/board", $$"""{"users":[{"playertoken":"{{ada}}","nickname":"Ada","password":"open-sesame"}]}""");
        // The signature contains slashes, so it has three spellings: plain, percent-encoded and
        // with JSON's escaped slash. A search for the plain one would miss the other two.
        string[] echoes = [Household.Signature, Uri.EscapeDataString(Household.Signature), Household.Signature.Replace("/", @"\/")];
        home.Answer("GET /families/board/", $"Cannot GET {string.Join(' ', echoes)} https://files.example/a.png?pass=open-sesame", 404);
        // Skip(2) passes over the signature and the pin, which went into the set first, so the
        // echo holds the credentials collected up to this point.
        home.Answer("GET /games/", $$"""{"password":"open-sesame","echo":"{{string.Join(' ', secrets.Skip(2))}}"}""", 500);
        home.Sync();
        Assert.Equal((true, false), (Game.check_pin(ada, "open-sesame"), Game.check_pin(ada, "1234")));

        secrets.UnionWith(echoes);
        IEnumerable<string> files = Directory.GetFiles(home.Root, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.DoesNotContain(home.Engine.LogLines.Concat(files), text => secrets.Any(text.Contains));
    }

    [Fact]
    public void TheParentsAddressAndAServersLineBreaksStayOutOfTheLog()
    {
        home.StartWithPlayer();
        string address = Game.get_parent_email();
        // Without this file the next sync registers the device again, and the answer below can
        // echo the address back.
        File.Delete(Path.Combine(Game.family_folder(), "kws.json"));
        string[] echoes = [address, Uri.EscapeDataString(address), Json.Write(address)];
        home.Answer("POST /v2/apps/", $$"""{"error":"cannot register","request":{{Json.Write(string.Join(' ', echoes))}}}""", 400);
        home.Sync();
        // Proves that the registration was tried; without it, the log check at the end could pass
        // with nothing tested.
        Assert.Contains(home.Requests, request => request.StartsWith("POST /v2/apps/", StringComparison.Ordinal));

        home.Network = null;
        // A real line break followed by text shaped like a log entry. The log must show the break
        // as a backslash and an n, within one line.
        string nickname = Json.Write("Eve\n12:00:00.000 Error   forged");
        home.Answer("GET /players/board", $$"""{"users":[{"playertoken":"p","nickname":{{nickname}}}]}""");
        home.Sync();
        Assert.Contains(home.Engine.LogLines, line => line.Contains(@"Eve\n12:00", StringComparison.Ordinal));
        Assert.DoesNotContain(home.Engine.LogLines, line => echoes.Any(line.Contains) || line.Contains('\n', StringComparison.Ordinal));
    }

    [Fact]
    public void TheServerChecksTokens()
    {
        string ada = home.StartWithPlayer();
        Game.log_out_user();
        foreach (string path in (string[])["players/board", $"games/gamescreenshot/{ada}", "v2/apps/falvin/users/1/permissions"])
        {
            // Sent directly, past the game's own login. The 401 is read from the JSON body, so the
            // server has to state it there.
            var request = new WebRequest("GET", home.Address + path) { Headers = { ["Authorization"] = "Bearer made-up" } };
            Wait answer = request.Send();
            home.Engine.AwaitBackground(() => answer.IsDone, path);
            Assert.Equal(401, Json.Read<REST_Bad_Response>(request.Text).statusCode);
        }
    }
}
