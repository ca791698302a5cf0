/*
 * Follows analytics events from the game's calls to the lines of a file. The constructor installs
 * a file-backed SDK as the shared static instance, Start opens a session, and Events reads the
 * file back as JSON, one object per line. Dispose clears the instance so that no other test
 * inherits it.
 */
using System.Text.Json.Nodes;
using Falvin.Shell;
using Falvin.StandIns;

namespace Falvin.Game.Tests;

/// <summary>The whole road of an event: builder, gate, adapter and the stand-in's file.</summary>
public sealed class AnalyticsTests : IDisposable
{
    private const string Signature = "abc";
    private const string SignatureHash = "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad";
    private const int MaxFileBytes = 4000;

    private readonly TestEngine engine = TestEngine.Headless();
    private readonly FileAnalyticsSdk sdk;

    /// <summary>
    /// The engine field is initialized before this body runs, so the path is taken from the data
    /// folder of the running test engine.
    /// </summary>
    public AnalyticsTests() => IAnalyticsSdk.Instance = sdk = new FileAnalyticsSdk(DataFolder.PathOf("analytics"), MaxFileBytes);

    /// <summary>
    /// Read anew on each use, so it shows the file as it is at that moment; without a file there
    /// are no events.
    /// </summary>
    private JsonNode[] Events => File.Exists(sdk.FilePath) ? [.. File.ReadLines(sdk.FilePath).Select(line => JsonNode.Parse(line)!)] : [];

    private IEnumerable<string> EventNames => Events.Select(entry => (string)entry["name"]!);

    public void Dispose()
    {
        IAnalyticsSdk.Instance = null;
        engine.Dispose();
    }

    [Fact]
    public void EventsKeepTheirNamesOrderAndTypesAndNeverCarryTheSignature()
    {
        // Sent before the session starts, so it is dropped and missing from the expected list.
        AnalyticsFalvin.AchievementUnlocked(1);
        Start();
        // A second start is ignored: the board ID expected below still belongs to the first
        // signature.
        AnalyticsNuvik.StartAnalytics("other", "other", new SceneObject());
        AnalyticsFalvin.AchievementUnlocked(7);
        // The login writes no event itself, but later events carry its profile ID.
        AnalyticsNuvik.onLogin("p1", "x");
        AnalyticsNuvik.NavigationGui(AN_UI_ACTION.CLICK, AN_UI_LOCATION.SETTINGS, "Settings_Legal");
        AnalyticsNuvik.OptionsAction(AN_OPTION.MUSIC, AN_OPTION_ACTION.OFF);
        AnalyticsFalvin.MissionCompleted("L", "S", true, 30, 5, 1, 9);
        AnalyticsFalvin.ChallengeAchieved(7, 20);

        // Describe prints values as JSON, so quotes mark the strings: IDs are text, while counts
        // and durations are numbers and isTutorial is a boolean. The signature appears only as its
        // hash, and interface names come out in lower case.
        Assert.Equal(
            [
                $"achievementUnlocked achievementID:'7' boardID:'{SignatureHash}'",
                "uiInteraction UILocation:'settings' UIName:'settings_legal' UIAction:'click' UIType:'button' profileID:'p1'",
                "options option:'music' action:'off' profileID:'p1'",
                "missionCompleted missionID:'L' missionName:'S' isTutorial:true missionDuration:30 nbHintsCollected:5 nbHintsUsed:1 "
                    + "nbPiecesPlaced:9 profileID:'p1'",
                "challengeAchieved challengeID:'7' nbHintsCollected:20 profileID:'p1'",
            ],
            Events.Select(Describe));
    }

    [Fact]
    public void OptingOutForgetsTheUserOptingInResumesAndARefusalOutlivesTheRun()
    {
        Start();
        AnalyticsNuvik.AddEvent("before");
        // Besides stopping new events, this erases those already recorded, which is why "before"
        // is missing too.
        AnalyticsNuvik.EnableAnalyticsService(false);
        AnalyticsNuvik.AddEvent("while off");
        AnalyticsNuvik.EnableAnalyticsService(true);
        // Start is not called again: opting in and one frame are enough for events to be recorded.
        engine.Step();
        AnalyticsNuvik.AddEvent("after");
        Assert.Equal(["after"], EventNames);

        AnalyticsNuvik.EnableAnalyticsService(false);
        // The refusal has to come back from storage, since the engine starts afresh here.
        engine.Restart();
        Assert.False(AnalyticsNuvik.has_permission_to_analytics());
    }

    [Fact]
    public void ARefusalThatCannotBeStoredIsReportedAndStillHolds()
    {
        Start();
        // A folder at the path of the opt-out file makes writing that file fail.
        Directory.CreateDirectory(AnalyticsNuvik.GetOptOutPath());

        Assert.False(AnalyticsNuvik.EnableAnalyticsService(false));
        // The refusal was not stored, but it must still hold for the rest of this run.
        AnalyticsNuvik.AddEvent("refused");

        Assert.Empty(Events);
        Assert.Single(engine.Errors);
        Assert.False(AnalyticsNuvik.has_permission_to_analytics());
    }

    [Fact]
    public void TheEventFilesStayWithinTheirBound()
    {
        Start();
        for (int i = 0; i < 100; i++)
            AnalyticsNuvik.AddEvent($"event {i}");

        // Adding up the files in the folder bounds them together: at least one full file's worth
        // is kept and never more than two. The newest event must still be in the current file.
        Assert.InRange(new FileInfo(sdk.FilePath).Directory!.GetFiles().Sum(file => file.Length), MaxFileBytes, 2 * MaxFileBytes);
        Assert.Equal("event 99", EventNames.Last());
    }

    [Fact]
    public void ALinkInPlaceOfTheEventFileLeadsNoEventOutOfTheDataFolder()
    {
        using var outside = new TemporaryFolder();
        File.WriteAllText(outside.PathOf("theirs"), "theirs");
        // The SDK has not written anything yet, so the folder has to be made before the link can
        // be placed in it.
        Directory.CreateDirectory(Path.GetDirectoryName(sdk.FilePath)!);
        File.CreateSymbolicLink(sdk.FilePath, outside.PathOf("theirs"));
        Start();
        // The event is lost without an exception, and the log line is the only sign of it.
        AnalyticsNuvik.AddEvent("event");

        Assert.Equal("theirs", File.ReadAllText(outside.PathOf("theirs")));
        Assert.Contains(engine.LogLines, line => line.EndsWith("is a link.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("""{ "ENVIRONMENT_KEY": "k", "COLLECT_URL": "c", "ENGAGE_URL": "e" }""", 1)]
    [InlineData("""{ "ENVIRONMENT_KEY": "k", "COLLECT_URL": "c" }""", 0)]
    public void TheStandAloneObjectStartsOnlyWithCompleteSettings(string settings, int recorded)
    {
        AnalyticsServiceObject service = new SceneObject().Spawn().Attach<AnalyticsServiceObject>();
        service.Setup(JsonNode.Parse(settings)!);
        // With complete settings the stop itself writes gameEnded, and nothing is accepted after
        // it. Without ENGAGE_URL the service never starts, so not even that event is written.
        service.StopGame([]);
        service.RecordEvent("too late", []);

        Assert.Equal(Enumerable.Repeat("gameEnded", recorded), EventNames);
    }

    // The locale and country are left out: they depend on the machine.
    private static string Describe(JsonNode entry) => entry["name"] + string.Concat(entry["parameters"]!.AsObject()
        .Where(parameter => parameter.Key is not ("userLocale" or "userCountry"))
        .Select(parameter => $" {parameter.Key}:{parameter.Value!.ToJsonString().Replace('"', '\'')}"));

    private void Start()
    {
        AnalyticsNuvik.StartAnalytics("family", Signature, new SceneObject().With<AnalyticsServiceSetupper>().Spawn());
        // The tests send their first events only after this frame.
        engine.Step();
    }
}
