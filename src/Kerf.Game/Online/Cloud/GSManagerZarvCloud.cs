namespace Kerf.Game.Online.Cloud;

/// <summary>Signs in with an account on the game's own server.</summary>
public sealed class GSManagerZarvCloud() : GSManager(new ZarvCloudAuthenticationController())
{
    const string ServiceName = "LBLW0448";

    public override string GameServiceName => LangManager.Translate(ServiceName);

    /// <summary>Only the name of a field: the id in it is our own, and goes to our own server.</summary>
    public override string NativeUserIdRequestParmName => "Facebook";
}
