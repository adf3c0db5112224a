/*
 * Compares the device's game with the server's copy and moves the newer one, with the player's
 * consent when that is the cloud's. DoSaveRequest fetches a summary, and DoSyncSummary then either
 * uploads through SetAllDataToCloud or fetches the full copy for RunSyncFromCloudDialog. Most
 * replies pass through Expecting, which drops those for another account and turns failures into
 * ShowSyncError. The last answers and the save date are kept for the settings window and
 * GetPlayerPrefs.
 */
namespace Kerf.Game.Online.Cloud;

/// <summary>Cloud save on the game's own server. Passes may overlap, and a failure changes nothing on the device.</summary>
public sealed class CloudSaveManagerOwnServer : CloudSaveManager
{
    const string AutoSaveField = "AutoSave";

    JsonObjectSavedDataSummaryResponse? jsonObjectSavedDataSummaryResponse, jsonObjectSavedDataAllResponse;
    string savedDateTimeStr = "";
    int syncCloudIntervalCounter;
    /// <summary>
    /// Good for one use: SetAllowEnableSyncButton arms it, and the next pass that reaches
    /// EnableSyncButton with a signed-in player clears it and turns the button on.
    /// </summary>
    bool allowEnableSyncButton;

    static ServerApi Server => ServerApi.Instance;

    static SettingWindowController Window => SettingWindowController.Instance;

    public override string GetSavedDateTime() => savedDateTimeStr;

    public override void SetAllowEnableSyncButton() => allowEnableSyncButton = true;

    public override void DoSaveRequest(bool forceSave, bool restoreFromCloud, Action? setAllDataToCloudCallBack)
    {
        // When nobody is signed in, CloudIsReady(true) notes that a pass is wanted and may start a
        // sign-in. The pass that follows the sign-in is a plain one, without this call's forceSave
        // or callback.
        if (GameDataManager.IsNull || !(IsOn || forceSave) || !Account.CloudIsReady(true))
            return;

        Server.GetSavedDataSummary(Expecting<JsonObjectSavedDataSummaryResponse>("DoSyncSummary | {0}", summary =>
        {
            jsonObjectSavedDataSummaryResponse = summary;
            // The server has no copy for this account yet, so there is nothing to compare and the
            // first one goes up.
            if (summary.UserNotFound)
                SetAllDataToCloud(false, setAllDataToCloudCallBack);
            else if (summary.IsOk)
                DoSyncSummary(summary, forceSave, restoreFromCloud, setAllDataToCloudCallBack);
            else
                ShowSyncError();
        }));
    }

    public override void SetAllDataToCloud(bool setNewGameDate, Action? setAllDataToCloudCallBack)
    {
        var game = GameDataManager.Instance;
        if (setNewGameDate)
            game.SetNewGameDateTime();

        if (!Account.CloudIsReady(true))
            return;

        var (playerId, previousId, now) = (Account.PlayerId, game.lastSavedDataPlayerId, SettingManager.DateTime2Str(Clock.Now, false));

        // The copy that goes up is this account's at once. The device's game becomes so only when the server has it.
        game.lastSavedDataPlayerId = playerId;
        Server.SendSavedDataAll(Expecting<JsonObjectServerResponse>("SetAllDataToCloud | {0}", answer =>
        {
            // TrySaveNotActual and QueueError also let the caller go on, but the owner and the
            // save date below change for a plain success alone.
            if (!(answer.IsOk || answer.TrySaveNotActual || answer.QueueError))
            {
                ShowSyncError();
                return;
            }

            if (answer.IsOk)
                (game.lastSavedDataPlayerId, savedDateTimeStr) = (playerId, now);

            EnableSyncButton();
            setAllDataToCloudCallBack?.Invoke();
        }));
        // The old id returns as soon as the call above does, so a failed upload leaves the game's
        // owner as it was. This relies on the upload taking its data during the call and on the
        // reply coming later.
        game.lastSavedDataPlayerId = previousId;
    }

    public override void DoSyncStatusRequest()
    {
        // Asking with false starts no sign-in. Without a signed-in player the switch stays as it
        // is.
        if (Account.CloudIsReady(false))
        {
            Server.GetSavedDataField(
                AutoSaveField, Expecting<JsonObjectSavedDataGetFieldResponse>("DoSyncStatusRequestRequestProcessor | {0}", FollowServerSwitch));
        }
    }

    public override void Disable(bool showMessage)
    {
        base.Disable(showMessage);
        if (!Account.CloudIsReady(false))
            return;

        // The server keeps the switch with the copy, so without a copy it would forget.
        Server.SendSavedDataField(AutoSaveField, ServerApi.bool2str(false), (ok, reply) =>
        {
            // This reply doesn't go through Expecting: a failed or unreadable one gives null and
            // is passed over without an error window.
            var answer = ok ? ServerJson.Read<JsonObjectServerResponse>("CloudSaveManager.Disable() | {0}", reply.Text) : null;
            if (answer is { UserNotFound: true } && Account.UserIsAuthenticated)
                SetAllDataToCloud(false, null);
        });
    }

    public override void ProcessSyncByInterval()
    {
        // With an interval of 3, the counter is 4 on the fifth call, which runs a pass, and then
        // on every fourth call. It also grows while cloud save is off, so a pass may come on the
        // first call after switching on.
        if (RemoteConfigManager.Instance.SyncCloudInterval is > 0 and var interval && syncCloudIntervalCounter > interval && IsOn)
        {
            syncCloudIntervalCounter = 0;
            Guard.Try("CloudSaveManager.ProcessSyncByInterval() | {0}", this, static cloud => cloud.DoSaveRequest(false, true, null));
        }

        syncCloudIntervalCounter++;
    }

    public override void GetPlayerPrefs() => Guard.Try("CloudSaveManager.GetPlayerPrefs() | {0}", () =>
    {
        // The cloud's settings can turn the switch off. Disable is then called as well, so that
        // the server is told and not just the device. The full copy is preferred over the summary
        // when both are there.
        var wasOn = IsOn;
        (jsonObjectSavedDataAllResponse ?? jsonObjectSavedDataSummaryResponse)?.SaveSettingsToPrefs();
        if (wasOn && !IsOn)
            Disable(false);

        Window.InitSyncToggleView();
    });

    void DoSyncSummary(JsonObjectSavedDataSummaryResponse summary, bool forceSave, bool restoreFromCloud, Action? setAllDataToCloudCallBack)
    {
        savedDateTimeStr = summary.LastSaveNoMiliseconds;
        var lead = CompareWithCloud(GameDataManager.Instance, summary.ActualDateDT, summary.Level, summary.Xp);
        // With equal dates, level 7 against 6 is ahead and goes up. A game that is level in date,
        // level and experience goes up when forced.
        if (lead > 0 || lead == 0 && forceSave)
        {
            SetAllDataToCloud(false, setAllDataToCloudCallBack);
            return;
        }

        // Nothing needs to go up, so the caller may go on even if the cloud is ahead. The callback
        // can sign the player out, which is why the account is checked again afterwards.
        setAllDataToCloudCallBack?.Invoke();
        if (lead < 0 && restoreFromCloud && Account.CloudIsReady(false))
            Server.GetSavedDataAll(Expecting<JsonObjectSavedDataAllResponse>("RunSyncFromCloudDialog | {0}", RunSyncFromCloudDialog));
    }

    void RunSyncFromCloudDialog(JsonObjectSavedDataAllResponse copy)
    {
        if (!copy.IsOk)
        {
            ShowSyncError();
            return;
        }

        // Restored before the fields are set, so a copy that fails to restore isn't kept for
        // GetPlayerPrefs.
        var model = copy.RestoreGameDataManager();
        (jsonObjectSavedDataAllResponse, savedDateTimeStr) = (copy, copy.LastSaveNoMiliseconds);
        ProfileSyncDialog.Instance.Show(model);
        EnableSyncButton();
    }

    void FollowServerSwitch(JsonObjectSavedDataGetFieldResponse answer)
    {
        if (!answer.IsOk && !answer.UserNotFound)
        {
            ShowSyncError();
            return;
        }

        // An account without a copy counts as switched on, and the pass below then uploads its
        // first one. That pass is asked for here because Enable does nothing when the switch is
        // already on.
        if (answer.UserNotFound || ServerApi.str2bool(answer.Field))
        {
            Enable(false);
            DoSaveRequest(true, true, null);
        }
        else
        {
            Disable(false);
        }

        Window.EnableAutoSyncToggle(true);
        Window.InitSyncToggleView();
    }

    /// <summary>Hands on a reply that can be read. One that can't, or that the handler fails on, is a sync error.</summary>
    ServerResponseProcessor Expecting<T>(string errorFormat, Action<T> handle) where T : JsonObjectServerResponse
    {
        // Taken when the request is made and compared when the reply comes. A dropped reply shows
        // no error and runs no callback.
        var askedFor = Account.PlayerId;
        return (ok, reply) =>
        {
            // What was learnt about one account's copy must not decide over another's.
            if (Account.PlayerId != askedFor)
                return;

            if (!ok || ServerJson.Read<T>(errorFormat, reply.Text) is not { } answer || !Guard.Try(errorFormat, answer, handle))
                ShowSyncError();
        };
    }

    void ShowSyncError()
    {
        ProfileSyncDialog.Instance.Show(ProfileSyncDialog.DialogType.SyncError);
        if (RemoteConfigManager.Instance.GSSendErrors)
            InfoPanelController.SendMessage2Server("CloudSaveManager.OnKeyValueStoreDidSynchronise _success = false");

        EnableSyncButton();
    }

    void EnableSyncButton()
    {
        if (!allowEnableSyncButton || !Account.UserIsAuthenticated)
            return;

        allowEnableSyncButton = false;
        Window.SetActiveSyncButton(true);
    }
}
