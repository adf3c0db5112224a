using System.Threading;

namespace Kerf.Game.Services.Adverts;

/// <summary>The game's own publisher, whose only adverts are a few seconds of a card about the plant. Nothing leaves the computer.</summary>
public sealed class HousePublisher : IPublisher
{
    public void Init(InitListener listener)
    {
        var user = new UserInfo(Run.Device.Id, "", "");
        Answer(() => listener.OnInitialized(user));
    }

    public bool IsSupport(string feature) => false;

    public void Exit() => Run.Current.AskToQuit();

    public bool IsAdsEnabled() => true;

    public void InterstitialAd() => AdvertCard.Show(null);

    public void RewardedVideoAd(AdsListener listener)
    {
        Answer(listener.OnAdsLoaded);
        AdvertCard.Show(() => Answer(listener.OnAdsComplete));
    }

    /// <summary>Calls back from another thread, as any publisher may. Waiting for it makes the answer arrive in a frame that is known.</summary>
    static void Answer(Action callback)
    {
        var thread = new Thread(callback.Invoke);
        thread.Start();
        thread.Join();
    }
}
