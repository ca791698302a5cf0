/*
 * Checks what the game keeps on disk without a server: the exact shape of its files, and what can
 * still be read after a crash, a refused write or damage. The constructor leaves Ada logged in
 * with one save, "old". Tests change files directly, then read through the same game or call
 * Restart, which builds a new one over the same folder, so that what it knows must come from disk.
 */
using System.Text;
using zel;

namespace Falvin.Platform.Tests.Services;

public sealed class StoreTests : IDisposable
{
    private readonly Household home = new();
    private readonly string ada;

    public StoreTests()
    {
        Restart();
        ada = home.AddPlayer("Ada");
        home.Save(ada, 1, "old");
    }

    private zel.Nuvik Game => home.Game;

    public void Dispose() => home.Dispose();

    [Fact]
    public void FilesAndFormsKeepTheirShape()
    {
        Game.set_handed(Handed.LEFT);
        DataTracker.I.Initialise(null, 20);
        DataTracker.I.StartTrackingPlaySession();
        // Five out of the 20 given to Initialise makes the completionPercentage of 0.25 expected
        // below.
        DataTracker.I.StopTrackingPlaySession(5);

        Assert.Equal(
            $$"""{"boards_families":[{"board_id":"","family_id":"{{Game.family_id}}"}]}""",
            File.ReadAllText(DataFolder.PathOf("boards_families_index.json")));
        Assert.Equal(
            $$"""{"guid":"{{ada}}","name":"Ada","pin":"","avatar_guid":"owl","left_handed":true}""",
            File.ReadAllText(DataFolder.PathOf($"{Game.family_id}/{ada}")));
        Assert.Equal(
            """{"savetime":"2024-01-01_10-00-01-99","payload":"b2xk","completionPercentage":0.5,"sfxOn":true,"musicOn":true}""",
            File.ReadAllText(DataFolder.PathOf($"{Game.family_id}/users/{ada}/savegame/2024-01-01_10-00-01-99.json")));
        Assert.Matches(
            """^{"playertoken":".{47}","startTime":".{22}","endTime":".{22}","completionPercentage":0.25,"numOfCompletedAchievements":0,""",
            File.ReadAllText(Directory.GetFiles(Game.play_sessions_folder(ada), "*_-_*.json").Single()));

        WebRequest form = Game.setup_www_rest_query("/", [MultipartSection.Field("a", "1"), new("b", [50], "b.png", "image/png")]);
        // The boundary is cut from between the header's quotes and replaced by B, so the expected
        // text need not know it. Byte 50 is the character 2 in the body.
        string boundary = form.Headers["Content-Type"].Split('"')[1];
        Assert.Equal(
            "\r\n--B\r\nContent-Disposition: form-data; name=\"a\"\r\n\r\n1"
            + "\r\n--B\r\nContent-Disposition: form-data; name=\"b\"; filename=\"b.png\"\r\nContent-Type: image/png\r\n\r\n2\r\n--B--\r\n",
            Encoding.UTF8.GetString(form.Body!).Replace(boundary, "B"));
    }

    [Fact]
    public void AfterACrashWhileSavingTheNewestWholeSaveIsRead()
    {
        string older = Game.save_game_path()!;
        string olderText = File.ReadAllText(older);
        home.Save(ada, 2, "");
        // Saving second 2 has cleared the older save, so it is put back: the state after a crash
        // between writing the new file and deleting the old one.
        File.WriteAllText(older, olderText);
        // Second 3 breaks off inside its JSON, and second 4 is whole but still has its temporary
        // name, so neither may be read.
        File.WriteAllText(Game.compute_save_game_path(Household.Date(3)), "{\"savetime\":");
        File.WriteAllText(Game.compute_save_game_path(Household.Date(4)) + AtomicFile.TemporarySuffix, olderText);

        // Second 2 wins with its empty progress, which is a valid save and not the null of a
        // missing one.
        Assert.Equal("", Game.read_save_game());

        home.Save(ada, 5, "new");
        // The next save clears the older saves and the temporary file; only the broken one is
        // kept, in its own folder.
        Assert.Equal([Game.compute_save_game_path(Household.Date(5))], Directory.GetFiles(Game.save_game_folder()));
        Assert.Single(Directory.GetFiles(Path.Combine(Game.save_game_folder(), "damaged")));
    }

    [Fact]
    public void AWriteThatIsRefusedIsReportedAndTheOldSaveStays()
    {
        List<string> reports = [];
        Game.on_store_failed += reports.Add;

        // A link planted where the new file is written is refused; a real full disk is tried by the durability tests.
        File.CreateSymbolicLink(Game.compute_save_game_path(Household.Date(2)) + AtomicFile.TemporarySuffix, "/dev/full");

        Assert.False(Game.store_save_game(ada, Household.Date(2), 1, "new", do_upload: false, null));
        Assert.Single(reports);
        Assert.Equal("old", Game.read_save_game());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("\0\u00ff{\"guid\":")]
    public void AnyOneDamagedFileLeavesBothPlayersWithinReach(string damage)
    {
        home.Draw(ada, 1, "drawing");
        home.Save(home.AddPlayer("Bo"), 1, "Bo's");
        Game.SaveBoardId_Beta("board");
        Game.open_offline_family("second board");
        Directory.CreateDirectory(Game.family_users_folder());
        Game.open_offline_family("");
        // Bo was added last and is logged in, so these are his record and his save. They are
        // spared because he must come through damage to any other file.
        string[] bos = [Game.user_data_file_path(Game.logged_user_guid), Game.save_game_path()!];
        string adasSave = Game.save_game_path(ada)!;

        // The files are listed once, before the loop, so those set aside along the way are not
        // damaged in their turn.
        foreach (string file in Directory.GetFiles(DataFolder.Root, "*", SearchOption.AllDirectories).Except(bos))
        {
            byte[] sound = File.ReadAllBytes(file);
            File.WriteAllText(file, damage);
            Restart();
            Game.load_user(ada);

            Assert.Equal(file == adasSave ? null : "old", Game.read_save_game());
            Assert.Equal("Bo's", home.ProgressOf("Bo"));
            Assert.Equal(8, Game.get_all_avatars_guids_reference().Count(avatar => Game.avatar_texture(avatar) != null));
            // Put back, so that each round has a single damaged file.
            File.WriteAllBytes(file, sound);
        }

        // The index, the avatar list, and Ada's record and save game.
        Assert.Equal(
            4, Directory.GetDirectories(DataFolder.Root, "damaged", SearchOption.AllDirectories).SelectMany(Directory.GetFiles).Count());
    }

    [Fact]
    public void AnInterruptedAvatarInstallationIsRepeated()
    {
        // No marker and a half-written picture stand for an installation that was cut short. The
        // picture's mere presence must not count as installed.
        File.Delete(DataFolder.PathOf("default_avatar_list_initialized"));
        File.WriteAllText(Game.get_avatar_path("fox"), "half");
        Restart();
        Assert.All(Game.get_all_avatars_guids_reference(), avatar => Assert.NotNull(Game.avatar_texture(avatar)));
    }

    [Fact]
    public void APinStoredInTheClearStillWorksAndIsThenHashed()
    {
        string record = Game.user_data_file_path(ada);
        // Written straight into the record, so a restart is needed before the game knows of it.
        File.WriteAllText(record, File.ReadAllText(record).Replace("\"pin\":\"\"", "\"pin\":\"secret\""));
        Restart();
        Assert.False(Game.check_pin(ada, "guess"));
        Assert.True(Game.check_pin(ada, "secret"));
        Assert.DoesNotContain("secret", File.ReadAllText(record));

        Restart();
        Assert.True(Game.check_pin(ada, "secret"));
        // The stored form must not itself be accepted as a pin.
        Assert.False(Game.check_pin(ada, Game.users[0].pin));
    }

    [Fact]
    public void ListenersHearOfALogOutWhileThePlayerIsStillThereButNotOfADeletion()
    {
        List<string> heard = [];
        Game.on_user_pre_log_out += () => heard.Add("out " + Game.logged_user_name);
        Game.on_user_changed += () => heard.Add("in " + Game.logged_user_name);

        home.AddPlayer("Bo");
        // Adding Bo logged Ada out and him in, which made both entries. Deleting him adds none and
        // leaves nobody to log out, hence the false below.
        Assert.True(Game.locally_delete_user());
        Assert.False(Game.log_out_user());
        Assert.Equal(["out Ada", "in Bo"], heard);

        Restart();
        Assert.Equal(ada, Game.users.Single().guid);
    }

    /// <summary>
    /// The new game object has none of the old one's event handlers, so a test must subscribe again
    /// after this.
    /// </summary>
    private void Restart()
    {
        home.Start(online: false);
        home.Sync();
    }
}
