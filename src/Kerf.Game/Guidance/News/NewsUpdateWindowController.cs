namespace Kerf.Game.Guidance.News;

/// <summary>The window that tells of an update.</summary>
public sealed class NewsUpdateWindowController : Component
{
    public void Show(string message, Singleton.Currency rewardCurrency, int rewardValue) => Unbuilt.Skip();

    public void DisableWindowClosingRewardTransaction() => Unbuilt.Skip();
}
