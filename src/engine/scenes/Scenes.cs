namespace Falvin.Engine;

/// <summary>The scenes that can be loaded and those that are. Loads take effect between frames, in the order they were asked for.</summary>
public static partial class Scenes
{
    private static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> Builders = new(StringComparer.Ordinal);
    private static readonly List<Scene> LoadedScenes = [new("")];
    private static readonly Queue<SceneLoad> Requests = [];

    /// <summary>The scene last loaded in place of all others. New root objects go into it.</summary>
    public static Scene Active => LoadedScenes[0];

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>Holds the objects that outlive loads.</summary>
    internal static Scene Kept { get; } = new("Kept");

    /// <summary>Makes a scene loadable. The builder returns its root objects, asleep; they then wake together.</summary>
    public static void Register(string name, Func<IEnumerable<SceneObject>> build) => Builders[name] = build;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    public static Scene? GetLoaded(string name) => LoadedScenes.Find(scene => scene.Name == name);

    /// <summary>Asks for a scene, in place of all loaded ones or in addition to them.</summary>
    /// <exception cref="ContentException">There is no scene of that name.</exception>
    public static SceneLoad Load(string name, bool additive = false)
    {
        if (!Exists(name))
            throw new ContentException($"There is no scene named \"{name}\".");
        var load = new SceneLoad(name, additive);
        Requests.Enqueue(load);
        return load;
    }

    internal static void RunLoads()
    {
        // A load that a waking scene asks for waits for the next frame, so that the scene gets to start.
        for (int waiting = Requests.Count; waiting > 0; waiting--)
        {
            SceneLoad load = Requests.Peek();
            load.Progress = SceneLoad.ReadyProgress;
            if (!load.AllowActivation)
                return;
            Requests.Dequeue();
            Activate(load);
            load.Progress = 1;
            if (!load.Additive)
                GpuMemory.Reclaim();
        }
    }

    internal static void Reset()
    {
        ReplaceAllWith(new Scene(""));
        Kept.DestroyAll();
        Active.DestroyAll();
        Requests.Clear();
        Builders.Clear();
        lastAddressee = null;
    }

    private static void Activate(SceneLoad load)
    {
        var scene = new Scene(load.SceneName);
        if (load.Additive)
            LoadedScenes.Add(scene);
        else
            ReplaceAllWith(scene);

        try
        {
            SceneObject.Enter(scene, Builders[scene.Name]().ToList());
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, $"Loading the scene \"{scene.Name}\"");
        }
    }

    private static void ReplaceAllWith(Scene scene)
    {
        // Backwards, since what a destroy hook spawns goes into the first scene.
        for (int i = LoadedScenes.Count - 1; i >= 0; i--)
            LoadedScenes[i].DestroyAll();
        LoadedScenes.Clear();
        LoadedScenes.Add(scene);
    }
}
