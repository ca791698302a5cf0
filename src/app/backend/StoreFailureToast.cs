using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>Tells the player, without stopping the game, that something could not be saved.</summary>
internal static class StoreFailureToast
{
    private const int AboveEverything = 200;
    private const float Seconds = 6;

    public static SceneObject Build(zel.Nuvik backend)
    {
        SceneObject toast = Ui.Toast("StoreFailure", Icons.Warning, "$store.failed$");
        backend.on_store_failed += _ => toast.IfAlive()?.Require<Reveal>().ShowFor(Seconds);
        return Ui.Canvas("StoreFailures", AboveEverything).Add(toast);
    }
}
