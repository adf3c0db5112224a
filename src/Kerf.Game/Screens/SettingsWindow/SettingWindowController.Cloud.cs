/*
 * Drives the sign-in button, the sync button and the auto-sync switch from the state of GSManager
 * and CloudSaveManager. A request marks its button as waiting and resets a tick counter. The wait
 * ends through the SetActive methods, when DoTimer runs out or, for the account, when
 * UpdateCloudView sees that the sign-in or sign-out has happened. UpdateCloudView runs with each
 * Update and derives the sync button's refusal afresh from syncIsWaiting, so a lasting change must
 * go through that flag.
 */
namespace Kerf.Game.Screens.SettingsWindow;

// The controls of the account and of cloud save. Both work them from outside too, whether or not the window is open.
public sealed partial class SettingWindowController
{
    /// <summary>Ticks to wait for the server.</summary>
    public const int MAX_SYNC_DELAY = 30;

    const string SignIn = "LBLY0570", SigningIn = "LBLY0571", SignOut = "LBLY0572";
    const string NoInternet = "LBLY0573", Sync = "LBLY0574", Syncing = "LBLY0575", SyncTimedOut = "LBLY0576";
    const string SignInFirst = "settings.why.sign-in";

    int syncDelay, loginDelay;
    bool syncIsWaiting, loginIsWaiting, signOutIsWaiting;
    (string Date, Language Language)? shownLastSave;

    static GSManager Account => GSManager.Instance;

    static CloudSaveManager Cloud => CloudSaveManager.Instance;

    string GetUserLoginButtonText =>
        LangManager.Translate(!userLoginButton.Interactable ? SigningIn : Account.UserIsAuthenticated ? SignOut : SignIn);

    string GetSyncButtonText => LangManager.Translate(!syncCloudButton.Interactable && Account.UserIsAuthenticated ? Syncing : Sync);

    /// <summary>
    /// The value says whether the button may be used again. (false, false) starts a wait for
    /// sign-in; (false, true) starts one for sign-out and leaves loginIsWaiting as it was; (true,
    /// false) ends both.
    /// </summary>
    public void SetActiveLogInButton(bool value, bool signOutIsWaiting)
    {
        Refusal.Set(userLoginButton, value ? null : CommonText.Waiting);
        (this.signOutIsWaiting, loginDelay) = (signOutIsWaiting, 0);
        if (!signOutIsWaiting)
            loginIsWaiting = !value;

        InitUserLogInButtonText();
    }

    public void SetActiveSyncButton(bool value)
    {
        Refusal.Set(syncCloudButton, value ? null : CommonText.Waiting);
        (syncIsWaiting, syncDelay) = (!value, 0);
    }

    /// <summary>
    /// Changes the flag alone: syncDelay keeps its count, and the button follows at the next
    /// UpdateCloudView.
    /// </summary>
    public void SetSyncIsWaiting(bool value) => syncIsWaiting = value;

    public void EnableAutoSyncToggle(bool value) => autoSyncToggle.Interactable = value;

    public void InitSyncToggleView() => autoSyncToggle.SetSilently(Settings.CloudSaveEnabled);

    public void InitUserLogInButtonText() => userLoginButton.Caption.Value = GetUserLoginButtonText;

    /// <summary>Gives the buttons back when no answer comes. The tick calls this.</summary>
    public void DoTimer()
    {
        // The counter goes up before the comparison, so with a limit of 30 the button comes back
        // on the 31st tick of waiting.
        if (syncIsWaiting && ++syncDelay > MAX_SYNC_DELAY)
        {
            SetActiveSyncButton(true);
            Notice.Show(SyncTimedOut);
        }

        if ((loginIsWaiting || signOutIsWaiting) && ++loginDelay > MAX_SYNC_DELAY)
        {
            // Switching cloud save off is the only way to sign out of a server that has gone.
            if (signOutIsWaiting)
                EnableAutoSyncToggle(true);

            SetActiveLogInButton(true, false);
            Settings.GSLoginProcessIsActive = false;
        }
    }

    static void AutoSyncButtonOnClick(bool value)
    {
        if (value)
            Cloud.Enable(true);
        else
            Cloud.Disable(false);
    }

    static void UserLogInButtonOnClick()
    {
        // Signing out is tried before the network check, so being offline does not stop it here.
        if (Account.UserIsAuthenticated)
            Account.UserSignOut();
        else if (Run.Web.IsReachable)
            Account.UserLogIn(true);
        else
            GSManager.ShowLoginInternetError();
    }

    void SyncCloudRequest()
    {
        if (!Run.Web.IsReachable)
        {
            Notice.Show(NoInternet);
            return;
        }

        // The wait starts before the request, so an answer that came within the call could still
        // end it.
        SetActiveSyncButton(false);
        Cloud.SetAllowEnableSyncButton();
        Cloud.DoSaveRequest(true, true, null);
    }

    void UpdateCloudView()
    {
        var lastSave = (Cloud.GetSavedDateTime(), LangManager.Instance.CurrentLanguage);
        // The text is rebuilt only when the date or the language changes; shownLastSave starts as
        // null, so the first pass sets it.
        if (shownLastSave != lastSave)
            (shownLastSave, lastSaveText.Value) = (lastSave, Cloud.GetSyncDateStr(false));

        var isSignedIn = Account.UserIsAuthenticated;
        if (isSignedIn ? loginIsWaiting : signOutIsWaiting)
            SetActiveLogInButton(true, false);

        Refusal.Set(syncCloudButton, !isSignedIn ? SignInFirst : syncIsWaiting ? CommonText.Waiting : null);

        // The switch stays off once signed out until it is switched on again.
        Refusal.Set(autoSyncToggle, !isSignedIn ? SignInFirst : !autoSyncToggle.Interactable ? CommonText.Waiting : null);
        syncCloudButton.Caption.Value = GetSyncButtonText;
        InitUserLogInButtonText();
    }
}
