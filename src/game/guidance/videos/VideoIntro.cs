namespace Falvin.Game;

/// <summary>The film that opens the story. It ends its state when it is over.</summary>
public sealed class VideoIntro : FullScreenVideo
{
    protected override bool LeadsOn => true;

    protected override void OnRemoved() => Scenes.Find<IntroCutsceneState>()?.Skip();
}
