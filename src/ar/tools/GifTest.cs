/*
 * Prepares the scene's GIF players and drives them together from two buttons. OnWake collects the
 * players, OnStart gives each its file and loads it, and AllowPlay unlocks the play button once a
 * player is ready. Play and Pause then act on the whole list and swap which button can be pressed.
 */
using Falvin.Engine.UI;

namespace Falvin.AR;

/// <summary>Plays GIFs from the data folder on all the players of its scene.</summary>
public sealed class GifTest : Component
{
    /// <summary>One for each player, without the ending.</summary>
    public string[] names = [];

    public Button playButton = null!;
    public Button pauseButton = null!;

    private List<GifPlayer> players = [];

    public void Play()
    {
        players.ForEach(player => player.Play());
        (playButton.Interactable, pauseButton.Interactable) = (false, true);
    }

    public void Pause()
    {
        players.ForEach(player => player.Pause());
        (playButton.Interactable, pauseButton.Interactable) = (true, false);
    }

    protected override void OnWake() => players = Scenes.FindAll<GifPlayer>();

    protected override void OnStart()
    {
        // Pairs by position and stops at the shorter list: with three players and two names, the
        // third is not set up.
        foreach ((GifPlayer player, string name) in players.Zip(names))
        {
            (player.BaseFolder, player.FileName, player.AutoPlay) = (DataFolder.Root, name + ".gif", false);
            (player.CacheFrames, player.BufferAllFrames, player.UseThreadedDecoder) = (true, false, false);
            player.OnReady += AllowPlay;
            player.OnLoadError += () => EngineLog.Error("Error Loading GIF");
            // Called after the settings and handlers are in place, so that loading uses them and
            // an early result is not missed.
            player.Init();
        }
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F) && players is [GifPlayer first, ..])
            EngineLog.Info($"{first.FrameCount}");
    }

    protected override void OnDisable() => players.ForEach(player => player.OnReady -= AllowPlay);

    /// <summary>
    /// The first player to become ready unlocks the button for all. It is a named method so that
    /// OnDisable can remove it again.
    /// </summary>
    private void AllowPlay() => playButton.Interactable = true;
}
