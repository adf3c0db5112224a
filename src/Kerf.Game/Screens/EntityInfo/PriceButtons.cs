namespace Kerf.Game.Screens.EntityInfo;

/// <summary>
/// The buttons that buy an item: a pair for silver and gold, or, where silver won't do, a single wide one for gold or for rubies.
/// A price of zero means that the item is not sold in that currency.
/// </summary>
public sealed class PriceButtons
{
    public readonly KitButton buyRUBButton = Kit.PriceButton("silver", Currency.RUB);
    public readonly KitButton buyGoldButton = Kit.PriceButton("gold", Currency.Gold);
    public readonly KitButton buyRbButtonBig = Kit.PriceButton("rubies", Currency.Rb);

    readonly (KitButton Button, Currency Currency)[] all;

    public PriceButtons()
    {
        all = [(buyRUBButton, Currency.RUB), (buyGoldButton, Currency.Gold), (buyRbButtonBig, Currency.Rb)];
        Row = Kit.Actions(buyRUBButton, buyGoldButton, buyRbButtonBig).Spaced(12);
        foreach (var (button, _) in all)
            button.Owner.Padded(Kit.SmallGap, 0).Spaced(Kit.SmallGap);
    }

    public SceneObject Row { get; }

    /// <summary>Shows an item's own prices, and lets it bind its purchases.</summary>
    public void Offer(ItemDescription item, WindowTileIniter? tile = null)
    {
        ShowPrices(item.PriceValue(Currency.RUB), item.PriceValue(Currency.Gold), item.PriceValue(Currency.Rb));
        Wire((button, currency) => item.AddShopTileButtonListeners(button, tile, currency));
    }

    public void ShowPrices(float silver, float gold, float rubies)
    {
        buyRUBButton.Caption.Value = Singleton.Float2StrInt(silver, true);
        buyGoldButton.Caption.Value = Singleton.Float2StrInt(gold, true);
        buyRbButtonBig.Caption.Value = Singleton.Float2StrInt(rubies, true);

        var isForRubies = !HasPrice(buyRUBButton) && HasPrice(buyRbButtonBig);
        buyRUBButton.SetActive(HasPrice(buyRUBButton));
        buyGoldButton.SetActive(!isForRubies);
        buyRbButtonBig.SetActive(isForRubies);
        Lock(false);
    }

    /// <summary>Replaces what the buttons do.</summary>
    public void Wire(Action<Button, Currency> addListener)
    {
        foreach (var (button, currency) in all)
        {
            button.OnClick.RemoveAll();
            addListener(button, currency);
        }
    }

    /// <summary>Writing the prices unlocks the buttons, so this comes last.</summary>
    public void Lock(bool isLocked)
    {
        foreach (var (button, _) in all)
            button.Interactable = !isLocked && HasPrice(button);
    }

    static bool HasPrice(KitButton button) => !WindowTileIniter.IsLockButtonTxt(button.Caption.Value);
}
