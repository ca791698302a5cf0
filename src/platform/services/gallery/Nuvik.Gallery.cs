using System.Globalization;

namespace zel;

// The creations on the device. One with a marker is not on the backend yet; one without may be pruned when the backend drops it.
public sealed partial class Nuvik
{
    private const int HundredthsInSecond = 100;

    public bool GalleryIsEmpty(string? user_guid) => string.IsNullOrEmpty(user_guid) || get_all_gifs_file_paths(user_guid).Length == 0;

    /// <summary>
    /// Names a new creation of the logged player and makes its folders. Its marker is written at once, so that the files are
    /// safe from pruning from the moment they appear.
    /// </summary>
    public void compute_and_grab_new_ar_customized_gif_and_texture_paths(
        string object_identifier, out string gif_path, out string texture_path)
    {
        string player = logged_user.guid;
        string name;
        DateTime time = DateTime.UtcNow;
        while (!is_free_gallery_name(player, name = get_file_base_name(Timestamp.Of(time), object_identifier)))
            time = time.AddMilliseconds(10);

        create_unsynced_marker_for_gallery_element(player, name);
        create_folder(gifs_folder(player));
        create_folder(ar_textures_folder(player));
        gif_path = get_gif_path_of_user(player, name);
        texture_path = get_ar_texture_path_of_user(player, name);
    }

    public bool create_unsynced_marker_for_gallery_element(string user_guid, string base_name) =>
        write_file(get_unsynced_gallery_marker_path(user_guid, base_name), "");

    public bool create_unsynced_marker_for_gallery_element(string base_name) =>
        create_unsynced_marker_for_gallery_element(logged_user.guid, base_name);

    public void delete_unsynced_gallery_marker(string user_guid, string base_name) =>
        StoreFiles.DeleteQuietly(get_unsynced_gallery_marker_path(user_guid, base_name));

    /// <summary>Marks a creation whose GIF was just saved, and starts uploading.</summary>
    public void on_ugc_saved(int worker_id, string abs_path)
    {
        create_unsynced_marker_for_gallery_element(name_of(abs_path));
        awake_gallery_elements_syncer();
    }

    /// <summary>Fills the two lists with a player's creations, by whether the backend has them.</summary>
    public void get_local_gallery_elements(string user_guid, List<Local_Gallery_Element> synced, List<Local_Gallery_Element> unsynced)
    {
        synced.Clear();
        unsynced.Clear();
        HashSet<string> marked = [.. get_all_gallery_unsynced_markers_file_paths(user_guid).Select(name_of)];
        foreach (string name in get_all_ar_textures_file_paths(user_guid).Select(name_of))
            (marked.Contains(name) ? unsynced : synced).Add(new Local_Gallery_Element(name, name[..utc_date_length()]));
    }

    public void get_unsynced_gallery_elements(string user_guid, List<Local_Gallery_Element> unsynced) =>
        get_local_gallery_elements(user_guid, [], unsynced);

    /// <summary>
    /// Deletes one of the logged player's creations, here and in time on the backend. False, with nothing deleted, when that cannot
    /// be queued.
    /// </summary>
    public bool delete_element_from_gallery(string date, string object_identifier)
    {
        string name = get_file_base_name(date, object_identifier);
        if (!create_gallery_deletion_json(name))
            return false;

        awake_gallery_deletion_syncer();
        silently_delete_element_from_gallery(logged_user.guid, name);
        return true;
    }

    public bool create_gallery_deletion_json(string base_name) => has_player && queue_gallery_deletion(logged_user.guid, base_name);

    /// <summary>Deletes a creation's two files without telling the backend.</summary>
    public void silently_delete_element_from_gallery(string user_id, string base_name)
    {
        StoreFiles.DeleteQuietly(get_gif_path_of_user(user_id, base_name));
        StoreFiles.DeleteQuietly(get_ar_texture_path_of_user(user_id, base_name));
    }

    /// <summary>Gives a creation the next free name that differs only in its hundredths of a second.</summary>
    /// <returns>The new name, or the old one when none is free or the files cannot be written.</returns>
    public string rename_gallery_element(string user_guid, string base_name)
    {
        extract_date_and_identifier_from_gallery_element_name(base_name, out string date, out string object_identifier);
        int hundredths = int.TryParse(date[^2..], NumberStyles.None, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        string? new_name = Enumerable.Range(hundredths + 1, HundredthsInSecond - 1)
            .Select(next => get_file_base_name($"{date[..^2]}{next % HundredthsInSecond:00}", object_identifier))
            .FirstOrDefault(candidate => is_free_gallery_name(user_guid, candidate));
        if (new_name == null)
            return base_name;

        // Copied and then deleted, not moved file by file, so that one whole, marked creation exists at every moment.
        bool is_copied = create_unsynced_marker_for_gallery_element(user_guid, new_name) && change_store(() =>
        {
            copy(get_ar_texture_path_of_user);
            copy(get_gif_path_of_user);
        });
        (string kept, string dropped) = is_copied ? (new_name, base_name) : (base_name, new_name);
        silently_delete_element_from_gallery(user_guid, dropped);
        delete_unsynced_gallery_marker(user_guid, dropped);
        return kept;

        void copy(Func<string, string, string> path_of) =>
            AtomicFile.Write(path_of(user_guid, new_name), read_picture(path_of(user_guid, base_name)));
    }

    /// <summary>For trying things out: copies the logged player's last creation so many times.</summary>
    public void debug_duplicate_gallery_elements(int add_count)
    {
        if (get_all_gifs_file_paths() is not [.., string gif])
            return;

        string png = get_ar_texture_path_associated_to_gif(gif, out _, out string object_identifier);
        for (int i = 0; i < add_count; i++)
        {
            compute_and_grab_new_ar_customized_gif_and_texture_paths(object_identifier, out string gif_copy, out string png_copy);
            write_file(png_copy, read_picture(png));
            write_file(gif_copy, read_picture(gif));
        }
    }

    private bool queue_gallery_deletion(string user_guid, string base_name) =>
        write_record(new_gallery_deletion_file_path(user_guid), new REST_Gallery_Element_Deletion { guid = user_guid, name = base_name });

    private bool is_free_gallery_name(string user_guid, string name) =>
        !File.Exists(get_unsynced_gallery_marker_path(user_guid, name)) && !has_either_picture(user_guid, name);

    private bool has_either_picture(string user_guid, string name) =>
        File.Exists(get_ar_texture_path_of_user(user_guid, name)) || File.Exists(get_gif_path_of_user(user_guid, name));

    private static byte[] read_picture(string path) => read_bytes(path, StoredFile.Picture);
}
