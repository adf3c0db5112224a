/*
 * Adds empty cells to the saved machine warehouse, usually several at a time. RunBuyCellDialog
 * shows a slider whose price line is refreshed by SetSliderInfoProductStoreBuyCell, and confirming
 * it calls BuyCells with the chosen count. BuyCells checks the whole price, appends the cells and
 * debits once.
 */
namespace Kerf.Game.Production.Stores;

/// <summary>Sells cells of the machine warehouse, all at one price.</summary>
public sealed class EnlargerDescriptionMachine() : EnlargerDescription(CELL_PRICE_AG, CELL_PRICE_AU_ORIG, CellName)
{
    public const int CELL_PRICE_AG = 10_000, CELL_PRICE_AU_ORIG = 10;
    public const int ProductStoreCellPriceAmount = CELL_PRICE_AG;
    public const Currency ProductStoreCellPriceCurrency = Currency.RUB;

    const string CellName = "LBLY0401", Question = "LBLY0402", PriceLine = "LBLW0110";
    const string CellsTransaction = "TR_ID_13";

    public static EnlargerDescriptionMachine Instance => Run.Local<EnlargerDescriptionMachine>();

    static int SliderCount => (int)InfoActionDialogController.Instance.slider.Value;

    /// <summary>
    /// Builds a new cell on each call, so that filling one in place does not alter another.
    /// </summary>
    public static MachineStoreCellState EmptyStoreCellState() => new(MachineState.ConstructNone());

    public override MachineStoreCellState GetEmptyStoreCellState() => EmptyStoreCellState();

    /// <summary>
    /// Appends at the end, which BuyCells relies on when it reports the last cell as the new one.
    /// </summary>
    public override void Enlarge() => GameDataManager.Instance.machineStoreList.Add(EmptyStoreCellState());

    public override string BuyRequestMessage() => LangManager.Translate(Question);

    /// <summary>Asks how many cells to buy, and buys them.</summary>
    /// <param name="cellAdded">Told of each new cell, so that an open list can show it.</param>
    public void RunBuyCellDialog(Action<MachineStoreCellState>? cellAdded = null) =>
        ProductStoreDataManager.RunBuyCellDialog(() => BuyCells(SliderCount, cellAdded), SetSliderInfoProductStoreBuyCell);

    public void SetSliderInfoProductStoreBuyCell() => InfoActionDialogController.Instance.SetSliderInfoText(LangManager.Format(
        PriceLine, Singleton.Int2Str(SliderCount * ProductStoreCellPriceAmount, true), ProductStoreCellPriceCurrency.ToDescription()), ProductStoreCellPriceCurrency);

    public void BuyCells(int count, Action<MachineStoreCellState>? cellAdded = null)
    {
        // Three cells cost 30,000: that sum is checked first, so either all three are added or
        // none, and it is debited in one transaction with the count 3.
        var price = count * ProductStoreCellPriceAmount;
        if (!ValidateBuy(price, ProductStoreCellPriceCurrency, LangManager.Translate(CannotAffordCell)))
            return;

        var data = GameDataManager.Instance;
        for (var i = 0; i < count; i++)
        {
            Enlarge();
            cellAdded?.Invoke(data.machineStoreList[^1]);
        }

        data.playerState.Debit(CellsTransaction, ProductStoreCellPriceCurrency, price, count);
    }

    /// <summary>
    /// Left empty because enlargers all carry the same item id and are not meant to be looked up by
    /// it.
    /// </summary>
    public override void Add2AllItemRepository() { }
}
