/*
 * Brings the device's avatar images in line with the backend's list, as a coroutine. sync_avatars
 * fetches the list, has update_avatar download what is missing or changed, lets
 * delete_obsolete_avatar remove what is gone, and writes the new record last. When the list cannot
 * be fetched, it ends before touching any image or the record.
 */
namespace zel;

public sealed partial class Nuvik
{
    private IEnumerator sync_avatars()
    {
        REST_Avatars_List?[] list = [null];
        bool[] success = [false];
        yield return rest_retrieve_avatars_list(list, success, save_json: false);
        if (!success[0])
            yield break;

        Dictionary<string, REST_Avatar> on_device = load_avatars_list().ToDictionary(avatar => avatar.avatartoken);
        log($"{on_device.Count} local avatars");
        foreach (string token in on_device.Keys)
            log("local avatar " + token);

        REST_Avatar[] listed = list[0]!.avatars!;
        REST_Avatar[] on_backend = AvatarArchive.Usable(listed);
        // Remove looks up the stored hash and strikes the entry, so on_device ends up with what
        // the backend did not list: A and B here against B and C there leaves A.
        foreach (REST_Avatar avatar in on_backend)
            yield return update_avatar(avatar, on_device.Remove(avatar.avatartoken, out REST_Avatar stored) ? stored.sha1 ?? "" : "");

        // An entry that cannot be used could stand for any avatar, and an empty list for all of them: then none is gone.
        if (listed.Length > 0 && Array.TrueForAll(listed, avatar => PathSegment.IsSafe(avatar.avatartoken)))
        {
            foreach (string token in on_device.Keys)
                delete_obsolete_avatar(token);
            on_device.Clear();
        }
        else if (on_device.Count > 0)
        {
            log($"keeping {on_device.Count} avatars that the backend's list may still hold");
        }

        // After a deletion on_device is empty and the record equals the backend's list; otherwise
        // the kept avatars stay in it with their hashes.
        write_record(get_avatars_list_path(), new REST_Avatars_List { avatars = [.. on_backend, .. on_device.Values] });
    }

    private IEnumerator update_avatar(REST_Avatar avatar, string stored_sha1)
    {
        string path = get_avatar_path(avatar.avatartoken);
        // The hash comes from the record, not from the file's bytes, so the file's presence has to
        // be checked as well.
        if (File.Exists(path) && stored_sha1.Equals(avatar.sha1, StringComparison.OrdinalIgnoreCase))
        {
            log($"avatar {avatar.avatartoken} is already updated");
            yield break;
        }

        log($"downloading avatar {avatar.name} into '{path}', {avatar.avatartoken} from {avatar.url}"
            + $" it now has sha1: {avatar.sha1}, before it was {stored_sha1}");
        bool[] success = [false];
        yield return download_file(avatar.url, path, success);
        log(success[0] ? "success" : "failure");

        // The list is about to carry the new hash, so only a missing file makes the next synchronisation try again.
        if (!success[0])
            StoreFiles.DeleteQuietly(path);
    }

    private void delete_obsolete_avatar(string token)
    {
        // A file that is already missing raises no error here. Other file errors are logged, and
        // the loop in sync_avatars goes on.
        try
        {
            File.Delete(get_avatar_path(token));
            log("deleting avatar " + get_avatar_path(token));
        }
        catch (Exception error) when (error.IsFileError())
        {
            log_error($"failed to delete olbsolete avatar: {token} error: {error.Message}");
        }
    }
}
