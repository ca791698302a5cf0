namespace zel;

// What a synchronisation removes is first kept in the data folder for some weeks, in case the backend was wrong.
public sealed partial class Nuvik
{
    public const string RemovedFolderName = "removed";

    private static readonly TimeSpan RemovedKeptFor = TimeSpan.FromDays(42);

    private static string removed_folder() => DataFolder.PathOf(RemovedFolderName);

    /// <summary>Moves a file or a folder into the keeping of removed things. False when it could not be moved, so it stays.</summary>
    private bool keep_removed(string path, string what)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
            return true;

        string kept = "";
        bool is_moved = change_store(() =>
        {
            Directory.CreateDirectory(removed_folder());
            kept = StoreFiles.FreeTimestampPath(removed_folder(), "_" + Path.GetFileName(path));
            if (Directory.Exists(path))
                Directory.Move(path, kept);
            else
                File.Move(path, kept);
        });
        if (is_moved)
            log($"{what} is removed. It is kept as '{kept}' until {RemovedKeptFor.TotalDays} days have passed.");
        return is_moved;
    }

    /// <summary>Deletes what was removed longer ago than it is kept. Each entry's name begins with the time of its removal.</summary>
    private void prune_removed()
    {
        string oldest = Timestamp.Of(DateTime.UtcNow - RemovedKeptFor);
        foreach (string entry in get_files_and_dirs_list_of_folder(removed_folder(), null_if_nonexistent: false)!)
        {
            string name = Path.GetFileName(entry);
            if (name.Length < utc_date_length() || !Timestamp.IsValid(name[..utc_date_length()])
                || string.CompareOrdinal(name, oldest) >= 0)
                continue;

            change_store(() =>
            {
                if (Directory.Exists(entry))
                    Directory.Delete(entry, recursive: true);
                else
                    File.Delete(entry);
            });
        }
    }
}
