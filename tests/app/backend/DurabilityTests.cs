/*
 * Puts stored data through kills, damaged files, a full disk and a second running copy, and checks
 * what survives. The kill test starts BusyFamily's Main as a separate process, reads its printed
 * reports and carries them from one run to the next in a dictionary. The damage test fills one
 * folder, then gives a fresh copy of it to a new game for each damage. Both compare Holdings,
 * which are read from disk and not from the running game's memory. Each test has its own temporary
 * folder, because xUnit creates a new instance of the class for every test.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http;
using System.Text.RegularExpressions;
using Falvin.Engine.UI;
using Falvin.Game;
using Xunit.Abstractions;
using static Falvin.App.Tests.ShellSteps;

namespace Falvin.App.Tests;

/// <summary>Nothing is lost to a crash, a damaged file or a second copy of the game.</summary>
public sealed class DurabilityTests(ITestOutputHelper output) : IDisposable
{
    private const int KillsPerFamily = 5;

    /// <summary>About as long as a round of play and two synchronisations.</summary>
    private const int LongestLifeInLogLines = 360;

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void KilledAtRandomMomentsTheGameRestartsWithEverythingItHadStored()
    {
        // Integer division rounds down to whole families: 12 kills make 2 families of 5 kills
        // each, and the default of 5 makes one.
        int kills = int.Parse(Environment.GetEnvironmentVariable("FALVIN_KILLS") ?? $"{KillsPerFamily}", CultureInfo.InvariantCulture);
        Enumerable.Range(0, kills / KillsPerFamily).AsParallel().ForAll(family =>
        {
            // Seeded with the family's number, so the chosen kill points repeat from run to run,
            // even though process timing does not.
            var random = new Random(family);
            Dictionary<string, Holdings> stored = [];
            for (int kill = 0; kill < KillsPerFamily; kill++)
                RunAndKill(folder.PathOf($"{family}"), stored, random.Next(LongestLifeInLogLines));
            // Each run checks what the runs before it stored, so the last kill needs one more
            // start to be checked. With 0 lines the game dies as soon as it has reported what it
            // found.
            RunAndKill(folder.PathOf($"{family}"), stored, logLines: 0);
            // Without this, a game that never stored anything would pass, as there would be
            // nothing to compare.
            Assert.NotEmpty(stored);
        });
    }

    [Fact]
    public void WithAnyKindOfFileDamagedTheGameStartsAndOtherPlayersKeepEverything()
    {
        using var engine = TestEngine.Headless();
        string sound = folder.PathOf("sound");
        (string ada, string bo) = FillFolder(engine, sound);
        // Compared as JSON because Holdings contains an array, and record equality compares arrays
        // by reference.
        string bosThings = Json.Write(Holdings.Of(Backend.users.Single(player => player.guid == bo)));
        engine.Restart(folder.PathOf("elsewhere"));

        var random = new Random(1);
        // Takes one file of each kind, leaving out those with Bo's id in their path, as his things
        // must survive. The pattern drops the name but keeps the extension in folders at least two
        // deep and in avatars, so a/b/one.png and a/b/two.png both become a/b/.png and only the
        // first is damaged.
        string[] kinds =
        [
            .. Directory.GetFiles(sound, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(sound, file))
                .Where(file => !file.Contains(bo))
                .DistinctBy(file => Regex.Replace(file, @"(?<=/.*/|avatars/)[^/.]+(?=\.)", "")),
        ];
        foreach (string file in kinds)
        {
            byte[] bytes = File.ReadAllBytes(Path.Combine(sound, file));
            foreach ((string how, Action<string> damage) in FileDamages.All(bytes, random))
            {
                output.WriteLine($"{file}: {how}");
                string copy = folder.PathOf(Guid.NewGuid().ToString());
                zel.Nuvik.DirectoryCopy(sound, copy, copySubDirs: true);
                damage(Path.Combine(copy, file));

                // A server that has lost its state stays down, or it would report every player as deleted.
                Assert.Equal(Path.GetFileName(file) != "state.json", new BusyFamily(engine, copy).Synchronise());
                Assert.Equal(bosThings, Json.Write(Holdings.Of(Backend.users.Single(player => player.guid == bo))));
                Backend.load_user(ada);
                // Ada played twice and has 27 powder. If her newest save game is the damaged file,
                // the game may fall back on the one before it, which has 26.
                Assert.InRange(PersistentData.instance!.magic_powder, file.Contains("savegame") ? 26 : 27, 27);
                // One drawing from each of Ada's two rounds. The unfinished copy that FillFolder
                // leaves beside the first must not be counted as a third.
                Assert.Equal(2, Backend.get_all_gifs_file_paths().Length);
            }
        }
    }

    [CanMountFact]
    public void OnAFullDiskTheFailureIsShownPlayGoesOnAndTheOldSaveStays() => TestEngine.WithWindow(engine =>
    {
        using var disk = new SmallDisk(megabytes: 32);
        engine.Restart(disk.Path);
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-0");
        WinAndWait();
        string save = File.ReadAllText(Backend.save_game_path()!);

        disk.Fill();
        engine.Click("victory.next");
        player.WaitForPieces();
        WinAndWait();
        player.Wait(2);
        engine.Screenshot("durability/full-disk");
        Assert.Contains(Languages.TextOf("store.failed"), engine.ShownTexts());
        Assert.False(BoundsOf("StoreFailure").Overlaps(BoundsOf("victory.next")), "The notice hides the way on.");
        engine.Click("victory.next");
        player.WaitForPieces();
        // The second win counts in memory, while the file still holds the save from before the
        // disk was full. The restart below therefore finds only one level unlocked.
        Assert.Equal((2, save), (PersistentData.instance!.unlocked_sp_levels, File.ReadAllText(Backend.save_game_path()!)));

        engine.Restart();
        player.OpenLevel("level-1");
        Assert.Equal(1, PersistentData.instance!.unlocked_sp_levels);
        // Moves the engine off the small disk before leaving this scope unmounts it.
        engine.Restart(folder.Path);

        static Rect BoundsOf(string name) => Scenes.Find(name)!.Require<UiRect>().ScreenBounds;

        void WinAndWait()
        {
            engine.Tap(Key.V);
            player.WaitForVictoryPanel();
        }
    });

    [Fact]
    public void AVisitThatChangesNothingMakesNoSaveThatCouldBeatAnotherDevices()
    {
        using var engine = TestEngine.Headless();
        _ = new BusyFamily(engine, folder.Path);
        BusyFamily.AddPlayer("Ada");
        Backend.load_user(Backend.users[0].guid);
        engine.StepSeconds(1);
        // Asked for while Ada is still loaded, since the path has to be known before the restart.
        string saves = Backend.save_game_folder();
        engine.Restart();
        Assert.False(Directory.Exists(saves));
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderIsRefused()
    {
        // Holding the lock file open without sharing plays the part of the first copy, so only one
        // real process is needed.
        using var firstCopysLock = new FileStream(folder.PathOf(".lock"), FileMode.Create, FileAccess.Write, FileShare.None);
        string game = Repository.PathOf("artifacts/bin/Falvin.App/release/falvin.dll");
        using Process second = Launch(game, "--data-dir", folder.Path, "--frames", "1");
        Assert.Contains("already running", second.StandardError.ReadToEnd());
        second.WaitForExit();
        // The single entry is the lock file made above, so the refused copy has left nothing of
        // its own in the folder.
        Assert.Equal((2, 1), (second.ExitCode, Directory.GetFileSystemEntries(folder.Path).Length));
    }

    private static Process Launch(params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;

    /// <summary>Runs the game for about so many lines of its log, and holds what it finds against what earlier runs had stored.</summary>
    private void RunAndKill(string dataFolder, Dictionary<string, Holdings> stored, int logLines)
    {
        using Process game = Launch(typeof(BusyFamily).Assembly.Location, dataFolder);
        List<string[]> lines = [];
        while (game.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line.Split(' ', 2));
            // Only "ready" and "log" lines count down, so the kill cannot come before the game has
            // reported all it found. With 2, "ready" and the first log line use up the count and
            // the second log line triggers the kill. Reading goes on afterwards, to collect what
            // was printed before the process died.
            if (lines[^1][0] is "ready" or "log" && logLines-- == 0)
                game.Kill();
        }

        // A killed process writes no error text, so any text here means that the game failed by
        // itself.
        if (game.StandardError.ReadToEnd() is [_, ..] crash)
            Assert.Fail($"{crash}\nThe log ends:\n{string.Join('\n', lines.TakeLast(20).Select(line => line[^1]))}");
        output.WriteLine("Killed after " + string.Join(' ', lines[^1]));
        Dictionary<string, Holdings> found = Reported("found").ToDictionary(child => child.Name);
        foreach (Holdings before in stored.Values)
        {
            Holdings now = Assert.Contains(before.Name, found);
            // More than before is fine: the kill can fall between saving and printing the "stored"
            // line.
            Assert.True(now.Powder >= before.Powder, $"{before.Name} had {before.Powder} powder and has {now.Powder}");
            Assert.Superset(before.Drawings.ToHashSet(), now.Drawings.ToHashSet());
        }

        // The order matters: later reports overwrite earlier ones, so each child's last "stored"
        // line wins over what was found at the start.
        foreach (Holdings child in found.Values.Concat(Reported("stored")))
            stored[child.Name] = child;

        IEnumerable<Holdings> Reported(string what) => lines.Where(line => line[0] == what).Select(line => Json.Read<Holdings>(line[1]));
    }

    /// <summary>Leaves two players with some of everything: synchronised, and still waiting in every outbox.</summary>
    private static (string Ada, string Bo) FillFolder(TestEngine engine, string dataFolder)
    {
        var family = new BusyFamily(engine, dataFolder);
        string[] names = ["Ada", "Bo"];
        Array.ForEach(names, BusyFamily.AddPlayer);
        Array.ForEach(names, BusyFamily.Play);
        Assert.True(family.Synchronise());
        string[] ids = [.. names.Select(name => Backend.users.Single(player => player.name == name).guid)];
        int challenge = zel.AchievementSystemCore.I!.achievements.First(entry => entry.isChallange).uid;
        LocalBackendTests.AsParent(HttpMethod.Post, $"players/{ids[0]}/challenges/{challenge}");
        family.Synchronise();

        // Set after both synchronisations, so that what follows stays waiting to be sent. Play
        // then loads Ada again, Bo having been the last one loaded, and the calls without a
        // player's id act on her.
        zel.Nuvik.server_reachable = false;
        BusyFamily.Play("Ada");
        Backend.complete_challenge(challenge);
        Backend.create_skills_event_json();
        Backend.create_gallery_deletion_json("2024-01-01_10-00-00-00_fish");
        Backend.mark_challenge_reaction_notified(ids[0], "shown");
        AtomicFile.Write(Backend.get_challenge_reaction_path(ids[0], "new"), Json.Write(new zel.REST_Challenge_Reaction { message = "0" }));
        Backend.SaveBoardId_Beta("board");

        // What a kill in the middle of writing a save game or a drawing leaves behind.
        string unfinished = Backend.compute_save_game_path(ids[0], "2099-01-01_00-00-00-00") + AtomicFile.TemporarySuffix;
        File.Copy(Backend.save_game_path(ids[0])!, unfinished);
        string gif = Backend.get_all_gifs_file_paths(ids[0])[0];
        File.Copy(gif, gif + AtomicFile.TemporarySuffix);
        return (ids[0], ids[1]);
    }
}
