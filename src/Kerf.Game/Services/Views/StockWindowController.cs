/*
 * Shows the pack of the timed sale, the time left and a purchase count. ShowStockWindow is the way
 * in that checks the store's connection, and gives a notice instead when there is none; ShowWindow
 * fills in the texts before the base opens the window. Update then keeps the countdown going and
 * closes the window once the remote configuration turns the sale off.
 */
namespace Kerf.Game.Services.Views;

/// <summary>The window of the timed sale. Its button waits for a price from the store, which no store quotes at present.</summary>
public sealed class StockWindowController : WindowController
{
    const string Title = "sale.title", EndsIn = "offer.endsIn", Bought = "offer.bought";
    const string Buy = "LBLX0016", NoStore = "LBLY0656", NoPrice = "sale.why.no-price";

    public static readonly Template Template = new("timedSale", () => new StockWindowController().Build());

    readonly PriceSum pack = PriceSum.Build("pack", most: 2, Kit.HeadingSize);
    readonly TimeText timeStateText = new(Kit.Strong().Named("time"));
    readonly Text countText = Kit.Strong().Named("count");
    readonly KitButton buyButton = Kit.PrimaryButton("buy", Buy).Holding(Kit.Spinner(32, Palette.Muted));

    public static StockWindowController Instance => Scene.Get<StockWindowController>();

    public void ShowStockWindow()
    {
        if (DonateManager.IsStoreConnected())
            ShowWindow();
        else
            Notice.Show(NoStore);
    }

    public override void ShowWindow(int activeTabNum = 0)
    {
        var (gold, silver) = StockManager.Pack;
        List<(Currency, string)> parts = [];
        // A currency that the pack lacks is left out instead of shown as zero, so there are two
        // parts at most, as many as the price sum is built for.
        if (gold > 0)
            parts.Add((Currency.Gold, Singleton.Int2Str(gold, true)));

        if (silver > 0)
            parts.Add((Currency.RUB, Singleton.Int2Str(silver, true)));

        pack.Show(parts, areAlternatives: false);
        countText.Value = StockManager.GetPurchCounterStr();
        // The parent is the line made in Build, so an empty counter hides its label too.
        countText.Owner.Parent!.SetActive(countText.Value != "");
        UpdateDynamicWindowData();
        base.ShowWindow(activeTabNum);
    }

    protected override void Update()
    {
        UpdateDynamicWindowData();
        if (!RemoteConfigManager.Instance.StockEnabled)
            CloseIfActive();
    }

    void UpdateDynamicWindowData()
    {
        // Repeated at each update, so a button enabled elsewhere would be disabled again by the
        // next one, with the same reason.
        UIManager.SetButtonInteractable(buyButton, false);
        Refusal.Set(buyButton, NoPrice);
        timeStateText.Show(StockManager.Instance.SecondsLeft);
    }

    SceneObject Build() => Kit.Dialog(
        "timedSale", Title, 800,
        Kit.Well(Kit.Icon(Icons.GoldPack(Icons.PackSizes - 1))).High(300),
        Kit.Centered(pack.Owner),
        Kit.Column(Kit.Line(EndsIn, timeStateText.Text), Kit.Line(Bought, countText)),
        buyButton).With(this);
}
