/*
 * Plays a family's devices against a server to check that players, saves, drawings and play
 * sessions survive every mix of being offline, failed requests and deletions. A test usually
 * begins with a player, stores something through the household or the game, calls home.Sync, and
 * then compares what the device holds with what the server holds. Calling home.Start with "phone"
 * goes on as a second device and without a name returns to the first, which is how a test sees
 * what really reached the server. Faked answers stay in force until home.Network is set to null.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using zel;

namespace Falvin.Platform.Tests.Services;

public sealed class SynchronisationTests : IDisposable
{
    private readonly Household home = new();

    /// <summary>
    /// Asks the household on each use, so that no test keeps hold of a game from before a later
    /// home.Start.
    /// </summary>
    private zel.Nuvik Game => home.Game;

    public void Dispose() => home.Dispose();

    [Fact]
    public void AnOfflineFamilyMeetsTheServerAndASecondDeviceReceivesEverything()
    {
        home.Start(online: false);
        Assert.False(home.Sync());
        string local = home.AddPlayer("Ada");
        Assert.True(zel.Nuvik.user_id_is_local(local));
        home.Save(local, 1, "level 3 ✓");
        home.Draw(local, 1, "kept");
        home.Draw(local, 2, "deleted");
        // The drawing is deleted before any server has heard of it, yet the deletion is queued and
        // must go out later under the player's new id.
        Assert.True(Game.delete_element_from_gallery(Household.Date(2), "toy_fish"));
        Game.register_play_session(Household.Date(1), Household.Date(2), 0.25f, 1, 9);
        Game.register_play_session(Household.Date(3), Household.Date(4), 0.5f, 2, 9);
        Game.create_skills_event_json();
        home.Engine.Step(5);
        // Five frames give background senders a chance to run, so an empty list shows that being
        // offline held everything back.
        Assert.Empty(home.Requests);

        home.Start();
        home.GetPermission();
        Assert.True(home.Sync());

        // The local id is replaced by the server's token during the synchronisation, so the id has
        // to be looked up again here.
        string ada = home.IdOf("Ada");
        Assert.Equal((string?)home.OnServer("Ada")["token"], ada);
        Assert.Equal(2, (int)home.OnServer("Ada")["playSessions"]!);
        Assert.True((bool)home.Family["confirmed"]!);
        Assert.Contains($"DELETE /games/gamescreenshot/{ada}/{Household.Date(2)}_toy_fish", home.Requests);
        // A leftover LOCAL_ entry or queue file would mean that something stayed behind under the
        // old id, where later synchronisations would not look for it.
        Assert.Empty(Directory.GetFileSystemEntries(DataFolder.Root, "LOCAL_*", SearchOption.AllDirectories));
        string[] queues = [Game.play_sessions_folder(ada), Game.skills_events_folder(ada), Game.gallery_deletion_folder(ada)];
        Assert.Empty(queues.SelectMany(Directory.GetFiles));

        home.StopServer();
        home.Start("phone");
        Assert.True(home.Sync());
        Assert.Equal("owl", Game.users.Single().avatar_guid);
        Assert.Equal("level 3 ✓", home.ProgressOf("Ada"));
        Assert.Equal(["kept"], home.DrawingsOf("Ada"));
        // The phone knows which avatar Ada has without having downloaded a picture for it.
        Assert.DoesNotContain(home.Requests, request => request.Contains("/files/avatars/"));
        Assert.Empty(home.Engine.Errors);
    }

    /// <summary>
    /// The server's save is dated second 5. A device save at 4 loses, at 6 wins, and at 5 wins too,
    /// because a tie is settled by uploading.
    /// </summary>
    [Theory]
    [InlineData(4, "server")]
    [InlineData(5, "device")]
    [InlineData(6, "device")]
    public void TheLaterSaveWinsAndEqualDatesUpload(int deviceSecond, string winner)
    {
        string ada = home.StartWithPlayer();
        home.Save(ada, 5, "server");
        home.Sync();
        home.Save(ada, deviceSecond, "device");
        home.Sync();
        Assert.Equal(winner, home.ProgressOf("Ada"));

        // The second device can only know what the server kept, so this shows that both sides
        // settled on the same winner.
        home.Start("phone");
        home.Sync();
        Assert.Equal(winner, home.ProgressOf("Ada"));
    }

    [Theory]
    [InlineData("GET /games/savegame/last/")]
    [InlineData("GET /players/board")]
    public void PlayAfterAFailedFetchIsNotUploadedAndNeverDestroysTheBetterSave(string failing)
    {
        string ada = home.StartWithPlayer();
        // The phone meets Ada before she has a save. It therefore has no progress of its own when
        // the fetch fails later.
        home.Start("phone");
        home.Sync();
        home.Start();
        home.Sync();
        home.Save(ada, 1, "half way");
        home.Sync();

        home.Start("phone");
        home.Answer(failing, "", 500);
        home.Sync();
        Game.load_user(ada);
        // The callback sets this whether or not the upload succeeds, so null means only that it
        // has not answered yet.
        bool? uploaded = null;
        Game.store_save_game("fresh start", 0, do_upload: true, success => uploaded = success);
        home.Engine.AwaitBackground(() => uploaded != null, "the upload");
        // The server still has the save of second 1: a device that could not fetch the last save
        // must not upload over it.
        Assert.Equal(Household.Date(1), (string?)home.OnServer("Ada")["savetime"]);

        home.Network = null;
        home.Sync();
        home.Start();
        home.Sync();
        // Once the phone has synchronised properly, its later save wins and reaches the first
        // device.
        Assert.Equal("fresh start", home.ProgressOf("Ada"));
        // The save that lost is moved aside under its own date on the first device, so the better
        // progress can still be recovered.
        Assert.True(File.Exists(Path.Combine(Game.save_game_folder(ada), "replaced", Household.Date(1) + ".json")));
    }

    /// <summary>A damaged save game on an offline day: the child starts afresh, and that fresh start is dated later.</summary>
    [Theory]
    [InlineData(0f, "on the server")]
    [InlineData(0.75f, "played on")]
    public void AfterASaveIsLostTheBetterProgressIsKeptOnBothSides(float restartedCompletion, string winner)
    {
        string ada = home.StartWithPlayer();
        home.Save(ada, 1, "on the server");
        home.Sync();

        home.Start(online: false);
        home.Sync();
        // JSON cut off in the middle cannot be read, so the game acts as if there were no save.
        File.WriteAllText(Game.save_game_path(ada)!, "{\"savetime\":");
        Assert.Null(home.ProgressOf("Ada"));
        // Second 3 is later than the server's second 1, so by date alone the device would win both
        // times. A completion of 0 loses all the same, while 0.75 wins.
        Game.store_save_game(ada, Household.Date(3), restartedCompletion, "played on", do_upload: false, null);

        home.Start();
        home.Sync();
        Assert.Equal(winner, home.ProgressOf("Ada"));
        home.Start("phone");
        home.Sync();
        Assert.Equal(winner, home.ProgressOf("Ada"));
    }

    [Fact]
    public void WhatTheServerHasIsNotSentAgain()
    {
        string ada = home.StartWithPlayer();
        home.Save(ada, 1, "saved");
        home.Draw(ada, 1, "drawn");
        home.Sync();
        // Forgets the first upload, so that the check below sees only the requests of the second
        // synchronisation.
        home.Requests.Clear();

        home.Start();
        home.Sync();
        Assert.DoesNotContain(home.Requests, request => request.StartsWith("POST /games/", StringComparison.Ordinal));
        // The phone getting the save shows that nothing was sent again because the server has it,
        // and not because it was lost.
        home.Start("phone");
        home.Sync();
        Assert.Equal("saved", home.ProgressOf("Ada"));
    }

    [Fact]
    public void ABacklogIsSentAfterTheSynchronisationAndNothingOfItIsLost()
    {
        string ada = home.StartWithPlayer();
        for (int second = 0; second < 50; second++)
            Game.register_play_session(Household.Date(second), Household.Date(second + 1), 0, 0, 0);
        for (int second = 0; second < 5; second++)
            home.Draw(ada, second, $"drawing {second}");

        // With no time for the queue, Sync still succeeds but returns with sessions unsent, which
        // leaves them to the background sender.
        Game.sync_queue_budget = TimeSpan.Zero;
        Assert.True(home.Sync());
        Assert.NotEmpty(Directory.GetFiles(Game.play_sessions_folder(ada)));

        home.Engine.AwaitBackground(() => Directory.GetFiles(Game.play_sessions_folder(ada)).Length == 0, "the backlog");
        // Drawings have a sender of their own, so an empty session folder does not yet mean that
        // they have arrived.
        home.Engine.AwaitBackground(() => !Game.gallery_elements_syncer_running, "the drawings");
        // Exact counts catch items sent twice as well as items lost.
        Assert.Equal((50, 5), ((int)home.OnServer("Ada")["playSessions"]!, home.OnServer("Ada")["gallery"]!.AsArray().Count));
    }

    [Fact]
    public void ABacklogThatFailsIsLoggedAsUnsentAndSentAtTheNextSynchronisation()
    {
        string ada = home.StartWithPlayer();
        home.Answer("POST /games/playsession", "", status: 500);
        Game.register_play_session(Household.Date(1), Household.Date(2), 0, 0, 0);

        SyncLeavingABacklog();
        // These checks compare whole log lines, not parts of them, so a changed wording in the
        // game fails here.
        Assert.DoesNotContain("everything queued is sent", home.Engine.LogLines);
        Assert.Contains("1 player has more to send, which goes on in the background", home.Engine.LogLines);
        Assert.Contains("1 player still has things queued for the next synchronisation", home.Engine.LogLines);
        // The file of a refused session must stay, since it is the only copy left to send next
        // time.
        Assert.Single(Directory.GetFiles(Game.play_sessions_folder(ada)));

        home.Network = null;
        // Gives the queue time again, so that the session goes out within Sync itself and can be
        // checked straight after.
        Game.sync_queue_budget = TimeSpan.FromSeconds(8);
        home.Sync();
        Assert.Equal(1, (int)home.OnServer("Ada")["playSessions"]!);
    }

    [Fact]
    public void TheBacklogCountsOnlyWhatItWillSend()
    {
        string ada = home.StartWithPlayer();
        string bea = home.AddPlayer("Bea");
        Assert.True(home.Sync());
        // The synchronisation may have given Bea a new id, so the one from AddPlayer is no longer
        // used.
        bea = home.IdOf("Bea");

        // A creation whose GIF is still being made waits for it, and is no backlog meanwhile.
        Game.load_user(ada);
        home.Draw(ada, 1, "half made");
        File.Delete(Game.get_gif_path_of_user(ada, $"{Household.Date(1)}_toy_fish"));
        foreach (string player in (string[])[ada, bea])
        {
            // The session is written for whichever player is loaded, so each is loaded first.
            Game.load_user(player);
            Game.create_play_session_json(Household.Date(1), Household.Date(2), 0, 0, 0);
        }

        SyncLeavingABacklog();
        Assert.Contains("2 players have more to send, which goes on in the background", home.Engine.LogLines);
        // The waiting drawing does not count as unsent, so the line appears although its marker is
        // still there.
        Assert.Contains("everything queued is sent", home.Engine.LogLines);
        // The marker is what keeps the drawing due for upload once its GIF exists, so it must
        // outlast the synchronisation.
        Assert.True(File.Exists(Game.get_unsynced_gallery_marker_path(ada, $"{Household.Date(1)}_toy_fish")));
    }

    [Fact]
    public void ASaveDatedInTheFutureDoesNotUndoLaterPlay()
    {
        string ada = home.StartWithPlayer();
        Game.store_save_game(ada, "2999-01-01_10-00-00-99", 0, "wrong clock", do_upload: false, null);
        home.Sync();
        Game.load_user(ada);
        // This save gets the present time, which is earlier than 2999, and still has to win
        // because it was played after the other.
        Game.store_save_game("played on", 0, do_upload: false, null);
        home.Sync();
        Assert.Equal("played on", home.ProgressOf("Ada"));
    }

    [Fact]
    public void OnlyTheFamilysOwnWholeListDeletesAPlayer()
    {
        string ada = home.StartWithPlayer();
        string family = Game.family_id;
        // A list without users, no list at all, and a user without an id: none of them is proof
        // that Ada was deleted.
        foreach (string list in (string[])["{}", "null", """{"users":[{"nickname":"Ada"}]}"""])
        {
            home.Answer("GET /players/board", list);
            home.Sync();
            Assert.Equal(ada, home.IdOf("Ada"));
        }

        home.Network = null;
        home.Start(signature: "another family's key");
        Assert.False(home.Sync());
        Assert.Equal((family, ada), (Game.family_id, home.IdOf("Ada")));
        // A player added while the server refuses the family gets a local id, and is registered in
        // the last synchronisation below.
        Assert.True(zel.Nuvik.user_id_is_local(home.AddPlayer("Cy")));

        home.Parent("DELETE", $"/parent/players/{ada}");
        home.Parent("POST", $"/parent/families/{family}/players", "nickname=Bo");
        // A folder removed in 2020 has been kept long enough, so the next synchronisation erases
        // it.
        string longGone = Directory.CreateDirectory(DataFolder.PathOf("removed/2020-01-01_10-00-00-00_" + ada)).FullName;
        home.Start();
        home.Sync();
        Assert.False(Directory.Exists(longGone));
        Assert.Equal(["Bo", "Cy"], Game.users.Select(player => player.name).Order());
        Assert.False(Directory.Exists(Game.user_folder(ada)));
        // Ada's folder is moved here instead of being erased. The pattern would match the old
        // folder too, so a single match also confirms that it has gone.
        Assert.Single(Directory.GetDirectories(DataFolder.PathOf(zel.Nuvik.RemovedFolderName), "*_" + ada));
    }

    [Fact]
    public void APlayerGoneFromTheServerKeepsWhatTheServerNeverHadAndOffersItAgain()
    {
        string ada = home.StartWithPlayer();
        home.Draw(ada, 1, "uploaded");
        home.Sync();
        // This save never reaches the server before Ada is deleted there, and that is why she is
        // kept instead of being moved to the removed players.
        home.Save(ada, 2, "not uploaded");
        home.Parent("DELETE", $"/parent/players/{ada}");
        home.Parent("POST", $"/parent/families/{Game.family_id}/players", "nickname=Bo");

        home.Sync();
        Assert.Equal(["Ada", "Bo"], Game.users.Select(player => player.name).Order());
        Assert.Equal("not uploaded", home.ProgressOf("Ada"));
        Assert.Equal(["uploaded"], home.DrawingsOf("Ada"));
        Assert.Equal(Household.Date(2), (string?)home.OnServer("Ada")["savetime"]);
        // The drawing had been uploaded before the deletion, and is sent again so that the new
        // entry is complete.
        Assert.Single(home.OnServer("Ada")["gallery"]!.AsArray());
    }

    /// <summary>Something stands where her folder would go, while the backend lists her already: she stays one player.</summary>
    [Fact]
    public void APlayerWhoseFolderCannotMoveStaysOnePlayerAndMovesAtTheNextSynchronisation()
    {
        home.Start(online: false);
        home.Sync();
        string local = home.AddPlayer("Ada");
        home.Save(local, 1, "offline");
        home.Draw(local, 1, "drawn");
        home.Start();
        home.GetPermission();

        // As after a registration whose answer was lost: the backend knows her, and gives her its id again.
        JsonNode known = home.Parent("POST", $"/parent/families/{home.Family["token"]}/players", "nickname=Ada");
        string token = (string)known["playertoken"]!;
        // Only the registration is answered with the known player; other requests pass through to
        // the server.
        home.Network = (context, next) => Household.Describe(context) == "POST /players"
            ? Results.Text(known.ToJsonString()).ExecuteAsync(context)
            : next(context);
        // A file under the folder's name makes the move fail.
        File.WriteAllText(Game.user_folder(token), "in the way");

        home.Sync();
        Assert.Equal([local], Game.users.Select(player => player.guid));
        // Nothing may be written under the new id before the move succeeds, or Ada would show up
        // as two players.
        Assert.False(File.Exists(Game.user_data_file_path(token)));

        File.Delete(Game.user_folder(token));
        home.Sync();
        Assert.Equal([token], Game.users.Select(player => player.guid));
        Assert.False(File.Exists(Game.user_data_file_path(local)));
        Assert.Equal("offline", home.ProgressOf("Ada"));
        Assert.Equal(["drawn"], home.DrawingsOf("Ada"));
    }

    [Fact]
    public void ALocalFamilyIsMergedIntoAFolderThatExists()
    {
        home.StartWithPlayer("Ada");
        // The index now knows the family only under another board, so the offline start finds no
        // family and Bo goes into a local one.
        AtomicFile.Write(
            DataFolder.PathOf("boards_families_index.json"),
            $$"""{"boards_families":[{"board_id":"other","family_id":"{{Game.family_id}}"}]}""");
        home.Start(online: false);
        home.Sync();
        Assert.Empty(Game.users);
        home.Save(home.AddPlayer("Bo"), 1, "offline");

        home.Start();
        Assert.True(home.Sync());
        Assert.Equal(["Ada", "Bo"], Game.users.Select(player => player.name).Order());
        Assert.Equal("offline", home.ProgressOf("Bo"));
    }

    [Fact]
    public void ARefusalIsLoggedBothAsItWasReadAndAsItCame()
    {
        string ada = home.StartWithPlayer();
        const string refusal = """{"statusCode":500,"message":"the disk is full"}""";
        home.Answer("PUT /players/handedness", refusal, status: 500);
        home.Run(Game.rest_user_handedness(ada, left_handed: true));

        Assert.Contains("statusCode = 500 message = 'the disk is full' error = ''", home.Engine.LogLines);
        // In this verbatim string \n is a backslash and an n, just as the log line has them, and
        // not a line break.
        Assert.Contains(@"download_handler.text:\n" + refusal, home.Engine.LogLines);
    }

    [Fact]
    public void ARefusedTokenIsRenewedOnceAndNeverChangesTheFamily()
    {
        string ada = home.StartWithPlayer();
        string family = Game.family_id;
        Game.log_out_user();
        bool[] success = [false];
        // Counts the save uploads still to be refused. With 1 the retry after renewing the token
        // succeeds; with 2 the retry is refused as well and the upload gives up.
        int refusals = 1;
        home.Network = (context, next) =>
        {
            // Swaps the token on its way in, so that the server itself refuses it while the game
            // believes it valid.
            if (Household.Describe(context) == "POST /games/savegame" && refusals-- > 0)
                context.Request.Headers.Authorization = "Bearer stale";
            return next(context);
        };

        Upload();
        Assert.True(success[0]);

        refusals = 2;
        Upload();
        Assert.False(success[0]);
        Assert.Contains("After reconnection", home.Engine.LogLines);

        // Renewing the token under either signature must fail the upload, and must not move the
        // device to another family.
        foreach (string signature in (string[])["another family's key", zel.Nuvik.CLEAN_SIGNATURE])
        {
            (refusals, Game.forced_sig) = (1, signature);
            Upload();
            Assert.Equal((false, family), (success[0], Game.family_id));
        }

        void Upload() => home.Run(Game.rest_upload_save_game(ada, Household.Date(1), 0, "progress", success));
    }

    [Fact]
    public void AFailedAvatarDownloadShowsTheDefaultPictureUntilItIsRetried()
    {
        home.StartWithPlayer();
        Game.default_avatar_texture = Texture.White;
        string list = File.ReadAllText(Game.get_avatars_list_path());
        // Puts "old" in front of the owl's hash, so that the picture no longer matches the list
        // and has to be fetched.
        File.WriteAllText(Game.get_avatars_list_path(), list.Replace("\"name\":\"owl\",\"sha1\":\"", "\"name\":\"owl\",\"sha1\":\"old"));

        home.Answer("GET /files/avatars/", "<svg/>");
        home.Sync();
        Assert.Same(Texture.White, Game.avatar_texture("owl"));

        home.Network = null;
        home.Sync();
        Assert.NotSame(Texture.White, Game.avatar_texture("owl"));
    }

    [Fact]
    public void AnUnreadableRegistrationIsMadeAgain()
    {
        home.StartWithPlayer();
        string path = Path.Combine(Game.family_folder(), "kws.json");
        Assert.Equal("""{"device_id":1}""", File.ReadAllText(path));

        // Cuts the file short. The new number 2 below shows that the device registered again and
        // did not restore the old number.
        File.WriteAllText(path, "{\"dev");
        Assert.True(home.Sync());
        Assert.Equal("""{"device_id":2}""", File.ReadAllText(path));
    }

    /// <summary>Synchronises with no time for the queue, so that what is queued goes on in the background, and waits for its line.</summary>
    private void SyncLeavingABacklog()
    {
        Game.sync_queue_budget = TimeSpan.Zero;
        Assert.True(home.Sync());
        // Both closing lines, for all sent and for some left, contain "queued", while the line
        // announcing the backlog does not. The log is never emptied, so an earlier line with that
        // word would end the wait at once.
        home.Engine.AwaitBackground(() => home.Engine.LogLines.Any(line => line.Contains("queued")), "the backlog");
    }
}
