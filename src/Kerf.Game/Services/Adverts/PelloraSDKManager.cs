namespace Kerf.Game.Services.Adverts;

/// <summary>Starts the publisher's service, again if it fails, and decides when its adverts may be shown.</summary>
public sealed class PelloraSDKManager
{
    const int RetryTicks = 10;

    public static PelloraSDKManager Instance => Run.Local<PelloraSDKManager>();

    public UserInfo? UserInfo { get; private set; }

    public bool Initialized { get; private set; }

    public bool AdsEnabled { get; private set; }

    /// <summary>The last start failed, and the next comes in <see cref="InitFailedTimer"/> ticks.</summary>
    public bool InitFailed { get; private set; }

    public int InitFailedTimer { get; private set; }

    public void Init() => Guard.Try("PelloraSDKManager.Init() | {0}", () => PelloraSDK.GetInstance().Init(new(
        user => (UserInfo, Initialized, AdsEnabled) = (user, true, PelloraSDK.IsAdsEnabled()),
        message =>
        {
            (InitFailed, InitFailedTimer) = (true, RetryTicks);
            DebugZarv.Log(message);
        })));

    public void InitRetryAfterFailed()
    {
        if (!InitFailed || --InitFailedTimer > 0)
            return;

        InitFailed = false;
        Init();
    }

    /// <summary>Answers whether one was asked for.</summary>
    /// <param name="checkInterval">Not if the last was too recent.</param>
    public bool ShowInterstitialAd(bool checkInterval)
    {
        var isDue = checkInterval ? GameDataManager.CheckInterstitialAdInterval() : GameDataManager.CanShowInterstitialAdvert();
        return AdsEnabled && isDue && Guard.Try("PelloraSDKManager.ShowInterstitialAd() | {0}", static () =>
        {
            GameDataManager.Instance.lastInterstitialAd = Singleton.CurrentDateTime;
            PelloraSDK.InterstitialAd();
            Scene.Find<AnalyticsController>()?.ShownInterstitialAdvert();
        });
    }

    public void ShowVideoAd(Action? rewardAction, Currency currency)
    {
        if (!AdsEnabled)
            return;

        PelloraSDK.GetInstance().RewardedVideoAd(new(static () => DebugZarv.Log("onAdsLoad"), () => rewardAction?.Invoke()));
        Scene.Find<AnalyticsController>()?.ShownRewardedAdvert(currency);
    }
}
