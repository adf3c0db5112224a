/*
 * Keeps the player's sign-in state, cloud save switch and rating identity in the device's
 * preferences. The switches and the sign-in status store their default when first read, while the
 * rating values go through checks that stop an empty one from replacing a known one. A new rating
 * id takes two steps: NewRatingGuidTmp proposes one and holds it in memory on the shared instance,
 * and SaveRatingGuidTmp stores it. A proposal that is not saved is gone when the instance is.
 */
using System.Security.Cryptography;

namespace Kerf.Game.Core.Settings;

public sealed partial class SettingManager
{
    /// <summary>
    /// The stored key is the constant's own name, so renaming a constant here cuts the game off
    /// from what devices hold under the old name.
    /// </summary>
    public const string PLAYERPREFS_KEY_IS_FIRSTUSERLOGIN_GS = nameof(PLAYERPREFS_KEY_IS_FIRSTUSERLOGIN_GS);
    public const string PLAYERPREFS_KEY_CLOUD_SAVE_ENABLE = nameof(PLAYERPREFS_KEY_CLOUD_SAVE_ENABLE);
    public const string PLAYERPREFS_KEY_FORCE_GS_AUTOLOGIN = nameof(PLAYERPREFS_KEY_FORCE_GS_AUTOLOGIN);
    public const string PLAYERPREFS_KEY_USER_LOGGEDIN = nameof(PLAYERPREFS_KEY_USER_LOGGEDIN);
    public const string PLAYERPREFS_KEY_GSLOGIN_PROCESS_IS_ACTIVE = nameof(PLAYERPREFS_KEY_GSLOGIN_PROCESS_IS_ACTIVE);
    public const string PLAYERPREFS_KEY_GOOGLE_GAMES_IA_AVAILABLE = nameof(PLAYERPREFS_KEY_GOOGLE_GAMES_IA_AVAILABLE);
    public const string PLAYERPREFS_KEY_GS_HAS_LATER_LOGIN_REQUEST = nameof(PLAYERPREFS_KEY_GS_HAS_LATER_LOGIN_REQUEST);
    public const string PLAYERPREFS_KEY_LOGIN_REQUEST_STATUS = nameof(PLAYERPREFS_KEY_LOGIN_REQUEST_STATUS);
    public const string PLAYERPREFS_KEY_LOGIN_REQUEST_LAST_DT = nameof(PLAYERPREFS_KEY_LOGIN_REQUEST_LAST_DT);
    public const string PLAYERPREFS_KEY_RATING_GUID = nameof(PLAYERPREFS_KEY_RATING_GUID);
    public const string PLAYERPREFS_KEY_RATING_NAME = nameof(PLAYERPREFS_KEY_RATING_NAME);
    public const string PLAYERPREFS_KEY_RATING_COUNTRY = nameof(PLAYERPREFS_KEY_RATING_COUNTRY);

    /// <summary>The rating id proposed in a request that the server has not accepted yet.</summary>
    string ratingGuidTmp = "";

    /// <summary>Where the offer to sign in stands.</summary>
    public enum GSLoginRequestStatus { None, Wait, Later, Done, Never }

    public static DateTime GSLaterLastDT
    {
        // Reads as DateTime.MinValue while no readable time is stored, which makes the last
        // request look infinitely long ago.
        get => Str2DateTime(Store.GetString(PLAYERPREFS_KEY_LOGIN_REQUEST_LAST_DT), DATETIME_FORMAT_SECONDS);
        // Stored to the second, so the time read back can be just under a second earlier than the
        // one set.
        set => Store.SetString(PLAYERPREFS_KEY_LOGIN_REQUEST_LAST_DT, DateTime2Str(value, false));
    }

    // The player's identity in the ratings is never overwritten with nothing.
    public static string RatingGuid
    {
        get => Store.GetString(PLAYERPREFS_KEY_RATING_GUID);
        set => SetIdentity(PLAYERPREFS_KEY_RATING_GUID, value);
    }

    public static string RatingName
    {
        get => Store.GetString(PLAYERPREFS_KEY_RATING_NAME);
        set => SetIdentity(PLAYERPREFS_KEY_RATING_NAME, value);
    }

    public static RatingManager.RatingCountry RatingCountry
    {
        get => (RatingManager.RatingCountry)Store.GetInt(PLAYERPREFS_KEY_RATING_COUNTRY);
        set
        {
            // A country numbered 0 is written only over a stored 0: a stored 7 can become 9, but
            // setting 0 leaves it at 7.
            if (NeedUpdateRatingPrefsInt((int)value, PLAYERPREFS_KEY_RATING_COUNTRY))
                Store.SetInt(PLAYERPREFS_KEY_RATING_COUNTRY, (int)value);
        }
    }

    public GSLoginRequestStatus GSLoginRequestState
    {
        // An unset status reads as Wait, not as None, and the number 1 is stored for it. The enum
        // is stored by position, so reordering its members would change the meaning of what
        // devices hold.
        get => (GSLoginRequestStatus)StoredOr(PLAYERPREFS_KEY_LOGIN_REQUEST_STATUS, (int)GSLoginRequestStatus.Wait);
        set => Store.SetInt(PLAYERPREFS_KEY_LOGIN_REQUEST_STATUS, (int)value);
    }

    public bool IsFirstUserLoginGS
    {
        // Unlike the other switches here this one is on until it is set, so that a device that has
        // stored nothing counts as being before its first login.
        get => BoolPrefValue(PLAYERPREFS_KEY_IS_FIRSTUSERLOGIN_GS);
        set => BoolPrefValue(PLAYERPREFS_KEY_IS_FIRSTUSERLOGIN_GS, value);
    }

    public bool CloudSaveEnabled
    {
        get => BoolPrefValueDefaultFalse(PLAYERPREFS_KEY_CLOUD_SAVE_ENABLE);
        set => BoolPrefValue(PLAYERPREFS_KEY_CLOUD_SAVE_ENABLE, value);
    }

    public bool ForceCanAutoLogin
    {
        get => BoolPrefValueDefaultFalse(PLAYERPREFS_KEY_FORCE_GS_AUTOLOGIN);
        set => BoolPrefValue(PLAYERPREFS_KEY_FORCE_GS_AUTOLOGIN, value);
    }

    public bool GSUserLoggedIn
    {
        get => BoolPrefValueDefaultFalse(PLAYERPREFS_KEY_USER_LOGGEDIN);
        set => BoolPrefValue(PLAYERPREFS_KEY_USER_LOGGEDIN, value);
    }

    public bool GSLoginProcessIsActive
    {
        get => BoolPrefValueDefaultFalse(PLAYERPREFS_KEY_GSLOGIN_PROCESS_IS_ACTIVE);
        set => BoolPrefValue(PLAYERPREFS_KEY_GSLOGIN_PROCESS_IS_ACTIVE, value);
    }

    public bool IsPlayServicesAvailable
    {
        get => BoolPrefValueDefaultFalse(PLAYERPREFS_KEY_GOOGLE_GAMES_IA_AVAILABLE);
        set => BoolPrefValue(PLAYERPREFS_KEY_GOOGLE_GAMES_IA_AVAILABLE, value);
    }

    public bool GSHasLaterLoginRequest
    {
        get => BoolPrefValueDefaultFalse(PLAYERPREFS_KEY_GS_HAS_LATER_LOGIN_REQUEST);
        set => BoolPrefValue(PLAYERPREFS_KEY_GS_HAS_LATER_LOGIN_REQUEST, value);
    }

    /// <summary>
    /// With "abc" stored, an empty or null value answers false and "xyz" answers true. With nothing
    /// stored the answer is true for either, since there is nothing to lose.
    /// </summary>
    public static bool NeedUpdateRatingPrefsStr(string? value, string key) => !string.IsNullOrEmpty(value) || Store.GetString(key) == "";

    /// <summary>
    /// The same rule for numbers, with 0 as the empty value.
    /// </summary>
    public static bool NeedUpdateRatingPrefsInt(int value, string key) => value != 0 || Store.GetInt(key) == 0;

    /// <summary>The stored rating id, or a new one that is stored only by <see cref="SaveRatingGuidTmp"/>.</summary>
    public static string NewRatingGuidTmp()
    {
        // The id is the player's only proof of who they are, so it does not come from the game's dice.
        const int GuidBytes = 16;
        // A stored id is proposed again unchanged. While none is stored, each call draws 16 new
        // random bytes and replaces the earlier proposal, so the id to send is the one from the
        // latest call before SaveRatingGuidTmp.
        return Instance.ratingGuidTmp = RatingGuid != "" ? RatingGuid : new Guid(RandomNumberGenerator.GetBytes(GuidBytes)).ToString();
    }

    public static void SaveRatingGuidTmp() => Guard.Try("SaveRatingGuidTmp | {0}", static () =>
    {
        // An id that is already stored wins over the proposal. With no proposal made, an empty
        // text is written over an empty one and the id stays unset.
        if (RatingGuid == "")
            RatingGuid = Instance.ratingGuidTmp;
    });

    static void SetIdentity(string key, string? value)
    {
        // Null gets past this check only while the stored text is empty, and is then stored as an
        // empty text.
        if (NeedUpdateRatingPrefsStr(value, key))
            Store.SetString(key, value ?? "");
    }
}
