namespace Kerf.Game.Services.Views;

/// <summary>The window of the special offer.</summary>
public sealed class SpecOfferWindowController : WindowController
{
    public void Show(SpecOfferState specOfferState) => Unbuilt.Skip();
}
