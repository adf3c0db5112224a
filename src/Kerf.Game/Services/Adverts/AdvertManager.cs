namespace Kerf.Game.Services.Adverts;

/// <summary>The timing that all rewarded adverts share: after one, the next has to wait.</summary>
public sealed class AdvertManager
{
    const string NotReady = "LBLY0448";

    /// <summary>Seconds that an advert is taken to last, should it never report its end.</summary>
    const int AssumedLength = 10;

    public enum AdvertRewardTier { Tier1, Tier2, Tier3, Tier4 }

    public static AdvertManager Instance => Run.Local<AdvertManager>();

    /// <summary>The moment from which the wait for the next rewarded advert counts.</summary>
    public static DateTime AdvertLastTime
    {
        get => GameDataManager.Loaded?.advertLastTime ?? default;
        set => GameDataManager.Loaded?.advertLastTime = value;
    }

    /// <summary>A rewarded advert has been asked for, and has not paid yet.</summary>
    public bool IsVideoAdStarted { get; set; }

    static PelloraSDKManager Publisher => PelloraSDKManager.Instance;

    public bool AdvertIsReady(bool skipShowDelay) => (skipShowDelay || CheckShowLastTime()) && Publisher.AdsEnabled;

    public bool CheckShowLastTime() => LastAdvertCountSec() >= RemoteConfigManager.Instance.AdvertShowDelay;

    public double LastAdvertCountSec() => (Singleton.CurrentDateTime - AdvertLastTime).TotalSeconds;

    public int ShowCountdownSec() => (int)Math.Max(0, RemoteConfigManager.Instance.AdvertShowDelay - LastAdvertCountSec());

    public string ShowCountdownSecStr() => Singleton.Int2Str(ShowCountdownSec(), false);

    /// <summary>Whether an advert can be shown now. If not, the player is told so.</summary>
    public bool ValidateAdvertIsReady(bool skipShowDelay)
    {
        if (AdvertIsReady(skipShowDelay))
            return true;

        Notice.Show(NotReady);
        return false;
    }

    /// <param name="rewardAction">Runs when the advert has been watched to its end.</param>
    /// <param name="currency">What the advert is reported under.</param>
    public void ShowRewardedAdvert(Action rewardAction, bool skipShowDelay, Currency currency)
    {
        if (!ValidateAdvertIsReady(skipShowDelay))
            return;

        IsVideoAdStarted = true;
        Publisher.ShowVideoAd(() =>
        {
            IsVideoAdStarted = false;
            rewardAction();
        }, currency);
        SetAdvertLastTimeCurrent(AssumedLength);
    }

    /// <param name="offset">Seconds from now.</param>
    public void SetAdvertLastTimeCurrent(int offset) => AdvertLastTime = Singleton.CurrentDateTime.AddSeconds(Math.Max(0, offset));

    /// <summary>Gives the HUD its advert button and banner, once there are adverts. The tick repeats this, as they may come late.</summary>
    public void InitAdvertNotification()
    {
        if (Publisher.AdsEnabled)
            Guard.Try("AdvertManager.InitAdvertNotification() | {0}", AdvertNotificationController.Install);
    }

    /// <summary>Makes the next advert ready at once.</summary>
    public void ResetAdvertLastTime() => AdvertLastTime = default;
}
