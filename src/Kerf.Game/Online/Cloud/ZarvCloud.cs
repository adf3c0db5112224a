namespace Kerf.Game.Online.Cloud;

/// <summary>The player's account on the game's own server. Its id outlasts the run; the address and the password are never kept.</summary>
public sealed class ZarvCloud
{
    public const string USER_ID_PREFS_KEY = "ZARVCLOUD_USER_ID_PREFS_KEY";
    public const string CLOUD_FILE_NAME = "cloud.php";

    AuthenticationResult? onAuthenticate;

    public enum ServerRequestType { None, Registration, Login }

    public static ZarvCloud Instance => Run.Local<ZarvCloud>();

    /// <summary>Empty while signed out.</summary>
    public string UserId { get => Run.Preferences.GetString(USER_ID_PREFS_KEY); set => Run.Preferences.SetString(USER_ID_PREFS_KEY, value); }

    public string UserName { get; private set; } = "";

    public bool Authenticated => UserId != "";

    public void Authenticate(AuthenticationResult onAuthenticate)
    {
        this.onAuthenticate = onAuthenticate;
        ZarvCloudWindowController.Instance.ShowWindow();
    }

    public void OnAuthentificationSuccess(string userId, string userName, string message)
    {
        (UserId, UserName) = (userId, userName);
        onAuthenticate?.Invoke(true, message);
    }

    public void OnAuthentificationFailed(string message) => onAuthenticate?.Invoke(false, message);

    public void SignOut() => UserId = UserName = "";
}
