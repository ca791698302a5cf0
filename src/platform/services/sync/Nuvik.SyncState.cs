using System.Security.Cryptography;
using System.Text;

namespace zel;

// What the backend has confirmed of each player, so that nothing it never had is taken for gone, and nothing it has is sent again.
public sealed partial class Nuvik
{
    private const string SyncStateExtension = ".sync";

    private string sync_state_path(string user_guid) => PathSegment.Join(family_folder(), user_guid, SyncStateExtension);

    private Player_Sync_State read_sync_state(string user_guid) =>
        StoreFiles.TryRead(sync_state_path(user_guid), _ => true, out Player_Sync_State? state) ? state : new Player_Sync_State();

    private void change_sync_state(string user_guid, Action<Player_Sync_State> change)
    {
        Player_Sync_State state = read_sync_state(user_guid);
        string before = Json.Write(state);
        change(state);
        if (Json.Write(state) != before)
            write_record(sync_state_path(user_guid), state);
    }

    private static string fingerprint(REST_Save_Game record) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Json.Write(record))));

    private void confirm_save_game(string user_guid, REST_Save_Game record) =>
        change_sync_state(user_guid, state => (state.save, state.save_lost) = (fingerprint(record), false));

    private void note_lost_save_game(string user_guid)
    {
        if (user_guid != "")
            change_sync_state(user_guid, state => state.save_lost = true);
    }

    private void confirm_gallery_elements(string user_guid, IEnumerable<string> names) =>
        change_sync_state(user_guid, state => state.gallery = [.. (state.gallery ?? []).Union(names, StringComparer.Ordinal)]);

    /// <summary>
    /// Whether the device holds anything of a player that the backend never confirmed: a save game, a creation or a queued report.
    /// </summary>
    private bool holds_unconfirmed_work(string user_guid)
    {
        Player_Sync_State state = read_sync_state(user_guid);
        bool has_new_save = read_save_game(user_guid, out REST_Save_Game save) != null && state.save != fingerprint(save);
        HashSet<string> confirmed = [.. state.gallery ?? []];
        bool has_new_creation = get_all_ar_textures_file_paths(user_guid).Concat(get_all_gifs_file_paths(user_guid))
            .Any(file => !confirmed.Contains(name_of(file)));
        string[] queues =
        [
            gallery_unsynced_folder(user_guid), play_sessions_folder(user_guid), skills_events_folder(user_guid),
            challenges_completion_folder(user_guid),
        ];
        return has_new_save || has_new_creation || queues.Any(queue => files_of(queue).Length > 0);
    }
}
