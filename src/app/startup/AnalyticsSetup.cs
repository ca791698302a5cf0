using Falvin.Game;
using Falvin.Shell;
using Falvin.StandIns;

namespace Falvin.App;

internal static class AnalyticsSetup
{
    static AnalyticsSetup() => Runtime.Stopped += () => IAnalyticsSdk.Instance = null;

    /// <summary>Chooses the SDK, and makes the object that starts it once analytics is allowed.</summary>
    public static SceneObject Build()
    {
        IAnalyticsSdk.Instance = new FileAnalyticsSdk(DataFolder.PathOf("analytics"));
        return new SceneObject("Analytics").With<AnalyticsServiceSetupper>();
    }
}
