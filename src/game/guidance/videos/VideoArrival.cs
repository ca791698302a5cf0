namespace Falvin.Game;

/// <summary>The film that leads into a new room. It ends its state when it is over.</summary>
public sealed class VideoArrival(CutsceneState state) : FullScreenVideo
{
    protected override bool LeadsOn => true;

    protected override void OnRemoved() => state.Skip();
}
