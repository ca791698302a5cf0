using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace zel;

// The folder tree of families and players, and the helpers that every stored thing uses.
public sealed partial class Nuvik
{
    public const string date_format_string = Timestamp.Format;

    private const string local_family_prefix = "LOCAL_FAMILY_";
    private const string local_user_prefix = "LOCAL_USER_";
    private const string UsersFolderName = "users";
    private const string JsonExtension = ".json";

    /// <summary>Raised with the reason when something could not be written, as on a full disk. What was stored before stays.</summary>
    public event Action<string>? on_store_failed;

    public static string get_now_date() => Timestamp.Of(DateTime.UtcNow);

    public static string generate_new_local_user_id() => local_user_prefix + Guid.NewGuid();

    public static string generate_new_local_family_id() => local_family_prefix + Guid.NewGuid();

    public static bool user_id_is_local(string id) => id.StartsWith(local_user_prefix, StringComparison.Ordinal);

    public static bool family_id_is_local(string id) => id.StartsWith(local_family_prefix, StringComparison.Ordinal);

    public string family_folder(string family_id) => PathSegment.Join(DataFolder.Root, family_id);

    public string family_folder() => family_folder(family_id);

    public string family_users_folder(string family_id) => Path.Combine(family_folder(family_id), UsersFolderName);

    public string family_users_folder() => family_users_folder(family_id);

    public string user_folder(string user_guid) => PathSegment.Join(family_users_folder(), user_guid);

    public string user_folder() => user_folder(logged_user.guid);

    public string user_data_file_path(string user_guid) => PathSegment.Join(family_folder(), user_guid);

    public string last_board_id_path() => DataFolder.PathOf("LastKeyboardConnect.txt");

    /// <summary>Remembers the name of the board that was connected last.</summary>
    public void SaveBoardId_Beta(string name) => write_file(last_board_id_path(), name);

    /// <summary>The name of the board that was connected last, or an empty text.</summary>
    public string OpenBoardId_Beta() => read_text(last_board_id_path()) ?? "";

    /// <summary>The full paths of a folder's files in ordinal order, without those still being written.</summary>
    public static string[]? get_just_files_list_of_folder(string folder, bool null_if_nonexistent) =>
        list_folder(folder, null_if_nonexistent, Directory.GetFiles);

    public static string[]? get_just_dirs_list_of_folder(string folder, bool null_if_nonexistent) =>
        list_folder(folder, null_if_nonexistent, Directory.GetDirectories);

    public static string[]? get_files_and_dirs_list_of_folder(string folder, bool null_if_nonexistent) =>
        list_folder(folder, null_if_nonexistent, Directory.GetFileSystemEntries);

    /// <summary>Copies a folder's files, failing on one that already exists.</summary>
    public static void DirectoryCopy(string sourceDirName, string destDirName, bool copySubDirs)
    {
        if (!Directory.Exists(sourceDirName))
            throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + sourceDirName);

        Directory.CreateDirectory(destDirName);
        foreach (string file in Directory.GetFiles(sourceDirName))
            File.Copy(file, Path.Combine(destDirName, Path.GetFileName(file)));
        foreach (string folder in copySubDirs ? Directory.GetDirectories(sourceDirName) : [])
            DirectoryCopy(folder, Path.Combine(destDirName, Path.GetFileName(folder)), copySubDirs);
    }

    public static string base64_encode(string text) => base64_encode_bytes(Encoding.UTF8.GetBytes(text));

    public static string base64_decode(string b64) => Encoding.UTF8.GetString(base64_decode_bytes(b64));

    public static string base64_encode_bytes(byte[] bytes) => Convert.ToBase64String(bytes);

    public static byte[] base64_decode_bytes(string b64) => Convert.FromBase64String(b64);

    /// <summary>Whether a server's id for a family or a player can name its folder without meeting a name the store uses itself.</summary>
    private static bool is_backend_id([NotNullWhen(true)] string? id) =>
        PathSegment.IsSafe(id)
        && !user_id_is_local(id)
        && !family_id_is_local(id)
        && !id.EndsWith(AtomicFile.TemporarySuffix, StringComparison.Ordinal)
        && id is not (UsersFolderName or AvatarArchive.PicturesFolder or StoreFiles.SetAsideFolder or KWS.RegistrationFileName);

    private static string[]? list_folder(string folder, bool null_if_nonexistent, Func<string, string[]> list)
    {
        if (!Directory.Exists(folder))
            return null_if_nonexistent ? null : [];
        string[] entries = Array.FindAll(list(folder), path => !path.EndsWith(AtomicFile.TemporarySuffix, StringComparison.Ordinal));
        return [.. entries.Order(StringComparer.Ordinal)];
    }

    private static string[] files_of(string folder) => get_just_files_list_of_folder(folder, null_if_nonexistent: false)!;

    private static string[] folders_of(string folder) => get_just_dirs_list_of_folder(folder, null_if_nonexistent: false)!;

    private static string name_of(string path) => Path.GetFileNameWithoutExtension(path);

    private string? read_text(string path)
    {
        try
        {
            return StoredFile.ReadText(path, StoredFile.Record);
        }
        catch (Exception error) when (error.IsFileError())
        {
            log_error($"'{path}' could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>A stored file's bytes. Throws what the file system throws, and for what is missing, no regular file or too large.</summary>
    private static byte[] read_bytes(string path, long cap) =>
        StoredFile.ReadBytes(path, cap) ?? throw new FileNotFoundException($"'{path}' is missing.");

    private bool write_file(string path, string text) => change_store(() => AtomicFile.Write(path, text));

    private bool write_file(string path, byte[] bytes) => change_store(() => AtomicFile.Write(path, bytes));

    private bool write_record<T>(string path, T record) => write_file(path, Json.Write(record));

    private bool create_folder(string path) => change_store(() => Directory.CreateDirectory(path));

    /// <summary>Runs a change of the store. When the file system refuses it, that is reported and the answer is false.</summary>
    private bool change_store(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            log_error("The store could not be written: " + error.Message);
            on_store_failed?.Invoke(error.Message);
            return false;
        }
    }
}
