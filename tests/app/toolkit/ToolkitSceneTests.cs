namespace Falvin.App.Tests;

public class ToolkitSceneTests
{
    [Fact]
    public void The_scene_fits_every_window_and_plays_its_jingle() => TestEngine.WithWindow(engine =>
    {
        Startup.Run(new AppOptions { Scene = ToolkitScene.Name });
        engine.Click("Sound");
        Assert.Contains(kel.Sounds.instance.sources_2d, source => source.IsPlaying);
        engine.Screenshot("toolkit");
        Assert.Empty(engine.LayoutProblemsEverywhere());
    });
}
