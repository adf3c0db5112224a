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

    /// <summary>A button may also charge the two other currencies.</summary>
    const int MostBesides = 2;

    const string Plus = "+", NotForSale = "price.why.not-for-sale";

    readonly (KitButton Button, Currency Currency)[] all;

    /// <summary>For each button, what it charges besides its own currency: a plus, then each part after its icon.</summary>
    readonly (Text Plus, PriceSum Parts)[] besides;

    public PriceButtons()
    {
        all = [(buyRUBButton, Currency.RUB), (buyGoldButton, Currency.Gold), (buyRbButtonBig, Currency.Rb)];
        Row = Kit.Actions(buyRUBButton, buyGoldButton, buyRbButtonBig).Spaced(12);
        besides = [.. all.Select(each => Besides(each.Button))];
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

    /// <param name="added">Charged on top of whichever price is paid, in each currency: a button shows all that it charges.</param>
    public void ShowPrices(float silver, float gold, float rubies, (int Silver, int Gold, int Rubies) added = default)
    {
        // Silver and rubies are offered only where the item has a price in them; gold always is.
        buyRUBButton.Caption.Value = Singleton.Float2StrInt(silver > 0 ? silver + added.Silver : 0, true);
        buyGoldButton.Caption.Value = Singleton.Float2StrInt(gold + added.Gold, true);
        buyRbButtonBig.Caption.Value = Singleton.Float2StrInt(rubies > 0 ? rubies + added.Rubies : 0, true);
        for (var i = 0; i < all.Length; i++)
            ShowBesides(i, added);

        var isForRubies = !HasPrice(buyRUBButton) && HasPrice(buyRbButtonBig);
        buyRUBButton.SetActive(HasPrice(buyRUBButton));
        buyGoldButton.SetActive(!isForRubies);
        buyRbButtonBig.SetActive(isForRubies);
        Lock(null);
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
    /// <param name="lockedBecause">
    /// The text key of why they are locked, with its placeholder's <paramref name="detail"/>; none unlocks them.
    /// </param>
    public void Lock(string? lockedBecause, string? detail = null)
    {
        foreach (var (button, _) in all)
            Refusal.Set(button, lockedBecause ?? (HasPrice(button) ? null : NotForSale), lockedBecause is null ? null : detail);
    }

    static bool HasPrice(KitButton button) => !WindowTileIniter.IsLockButtonTxt(button.Caption.Value);

    static (Text, PriceSum) Besides(KitButton button)
    {
        var size = button.Caption.Size;
        var plus = Kit.Label("", size, button.Style.Ink, bold: true);
        plus.Value = Plus;
        var parts = PriceSum.Build("besides", MostBesides, size).Tinted(button.Style.Ink);
        button.Owner.Holding(plus.Owner, parts.Owner);
        plus.Owner.SetActive(false);
        parts.Owner.SetActive(false);
        return (plus, parts);
    }

    void ShowBesides(int button, (int Silver, int Gold, int Rubies) added)
    {
        var own = all[button].Currency;
        List<(Currency Currency, string Amount)> shown = [];
        foreach (var (currency, amount) in new[] { (Currency.Gold, added.Gold), (Currency.RUB, added.Silver), (Currency.Rb, added.Rubies) })
        {
            if (currency != own && amount > 0)
                shown.Add((currency, Singleton.Int2Str(amount, true)));
        }

        var (plus, parts) = besides[button];
        plus.Owner.SetActive(shown.Count > 0);
        parts.Owner.SetActive(shown.Count > 0);
        parts.Show(shown, areAlternatives: false);
    }
}
