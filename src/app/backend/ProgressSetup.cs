using Falvin.Game;

namespace Falvin.App;

internal static class ProgressSetup
{
    /// <summary>Gives the backend object the progress store and the achievements, which follow whoever is logged in.</summary>
    public static SceneObject WithProgress(this SceneObject backendObject)
    {
        zel.Nuvik backend = backendObject.Require<zel.Nuvik>();
        PersistentData progress = backendObject.Attach<PersistentData>();
        AchievementSystem achievements = backendObject.Attach(new AchievementSystem { achievements = AchievementCatalog.Load() });

        // In this order: the achievements read their state from the progress store.
        backend.on_user_changed += progress.OnUserSelected;
        backend.on_user_changed += achievements.OnUserSelected;
        backend.on_user_pre_log_out += progress.OnUserLogout;
        return backendObject;
    }
}
