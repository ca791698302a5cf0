namespace Falvin.Engine;

// These walk every loaded object: look things up once, not in each frame.
public static partial class Scenes
{
    // Messages come in streams to one object, which must not be searched for each time.
    private static SceneObject? lastAddressee;

    /// <summary>The first active object with a name, or at a path of names joined by "/" that may begin at any depth.</summary>
    public static SceneObject? Find(string nameOrPath)
    {
        string[] parts = nameOrPath.Split('/', 2);
        return AllObjects()
            .Where(node => node.Name == parts[0])
            .Select(node => parts.Length == 1 ? node : node.FindChild(parts[1]))
            .FirstOrDefault(node => node is { ActiveInHierarchy: true });
    }

    /// <summary>The first component of a type on an active object, or on any object.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        AllObjects(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(component => component is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. AllObjects(includeInactive).SelectMany(node => node.Components).OfType<T>()];

    public static List<SceneObject> FindAllTagged(string tag) => AllObjects().FindAll(node => node.Tag == tag);

    /// <summary>The objects of all loaded scenes in order, then those kept across loads.</summary>
    public static List<SceneObject> AllObjects(bool includeInactive = false)
    {
        List<SceneObject> found = [];
        foreach (SceneObject root in LoadedScenes.Append(Kept).SelectMany(scene => scene.Roots))
        {
            if (includeInactive || root.ActiveInHierarchy)
                root.CollectTree(found, includeInactive);
        }
        return found;
    }

    /// <summary>
    /// Hands a message to the receivers on the active object of a name, at the start of the next frame. Safe from any thread.
    /// </summary>
    public static void SendMessage(string objectName, string method, string argument) =>
        Runtime.Post(() =>
        {
            if (lastAddressee is not { ActiveInHierarchy: true } || lastAddressee.Name != objectName)
                lastAddressee = Find(objectName);
            if (lastAddressee is not { } target)
            {
                EngineLog.Info($"Nobody named \"{objectName}\" is there to receive {method}.");
                return;
            }
            foreach (IMessageReceiver receiver in target.GetAll<IMessageReceiver>())
                receiver.Receive(method, argument);
        });
}
