/*
 * Turns the player's choice into a filled but unstarted Loader, which a transition later runs. The
 * tutorial leaves env_selected at 0 and so gets the scene SinglePlayer0.
 */
using QNT.States;

namespace Falvin.Game;

/// <summary>Queues what level play needs: the room, and the level's piece templates.</summary>
public static class LevelLoader
{
    public static Loader For(MenuParameters choice)
    {
        bool multiplayer = choice.game_mode == GameMode.MULTIPLAYER;
        var loader = new Loader();
        loader.AddAdditiveSceneToQueue(multiplayer ? Campaign.MultiplayerScene : Campaign.RoomScene(choice.env_selected));
        Queue("Grabbables", choice.level_data?.grabbable_objects);
        Queue("Rotables", choice.level_data?.rotable_objects);
        Queue("Statics", choice.level_data?.static_objects);
        Queue("Touch", choice.level_data?.touch_objects);
        return loader;

        // A piece named X of kind Touch is queued as "Blocks/Touch/X". Broken level data arrives
        // as null and queues no pieces, only the scene.
        void Queue(string kind, InteractableSet? pieces)
        {
            foreach (string name in pieces?.template_names ?? [])
                loader.AddResourceToQueue($"Blocks/{kind}/{name}");
        }
    }
}
