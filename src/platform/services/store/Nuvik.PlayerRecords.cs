namespace zel;

// A player exists on the device when it has a folder under "users". Its record lies in the family's folder.
public sealed partial class Nuvik
{
    private const string RecoveredPlayerName = "Player";

    /// <summary>Writes a player's record, with its PIN hashed.</summary>
    public bool store_local_user_data(Local_User_Data record) =>
        write_record(user_data_file_path(record.guid), record with { pin = PinHash.Protect(record.pin) });

    /// <summary>
    /// Reads a player's record. For one that is missing or damaged a plain one stands in, to keep the progress within reach.
    /// </summary>
    public Local_User_Data load_local_user_data(string user_guid) => load_local_user_data(family_id, user_guid);

    public Local_User_Data[] get_all_users_in_this_device(string family_id)
    {
        string folder = family_users_folder(family_id);
        string[] players = folders_of(folder);
        log($"found {players.Length} users folders in '{folder}' family_id = {family_id}");
        return [.. players.Select(Path.GetFileName).Where(PathSegment.IsSafe).Select(guid => load_local_user_data(family_id, guid!))];
    }

    /// <summary>Fills <see cref="users"/> from the current family's files.</summary>
    public void load_users_data()
    {
        _users.Clear();
        _users.AddRange(get_all_users_in_this_device(family_id));
    }

    /// <summary>Deletes a player's record, and its folder with everything in it.</summary>
    public void delete_user_files(string user_guid)
    {
        log("deleting user " + user_guid);

        // The folder goes first: left behind without its record, it would come back as a nameless player.
        if (!Directory.Exists(user_folder(user_guid)))
            log_error($"user folder of user {user_guid} not found during deletion");
        else if (!change_store(() => Directory.Delete(user_folder(user_guid), recursive: true)))
            return;

        if (!File.Exists(user_data_file_path(user_guid)))
            log_error($"user data file of user {user_guid} not found during deletion");
        StoreFiles.DeleteQuietly(user_data_file_path(user_guid));
        StoreFiles.DeleteQuietly(sync_state_path(user_guid));
    }

    private Local_User_Data load_local_user_data(string family, string user_guid)
    {
        string path = PathSegment.Join(family_folder(family), user_guid);
        log($"load_local_user_data( {user_guid} ) :  file_path {path}");
        if (StoreFiles.TryRead(path, stored => stored.guid == user_guid, out Local_User_Data record))
            return record with { name = record.name ?? "", pin = record.pin ?? "", avatar_guid = record.avatar_guid ?? "" };

        log_error($"user {user_guid} has no readable record");
        return Local_User_Data.Empty with { guid = user_guid, name = RecoveredPlayerName };
    }
}
