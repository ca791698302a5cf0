namespace Falvin.Engine;

/// <summary>A requested scene load. A task can yield it to wait until the scene is awake.</summary>
public sealed class SceneLoad : Wait
{
    /// <summary>The progress at which a load rests while it is held back.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string sceneName, bool additive) => (SceneName, Additive) = (sceneName, additive);

    public string SceneName { get; }

    public bool Additive { get; }

    /// <summary>While false the load rests at <see cref="ReadyProgress"/>, and loads requested after it wait.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public override bool IsDone => Progress >= 1;
}
