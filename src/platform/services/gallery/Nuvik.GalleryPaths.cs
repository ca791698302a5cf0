using System.Diagnostics.CodeAnalysis;

namespace zel;

// A creation is a PNG and a GIF with one name: its date, "_", and its object's identifier. Forms without a player take the logged one.
public sealed partial class Nuvik
{
    public const char name_sep = '_';

    private const string PngExtension = ".png";
    private const string GifExtension = ".gif";

    public static int utc_date_length() => date_format_string.Length;

    public static string get_file_base_name(string date, string object_identifier) => date + name_sep + object_identifier;

    /// <summary>
    /// Splits a creation's name. The date holds one separator and the identifier any number; a malformed name gives empty texts.
    /// </summary>
    public static void extract_date_and_identifier_from_gallery_element_name(
        string base_name, out string date, out string object_identifier)
    {
        string[] parts = base_name.Split(name_sep, 3);
        (date, object_identifier) = parts.Length == 3 ? (parts[0] + name_sep + parts[1], parts[2]) : ("", "");
    }

    public static string extract_date_from_gallery_element_name(string name)
    {
        EngineLog.Info("NAME " + name);
        return name[..Math.Min(name.Length, utc_date_length())];
    }

    public string ar_textures_folder(string user_guid) => Path.Combine(user_folder(user_guid), "ar_textures");

    public string gifs_folder(string user_guid) => Path.Combine(user_folder(user_guid), "gifs");

    public string gallery_unsynced_folder(string user_guid) => Path.Combine(user_folder(user_guid), "gallery_unsynced");

    public string gallery_deletion_folder(string user_guid) => Path.Combine(user_folder(user_guid), "gallery_deletion");

    public string get_ar_texture_path_of_user(string user_guid, string base_name) =>
        PathSegment.Join(ar_textures_folder(user_guid), base_name, PngExtension);

    public string get_gif_path_of_user(string user_guid, string base_name) =>
        PathSegment.Join(gifs_folder(user_guid), base_name, GifExtension);

    public string get_unsynced_gallery_marker_path(string user_guid, string base_name) =>
        PathSegment.Join(gallery_unsynced_folder(user_guid), base_name, ".unsynced");

    public string new_gallery_deletion_file_path(string user_guid) =>
        StoreFiles.FreeTimestampPath(gallery_deletion_folder(user_guid), JsonExtension);

    public string get_ar_texture_path(string date, string object_identifier) =>
        get_ar_texture_path_of_user(logged_user.guid, get_file_base_name(date, object_identifier));

    public string get_gif_path(string date, string object_identifier) =>
        get_gif_path_of_user(logged_user.guid, get_file_base_name(date, object_identifier));

    public string get_ar_texture_path_associated_to_gif(string gif_path, out string date, out string object_identifier)
    {
        extract_date_and_identifier_from_gallery_element_name(name_of(gif_path), out date, out object_identifier);
        return get_ar_texture_path(date, object_identifier);
    }

    public string[] get_all_gifs_file_paths(string user_guid) => creations_in(gifs_folder(user_guid));

    public string[] get_all_gifs_file_paths() => has_player ? get_all_gifs_file_paths(logged_user.guid) : [];

    public string[] get_all_ar_textures_file_paths(string user_guid) => creations_in(ar_textures_folder(user_guid));

    public string[] get_all_ar_textures_file_paths() => has_player ? get_all_ar_textures_file_paths(logged_user.guid) : [];

    public string[] get_all_gallery_unsynced_markers_file_paths(string user_guid) => files_of(gallery_unsynced_folder(user_guid));

    private string[] creations_in(string folder) => Array.FindAll(files_of(folder), file => check_gallery_name(name_of(file)));

    private bool check_gallery_name([NotNullWhen(true)] string? name)
    {
        int date_length = utc_date_length();
        bool has_both_parts = name?.Length > date_length + 1 && name[date_length] == name_sep;
        if (has_both_parts && PathSegment.IsSafe(name) && Timestamp.IsValid(name[..date_length]))
            return true;

        log($"skipping gallery element with the malformed name '{name}'");
        return false;
    }
}
