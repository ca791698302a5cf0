namespace Falvin.Game;

/// <summary>The film that closes the story. It ends its state when it is over.</summary>
public sealed class VideoOutro : FullScreenVideo
{
    protected override bool LeadsOn => true;

    protected override void OnRemoved() => Scenes.Find<OutroCutscene>()?.Skip();
}
