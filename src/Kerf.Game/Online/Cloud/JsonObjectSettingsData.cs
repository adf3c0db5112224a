/*
 * Carries the player's settings to and from one JSON text. PackSettingsJson collects the live
 * values into a record and serializes it; UnpackSettingsJson reads such a text and WriteToSettings
 * puts the values back into FeedbackController, Singleton, SettingManager and the preferences.
 * Both directions take their type information from ServerJson.Info, so the record has to stay
 * listed in ServerJsonContext.
 */
using System.Text.Json;

namespace Kerf.Game.Online.Cloud;

/// <summary>The settings that travel with the cloud copy. The names and their order are the format.</summary>
public sealed record JsonObjectSettingsData(
    FeedbackController.FeedbackState feedbackState,
    string? appInstallDate,
    bool isFirstRunGame,
    bool playBacktrack,
    bool playOtherSounds,
    bool cloudSaveEnabled,
    bool getFreeCoinsWasShown,
    bool gsForceAutoLogin,
    SettingManager.GSLoginRequestStatus gsLoginRequestState,
    string? ratingGuid,
    string? ratingName,
    RatingManager.RatingCountry ratingCountry)
{
    static SettingManager Settings => SettingManager.Instance;

    /// <summary>
    /// The arguments go by position and six bools stand in a row, so two swapped ones would still
    /// compile and mix up the settings.
    /// </summary>
    public static string PackSettingsJson() => JsonSerializer.Serialize(new JsonObjectSettingsData(
        FeedbackController.State,
        SettingManager.InstallDate,
        Singleton.IsFirstRunGame,
        Settings.PlayBacktrack,
        Settings.PlayOtherSounds,
        Settings.CloudSaveEnabled,
        Settings.GetFreeCoinsWasShown,
        Settings.ForceCanAutoLogin,
        Settings.GSLoginRequestState,
        SettingManager.RatingGuid,
        SettingManager.RatingName,
        SettingManager.RatingCountry), ServerJson.Info<JsonObjectSettingsData>());

    /// <summary>
    /// The JSON text null changes nothing. Malformed text throws before a single setting is
    /// written; SaveSettingsToPrefs catches that with Guard.Try.
    /// </summary>
    public static void UnpackSettingsJson(string json) => JsonSerializer.Deserialize(json, ServerJson.Info<JsonObjectSettingsData>())?.WriteToSettings();

    void WriteToSettings()
    {
        FeedbackController.State = feedbackState;

        // The property takes a date only during the first run.
        Run.Preferences.SetString(SettingManager.PLAYER_PREF_INSTALL_DATE_V1, appInstallDate ?? "");
        Singleton.IsFirstRunGame = isFirstRunGame;
        Settings.PlayBacktrack = playBacktrack;
        Settings.PlayOtherSounds = playOtherSounds;
        Settings.CloudSaveEnabled = cloudSaveEnabled;
        Settings.GetFreeCoinsWasShown = getFreeCoinsWasShown;
        Settings.ForceCanAutoLogin = gsForceAutoLogin;
        Settings.GSLoginRequestState = gsLoginRequestState;
        // This time isn't part of the record, so it is reset rather than left from before the
        // unpacking.
        SettingManager.GSLaterLastDT = DateTime.MinValue;
        SettingManager.RatingGuid = ratingGuid ?? "";
        SettingManager.RatingName = ratingName ?? "";
        SettingManager.RatingCountry = ratingCountry;
    }
}
