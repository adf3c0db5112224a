/*
 * Builds the order window's controls as fields and arranges them in Compose, which also binds the
 * buttons to their handlers. The other part of the class fills these controls with a product's
 * values and decides which buttons show. The handlers read orderDescription and orderActiveState
 * when clicked, not when bound, so one composed window can serve one product after another.
 */
namespace Kerf.Game.Screens.OrderWindow;

public sealed partial class WindowOrdersInfoController
{
    public const string Profit = "order.profit", CycleTime = "order.cycle", StartProduction = "order.start", GoToHall = "order.go-to-hall";

    const string Running = "order.running", Needs = "order.needs", Quality = "order.quality", BuyAll = "order.buy-all";
    const string NeedsHelp = "order.needs-help", QualityHelp = "order.quality-help";
    const string SilverProfit = "order.profit-silver", GoldProfit = "order.profit-gold";

    public static readonly Template Template = new("order", () => new WindowOrdersInfoController().Compose());

    readonly Image productIconImage = Kit.Icon();
    readonly IconText profitAgText = Kit.Amount(Currency.RUB).Named("profitSilver"), profitAuText = Kit.Amount(Currency.Gold).Named("profitGold");
    readonly IconText expUpText = Kit.Amount(Icons.Experience);
    readonly Text productionTimeText = Kit.Strong(), orderQtyText = Kit.Strong().Named("running");
    readonly Text availableOrderQtyAlarmText = Kit.Label("", Kit.MutedSize, Kit.BadText).Named("limit").Wrapped(2).Flexible();
    readonly KitButton buyAllButton = Kit.SecondaryButton("buyAll", BuyAll).WithGlyph(Glyphs.Cart).Wide(300);
    readonly KitButton acceptButton = Kit.PrimaryButton("start", StartProduction).WithGlyph(Glyphs.Play).Wide(400);
    readonly KitButton cancelButton = Kit.DangerButton("stop", WindowMachineStateController.Stop);
    readonly KitButton goToWorkshopButton = Kit.SecondaryButton("goTo", GoToHall);
    /// <summary>
    /// InitWindowControls fills tiles 0 to 4 with the product's items 1 to 5 and gives the last
    /// tile none, so it shows a lock. InitEduView also relies on the positions of the first three.
    /// </summary>
    readonly WindowTileIniterOrderInfoItem[] orderInfoItems = [new(), new(), new(), new(), new(), new()];
    /// <summary>
    /// Levels count from 1 and array positions from 0, so the row of level 3 is at index 2.
    /// </summary>
    readonly ImproveProductLvlUIController[] qualityRows =
        [.. Enumerable.Range(1, QualityLevels).Select(lvl => new ImproveProductLvlUIController(lvl))];

    SceneObject Compose()
    {
        acceptButton.OnClick.Bind(TakeOrder);
        buyAllButton.OnClick.Bind(BuyAll4Order);
        // The null-forgiving mark holds because InitButtons shows this button, and the next one,
        // only while orderActiveState is set.
        cancelButton.OnClick.Bind(() => OrderManager.Instance.CancelOrderDialog(orderActiveState!));
        goToWorkshopButton.OnClick.Bind(() => GameManager.GoToWorkshop(orderActiveState!.WorkshopId, true, false));
        var limit = Kit.Row(availableOrderQtyAlarmText).Named("warning").Flexible();
        // The whole row takes the click, and it stays active when its label is hidden, so the
        // handler first checks that the limit message is showing.
        limit.Clickable(() =>
        {
            if (availableOrderQtyAlarmText.Owner.ActiveSelf)
                HeadEmplDescription.CFO.ShowHeadEmplListOrInfoIfOpen();
        }).Feedback = null;

        var facts = Kit.Column(
            Kit.Well(productIconImage, Kit.LargeGap).Flexible(),
            Kit.Line(SilverProfit, profitAgText), Kit.Line(GoldProfit, profitAuText), Kit.Line(MEMessageContentController.Experience, expUpText),
            Kit.Line(CycleTime, productionTimeText), Kit.Line(Running, orderQtyText)).Named("facts").Spaced(12).Wide(400);
        var work = Kit.Column(
            Kit.Row(Kit.Heading(Needs), Kit.Muted(NeedsHelp)),
            Kit.Panes([.. orderInfoItems.Select((tile, index) => tile.Compose($"need{index + 1}"))]).Spaced(12).Flexible(),
            Kit.Row(Kit.Heading(Quality), Kit.Muted(QualityHelp)),
            Kit.Panes([.. qualityRows.Select(row => row.Compose())]).Spaced(12).High(240),
            Kit.Row(limit, goToWorkshopButton, cancelButton, buyAllButton, acceptButton).High(Kit.ButtonHeight + 8)).Spaced(12);
        // The title is left empty here because InitWindowControls writes the product's name into
        // it.
        return Kit.Window("order", "", Kit.Panes(facts, work).Spaced(40).Flexible()).With(this);
    }
}
