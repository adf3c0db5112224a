/*
 * Makes a card in two stages. The template's factory creates the widgets, binds the purchase and
 * lays them out; Init then copies the item's picture, texts, prices and availability into those
 * same widgets. Buy reads the item only when silver is clicked.
 */
namespace Kerf.Testing.Samples;

/// <summary>How a card of a horizontal list is made: widgets as fields, a template that arranges them, and an Init that fills them.</summary>
public sealed class SampleCard : WindowTileIniter
{
    public static readonly Template Template = new("SampleCard", () =>
    {
        var card = new SampleCard();
        // Bound while the card is built, so Init can run again without touching the handler.
        card.silver.OnClick.Bind(card.Buy);
        return Kit.ListCard(Kit.Well(card.picture).Flexible(), card.name, card.about, card.silver, card.gold).With(card);
    });

    readonly Image picture = Kit.Icon();
    readonly Text name = Kit.Heading();
    readonly Text about = Kit.Muted().Wrapped(lines: 3);
    readonly KitButton silver = Kit.PriceButton("silver", Singleton.Currency.RUB);
    readonly KitButton gold = Kit.PriceButton("gold", Singleton.Currency.Gold);

    public int TimesDrawn { get; private set; }

    public override void Init()
    {
        base.Init();
        var item = itemDescription!;
        (picture.Sprite, name.Value, about.Value) = (item.iconSprite, item.Name(), item.description);
        silver.Caption.Value = Singleton.Float2StrInt(item.priceRUB, true);
        gold.Caption.Value = Singleton.Float2StrInt(item.priceGold, true);
        silver.Interactable = gold.Interactable = item.IsAvailable();
        TimesDrawn++;
    }

    /// <summary>
    /// The debit is handed over as a callback, so DoBuyRequest decides whether and when the silver
    /// is taken.
    /// </summary>
    void Buy() => UIManager.DoBuyRequest(
        () => GameDataManager.Instance.playerState.Debit("TR_ID_1", Singleton.Currency.RUB, itemDescription!.priceRUB),
        itemDescription!, Singleton.Currency.RUB);
}
