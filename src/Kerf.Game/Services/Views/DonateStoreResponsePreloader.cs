namespace Kerf.Game.Services.Views;

/// <summary>Covers the shop while a purchase waits for the store.</summary>
public sealed class DonateStoreResponsePreloader : Component
{
    public void ResetTimeoutConnectAfterResume() => Unbuilt.Skip();
}
