/*
 * Moves raw materials between the player's money and a list of stock cells that the caller
 * supplies. BuyMaterialDialog leads to BuyMaterial, which checks the money, has TryStock fill the
 * cells, and only then debits the player. SellMaterial works on a single cell, credits half the
 * rouble price and redraws the tiles. Selling reads the count from the shared dialog's slider, and
 * so does buying when no positive count is given, so the dialog must still hold its value when
 * they run.
 */
namespace Kerf.Game.Production.Stores.Materials;

/// <summary>Buys raw materials into a stock of cells and sells them back at half price. The game keeps no such stock at present.</summary>
public sealed class MaterialManager
{
    public const int MAX_QTY_TILE_STORE_MATERIAL = 8;

    const string BuyTitle = "LBLY0478";
    const string CannotAfford = "LBLY0479", NoRoom = "LBLY0451", ToStore = "LBLY0452";
    const string BuyTransaction = "TR_ID_8", SellTransaction = "TR_ID_6";

    static InfoActionDialogController Dialog => InfoActionDialogController.Instance;

    /// <summary>Orders use no materials.</summary>
    public void SpendMaterials(OrderDescription order) { }

    /// <summary>
    /// Passes 0 as the quantity so that the slider is read when Yes is pressed, not when the dialog
    /// opens. The list handed over is empty, so no count above 0 would fit.
    /// </summary>
    public void BuyMaterialDialog(MaterialDescription materialDescription, Currency currency) => Dialog.ShowDialog(
        "", LangManager.Translate(CommonText.Yes), LangManager.Translate(CommonText.No),
        () => BuyMaterial(materialDescription, currency, onlyCheckStore: false, qty: 0, [], updateOrderInfoWindow: true),
        showSlider: true, title: LangManager.Translate(BuyTitle), sliderMaxValue: 0);

    /// <param name="onlyCheckStore">Fills the stock given, a copy, to learn whether the goods would fit. Nothing is paid or shown.</param>
    /// <param name="qty">0 for the number on the dialog's slider.</param>
    public bool BuyMaterial(
        MaterialDescription materialDescription, Currency currency, bool onlyCheckStore, int qty,
        List<MaterialStoreCellState> materialStoreList, bool updateOrderInfoWindow)
    {
        var count = qty > 0 ? qty : (int)Dialog.slider.Value;
        var price = count * materialDescription.PriceValue(currency);
        // The money is checked before TryStock runs, because TryStock changes the list and nothing
        // here undoes that.
        if (!onlyCheckStore && !GameManager.ValidateBuy(price, currency, LangManager.Translate(CannotAfford)))
            return false;

        if (!TryStock(materialDescription.materialType, count, materialStoreList))
        {
            if (!onlyCheckStore)
                Dialog.ShowDialog(LangManager.Translate(NoRoom), LangManager.Translate(ToStore), "", GoToStore);

            return false;
        }

        if (onlyCheckStore)
            return true;

        // Reached only with all the goods stored, so a purchase that doesn't fit costs nothing.
        GameDataManager.Instance.playerState.Debit(BuyTransaction, currency, price, count * materialDescription.expUp);
        if (updateOrderInfoWindow)
            Scene.Find<WindowOrdersInfoController>()?.InitWindowControlsIfActive();

        return true;
    }

    /// <summary>Sells as many units as the dialog's slider says.</summary>
    public void SellMaterial(MaterialStoreCellState cell)
    {
        var count = Math.Min((int)Dialog.slider.Value, cell.qty);
        if (count <= 0)
            return;

        // MathF.Round takes a half to the even number: 3 units at 15 come to 22.5 and bring 22.
        if (cell.MaterialDescription is { } material)
            GameDataManager.Instance.playerState.Credit(SellTransaction, Currency.RUB, MathF.Round(count * material.priceRUB / 2));
        else
            DebugZarv.LogError($"SellMaterial Не найден материал {cell.materialType}");

        cell.qty -= count;
        if (cell.qty <= 0)
            cell.materialType = MaterialDescription.MaterialType.None;

        foreach (var tile in Scene.FindAll<WindowTileIniter>().Where(tile => tile.sceneObjectState is MaterialStoreCellState))
            tile.Init();
    }

    public static void AddMaterial2StoreList(
        MaterialStoreCellState materialStoreCellStateNew, List<MaterialStoreCellState> materialStoreList)
    {
        // Swapping out a blank keeps the number of cells the same; with no blank the list grows by
        // one.
        if (materialStoreList.Find(cell => cell.IsBlank) is { } blank)
            materialStoreList.Remove(blank);

        materialStoreList.Add(materialStoreCellStateNew);
    }

    /// <summary>Tops up the first started cell of the material, and puts the rest into empty ones.</summary>
    static bool TryStock(MaterialDescription.MaterialType type, int count, List<MaterialStoreCellState> stock)
    {
        var started = stock.Find(cell => cell.materialType == type && cell.qty < MAX_QTY_TILE_STORE_MATERIAL);
        var topUp = started is null ? 0 : Math.Min(count, MAX_QTY_TILE_STORE_MATERIAL - started.qty);
        // Nothing has been changed yet, so a refusal leaves the stock intact. For 10 units and a
        // started cell of 5, the top-up is 3 and the remaining 7 need one blank cell.
        if (count - topUp > MAX_QTY_TILE_STORE_MATERIAL * stock.Count(cell => cell.IsBlank))
            return false;

        // Each pass fills one blank cell: a rest of 20 becomes cells of 8, 8 and 4.
        for (var rest = count - topUp; rest > 0; rest -= MAX_QTY_TILE_STORE_MATERIAL)
            AddMaterial2StoreList(new(type) { qty = Math.Min(rest, MAX_QTY_TILE_STORE_MATERIAL) }, stock);

        started?.qty += topUp;
        return true;
    }

    static void GoToStore()
    {
        UIManager.CloseAllWindows(true, WindowDefaultController.DefaultWindowType.NorifCenter, false);
        Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.Store);
    }
}
