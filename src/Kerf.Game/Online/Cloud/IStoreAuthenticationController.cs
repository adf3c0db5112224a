namespace Kerf.Game.Online.Cloud;

/// <summary>A service that knows who the player is.</summary>
public interface IStoreAuthenticationController
{
    /// <summary>None while nobody is signed in.</summary>
    PlayerProfile? PlayerProfile { get; }

    void Authenticate(AuthenticationResult result);

    void SignOut();

    bool IsAuthenticated();
}

/// <summary>Hears how a sign-in went; the message says why it failed.</summary>
public delegate void AuthenticationResult(bool success, string message);

/// <summary>The signed-in player, as the service knows him.</summary>
public sealed record PlayerProfile(string Id, string Name);
