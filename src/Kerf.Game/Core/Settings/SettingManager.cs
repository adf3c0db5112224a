/*
 * Reads and writes the device's settings through the preferences of the current run. Most switches
 * are numbers, 1 for on and 0 for off, and pass through the BoolPrefValue helpers to StoredOr,
 * which stores the initial value when it finds none, so that even a read can write. The language
 * and the install date go to the preferences directly, and reading them stores nothing. Setting
 * the music switch also has the sound manager set up the music again.
 */
namespace Kerf.Game.Core.Settings;

/// <summary>What belongs to the player's device rather than to a saved game. It survives a new game.</summary>
public sealed partial class SettingManager
{
    public const string PLAYER_PREF_BACKTRACK = nameof(PLAYER_PREF_BACKTRACK);
    public const string PLAYER_PREF_OTHERSOUNDS = nameof(PLAYER_PREF_OTHERSOUNDS);
    public const string PLAYER_PREF_GET_FREE_COINS_SHOWN = nameof(PLAYER_PREF_GET_FREE_COINS_SHOWN);
    public const string PLAYER_PREF_INSTALL_DATE_V1 = nameof(PLAYER_PREF_INSTALL_DATE_V1);
    public const string PLAYER_PREF_APPLDATAPATH = nameof(PLAYER_PREF_APPLDATAPATH);
    public const string PLAYERPREFS_KEY_BUY_REQUEST = nameof(PLAYERPREFS_KEY_BUY_REQUEST);
    public const string PLAYERPREFS_KEY_CURRENT_LANGUAGE = nameof(PLAYERPREFS_KEY_CURRENT_LANGUAGE);
    public const string PLAYERPREFS_NOTIF_ACCESS_REQUESTED = nameof(PLAYERPREFS_NOTIF_ACCESS_REQUESTED);
    public const string PLAYERPREFS_NOTIF_ACCESS_DENIED = nameof(PLAYERPREFS_NOTIF_ACCESS_DENIED);

    public static SettingManager Instance => Run.Local<SettingManager>();

    /// <summary>
    /// Passes false as the fallback for a failed read, whereas a switch that was merely not set yet
    /// reads as on.
    /// </summary>
    public static bool PlayOtherSoundsStatic =>
        Guard.Get("SettingManager.PlayOtherSoundsStatic | {0}", static () => Instance.PlayOtherSounds, false);

    public static Language CurrentLanguage
    {
        // Language.None stands for a language not chosen yet. It is not stored by this read, so
        // the choice stays open.
        get => (Language)Store.GetInt(PLAYERPREFS_KEY_CURRENT_LANGUAGE, (int)Language.None);
        set => Store.SetInt(PLAYERPREFS_KEY_CURRENT_LANGUAGE, (int)value);
    }

    /// <summary>Can be written only during the installation's first run.</summary>
    public static string InstallDate
    {
        get => Store.GetString(PLAYER_PREF_INSTALL_DATE_V1);
        set
        {
            // A value given in a later run is dropped without a word, so a caller that needs to
            // know must read the date back.
            if (Singleton.IsFirstRunGame)
                Store.SetString(PLAYER_PREF_INSTALL_DATE_V1, value);
        }
    }

    public static DateTime InstallDateDT => Str2DateTime(InstallDate, DATETIME_FORMAT_SECONDS);

    /// <summary>
    /// Cuts "2024-05-06 07:08:09" to "2024-05-06". A text of ten characters or fewer, an empty one
    /// included, comes back whole.
    /// </summary>
    public static string InstallDateShort => InstallDate is { Length: > DateLength } date ? date[..DateLength] : InstallDate;

    /// <summary>The folder that the saves were last found in.</summary>
    public static string ApplDataPath
    {
        get => StoredOr(PLAYER_PREF_APPLDATAPATH, "");
        set => Store.SetString(PLAYER_PREF_APPLDATAPATH, value);
    }

    /// <summary>The music.</summary>
    public bool PlayBacktrack
    {
        get => BoolPrefValue(PLAYER_PREF_BACKTRACK);
        set
        {
            // Stored before the sound manager is called, so that it finds the new value if it
            // reads the switch. Without a sound manager only the setting changes.
            BoolPrefValue(PLAYER_PREF_BACKTRACK, value);
            SoundManager.Instance(true)?.InitBacktrackSound();
        }
    }

    public bool PlayOtherSounds { get => BoolPrefValue(PLAYER_PREF_OTHERSOUNDS); set => BoolPrefValue(PLAYER_PREF_OTHERSOUNDS, value); }

    /// <summary>Purchases ask to be confirmed.</summary>
    public bool DoBuyRequest { get => BoolPrefValue(PLAYERPREFS_KEY_BUY_REQUEST); set => BoolPrefValue(PLAYERPREFS_KEY_BUY_REQUEST, value); }

    public bool GetFreeCoinsWasShown
    {
        get => BoolPrefValue(PLAYER_PREF_GET_FREE_COINS_SHOWN);
        set => BoolPrefValue(PLAYER_PREF_GET_FREE_COINS_SHOWN, value);
    }

    public bool IsNotifAccessRequested
    {
        get => BoolPrefValueDefaultFalse(PLAYERPREFS_NOTIF_ACCESS_REQUESTED);
        set => BoolPrefValue(PLAYERPREFS_NOTIF_ACCESS_REQUESTED, value);
    }

    public bool IsNotifAccessDenied
    {
        get => BoolPrefValueDefaultFalse(PLAYERPREFS_NOTIF_ACCESS_DENIED);
        set => BoolPrefValue(PLAYERPREFS_NOTIF_ACCESS_DENIED, value);
    }

    static IPreferences Store => Run.Preferences;

    /// <summary>Reads a switch that is on until it is set.</summary>
    public static bool BoolPrefValue(string key) => StoredOr(key, 1) != 0;

    /// <summary>
    /// Reads a switch that is off until it is set. The first read stores the default, so a key must
    /// be read by the same one of the two helpers everywhere, or whichever runs first decides its
    /// value.
    /// </summary>
    public static bool BoolPrefValueDefaultFalse(string key) => StoredOr(key, 0) != 0;

    public static bool BoolPrefValue(string key, bool value)
    {
        Store.SetInt(key, Singleton.Bool2Int(value));
        return value;
    }

    /// <summary>The stored value; when there is none, the initial one is stored.</summary>
    static T StoredOr<T>(string key, T initial) where T : notnull
    {
        // A stored value of another type counts as none: a text under a key read as a number is
        // replaced by the initial number.
        if (Store[key] is T stored)
            return stored;

        // Loading reads settings, and must get to the saves even when nothing can be written.
        Guard.Try("SettingManager | {0}", (key, initial), static setting => Store[setting.key] = setting.initial);
        // Returned whether or not the write worked; after a failed one, the next read finds
        // nothing and tries again.
        return initial;
    }
}
