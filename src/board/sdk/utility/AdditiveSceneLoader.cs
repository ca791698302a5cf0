namespace Nuvik.Framework.Utility;

/// <summary>Opens several scenes together, at 60 frames a second.</summary>
/// <param name="sceneList">The scenes in order. The first is the one that this is in, and is not loaded again.</param>
public sealed class AdditiveSceneLoader(params string[] sceneList) : Component
{
    private const int FrameRate = 60;

    protected override void OnWake()
    {
        Runtime.TargetFrameRate = FrameRate;
        foreach (var scene in sceneList.Skip(1))
            Scenes.Load(scene, additive: true);
        Enabled = false;
    }
}
