/*
 * Shows the product store's load, its cell count and cell size, with buttons to ship everything or
 * buy cells. Compose builds the tab, Init fills all of it, and the static UpdateViewIfActive lets
 * other code refresh chosen groups while the tab is on screen. Figures come from
 * ProductStoreDataManager at each refresh and are not kept here. Only the ship button's state is
 * polled, in Update.
 */
namespace Kerf.Game.Screens.ProductLists;

/// <summary>The product store's tab: a gauge of how full it is, and the ways to make room.</summary>
public sealed class WindowContentProductStore : WindowContentController
{
    public const int LOAD_PERCENT_ALARM_VALUE = 90;

    const string Cells = "LBLW0108", CellSize = "LBLW0109", Full = "store.full", About = "store.about", ShipAll = "store.ship-all";
    const string FigureColor = "4F8F1FFF", WordColor = "566370FF", NothingToShip = "store.why.empty";

    public static readonly Template Template = new("productStore", () => new WindowContentProductStore().Compose());

    readonly KitButton clearStoreButton =
        Kit.SecondaryButton("shipAll", ShipAll, PayableServiceItemDescription.GetAllProfitMEMessage).WithIcon(Icons.CollectAll);
    readonly KitButton addStoreCellButton =
        Kit.PrimaryButton("buyCells", WindowTileIniterMachineStoreListCell.AddCells, BuyStoreCell).WithGlyph(Glyphs.Plus);
    readonly Image headOfWarehouseIcon = Kit.Icon();
    readonly Text cellQtyText = Kit.Heading().Named("cells").Flexible(), cellSizeText = Kit.Heading().Named("cellSize").Flexible();
    readonly Text loadPercentText = Kit.Label("", 72, Palette.Ink, bold: true).Named("load").Centered();
    readonly Dial loadDial = new(size: 520, needleThickness: 12, pinSize: 40);
    /// <summary>
    /// Assigned in Compose, which the template's factory calls right after construction, so it is
    /// set before Init or InitEduView can use it.
    /// </summary>
    SceneObject headOfWarehouseButton = null!;

    static ProductStoreDataManager Store => ProductStoreDataManager.Instance;

    /// <summary>
    /// Each flag refreshes one group, so a caller pays only for what changed. A tab that is missing
    /// or disabled is skipped, and Init brings it up to date later.
    /// </summary>
    public static void UpdateViewIfActive(bool updateLoadPanel, bool updateProductStoreInfo, bool updateHeadOfWarehouseIcon)
    {
        if (Scene.Find<WindowContentProductStore>() is { IsActiveAndEnabled: true } tab)
            tab.UpdateView(updateLoadPanel, updateProductStoreInfo, updateHeadOfWarehouseIcon);
    }

    public override void Init(WindowController windowController, WindowTabContent windowTabContent)
    {
        base.Init(windowController, windowTabContent);
        UpdateView(true, true, true);
    }

    public override void InitEduView()
    {
        if (!StoryStateEdu.IsEduActive)
            return;

        // Pointing and locking are separate calls for the same step: one marks the buy button, and
        // the other activates the view lock with that button as its argument.
        StoryState.PointAt(addStoreCellButton, typeof(StoryStateEdu_ProductStore));
        StoryState.ActivateView<StoryStateViewLockNotActive>(addStoreCellButton, typeof(StoryStateEdu_ProductStore));
        // This step has no target in the tab; it only locks the warehouse head's button.
        StoryState.PointAt(null, typeof(StoryStateEdu_HeadEmpl), locked: headOfWarehouseButton);
    }

    /// <summary>
    /// Checked on each Update because profit can appear or be collected while the tab is open. Null
    /// means that there is no reason to refuse, so the button is usable.
    /// </summary>
    protected override void Update() => Refusal.Set(clearStoreButton, GameDataManager.HasProfit() ? null : NothingToShip);

    static void BuyStoreCell() => ProductStoreDataManager.RunBuyCellDialog(Store.BuyCell, Store.SetSliderInfoProductStoreBuyCell);

    static SceneObject Section(params ReadOnlySpan<SceneObject> parts) =>
        Kit.Card(Kit.Row(parts).Spaced(32)).Padded(32, Kit.LargeGap).Aligned(Anchor.Center).Flexible();

    void UpdateView(bool updateLoadPanel, bool updateProductStoreInfo, bool updateHeadOfWarehouseIcon)
    {
        if (updateLoadPanel)
        {
            // The threshold itself counts as an alarm, so 90 is already red.
            var isAlarming = Store.LoadValuePercent >= LOAD_PERCENT_ALARM_VALUE;
            // Dial and label share one alarm flag, so their colours change together. The cast
            // drops the fraction: a load of 89.6 is written as 89 and raises no alarm, so the
            // label doesn't reach 90 before the warning colour does.
            loadDial.Show(Store.LoadValue, isAlarming ? Palette.Red : Palette.Green);
            (loadPercentText.Value, loadPercentText.Color) =
                (Singleton.Int2PercentStr((int)Store.LoadValuePercent), isAlarming ? Kit.BadText : Palette.Ink);
        }

        if (updateProductStoreInfo)
        {
            // The two colours come before the figure, so translated texts must take the number as
            // their third argument.
            cellQtyText.Value = LangManager.Format(Cells, FigureColor, WordColor, Store.CellQty);
            cellSizeText.Value = LangManager.Format(CellSize, FigureColor, WordColor, Store.CellSize);
        }

        if (updateHeadOfWarehouseIcon)
            headOfWarehouseIcon.Sprite = HeadEmplDescription.HeadOfWarehouse.State.GetIconSprite();
    }

    SceneObject Compose()
    {
        var gauge = Kit.Card(loadDial, loadPercentText,
            Kit.Muted(Full).Centered(), Kit.Spacer(), clearStoreButton)
            .Padded(40, 40).Spaced(Kit.SmallGap);

        headOfWarehouseButton = Kit.Well(headOfWarehouseIcon, Kit.SmallGap).Named("head").Sized(170, 170)
            .With(new HintTarget(HintTarget.Spot.StoreCellSize));
        // The head of the warehouse is looked up at click time, so the handler holds no reference
        // to the tab.
        headOfWarehouseButton.Clickable(static () => HeadEmplDescription.HeadOfWarehouse.ShowMainEngineerMessage(true, true));
        var room = Kit.Column(
            Section(Kit.Icon(Icons.Warehouse, 170), cellQtyText, addStoreCellButton),
            Section(headOfWarehouseButton, cellSizeText),
            Kit.Paragraph(About).Tinted(Palette.Muted).High(150));
        return Kit.Panes(gauge.Wide(680), room).Named("productStore").Spaced(40).With(this);
    }
}
