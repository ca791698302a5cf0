using Falvin.Engine.UI;

namespace Falvin.AR;

/// <summary>A cell of the GIF gallery.</summary>
public sealed class GalleryGifElement : Component
{
    public GifPlayer gifPlayer => field ??= Owner.GetInChildren<GifPlayer>(includeInactive: true)!;

    public UiRect rectTransform => field ??= Owner.Require<UiRect>();

    /// <summary>The GIF's full path.</summary>
    public string FileName { get; set; } = "";

    /// <summary>Loads the GIF and plays it, unless that has been begun already.</summary>
    public void InitPlayer()
    {
        if (gifPlayer.State is not (GifPlayerState.Disabled or GifPlayerState.Stopped))
            return;

        (gifPlayer.BaseFolder, gifPlayer.FileName, gifPlayer.AutoPlay) = (DataFolder.Root, FileName, false);
        (gifPlayer.CacheFrames, gifPlayer.BufferAllFrames, gifPlayer.UseThreadedDecoder) = (true, false, false);
        gifPlayer.OnLoadError += ReportError;
        gifPlayer.OnFramesReady += gifPlayer.Play;
        gifPlayer.Init();
    }

    /// <summary>Stops the player, which frees its frames.</summary>
    public void StopGIF()
    {
        gifPlayer.Stop();
        gifPlayer.OnLoadError -= ReportError;
        gifPlayer.OnFramesReady -= gifPlayer.Play;
    }

    public void PauseGIF() => gifPlayer.Pause();

    /// <summary>Does nothing: a cell plays by itself once its frames are ready.</summary>
    public void PlayGIF() { }

    protected override void OnDisable() => StopGIF();

    private static void ReportError() => EngineLog.Error("Error Loading GIF");
}
