/*
 * Static calls go through ForEach to the back-ends held by one shared instance; a call made before
 * any is registered is lost, not queued.
 */
namespace Falvin.Shell;

/// <summary>Hands everything to each registered back-end, in the order of registration.</summary>
public class AnalyticsManager
{
    private static readonly AnalyticsManager s_ana_system = new();

    private readonly List<AnalyticsSystem> g_systems = [];

    public static AnalyticsManager singleton() => s_ana_system;

    public static void SetEvent(string key, Dictionary<string, object> datas) => ForEach(system => system.SetEvent(key, datas));

    public static void ClearUserData() => ForEach(system => system.ClearUser());

    public static void stopGame(Dictionary<string, object>? datas) => ForEach(system => system.ExitGame(datas));

    /// <summary>
    /// Call it on singleton(), whose list is the one ForEach reads; a system added twice gets
    /// everything twice.
    /// </summary>
    public void RegisterSystem(AnalyticsSystem s) => g_systems.Add(s);

    /// <summary>Starts the back-ends again after <see cref="ClearUserData"/> stopped them.</summary>
    protected static void RestartSystems() => ForEach(system => system.SetupSystem(null));

    protected static void UnregisterSystems() => s_ana_system.g_systems.Clear();

    /// <summary>
    /// An exception from one back-end keeps the later ones from being called.
    /// </summary>
    private static void ForEach(Action<AnalyticsSystem> action) => s_ana_system.g_systems.ForEach(action);
}
