/*
 * Plays the opening film and the cutscenes in a headless engine and checks when they end, what
 * follows them and what can be heard. Each test starts the application at a scene and steps the
 * engine's clock until the film reaches a state, so the times compared are those of the engine.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using QNT.States;

namespace Falvin.App.Tests;

public sealed class FilmTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no case sees another's scenes, sounds or
    /// clock.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Headless();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("brand.mp4", 6)]
    [InlineData("missing.mp4", 2)]
    public void TheBrandFilmGivesWayToTheMenuMusic(string fileName, double seconds)
    {
        Startup.Run(new AppOptions());
        // The name is swapped before the first step. A missing film must still give way to the
        // menu, after about 2 seconds instead of 6.
        Scenes.Find("BrandFilm/VIDEO")!.Require<VideoPlayer>().FileName = fileName;

        engine.StepUntil(() => Scenes.Find("VIDEO") is null, "the film to go");

        Assert.Equal(seconds, Time.Now, tolerance: 0.4);
        Assert.Single(engine.Sound.Played, "Music_Menu");
    }

    [Fact]
    public void TheBrandFilmOpensInItsOwnDarkWithoutAWhiteFlash()
    {
        Startup.Run(new AppOptions());
        SceneObject film = Scenes.Find("BrandFilm/VIDEO")!;
        Image background = film.FindChild("Bkg")!.Get<Image>()!;

        List<Color> seen = [];
        engine.StepUntil(() =>
        {
            // The colour is noted before the condition is tested, so the list is never empty and
            // includes the frame in which the picture appears.
            seen.Add(background.Color);
            return film.FindChild("Video")!.Active;
        }, "the film's picture");

        Assert.All(seen, colour => Assert.Equal(Theme.Night, colour));
    }

    [Theory]
    [InlineData("intro", "CutsceneToTutorial")]
    [InlineData("outro", "CutsceneOutroToModeSelection")]
    [InlineData("cutscene-temple", "CutsceneEnv2ToSelection")]
    [InlineData("cutscene-tower", "CutsceneEnv3ToSelection")]
    public void ACutscenePlaysToItsEndAndLeadsStraightIntoTheNextScreen(string scene, string transition)
    {
        Startup.Run(new AppOptions { Scene = scene });
        engine.StepUntil(() => Scenes.Find<VideoPlayer>()?.State == VideoState.Playing, "the film to play");
        engine.StepUntil(() => Scenes.Find<VideoPlayer>()?.State == VideoState.Ended, "the film to end");
        float end = Time.Now;

        // The transition must already be under way in the step that sees the film end, with no
        // wait between them.
        Assert.Equal(transition, StatesManager.instance!.inProgressTransition?.serializableTransition.Name);
        engine.StepUntil(() => StatesManager.instance.inProgressTransition is null, "the next screen");

        // Its fade out and in, and the load between them.
        Assert.InRange(Time.Now - end, 0, 1);
    }

    [Fact]
    public void ThePlayersSwitchesSilenceFilmsAndEffects()
    {
        Startup.Run(new AppOptions { Scene = "intro" });
        // The switches belong to a user, so the guest has to be logged in before they are set.
        engine.StepUntil(() => zel.Nuvik.UserLoggedIn, "the guest");
        zel.Nuvik.instance!.enable_music(false);
        zel.Nuvik.instance.enable_sfx(false);

        engine.StepSeconds(4);
        AudioManager.I!.PlaySample("sfx_level_complete");

        // Silenced sounds are still played. Checking that the film's sound was started shows that
        // the silence comes from the switches.
        Assert.Contains("intro", engine.Sound.Played);
        Assert.Empty(engine.Sound.Audible);
    }
}
