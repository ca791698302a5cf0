using Falvin.Game;
using QNT.States;

namespace Falvin.App.Tests;

public sealed class FilmTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("brand.mp4", 6)]
    [InlineData("missing.mp4", 2)]
    public void TheBrandFilmGivesWayToTheMenuMusic(string fileName, double seconds)
    {
        Startup.Run(new AppOptions());
        Scenes.Find("BrandFilm/VIDEO")!.Require<VideoPlayer>().FileName = fileName;

        engine.StepUntil(() => Scenes.Find("VIDEO") is null, "the film to go");

        Assert.Equal(seconds, Time.Now, tolerance: 0.4);
        Assert.Single(engine.Sound.Played, "Music_Menu");
    }

    [Theory]
    [InlineData("intro", "CutsceneToTutorial")]
    [InlineData("outro", "CutsceneOutroToModeSelection")]
    [InlineData("cutscene-temple", "CutsceneEnv2ToSelection")]
    [InlineData("cutscene-tower", "CutsceneEnv3ToSelection")]
    public void ACutscenePlaysToItsEndAndThenLeavesItsState(string scene, string transition)
    {
        Startup.Run(new AppOptions { Scene = scene });
        engine.StepUntil(() => Scenes.Find<VideoPlayer>()?.State == VideoState.Playing, "the film to play");

        engine.StepUntil(() => Scenes.Find("VIDEO") is null, "the film to go");

        Assert.Equal(transition, StatesManager.instance!.inProgressTransition?.serializableTransition.Name);
    }

    [Fact]
    public void ThePlayersSwitchesSilenceFilmsAndEffects()
    {
        Startup.Run(new AppOptions { Scene = "intro" });
        engine.StepUntil(() => zel.Nuvik.UserLoggedIn, "the guest");
        zel.Nuvik.instance!.enable_music(false);
        zel.Nuvik.instance.enable_sfx(false);

        engine.StepSeconds(4);
        AudioManager.I!.PlaySample("sfx_level_complete");

        Assert.Contains("intro", engine.Sound.Played);
        Assert.Empty(engine.Sound.Audible);
    }
}
