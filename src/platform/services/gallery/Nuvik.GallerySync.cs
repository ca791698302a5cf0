namespace zel;

// Keeps a player's gallery and the backend's alike.
public sealed partial class Nuvik
{
    private const int RequestTimeout = 408;
    private const int TooManyRequests = 429;

    /// <summary>Whether a synchronisation includes the gallery.</summary>
    public bool sync_gallery_elements_enabled;

    private readonly OutboxSender gallery_deletion_sender;
    private readonly OutboxSender gallery_upload_sender;

    public bool gallery_elements_syncer_running => gallery_upload_sender.IsRunning;

    public void awake_gallery_elements_syncer(string user_guid) => gallery_upload_sender.Wake(user_guid);

    public void awake_gallery_elements_syncer() => awake_gallery_elements_syncer(logged_user.guid);

    public void awake_gallery_deletion_syncer(string user_guid) => gallery_deletion_sender.Wake(user_guid);

    public void awake_gallery_deletion_syncer() => awake_gallery_deletion_syncer(logged_user.guid);

    private IEnumerator sync_gallery(string user_guid)
    {
        yield return drain_within_budget(gallery_deletion_sender, user_guid);

        // Listed before the backend is asked: a creation that is uploaded meanwhile is not in its answer, and must not be pruned.
        List<Local_Gallery_Element> synced = [];
        get_local_gallery_elements(user_guid, synced, []);

        List<REST_Gallery_Element> on_backend = [];
        bool[] is_complete = [false];
        yield return rest_get_gallery_elements(user_guid, on_backend, is_complete);
        // An empty list shows nothing: it is also what a server that lost its data would say.
        if (is_complete[0] && on_backend.Count > 0)
            follow_backend_gallery(user_guid, synced, on_backend);

        HashSet<string> being_deleted = queued_gallery_deletions(user_guid);
        foreach (REST_Gallery_Element element in on_backend.Where(element => !being_deleted.Contains(element.label)))
        {
            if (!needs_download(user_guid, element.label))
                continue;
            if (!may_wait_for_queues())
            {
                log("the remaining gallery elements are downloaded at the next synchronisation");
                break;
            }

            log($"downloading gallery element '{element.path01}'");
            delete_unsynced_gallery_marker(user_guid, element.label);
            yield return download_gallery_element(user_guid, element);
        }

        yield return drain_within_budget(gallery_upload_sender, user_guid);
    }

    /// <summary>
    /// Removes a creation that the backend listed or took before and lists no more: it was deleted elsewhere. One that it never
    /// confirmed is only unmarked by accident, and is marked to be uploaded again.
    /// </summary>
    private void follow_backend_gallery(string user_guid, List<Local_Gallery_Element> synced, List<REST_Gallery_Element> on_backend)
    {
        HashSet<string> confirmed = [.. read_sync_state(user_guid).gallery ?? []];
        foreach (string name in synced.Select(element => element.name).Except(on_backend.Select(element => element.label)))
        {
            if (!confirmed.Contains(name))
            {
                log($"gallery element {name} is not on the backend, so it is offered again");
                create_unsynced_marker_for_gallery_element(user_guid, name);
            }
            else if (keep_removed(get_ar_texture_path_of_user(user_guid, name), "gallery element " + name))
            {
                log("deleting gallery element " + name);
                keep_removed(get_gif_path_of_user(user_guid, name), "gallery element " + name);
            }
        }

        // What it no longer lists is gone from here too, so the whole list is all there is to remember.
        change_sync_state(user_guid, state => state.gallery = [.. on_backend.Select(element => element.label)]);
    }

    private bool needs_download(string user_guid, string name) =>
        File.Exists(get_unsynced_gallery_marker_path(user_guid, name))
            ? !has_either_picture(user_guid, name)
            : !File.Exists(get_ar_texture_path_of_user(user_guid, name)) || !File.Exists(get_gif_path_of_user(user_guid, name));

    private static bool is_sound(REST_Gallery_Element_Deletion deletion) => PathSegment.IsSafe(deletion.name);

    private HashSet<string> queued_gallery_deletions(string user_guid)
    {
        HashSet<string> names = [];
        foreach (string file in files_of(gallery_deletion_folder(user_guid)))
        {
            if (StoreFiles.TryRead(file, is_sound, out REST_Gallery_Element_Deletion? deletion))
                names.Add(deletion.name!);
        }

        return names;
    }

    private IEnumerator send_gallery_deletions(string user_guid) =>
        send_outbox<REST_Gallery_Element_Deletion>(user_guid, gallery_deletion_folder(user_guid), is_sound, (deletion, success) =>
        {
            // The deletion may have been queued before the player had the backend's id.
            deletion.guid = user_guid;
            return rest_gallery_element_deletion(Json.Write(deletion), success);
        });

    /// <summary>Uploads every unsynced creation, also those saved meanwhile. One that fails waits for the next run.</summary>
    private IEnumerator upload_gallery_elements(string user_guid)
    {
        yield return null;

        HashSet<string> tried = [];
        List<Local_Gallery_Element> unsynced = [];
        while (may_send_queues_of(user_guid))
        {
            get_uploadable_gallery_elements(user_guid, unsynced);
            unsynced.RemoveAll(element => tried.Contains(element.name));
            if (unsynced.Count == 0)
                yield break;

            foreach (Local_Gallery_Element element in unsynced)
                yield return upload_under_a_free_name(user_guid, element, tried);
        }
    }

    /// <summary>The unsynced creations that an upload sends: one whose GIF is not there, as while it is being made, waits for it.</summary>
    private void get_uploadable_gallery_elements(string user_guid, List<Local_Gallery_Element> uploadable)
    {
        get_unsynced_gallery_elements(user_guid, uploadable);
        uploadable.RemoveAll(element => !File.Exists(get_gif_path_of_user(user_guid, element.name)));
    }

    private bool has_gallery_uploads(string user_guid)
    {
        List<Local_Gallery_Element> uploadable = [];
        get_uploadable_gallery_elements(user_guid, uploadable);
        return uploadable.Count > 0;
    }

    private IEnumerator upload_under_a_free_name(string user_guid, Local_Gallery_Element element, HashSet<string> tried)
    {
        string name = element.name;
        HashSet<string> refused = [];
        while (refused.Add(name))
        {
            tried.Add(name);
            bool[] result = [false, false];
            int[] status = [0];
            // A renamed creation is dated by its new name, as the backend sorts and shows it by that.
            yield return rest_upload_gallery_element(user_guid, name, name[..utc_date_length()], result, status);
            if (result[0])
                finish_upload(user_guid, name);
            if (!may_be_a_name_clash(status[0]) || !has_either_picture(user_guid, name))
                yield break;

            name = rename_gallery_element(user_guid, name);
        }
    }

    private static bool may_be_a_name_clash(int status) =>
        status is >= 400 and < 500 and not (Unauthorized or RequestTimeout or TooManyRequests);

    private void finish_upload(string user_guid, string name)
    {
        confirm_gallery_elements(user_guid, [name]);
        delete_unsynced_gallery_marker(user_guid, name);

        // The player deleted it while it was on its way, and that deletion may have arrived first.
        if (!has_either_picture(user_guid, name) && queue_gallery_deletion(user_guid, name))
            awake_gallery_deletion_syncer(user_guid);
    }
}
