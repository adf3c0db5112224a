/*
 * Sells further cells of the product store at a price that rises with the number already bought.
 * RunBuyCellDialog shows a slider, SetSliderInfoProductStoreBuyCell writes the price for its
 * current value, and BuyCell checks the money before passing DoBuyCell to HRManager as a callback.
 * DoBuyCell commits the purchase without checks of its own, so it relies on BuyCell having gone
 * first.
 */
namespace Kerf.Game.Production.Stores;

public sealed partial class ProductStoreDataManager
{
    /// <summary>
    /// The rate for the first 20 cells above the starting 35. With 54 cells owned, 19 were bought,
    /// so the next two cost 10000 and 20000, together 30000.
    /// </summary>
    public const int DEFAULT_CELL_PRICE = 10000;
    public const int BUY_CELL_SLIDER_MIN_VALUE = 1;
    public const int BUY_CELL_SLIDER_MAX_VALUE = 10;

    /// <summary>After every so many cells bought, the price goes up by that of the first.</summary>
    public const int PRICE_FACTOR_QTY = 20;

    const int CellsInTutorial = 5;
    const string Transaction = "TR_ID_17";
    const string PriceLine = "LBLW0110";
    const string BuyCellsTitle = "LBLW0111";
    const string Buy = "LBLX0019";
    const string CannotAfford = "LBLY0400";

    /// <summary>The dialog with the slider, which the machine warehouse shares.</summary>
    public static void RunBuyCellDialog(Action buyCellAction, Action setSliderInfoAction) => InfoActionDialogController.Instance.ShowDialog(
        "", LangManager.Translate(Buy), LangManager.Translate(CommonText.Cancel), buyCellAction,
        showSlider: true,
        title: LangManager.Translate(BuyCellsTitle),
        sliderMaxValue: BUY_CELL_SLIDER_MAX_VALUE,
        sliderMinValue: BUY_CELL_SLIDER_MIN_VALUE,
        sliderValue: StoryStateEdu_ProductStore.IsActivated() ? CellsInTutorial : BUY_CELL_SLIDER_MIN_VALUE,
        sliderAction: setSliderInfoAction,
        showMoneyPanel: true);

    public static string BuildProductStoreCellPriceInfoStr(int qty, int priceAmount, Currency currency) =>
        LangManager.Format(PriceLine, Singleton.Int2Str(CalcStoreCellPrice(qty, priceAmount), true), currency.ToDescription());

    /// <summary>The price of the next so many cells; 0 when it can't be worked out.</summary>
    public static int CalcStoreCellPrice(int qty, int priceAmount = DEFAULT_CELL_PRICE) => Guard.Get(
        "ProductStoreDataManager.CalcStoreCellPrice() error | {0}",
        () => Enumerable.Range(Instance.cellQty - DEFAULT_CELL_QTY, Math.Max(qty, 0))
            .Sum(boughtBefore => checked(priceAmount * (Math.Max(boughtBefore, 0) / PRICE_FACTOR_QTY + 1))),
        0);

    public void SetSliderInfoProductStoreBuyCell()
    {
        var dialog = InfoActionDialogController.Instance;
        dialog.SetSliderInfoText(BuildProductStoreCellPriceInfoStr((int)dialog.slider.Value, DEFAULT_CELL_PRICE, Currency.RUB), Currency.RUB);
    }

    public void BuyCell() => BuyCell((int)InfoActionDialogController.Instance.slider.Value);

    public void BuyCell(int qty)
    {
        // A price of 0 comes from a quantity of 0 or less or from a failed calculation, and ends
        // the purchase here without a dialog.
        var price = CalcStoreCellPrice(qty);
        // The price found above is handed on, so the debit matches the amount that was checked.
        if (price > 0 && GameManager.ValidateBuy(price, Currency.RUB, LangManager.Translate(CannotAfford)))
            HRManager.ValidateCommitTransBeforeSalary(() => DoBuyCell(qty, price), price, Currency.RUB);
    }

    public void DoBuyCell(int qty, int price)
    {
        // The cells are added first, since StoreSize follows cellQty and the view and the orders
        // refreshed below should see the larger store.
        cellQty += qty;
        PlayerState.Instance.Debit(Transaction, Currency.RUB, price, qty);
        WindowContentProductStore.UpdateViewIfActive(true, true, false);
        OrderManager.Instance.CalcNewStatusAllOrders();
        StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_ProductStore), true);
        PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateHeadProductStoreCell), qty);
    }
}
