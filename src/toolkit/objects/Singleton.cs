namespace kel;

/// <summary>A component of which there is one, across scene loads. It is found or created when first asked for.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private const string TooMany =
        "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.";

    private static T? _instance;

    public static T instance => GetInstance();

    public static T GetInstance() => _instance = _instance.IfAlive() ?? Find() ?? Create();

    protected override void OnWake()
    {
        // Whoever asked early may have found this very component.
        if (GetInstance() == this)
            Owner.KeepAcrossLoads();
        else
            DestroyNow();
    }

    protected override void OnStart()
    {
        foreach (T other in Scenes.FindAll<T>().Where(other => other != instance))
            other.Owner.Destroy();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    private static T? Find()
    {
        List<T> found = Scenes.FindAll<T>();
        if (found.Count > 1)
            Log.Err(TooMany);
        else if (found.Count == 1)
            Log.Info($"[Singleton] Using instance already created: {found[0].Owner.Name}");
        return found.FirstOrDefault();
    }

    private static T Create()
    {
        T created = _instance = new SceneObject($"(singleton) {typeof(T)}").Attach<T>();
        created.Owner.KeepAcrossLoads();
        Log.Info(
            $"[Singleton] An instance of {typeof(T)} is needed in the scene, so '{created.Owner}' was created to survive scene loads.");
        return created;
    }
}
