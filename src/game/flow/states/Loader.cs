namespace QNT.States;

/// <summary>What a transition loads before its target is entered. What is missing is logged by name and left out.</summary>
public sealed class Loader
{
    /// <summary>The scene to load in place of all others; empty for none.</summary>
    public string mainScene = "";

    public List<string> additiveScenesQueue = [];
    public List<string> resourcesQueue = [];

    /// <summary>Each resource under the path it was queued with.</summary>
    public Dictionary<string, object> loadedResources = [];

    public bool LoadComplete;
    public bool DontLoad;

    public void SetMainScene(string mainSceneName) => mainScene = mainSceneName;

    public void AddAdditiveSceneToQueue(string scene) => additiveScenesQueue.Add(scene);

    public void AddResourceToQueue(string resourceName) => resourcesQueue.Add(resourceName);

    /// <summary>The task that loads everything, one resource a frame, and reports to the manager's overlay.</summary>
    public IEnumerator Load()
    {
        Loading? overlay = StatesManager.instance?.loading;
        LoadComplete = false;
        overlay?.OnLoadStart();
        float weight = (mainScene == "" ? 0 : 1) + additiveScenesQueue.Count + resourcesQueue.Count;

        if (mainScene != "" && Request(mainScene, additive: false) is { } main)
        {
            main.AllowActivation = false;
            while (main.Progress < SceneLoad.ReadyProgress)
            {
                overlay?.OnLoadProgress(main.Progress / weight);
                yield return null;
            }
            main.AllowActivation = true;
            yield return main;
        }

        int loaded = 0;
        foreach (string scene in additiveScenesQueue)
        {
            SceneLoad? load = Request(scene, additive: true);
            while (load is { IsDone: false })
            {
                overlay?.OnLoadProgress((loaded + 1 + load.Progress) / weight);
                yield return null;
            }
            loaded++;
        }

        foreach (string path in resourcesQueue)
        {
            LoadResource(path);
            overlay?.OnLoadProgress(++loaded / weight);
            yield return null;
        }

        LoadComplete = true;
        yield return Wait.EndOfFrame;
    }

    private static SceneLoad? Request(string scene, bool additive)
    {
        try
        {
            return Scenes.Load(scene, additive);
        }
        catch (ContentException error)
        {
            EngineLog.Error(error.Message);
            return null;
        }
    }

    private void LoadResource(string path)
    {
        try
        {
            if (!loadedResources.ContainsKey(path))
                loadedResources[path] = Content.Load<object>(path);
        }
        catch (ContentException error)
        {
            EngineLog.Error(error.Message);
        }
    }
}
