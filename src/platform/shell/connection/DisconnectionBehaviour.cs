namespace Falvin.Shell;

/// <summary>Gets the game to a safe place when the board is lost at a moment that cannot go on without it.</summary>
public sealed class DisconnectionBehaviour : Component
{
    /// <summary>The scene to go to; empty to stay.</summary>
    public string sceneToLoad = "";

    /// <summary>Raised once the scene, if there is one, has loaded.</summary>
    public event Action? OnDisconnect;

    public void DeviceDisconnected()
    {
        if (sceneToLoad.Length == 0)
            OnDisconnect?.Invoke();
        else
            StartTask(LoadScene());
    }

    private IEnumerator LoadScene()
    {
        yield return Scenes.Load(sceneToLoad);
        OnDisconnect?.Invoke();
        yield return null;
    }
}
