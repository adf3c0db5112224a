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

public delegate void AuthenticationResult(bool success, string message);

public sealed record PlayerProfile(string Id, string Name);
