/*
 * Presents a product that is still locked and sells its unlocking. Compose builds the rows and
 * wires the price buttons once; Show then fills them for a product and may hide the offer.
 * BuyProduct unlocks at once for silver and after a question for gold, and a successful unlock
 * replaces this window with the product's order window.
 */
namespace Kerf.Game.Screens.OrderWindow;

/// <summary>Offers a locked product: what it would pay at each quality level, and what unlocking it costs.</summary>
public sealed class ProductUnlockWindowController : WindowController
{
    const string Question = "LBLW0061", ByQuality = "unlock.by-quality", UnlockFor = "unlock.for";
    const string OpenedStep = "NLvlStep1_UnlockWindowOpened";

    /// <summary>The steps of the tutorial in which a product is unlocked for silver.</summary>
    static readonly Type[] UnlockingSteps = [typeof(StoryStateEdu_Product1), typeof(StoryStateEdu_Product2), typeof(StoryStateEdu_NewLvl)];

    public static readonly Template Template = new("unlock", () => new ProductUnlockWindowController().Compose());

    readonly Image productIconImage = Kit.Icon();
    readonly IconText expUpText = Kit.Amount(Icons.Experience);
    readonly Text productionTimeText = Kit.Strong();
    readonly PriceButtons prices = new();
    /// <summary>
    /// The index is the quality level, and level 0 counts too, hence the extra row: five levels
    /// give six rows, from no lit star to five.
    /// </summary>
    readonly (IconText Silver, IconText Gold)[] profits =
        [.. Enumerable.Range(0, WindowOrdersInfoController.QualityLevels + 1).Select(_ => (Kit.Amount(Currency.RUB), Kit.Amount(Currency.Gold)))];
    /// <summary>
    /// Assigned in Compose, which has to run before Show uses it.
    /// </summary>
    SceneObject offer = null!;
    OrderDescription orderDescription = null!;

    public static ProductUnlockWindowController Instance => Scene.Get<ProductUnlockWindowController>();

    public void Show(OrderDescription? order, bool visibleBuyButtons)
    {
        // The pattern fails for null as well as for an unlocked product, so in both cases the
        // window stays as it was.
        if (order is not { IsUnlocked: false })
            return;

        orderDescription = order;
        (Frame!.Title.Value, productIconImage.Sprite, expUpText.Text.Value) = (order.description, order.iconSprite, order.ExpUpStr());
        productionTimeText.Value = UIManager.Int2TimeStrWithNoDays(order.CalcProductionTime(null), true);
        // The position is used as the level. Compose numbers the rows in the same order, so the
        // amounts stand beside the matching stars.
        foreach (var (lvl, (silver, gold)) in profits.Index())
        {
            silver.Text.Value = Singleton.Int2Str(order.GetQualityProfit(lvl, Currency.RUB), true);
            gold.Text.Value = Singleton.Int2Str(order.GetQualityProfit(lvl, Currency.Gold), true);
        }

        prices.ShowPrices(order.GetUnlockPrice(Currency.RUB), order.GetUnlockPrice(Currency.Gold), 0);
        // With false the window only informs: profits and time stay visible, but nothing can be
        // bought.
        offer.SetActive(visibleBuyButtons);
        ShowWindow();
        StoryStateEdu.SendAnalyticsTakeFirstOrderOnLvl2(OpenedStep);
    }

    public override void InitEduView()
    {
        if (!StoryStateEdu.IsEduActive)
            return;

        // Silver is the button pointed to in each of these steps, with gold locked.
        foreach (var step in UnlockingSteps)
            StoryState.PointAt(prices.buyRUBButton, step, locked: prices.buyGoldButton);
    }

    void BuyProduct(Currency currency)
    {
        // Held in a local, so the answer to the question applies to the product it named, even if
        // the window has since been given another.
        var product = orderDescription;
        var price = Singleton.Int2Str(product.GetUnlockPrice(currency), true);
        if (currency == Currency.RUB)
            UnlockAction();
        else
            Confirmation.AskToBuy(LangManager.Format(Question, product.description, price, currency.ToDescription()), UnlockAction);

        void UnlockAction()
        {
            // A failed unlock leaves the window open, with the offer still on screen.
            if (!product.UnlockProduct(currency))
                return;

            CloseIfActive();
            // Reached only after a successful unlock, so the order window receives a product that
            // can be used.
            WindowOrdersInfoController.Instance.ShowOrderInfoWindowAll(product, true);
        }
    }

    SceneObject Compose()
    {
        // The handler gets its currency here but reads the product when clicked, as none is set
        // while the window is being built.
        prices.Wire((button, currency) => button.OnClick.Add(() => BuyProduct(currency)));
        offer = Kit.Row(Kit.Strong(UnlockFor), prices.Row.Flexible()).Named("offer").Spaced(Kit.LargeGap);
        var table = Kit.Card([.. profits.Select((row, lvl) =>
            Kit.Row(ImproveProductLvlUIController.Stars(lvl), Kit.Spacer(), row.Silver.Wide(220), row.Gold.Wide(140)))])
                .Spaced(Kit.Gap).Aligned(Anchor.Center);
        var left = Kit.Column(Kit.Well(productIconImage, Kit.LargeGap).Flexible(),
            Kit.Line(WindowOrdersInfoController.CycleTime, productionTimeText), Kit.Line(MEMessageContentController.Experience, expUpText)).Wide(440);
        return Kit.Window("unlock", "", EntityInfoWindowController.Width, EntityInfoWindowController.Height,
            Kit.Panes(left, Kit.Column(Kit.Strong(ByQuality), table.Flexible(), offer)).Spaced(40).Flexible()).With(this);
    }
}
