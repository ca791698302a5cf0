using Nuvik.Framework.Components;

namespace zel;

// What the backend object knows of the connected board.
public sealed partial class Nuvik
{
    /// <summary>The signature of a board that delivered no key, or that the backend does not know: Base64 of 32 zero bytes.</summary>
    public const string CLEAN_SIGNATURE = "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=";

    private const string UnknownBoardHuid = "00000000000000000000";
    private const float KeyReplySeconds = 2;

    /// <summary>Used in place of the board's key once <see cref="FORCE_SIG"/> was called.</summary>
    public string? forced_sig;

    /// <summary>The board's information. Searched for at waking when not set.</summary>
    public NuvikInfo? pld_info;

    private string board_signature = "";
    private bool __force_sig;

    private string board_mac_address => pld_info?.MAC_Address_str ?? "";

    /// <summary>Base64 of the board's key. It is a login credential: never log it.</summary>
    public string get_board_signature() => board_signature;

    /// <summary>The board's hardware id, which is only sent at login.</summary>
    public string get_board_id() => pld_info?.HUID is [_, ..] huid ? huid : UnknownBoardHuid;

    public int get_battery_level() => pld_info?.BatteryLevel ?? 0;

    public bool is_battery_charging() => pld_info?.IsPowerSupplyPlugged ?? false;

    public void debug_battery() => log($"Cached {get_battery_level()} - Real {get_battery_level()}");

    public void FORCE_SIG() => __force_sig = true;

    public void BYPASS_KWS() => kws.BYPASS_KWS();

    public void FORCE_SIG_AND_BYPASS_KWS()
    {
        FORCE_SIG();
        BYPASS_KWS();
    }

    /// <summary>Asks the board for its key and gives it time to reply.</summary>
    public IEnumerator get_prod_key(string[] out_prod_key_b64)
    {
        // The reply replaces the key, mostly within a few frames. A board that stays silent is given the whole time.
        byte[]? before = pld_info?.ProductKey;
        pld_info?.LoadProductKey(0);
        float end = Time.RealNow + KeyReplySeconds;
        yield return Wait.Until(() => pld_info == null || !ReferenceEquals(before, pld_info.ProductKey) || Time.RealNow >= end);

        string key = pld_info == null ? CLEAN_SIGNATURE : base64_encode_bytes(pld_info.ProductKey);
        out_prod_key_b64[0] = __force_sig ? forced_sig ?? "" : key;
        keep_out_of_logs(out_prod_key_b64[0]);
    }

    public IEnumerator assign_board_signature_coroutine()
    {
        string[] key = [""];
        yield return get_prod_key(key);
        board_signature = key[0];
    }

    private REST_Connect.Board describe_board(string signature) => new()
    {
        boardHuid = get_board_id(),
        fwVersion = pld_info?.FwVersion,
        hwVersion = pld_info?.HwVersion,
        batteryLevel = get_battery_level(),
        isPowerSupplyPlugged = is_battery_charging(),
        model = pld_info?.ModelName,
        sn = pld_info?.SerialNumber,
        sig = signature,
        MacAddress = board_mac_address,
        nickname = "",
    };
}
