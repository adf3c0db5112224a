/*
 * Holds the signed-in player's profile and lets one sign-in through the account window run at a
 * time. ZarvCloud keeps the id; PlayerProfile is a copy made from it in OnAuthenticate.
 */
namespace Kerf.Game.Online.Cloud;

/// <summary>Signs in with the stored account if there is one, and through the account window if not.</summary>
public sealed class ZarvCloudAuthenticationController : IStoreAuthenticationController
{
    bool isAuthenticationInProcess;

    public PlayerProfile? PlayerProfile { get; private set; }

    static ZarvCloud Account => ZarvCloud.Instance;

    public bool IsAuthenticated() => PlayerProfile is not null;

    public void Authenticate(AuthenticationResult result)
    {
        if (Account.Authenticated)
        {
            // The id is stored but the profile isn't, so a new run builds the profile here without
            // opening the window.
            if (PlayerProfile is null)
                OnAuthenticate(true, "", result);
        }
        else if (isAuthenticationInProcess)
        {
            DebugZarv.Log("Ignoring repeated call to Authenticate().");
        }
        else
        {
            isAuthenticationInProcess = true;
            Account.Authenticate((success, message) => OnAuthenticate(success, message, result));
        }
    }

    public void SignOut()
    {
        PlayerProfile = null;
        Account.SignOut();
    }

    void OnAuthenticate(bool success, string message, AuthenticationResult result)
    {
        // Cleared on failure too, and before the callback, so that the callback can start another
        // sign-in.
        isAuthenticationInProcess = false;
        if (success)
            PlayerProfile = new PlayerProfile(Account.UserId, Account.UserName);

        result(success, message);
    }
}
