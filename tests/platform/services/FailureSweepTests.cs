/*
 * Checks that an interrupted synchronisation loses nothing and that the next undisturbed one
 * brings game and server to the same state. Prepare builds a household with work pending on both
 * sides, and the sweep copies it to a folder. It then restores that copy for each request in turn,
 * lets Failing spoil that one request, and runs AssertNothingIsLost followed by AssertConverges. A
 * second test feeds the game misleading lists instead of faults.
 */
using System.Threading;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Http;
using Xunit.Abstractions;

namespace Falvin.Platform.Tests.Services;

/// <summary>Fails each request of a synchronisation that has some of everything to do, one after the other.</summary>
public sealed class FailureSweepTests(ITestOutputHelper output) : IDisposable
{
    private readonly Household home = new();

    public enum Fault
    {
        Refused,
        ServerError,
        Garbage,

        /// <summary>The server does the work, but its answer never arrives.</summary>
        NoAnswer,

        /// <summary>An error whose answer is far larger than any the game should read or log.</summary>
        HugeAnswer,
    }

    private zel.Nuvik Game => home.Game;

    public void Dispose() => home.Dispose();

    [Theory]
    [InlineData(Fault.Refused)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Garbage)]
    [InlineData(Fault.NoAnswer)]
    [InlineData(Fault.HugeAnswer)]
    public void NothingIsLostAndTheNextCleanRunConverges(Fault fault)
    {
        using var before = new TemporaryFolder(inMemory: true);
        Prepare();
        zel.Nuvik.DirectoryCopy(home.Root, before.Path, copySubDirs: true);

        // Unconfirmed, so that confirming the board is among the requests.
        string state = Path.Combine(before.Path, "server", "state.json");
        // Edits the copy, not the live folder, so each later Restore starts with an unconfirmed
        // board.
        File.WriteAllText(state, File.ReadAllText(state).Replace("\"confirmed\":true", "\"confirmed\":false", StringComparison.Ordinal));

        Restore(before);
        // Drops what starting up has sent, so the count covers the same stretch in which Failing
        // numbers its requests.
        home.Requests.Clear();
        AssertConverges();
        int requests = home.Requests.Count;
        // Guards the sweep itself: with few requests the loop below would prove little.
        Assert.True(requests > 25);

        for (int victim = 0; victim < requests; victim++)
        {
            Restore(before);
            home.Network = Failing(victim, fault);
            // The server never answers in this case, so a run would otherwise last as long as the
            // normal timeout.
            if (fault == Fault.NoAnswer)
                Game.request_timeout = Game.probe_timeout = TimeSpan.FromMilliseconds(150);
            // The result is not checked, since only the state left behind matters here.
            home.Sync();
            AssertNothingIsLost();
            // Keeps the enormous error answer out of the log.
            Assert.All(home.Engine.LogLines, line => Assert.InRange(line.Length, 0, 2 * zel.Nuvik.LongestLogLine));

            home.Network = null;
            (Game.request_timeout, Game.probe_timeout) = (TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(30));
            AssertConverges();
        }
    }

    /// <summary>Lists that say that everything is gone, or whose entries cannot be used, are no proof that anything is.</summary>
    [Theory]
    [InlineData("GET /players/board", """{"users":[]}""")]
    [InlineData("GET /games/gamescreenshot/", """{"screenshots":[]}""")]
    [InlineData("GET /players/avatars/list", """{"avatars":[{"avatartoken":"../../../owl","name":"owl","sha1":"0","url":"x"}]}""")]
    public void AListThatShowsNothingOrCannotBeUsedRemovesNothing(string request, string answer)
    {
        Prepare();
        home.Start();
        // Listed before the sync, to notice any file that the false lists cause to be removed.
        string[] avatars = Directory.GetFiles(Game.get_avatars_path());
        home.Answer(request, answer);
        home.Sync();
        AssertNothingIsLost();
        Assert.Contains("shared", home.DrawingsOf("Ada"));
        Assert.All(avatars, avatar => Assert.True(File.Exists(avatar), avatar));

        home.Network = null;
        AssertConverges();
    }

    /// <summary>The phone has moved Ada on, while the tablet was used offline by her and by a new player.</summary>
    private void Prepare()
    {
        string ada = home.StartWithPlayer("Ada");
        home.Save(ada, 1, "older");
        home.Draw(ada, 1, "shared");
        home.Draw(ada, 2, "deleted");
        string challenge = (string)home.Parent("POST", $"/parent/players/{ada}/challenges/7")["token"]!;
        string reacted = (string)home.Parent("POST", $"/parent/players/{ada}/challenges/8")["token"]!;
        // Brings both challenges to the tablet before one of them is marked as completed.
        home.Sync();
        Game.load_user(ada);
        Game.mark_challenge_completion(reacted);
        // Reports the completion, so that the parent has something to react to.
        home.Sync();
        home.Parent("PUT", $"/parent/challenges/{reacted}/reaction/1");

        home.Start("phone");
        home.Sync();
        home.Save(ada, 2, "newer");
        home.Draw(ada, 3, "phone's");
        home.Sync();

        // Back on the tablet, which has not seen the phone's newer save or third drawing.
        home.Start(online: false);
        home.Sync();
        Game.load_user(ada);
        home.Draw(ada, 4, "tablet's");
        // Removes drawing 2 here while the server still has it, so the deletion must be passed on,
        // not undone by a download.
        Game.delete_element_from_gallery(Household.Date(2), "toy_fish");
        Game.mark_challenge_completion(challenge);
        Game.mark_challenge_reaction_notified(ada, reacted);
        string bo = home.AddPlayer("Bo");
        home.Save(bo, 1, "offline");
        home.Draw(bo, 1, "first");
        Game.register_play_session(Household.Date(1), Household.Date(2), 0.25f, 1, 9);
        Game.create_skills_event_json();
        // Leaves a gap that the sync must fill, as AssertConverges expects this avatar to exist
        // again.
        File.Delete(Game.get_avatar_path("fox"));
        File.Delete(Path.Combine(Game.family_folder(), "kws.json"));
    }

    private void Restore(TemporaryFolder before)
    {
        // The server keeps its state below the same root, so it must stop before the folder is
        // replaced and start only once the copy is in place.
        home.StopServer();
        Directory.Delete(home.Root, recursive: true);
        zel.Nuvik.DirectoryCopy(before.Path, home.Root, copySubDirs: true);
        home.Start();
    }

    private void AssertNothingIsLost()
    {
        Assert.Equal(["Ada", "Bo"], Game.users.Select(player => player.name).Order());
        // Either save is acceptable, as the fault may strike before or after the newer one
        // arrives.
        Assert.Contains(home.ProgressOf("Ada"), (string[])["older", "newer"]);
        Assert.Equal("offline", home.ProgressOf("Bo"));
        // A subset check, because the phone's drawing may or may not have been downloaded yet.
        Assert.Superset(new HashSet<string> { "shared", "tablet's" }, home.DrawingsOf("Ada").ToHashSet());
        Assert.DoesNotContain("deleted", home.DrawingsOf("Ada"));
        Assert.Equal(["first"], home.DrawingsOf("Bo"));
    }

    private void AssertConverges()
    {
        Assert.True(home.Sync());
        Assert.True((bool)home.Family["confirmed"]!);
        Assert.Equal(2, Game.users.Count);
        Assert.Equal(("newer", "offline"), (home.ProgressOf("Ada"), home.ProgressOf("Bo")));
        Assert.Equal(["phone's", "shared", "tablet's"], home.DrawingsOf("Ada"));
        Assert.Equal(["first"], home.DrawingsOf("Bo"));
        Assert.True(File.Exists(Game.get_avatar_path("fox")));

        var (ada, bo) = (home.OnServer("Ada"), home.OnServer("Bo"));
        // Ada drew four pictures and deleted one, which leaves three.
        Assert.Equal((3, 1), (ada["gallery"]!.AsArray().Count, bo["gallery"]!.AsArray().Count));
        Assert.Equal((Household.Date(2), Household.Date(1)), ((string?)ada["savetime"], (string?)bo["savetime"]));
        // One play session, even when the server had recorded it and only its answer was lost, so
        // that the game sends it again.
        Assert.Equal((home.IdOf("Bo"), "owl", 1), ((string?)bo["token"], (string?)bo["avatar"], (int)bo["playSessions"]!));
        Assert.Equal((true, true), ((bool)ada["challenges"]![0]!["accomplished"]!, (bool)ada["challenges"]![1]!["emojiShown"]!));
        // Files may remain only in these three folders, so anything still queued for sending would
        // show up here.
        Assert.All(
            Directory.GetFiles(Game.family_users_folder(), "*", SearchOption.AllDirectories),
            file => Assert.Contains(Path.GetFileName(Path.GetDirectoryName(file)), (string[])["savegame", "gifs", "ar_textures"]));
    }

    private Func<HttpContext, RequestDelegate, Task> Failing(int victim, Fault fault)
    {
        // Shared by the requests of one run and counted atomically, as they may overlap.
        // Subtracting one makes the number start at zero, like victim.
        int seen = 0;
        string? refused = null;
        return async (context, next) =>
        {
            // The HTTP client by itself repeats a request whose connection was closed under it.
            if (Interlocked.Increment(ref seen) - 1 != victim && Household.Describe(context) != refused)
            {
                await next(context);
                return;
            }

            output.WriteLine($"{victim}: {Household.Describe(context)}");
            switch (fault)
            {
                case Fault.Refused:
                    // Remembered so that the client's automatic repeat is refused too. Otherwise
                    // the repeat would succeed and hide the fault.
                    refused = Household.Describe(context);
                    context.Abort();
                    break;
                case Fault.ServerError:
                    await Results.Text("""{"statusCode":500,"message":"","error":""}""", statusCode: 500).ExecuteAsync(context);
                    break;
                case Fault.Garbage:
                    // Sent with the default success status, so the game can only tell from the
                    // content that this is no proper answer.
                    await context.Response.WriteAsync("<html>Welcome to the hotel's network</html>");
                    break;
                case Fault.HugeAnswer:
                    context.Response.StatusCode = 500;
                    // Writes 60 << 20 = 62,914,560 bytes. The continuation swallows the error that
                    // arises when the client hangs up early.
                    await context.Response.Body.WriteAsync(new byte[60 << 20], context.RequestAborted).AsTask().ContinueWith(_ => { });
                    break;
                case Fault.NoAnswer:
                    // The work is done but its answer goes nowhere, and the request then hangs
                    // until the client gives up.
                    context.Response.Body = Stream.Null;
                    await next(context);
                    await Task.Delay(Timeout.Infinite, context.RequestAborted);
                    break;
            }
        };
    }
}
