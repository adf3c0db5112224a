namespace Kerf.Game.Services.Views;

/// <summary>The timed sale's button on the HUD, with its countdown. Its column keeps it clear of the special offer's tile.</summary>
public sealed class StockButtonController(KitButton stockButton) : Component
{
    readonly TimeText timeStateStockButton = new(stockButton.Caption);

    public static SceneObject Build()
    {
        var button = OfferButton.Build("sale", Icons.Sale, static () => StockWindowController.Instance.ShowStockWindow());
        return button.With(new StockButtonController(button)).Inactive();
    }

    public void UpdateView(bool isActive)
    {
        if (isActive && !Owner.ActiveSelf && !WindowBottomDialogController.Instance.IsActive())
            stockButton.Interactable = true;

        Owner.SetActive(isActive);
        if (isActive)
            timeStateStockButton.Show(StockManager.Instance.SecondsLeft);
    }
}
