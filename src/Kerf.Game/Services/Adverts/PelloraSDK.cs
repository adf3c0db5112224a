/*
 * Passes calls on to the publisher and brings its answers back into the game's update loop.
 * Listeners are wrapped, so that a callback, on whatever thread it comes, only puts an action in
 * the queue. Update then takes the actions out in order and runs them. The gate guards the queue,
 * which those threads share with Update. Calls without a listener are static and go straight
 * through.
 */
using System.Threading;

namespace Kerf.Game.Services.Adverts;

/// <summary>The bridge to the publisher's service. That answers on threads of its own, and this hands its answers to the main one.</summary>
public sealed class PelloraSDK : Component
{
    const string ExitFeature = "exit";

    readonly Queue<Action> queue = new();
    readonly Lock gate = new();

    static IPublisher Service => Run.Local<IPublisher>(static () => new HousePublisher());

    /// <summary>
    /// Creates the component on first use. Its object outlives the scene, so answers that are still
    /// queued or on their way survive a change of scene.
    /// </summary>
    public static PelloraSDK GetInstance() => Scene.Find<PelloraSDK>()
        ?? Scene.Add(new SceneObject(nameof(PelloraSDK)) { OutlivesScene = true }.With(new PelloraSDK())).Get<PelloraSDK>();

    /// <summary>The publisher sees the player out with a farewell of its own.</summary>
    public static bool ShouldUseSDKExit() => Service.IsSupport(ExitFeature);

    public static void Exit() => Service.Exit();

    public static bool IsAdsEnabled() => Service.IsAdsEnabled();

    public static void InterstitialAd() => Service.InterstitialAd();

    public static void BannerAd() => Service.BannerAd();

    public static void Login() => Service.Login();

    /// <summary>
    /// The user goes into the log through UserInfo.ToString, which leaves out the token. Keep to
    /// that when changing the text.
    /// </summary>
    public void Init(InitListener listener) => Service.Init(new(
        user => Relay($"onInitialized {user}", () => listener.OnInitialized(user)),
        message => Relay("onInitializeFailed", () => listener.OnInitializeFailed(message))));

    public void RewardedVideoAd(AdsListener listener) =>
        Service.RewardedVideoAd(new(() => Push(listener.OnAdsLoaded), () => Push(listener.OnAdsComplete)));

    public void Pay(string productId, string userId, PayListener listener) => Service.Pay(productId, userId, new(
        result => Relay($"onPaid {result}", () => listener.OnPaid(result)),
        message => Relay("onPayFailed", () => listener.OnPayFailed(message))));

    public void QueryInventory(string userId, QueryListener listener) => Service.QueryInventory(
        userId, new(purchases => Push(() => listener.OnSuccess(purchases)), message => Push(() => listener.OnFailure(message))));

    public void ConsumePurchase(string productId, string cpOrderId, ConsumeListener listener) =>
        Service.ConsumePurchase(productId, cpOrderId, new(() => Push(listener.OnSuccess), message => Push(() => listener.OnFailure(message))));

    /// <summary>Has the action run in the next frame. Any thread may call this.</summary>
    public void Push(Action action)
    {
        lock (gate)
            queue.Enqueue(action);
    }

    protected override void Update()
    {
        // Runs until the queue is empty, so an action pushed by one that is running here still
        // gets its turn in the same frame.
        while (Next() is { } action)
            Guard.Try("PelloraSDK.Update() | {0}", action);
    }

    /// <summary>
    /// The text is put together when the publisher calls, but logged only when the action runs,
    /// just ahead of it.
    /// </summary>
    void Relay(string news, Action action) => Push(() =>
    {
        DebugZarv.Log($"[PLSDK] {news}");
        action();
    });

    Action? Next()
    {
        // The lock covers only the taking out. The action runs after its release, so a slow one
        // doesn't hold up a thread that is calling Push.
        lock (gate)
            return queue.TryDequeue(out var action) ? action : null;
    }
}
