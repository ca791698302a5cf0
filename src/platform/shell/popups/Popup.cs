namespace Falvin.Shell;

/// <summary>One slot of the popup manager.</summary>
public readonly record struct Popup(Popup.Type type, SceneObject go)
{
    /// <summary>The platform's screens. Each value is the index of its slot.</summary>
    public enum Type
    {
        SCANNING,
        SCAN_SUCCESS,
        SCAN_FAILURE,
        CONNECT_SUCCESS,
        PROFILE_REGISTRATION,
        PROFILE_SELECT,
        PROFILE_SWITCH,
        GALLERY,
        SETTINGS,
        PIN,
        SYNCING,
        LANGUAGE,
        LEGALS,
        CREDITS,
        PROFILE_EDIT,
        AVATAR_SELECTION,
        LOGIN_SUCCESS,
        ONBOARDING,
        AR_TUTORIAL,
        CARDBOARD,
        PERMISSION_DENIED,
        HAND_SETTINGS,
        _COUNT,
    }
}

/// <summary>A slot for every <see cref="Popup.Type"/>.</summary>
public sealed class PopupsArray() : kel.ArrayWrapper<Popup>((int)Popup.Type._COUNT);
