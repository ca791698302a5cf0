using zel;

namespace Falvin.AR;

/// <summary>
/// Makes the GIFs of the player's creations whose saving was cut short, by a quit or a crash. Only their drawings were written, and
/// without its GIF a creation is neither shown in the gallery nor uploaded.
/// </summary>
/// <param name="rig">The turntable to record on.</param>
/// <param name="layer">Kept for that turntable.</param>
public sealed class UnfinishedCreations(Template rig, int layer) : Component
{
    private string player = "";
    private TurntableGIFGrabber? grabber;

    private static zel.Nuvik Backend => zel.Nuvik.instance!;

    protected override void OnUpdate()
    {
        string current = zel.Nuvik.UserLoggedIn ? Backend.logged_user_guid : "";
        if (current == player)
            return;

        GiveUp();
        player = current;
        if (player != "")
            StartTask(FinishAll());
    }

    protected override void OnDisable() => GiveUp();

    private IEnumerator FinishAll()
    {
        // A GIF that is missing may be on its way.
        while (GifWorker.IsAnyRunning)
            yield return null;

        List<Local_Gallery_Element> unsynced = [];
        Backend.get_unsynced_gallery_elements(player, unsynced);
        foreach (Local_Gallery_Element creation in unsynced)
        {
            string gif = Backend.get_gif_path_of_user(player, creation.name);
            if (!File.Exists(gif))
                yield return Record(gif);
            Backend.refresh_gallery_button();
        }
    }

    private IEnumerator Record(string gif)
    {
        string png = Backend.get_ar_texture_path_associated_to_gif(gif, out _, out string design);
        if (!Backend.get_ar_object_templates(design, out Template? toy, out _)
            || zel.Nuvik.load_texture(png, TextureFilter.Bilinear, TextureWrap.Repeat) is not { } drawing)
        {
            yield break;
        }

        grabber = new TurntableGIFGrabber { turntable = new() { layer = layer }, ar_texture = drawing };
        (grabber.use_full_path, grabber.full_path) = (true, gif);
        new SceneObject("UnfinishedCreation").With(grabber).Spawn();
        grabber.change_turtable_go(TurntableRig.Mount(rig, toy!, grabber.Aspect));
        grabber.start_capturing();
        while (grabber.is_grabbing)
            yield return null;

        DropGrabber();
        Backend.awake_gallery_elements_syncer(player);
    }

    private void GiveUp()
    {
        StopAllTasks();
        DropGrabber();
        player = "";
    }

    private void DropGrabber()
    {
        grabber?.ar_texture?.Dispose();
        grabber.IfAlive()?.Owner.Inactive().Destroy();
        grabber = null;
    }
}
