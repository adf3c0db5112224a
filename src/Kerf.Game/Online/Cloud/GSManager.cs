namespace Kerf.Game.Online.Cloud;

/// <summary>Signs the player in.</summary>
public sealed class GSManager
{
    public static GSManager Instance => Unbuilt.Answer(Run.Local<GSManager>());

    public string PlayerId => Unbuilt.Answer("");

    public bool UserIsAuthenticated => Unbuilt.Answer(false);

    public string NativeUserIdRequestParmName => Unbuilt.Answer("Facebook");

    public void ValidateUserStatus(bool skipErrors, bool checkLoginProcess, bool checkLaterLoginRequest) => Unbuilt.Skip();

    public void ProcessUserLoginRequest() => Unbuilt.Skip();
}
