/*
 * Brings the player from signed out to signed in and back, and keeps the progress in the settings
 * so that a later run can take it up. UserLogIn starts the store's sign-in, and OnUserAuthenticate
 * retries, welcomes the player or reports the error. CloudIsReady is the gate that cloud save asks
 * first; it may start a sign-in and leave a request, which Welcome answers with a pass. Signing
 * out goes the other way, through a last cloud pass when cloud save is on.
 */
using static Kerf.Game.Core.Settings.SettingManager;

namespace Kerf.Game.Online.Cloud;

/// <summary>Decides when to ask the player to sign in, signs them in through a store's service, and tells cloud save of the outcome.</summary>
public abstract class GSManager(IStoreAuthenticationController storeAuthenticationController)
{
    public const int LOGIN_LVL = 4, LOGIN_LVL_OVU = 5;

    const int RETRY_FAIL_AFTER_PLAYGAMES_INSTALL = 2;
    const string CannotReach = "LBLY0395", CheckConnection = "LBLY0396", ServiceMissing = "LBLY0397";

    /// <summary>Signing in without being asked to is allowed for this run, whatever is stored.</summary>
    public bool forceAutoLogin;

    /// <summary>
    /// A wanted cloud pass waits in hasCloudSyncRequest until Welcome. A missing service sets
    /// hasUserLoginError, which stops quiet sign-ins until one succeeds or the caller skips errors.
    /// </summary>
    bool hasCloudSyncRequest, hasUserLoginError, isRetryAfterInstallingPlayGamesService;
    int retryLoginCounter;

    public static GSManager Instance => Run.Local<GSManager>(static () => new GSManagerZarvCloud());

    public static int GetLoginLvl => Singleton.IsOVUStoreSelected() ? LOGIN_LVL_OVU : LOGIN_LVL;

    public abstract string GameServiceName { get; }

    /// <summary>The form field that carries the player's id.</summary>
    public abstract string NativeUserIdRequestParmName { get; }

    /// <summary>
    /// Empty without a profile, and an empty id counts as not signed in even if the store says
    /// otherwise.
    /// </summary>
    public string PlayerId => storeAuthenticationController.PlayerProfile?.Id ?? "";

    public bool UserIsAuthenticated => storeAuthenticationController.IsAuthenticated() && PlayerId != "";

    static SettingManager Settings => SettingManager.Instance;

    static SettingWindowController Window => SettingWindowController.Instance;

    static bool IsScreenFree => WindowController.WindowCounter == 0 && !NewLevelInfoController.IsActivated && !InfoCloudDialog.NeedToShow;

    bool AutoLogIn => forceAutoLogin || Settings.ForceCanAutoLogin || Settings.GSLoginRequestState == GSLoginRequestStatus.Done;

    public static void ShowLoginInternetError() => InfoActionDialogController.Instance.ShowMessage(
        $"{LangManager.Translate(CannotReach)} {Instance.GameServiceName} {LangManager.Translate(CheckConnection)}");

    /// <summary>Whether the program that the service needs is installed. One that needs none always is.</summary>
    public virtual bool IsPlayServicesAvailable() => true;

    /// <summary>Offers to sign in: once, and again a day after "later". The tick calls this.</summary>
    public void ProcessUserLoginRequest()
    {
        // At level 4 with a login level of 4 the offer is due once no window, level notice or
        // cloud dialog is in the way. With no game loaded the comparison with null is false. Done
        // and Never give no offer.
        var isDue = Settings.GSLoginRequestState switch
        {
            GSLoginRequestStatus.Later => Clock.Now - GSLaterLastDT > TimeSpan.FromDays(1),
            GSLoginRequestStatus.None or GSLoginRequestStatus.Wait => GameDataManager.Loaded?.playerState.Lvl >= GetLoginLvl && IsScreenFree,
            _ => false,
        };
        if (!isDue)
            return;

        // Stored before the dialog opens, so that the next tick doesn't offer again. The player's
        // answer may then replace it with Later or Never.
        Settings.GSLoginRequestState = GSLoginRequestStatus.Done;
        ProfileSyncDialog.Instance.ShowLogInRequest();
    }

    public void SetLaterUserLoginRequest() => (Settings.GSLoginRequestState, GSLaterLastDT) = (GSLoginRequestStatus.Later, Clock.Now);

    public void SetNeverUserLoginRequest() => Settings.GSLoginRequestState = GSLoginRequestStatus.Never;

    public void UserLogIn(bool forceLoging)
    {
        // A forced sign-in skips the permission check, but still needs a connection and a player
        // who isn't signed in.
        if (!(forceLoging || AutoLogIn) || UserIsAuthenticated || !Run.Web.IsReachable)
            return;

        Settings.GSHasLaterLoginRequest = false;
        // Remembers whether the service was there at the start. ResumeAfterInstalling reads it to
        // tell whether the sign-in was held up by a missing service.
        Settings.IsPlayServicesAvailable = IsPlayServicesAvailable();
        // Set before the store is called, because OnUserAuthenticate clears it. If the answer
        // never comes, the stored mark lets ValidateUserStatus find the interrupted sign-in.
        Settings.GSLoginProcessIsActive = true;
        Window.SetActiveLogInButton(false, false);
        storeAuthenticationController.Authenticate(OnUserAuthenticate);
    }

    /// <summary>With cloud save on, the newest game reaches the cloud first. If it can't, the player stays signed in.</summary>
    public void UserSignOut()
    {
        if (!UserIsAuthenticated)
            return;

        if (!Settings.CloudSaveEnabled)
        {
            DoSignOut();
            return;
        }

        Window.SetActiveSyncButton(false);
        Window.SetActiveLogInButton(false, true);
        Window.EnableAutoSyncToggle(false);
        // DoSignOut runs as the callback, once the cloud has what it should get. The second false
        // keeps the pass from offering the cloud's copy to a player who is leaving.
        CloudSaveManager.Instance.DoSaveRequest(false, false, DoSignOut);
    }

    /// <param name="doSyncRequest">When nobody is signed in, sign in and then run a cloud pass.</param>
    public bool CloudIsReady(bool doSyncRequest)
    {
        if (UserIsAuthenticated)
            return true;

        // An earlier request is kept even if this caller wants none. While a sign-in is running,
        // the request just waits for it.
        hasCloudSyncRequest |= doSyncRequest;
        if (doSyncRequest && !Settings.GSLoginProcessIsActive)
            UserLogIn(false);

        return false;
    }

    /// <summary>Takes up a sign-in that was interrupted or put off, or quietly renews the one from the last run.</summary>
    public void ValidateUserStatus(bool skipErrors, bool checkLoginProcess, bool checkLaterLoginRequest)
    {
        // The order matters: an interrupted sign-in comes before one put off, and both before the
        // quiet renewal, which is not forced and so still needs AutoLogIn.
        if (checkLoginProcess && Settings.GSLoginProcessIsActive)
            ResumeAfterInstalling();
        else if (checkLaterLoginRequest && Settings.GSHasLaterLoginRequest)
            UserLogIn(true);
        else if ((skipErrors || !hasUserLoginError) && Settings.GSUserLoggedIn)
            UserLogIn(false);
    }

    public void OnUserSignOut(bool success, string error)
    {
        if (success)
        {
            Settings.GSUserLoggedIn = false;
            CloudSaveManager.Instance.Disable(false);
        }
        else
        {
            InfoPanelController.SendMessage2Server($"GSManager.OnLocalUserSignOut | {error}");
        }

        Window.InitUserLogInButtonText();
        Window.InitUserIdText();
    }

    void OnUserAuthenticate(bool success, string message)
    {
        Settings.GSLoginProcessIsActive = false;
        // The counter starts at 0 and may be 0, 1 or 2 here, so a sign-in after an installation
        // gets three retries, four attempts in all. Other sign-ins get none.
        var hasRetriesLeft = isRetryAfterInstallingPlayGamesService && retryLoginCounter <= RETRY_FAIL_AFTER_PLAYGAMES_INSTALL;
        if (!success && hasRetriesLeft && IsPlayServicesAvailable())
        {
            Settings.GSLoginProcessIsActive = true;
            retryLoginCounter++;
            UserLogIn(true);
            return;
        }

        (isRetryAfterInstallingPlayGamesService, retryLoginCounter) = (false, 0);
        if (success)
            Welcome();
        else
            ShowUserLoginError(IsPlayServicesAvailable(), message);
    }

    void Welcome()
    {
        hasUserLoginError = false;
        Settings.GSUserLoggedIn = Settings.ForceCanAutoLogin = true;
        Settings.GSLoginRequestState = GSLoginRequestStatus.Done;
        // Asks for the server's switch first, as it may turn cloud save on or off for this
        // account.
        CloudSaveManager.Instance.DoSyncStatusRequest();
        if (hasCloudSyncRequest)
        {
            hasCloudSyncRequest = false;
            // Not forced, so this pass does nothing while cloud save is off on the device.
            CloudSaveManager.Instance.DoSaveRequest(false, true, null);
        }

        Settings.IsFirstUserLoginGS = false;
        Window.SetActiveLogInButton(true, false);
        Window.InitUserIdText();
    }

    void ResumeAfterInstalling()
    {
        // The service was already there when the sign-in began, so there is no installation to
        // take up.
        if (Settings.IsPlayServicesAvailable)
            return;

        if (IsPlayServicesAvailable())
        {
            // Turns on the retries in OnUserAuthenticate and records that the service is now
            // there.
            Settings.IsPlayServicesAvailable = isRetryAfterInstallingPlayGamesService = true;
            UserLogIn(true);
        }
        else
        {
            // Ends the interrupted sign-in, so that the next check doesn't report the missing
            // service again.
            Settings.GSLoginProcessIsActive = false;
            ShowUserLoginError(false, LangManager.Translate(ServiceMissing));
        }
    }

    void ShowUserLoginError(bool playServicesIsAvailable, string error)
    {
        // The dialog is for a missing service. Other failures give the button back and, if the
        // remote setting allows it, send a report.
        if (!playServicesIsAvailable)
        {
            hasUserLoginError = true;
            ProfileSyncDialog.Instance.ShowUserLoginError();
        }

        Window.SetActiveLogInButton(true, false);
        if (RemoteConfigManager.Instance.GSSendErrors)
            InfoPanelController.SendMessage2Server($"{playServicesIsAvailable} GSManager.OnLocalUserAuthenticate | {error}");
    }

    /// <summary>
    /// The store signs out first. With nobody signed in, Disable finds the cloud not ready and
    /// switches off the device alone, leaving the account's switch on the server for the next
    /// sign-in to follow.
    /// </summary>
    void DoSignOut()
    {
        storeAuthenticationController.SignOut();
        OnUserSignOut(true, "");
        Window.SetActiveLogInButton(true, false);
        Window.SetSyncIsWaiting(false);
    }
}
