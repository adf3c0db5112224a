/*
 * Shows one special offer and sells its machine for rubies. Show stores the offer, fills in the
 * texts and opens the window, after which Update rewrites only the time left. The buy button leads
 * to BuyOfferItem, which works from the stored offer, so Show has to come first.
 */
namespace Kerf.Game.Services.Views;

/// <summary>The window in which the machine of the special offer is bought.</summary>
public sealed class SpecOfferWindowController : WindowController
{
    const string Title = "offer.title", Earns = "offer.earns", EndsIn = "offer.endsIn", Bought = "offer.bought", ShortOfRubies = "LBLW0412";

    public static readonly Template Template = new("specialOffer", () => new SpecOfferWindowController().Build());

    readonly Image offerItemIconImage = Kit.Icon();
    readonly Text offerItemNameText = Kit.Heading().Named("name");
    readonly IconText profitAg = Kit.Amount(Currency.RUB), profitAu = Kit.Amount(Currency.Gold), profitXp = Kit.Amount(Icons.Experience);
    readonly TimeText timeStateText = new(Kit.Strong().Named("time"));
    readonly Text countPurchases = Kit.Strong().Named("count");
    readonly KitButton buyButton = Kit.PriceButton("buy", Currency.Rb);

    SpecOfferState? specOfferState;

    public static SpecOfferWindowController Instance => Scene.Get<SpecOfferWindowController>();

    public void Show(SpecOfferState offer)
    {
        // An offer without an item opens nothing and leaves the stored offer as it was.
        if (offer.OfferItemDescription is not { } item)
            return;

        specOfferState = offer;
        offerItemIconImage.Sprite = item.IconSprite;
        offerItemNameText.Value = item.OfferWindowName().Trim();
        (profitAg.Text.Value, profitAu.Text.Value, profitXp.Text.Value) = (item.ProfitRubdStr(), item.ProfitGoldStr(), item.ProfitXpStr());
        var bought = GameDataManager.Instance.specOfferManager.CountPurchases;
        // Bought so far against the most allowed, such as "1/3".
        countPurchases.Value = FormattableString.Invariant($"{bought}/{item.specOfferMaxCount}");
        buyButton.Caption.Value = Singleton.Float2StrInt(item.priceRb, true);
        // Done before the window opens, so that it doesn't appear with the time of an earlier
        // offer.
        UpdateDynamicFields();
        ShowWindow();
    }

    public void BuyOfferItem()
    {
        // The test for an item comes first, so ValidateBuy never gets null. When either test
        // fails, the windows stay open and nothing is bought.
        if (specOfferState?.OfferItemDescription is not { } item
            || !GameManager.ValidateBuy(item, Currency.Rb, LangManager.Translate(ShortOfRubies)))
            return;

        // The message centre that led here must not stay in the way of the placing either.
        UIManager.CloseAllWindows();
        item.BuyMethod(Currency.Rb);
    }

    protected override void Update() => UpdateDynamicFields();

    /// <summary>
    /// Shows 0 while no offer is stored, which covers an Update that runs before the first Show.
    /// </summary>
    void UpdateDynamicFields() => timeStateText.Show(specOfferState?.TimeLeftInt(false) ?? 0);

    SceneObject Build()
    {
        // Bound here because the button is made in a field initialiser, which can't refer to a
        // method of the instance.
        buyButton.OnClick.Bind(BuyOfferItem);
        var details = Kit.Column(
            offerItemNameText,
            Kit.Card(Kit.Muted(Earns), profitAg, profitAu, profitXp).Spaced(12),
            Kit.Line(EndsIn, timeStateText.Text),
            Kit.Line(Bought, countPurchases),
            Kit.Spacer(),
            buyButton);
        var body = Kit.Panes(Kit.Well(offerItemIconImage, Kit.LargeGap), details).Spaced(40).High(520);
        return Kit.Dialog("specialOffer", Title, 1240, body).With(this);
    }
}
