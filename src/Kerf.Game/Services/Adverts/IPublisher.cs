namespace Kerf.Game.Services.Adverts;

/// <summary>A service that shows adverts. It is called on the main thread, and may call its listeners on any.</summary>
public interface IPublisher
{
    void Init(InitListener listener);

    bool IsSupport(string feature);

    void Exit();

    bool IsAdsEnabled();

    void InterstitialAd();

    /// <summary>An advert that the player breaks off is never reported complete.</summary>
    void RewardedVideoAd(AdsListener listener);

    // A publisher needn't have any of the following.
    void BannerAd() { }

    void Login() { }

    void Pay(string productId, string userId, PayListener listener) => listener.OnPayFailed("This publisher takes no payments.");

    void QueryInventory(string userId, QueryListener listener) => listener.OnSuccess([]);

    void ConsumePurchase(string productId, string cpOrderId, ConsumeListener listener) => listener.OnFailure("There is no such purchase.");
}

/// <summary>Hears how the start of the publisher's service went.</summary>
public sealed record InitListener(Action<UserInfo> OnInitialized, Action<string> OnInitializeFailed);

/// <summary>Hears how a rewarded advert goes.</summary>
public sealed record AdsListener(Action OnAdsLoaded, Action OnAdsComplete);

/// <summary>The player as the publisher knows him.</summary>
public sealed record UserInfo(string userId, string userName, string userToken)
{
    /// <summary>Leaves out the token, which no log may hold.</summary>
    public override string ToString() => $"userid={userId} userName={userName}";
}
