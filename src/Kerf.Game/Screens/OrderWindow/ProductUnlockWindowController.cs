namespace Kerf.Game.Screens.OrderWindow;

/// <summary>Offers a locked product for sale.</summary>
public sealed class ProductUnlockWindowController : WindowController
{
    public static ProductUnlockWindowController Instance => Unbuilt.Answer(Run.Local<ProductUnlockWindowController>());

    public void Show(OrderDescription order, bool visibleBuyButtons) => Unbuilt.Skip();
}
