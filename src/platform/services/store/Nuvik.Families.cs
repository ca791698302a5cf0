namespace zel;

// The families index: which family each board belongs to.
public sealed partial class Nuvik
{
    /// <summary>The backend's family token or a local id. Empty until a synchronisation has settled it.</summary>
    public string family_id { get; private set; } = "";

    /// <summary>The board's MAC address, which keys the families index.</summary>
    private string board_id = "";

    private static string boards_families_index_file_path => DataFolder.PathOf("boards_families_index.json");

    /// <summary>The index's entries; none when its file is missing or damaged.</summary>
    public Board_Family[] load_boards_families_index_list() =>
        StoreFiles.TryRead(boards_families_index_file_path, is_sound, out Boards_Families_Index_List? index) ? index.boards_families! : [];

    public static int boards_families_index_list_index_of(Board_Family[] index, string board_id) =>
        Array.FindIndex(index, entry => entry.board_id == board_id);

    /// <summary>Appends the current board with that family and makes the family's folder. The caller writes the index.</summary>
    public void add_family_id(ref Board_Family[] index, string new_family_id)
    {
        index = [.. index, new Board_Family { board_id = board_id, family_id = new_family_id }];
        create_folder(family_folder(new_family_id));
    }

    /// <summary>
    /// Brings the index in line with the current board and family. A local family gives way to the backend's; no other does.
    /// </summary>
    public void check_family()
    {
        Board_Family[] index = load_recovered_index();
        int position = boards_families_index_list_index_of(index, board_id);
        if (position < 0)
        {
            add_family_id(ref index, family_id);
        }
        else if (index[position].family_id is var stored && stored != family_id)
        {
            log("old_family_id = " + stored);
            log("family_id     = " + family_id);
            if (!family_id_is_local(stored) || family_id_is_local(family_id) || !move_family(stored, family_id))
                family_id = stored;
            index[position].family_id = family_id;
        }

        change_store(() => SparedFile.Write(boards_families_index_file_path, new Boards_Families_Index_List { boards_families = index }));
    }

    /// <summary>
    /// Opens a board's family, or a new one, from the device alone, and loads its profiles and the avatars. Takes no time.
    /// </summary>
    public void open_offline_family(string board)
    {
        board_id = board;
        settle_offline_family();
        load_users_data();
        load_avatars();
    }

    private static bool is_sound(Boards_Families_Index_List index) =>
        index.boards_families?.All(entry => entry.board_id != null && PathSegment.IsSafe(entry.family_id)) ?? false;

    private void settle_offline_family()
    {
        Board_Family[] index = load_recovered_index();
        log($"found {index.Length} families");
        int position = boards_families_index_list_index_of(index, board_id);
        family_id = position >= 0 ? index[position].family_id : generate_new_local_family_id();
        log((position >= 0 ? "found family " : "creating new family ") + family_id);
        check_family();
    }

    private bool move_family(string local_family, string backend_family)
    {
        log("new_folder_parent = " + DataFolder.Root);
        return change_store(() => StoreFiles.MoveFolder(family_folder(local_family), family_folder(backend_family)));
    }

    /// <summary>
    /// The index or its spare, with the current board given back its players when both are lost or the game died while moving them:
    /// if the board has no family folder, and exactly one folder with players belongs to no board, that one is its own.
    /// </summary>
    private Board_Family[] load_recovered_index()
    {
        Board_Family[] index = load_boards_families_index_list();
        if (index is [] && SparedFile.TryRead(boards_families_index_file_path, is_sound, out Boards_Families_Index_List? spare))
            index = spare.boards_families!;
        if (index.Any(entry => entry.board_id == board_id && Directory.Exists(family_folder(entry.family_id))))
            return index;

        string[] unclaimed =
        [
            .. folders_of(DataFolder.Root)
                .Where(folder => Directory.Exists(Path.Combine(folder, UsersFolderName)))
                .Select(folder => Path.GetFileName(folder))
                .Where(PathSegment.IsSafe)
                .Except(index.Select(entry => entry.family_id)),
        ];
        return unclaimed is [string family]
            ? [.. index.Where(entry => entry.board_id != board_id), new Board_Family { board_id = board_id, family_id = family }]
            : index;
    }
}
