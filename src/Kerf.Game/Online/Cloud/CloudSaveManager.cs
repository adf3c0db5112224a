namespace Kerf.Game.Online.Cloud;

/// <summary>The rules of cloud save: its switch, and which of two copies continues the other.</summary>
public abstract class CloudSaveManager
{
    public const string SavedOn = "LBLW0442";

    const string SwitchedOff = "LBLY0458", LastSaved = "LBLY0459";
    const string NoDate = "--.--.---- --:--";

    public static CloudSaveManager Instance => Run.Local<CloudSaveManager>(static () => new CloudSaveManagerOwnServer());

    protected static GSManager Account => GSManager.Instance;

    protected static bool IsOn { get => SettingManager.Instance.CloudSaveEnabled; private set => SettingManager.Instance.CloudSaveEnabled = value; }

    /// <summary>Makes the switch follow the one that the server keeps for the account.</summary>
    public abstract void DoSyncStatusRequest();

    /// <summary>One pass: uploads the device's game if it is ahead, or else may offer the cloud's.</summary>
    /// <param name="forceSave">Run with the switch off too, and upload a game that is level with the cloud's.</param>
    /// <param name="setAllDataToCloudCallBack">Runs once the cloud has all that it should get; not after a failure.</param>
    public abstract void DoSaveRequest(bool forceSave, bool restoreFromCloud, Action? setAllDataToCloudCallBack);

    public abstract void ProcessSyncByInterval();

    /// <summary>Takes over the settings that came with the cloud copy.</summary>
    public abstract void GetPlayerPrefs();

    /// <summary>When the cloud copy was made; empty while that is not known.</summary>
    public abstract string GetSavedDateTime();

    /// <param name="setNewGameDate">Make this game the latest, so that it wins on the player's other devices too.</param>
    public abstract void SetAllDataToCloud(bool setNewGameDate, Action? setAllDataToCloudCallBack);

    public abstract void SetAllowEnableSyncButton();

    public void Init(bool checkLoginProcess, bool checkLaterLoginRequest) =>
        Account.ValidateUserStatus(true, checkLoginProcess, checkLaterLoginRequest);

    public void Enable(bool doSaveRequest)
    {
        if (IsOn)
            return;

        Account.forceAutoLogin = IsOn = true;
        Init(false, false);
        if (doSaveRequest)
            DoSaveRequest(true, true, null);
    }

    public virtual void Disable(bool showMessage)
    {
        if (IsOn && showMessage)
            Notice.Show(SwitchedOff);

        IsOn = false;
        SettingWindowController.Instance.InitSyncToggleView();
    }

    public string GetSyncDateStr(bool dialogFormat)
    {
        var date = GetSavedDateTime();
        if (date == "")
            date = dialogFormat ? NoDate : $"{NoDate}:--";
        else if (SettingManager.Str2DateTime(date, SettingManager.DATETIME_FORMAT_SECONDS) is var saved && saved != DateTime.MinValue)
            date = saved.ToString(dialogFormat ? Singleton.DATETIME_FORMAT_2 : Singleton.DATETIME_FORMAT_1, CultureInfo.InvariantCulture);

        return dialogFormat ? $"{LangManager.Translate(SavedOn)} {date}" : LangManager.Translate(LastSaved) + date;
    }

    /// <summary>
    /// Above 0 when the device's game is ahead. A later game date beats any level, and a game that was last another account's is
    /// always behind, so that it never replaces this one's copy unasked.
    /// </summary>
    protected static int CompareWithCloud(GameDataManager game, DateTime gameDateTimeCloud, int lvlCloud, int expCloud) =>
        !string.IsNullOrEmpty(game.lastSavedDataPlayerId) && game.lastSavedDataPlayerId != Account.PlayerId
            ? -1
            : (game.gameDateTime, game.playerState.Lvl, game.playerState.Experience).CompareTo((gameDateTimeCloud, lvlCloud, expCloud));
}
