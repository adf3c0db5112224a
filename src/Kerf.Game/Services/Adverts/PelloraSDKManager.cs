namespace Kerf.Game.Services.Adverts;

/// <summary>The bridge to the publisher's adverts.</summary>
public sealed class PelloraSDKManager
{
    public static PelloraSDKManager Instance => Unbuilt.Answer(Run.Local<PelloraSDKManager>());

    public void Init() => Unbuilt.Skip();

    public void InitRetryAfterFailed() => Unbuilt.Skip();

    public bool ShowInterstitialAd(bool checkInterval) => Unbuilt.Answer(false);
}
