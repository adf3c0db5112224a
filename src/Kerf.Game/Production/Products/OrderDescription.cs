namespace Kerf.Game.Production.Products;

/// <summary>One product of the catalogue: what it needs, and what one cycle of making it takes and pays.</summary>
public sealed partial class OrderDescription(string tableId) : ItemDescription(OrderItemRepository.Id2OrderId(tableId))
{
    public const string FIRST_ORDER_ID = "1";
    public const string SECOND_ORDER_ID = "2";
    public const string THIRD_ORDER_ID = "3";

    /// <summary>The goods that one second of production puts into the store.</summary>
    public const float PRODUCT_STORE_SIZE_PER_SECOND = 0.1f;

    /// <summary>Up to this player level, a level-up changes the length of every cycle.</summary>
    public const int MAX_LVL_RECALC_ORDERS = 6;

    /// <summary>The machine models it needs and how many of each, in the table's order.</summary>
    public readonly Dictionary<MachineDescription, int> machineList = [];

    public readonly Dictionary<ManDescription, int> manList = [];

    /// <summary>False when the table asks for something that doesn't exist.</summary>
    public bool visible = true;

    WindowTileIniterProductListCell? cell;

    public enum CurrencyType { Rub, Gold, None }

    public string OrderIdOrig => tableId;

    /// <summary>The price of unlocking it, in silver.</summary>
    public int priceAg { get; init; }

    /// <summary>The price of unlocking it, in gold. Unlike other gold, it is charged as it stands.</summary>
    public int priceAu { get; init; }

    /// <summary>Silver for one cycle at quality 0.</summary>
    public float profitRUB { get; init; }

    public float profitGold_Orig { get; init; }

    public float profitGold => (int)(profitGold_Orig * Singleton.PROFIT_AU_FACTOR);

    /// <summary>Seconds for one cycle, before crews and bonuses.</summary>
    public int productionTime { get; init; }

    /// <summary>The currency in which it earns the level bonus.</summary>
    public CurrencyType currencyType { get; init; }

    /// <summary>The list cell that shows it now, if any does.</summary>
    public WindowTileIniterProductListCell? windowTileIniterProductListCell => cell.IfExists();

    public bool IsUnlocked => ResearchDataManager.IsProductUnlocked(itemId);

    public bool IsOrderId(string id) => tableId == id;

    public bool IsFirstOrder() => IsOrderId(FIRST_ORDER_ID);

    public bool IsSecondOrder() => IsOrderId(SECOND_ORDER_ID);

    public void LinkCellView(WindowTileIniterProductListCell listCell) => cell = listCell;

    public void UpdateActiveOrderQtyView() => windowTileIniterProductListCell?.UpdateActiveOrderQtyView();

    public void UpdateWindowCellView() => windowTileIniterProductListCell?.UpdateViewByState();

    public override Template GetTilePrefab(ItemPrefabType prefabType) => prefabType == ItemPrefabType.NewLvlInfo
        ? Singleton.Instance.uiManager.prefabWindowTileNewLvlInfo
        : Singleton.Instance.uiManager.prefabWindowTileProductList;

    public override bool Visible() => (isSpecOffer || visible) && IsAvailable();

    public override string ResourcesPath() => "";

    public override string FullIconFileName() => "";

    public override bool NeedLoadResource() => false;

    public override int SortNum() => -25;

    /// <summary>A product is not bought like other entries: see <see cref="UnlockProduct"/>.</summary>
    public override bool BuyMethod(Currency currency) => true;

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) { }

    public override void ShowMainEngineerMessage(bool visibleBuyButtons, bool allowBigScreen)
    {
        if (IsUnlocked)
            WindowOrdersInfoController.Instance.ShowOrderInfoWindowAll(this, false);
        else
            ProductUnlockWindowController.Instance.Show(this, visibleBuyButtons);
    }
}
