/*
 * Builds the WindowTabContent for each tab of the standard windows: shops as rows of cards,
 * stores, staff, machines, ratings, messages and tasks as tables. Each factory returns a new
 * object that only describes the tab; WindowTab.Activate later makes the view from its template
 * and passes the content to it. Cards and StaffList hold what the shops and the staff tables have
 * in common. Tables name their columns by text key in titleHeaderSet and take the positions from
 * TableColumns.
 */
using static Kerf.Game.Ui.Tabs.WindowTabContent;

namespace Kerf.Game.Ui.Tabs;

// What the tabs of the standard windows show.
public partial class WindowTab
{
    public const string MACHINE_LIST_TABID = nameof(MACHINE_LIST_TABID);

    const string HallShopHeader = "LBLY0603", HallShopInfo = "LBLY0604";
    const string WarehouseHeader = "LBLW0141", RegularProductsHeader = "LBLW0042", PremiumProductsHeader = "LBLW0144";
    const string LevelHeader = "LBLX0183";

    /// <summary>
    /// Text keys for one rating each: the help window's title and text, then the headers of the
    /// first and last columns. HasLevel adds the level column between them. Every
    /// ContentDownloaderType but None has an entry.
    /// </summary>
    static readonly Dictionary<ContentDownloaderType, (string Title, string Help, string First, bool HasLevel, string Last)> RatingTexts = new()
    {
        [ContentDownloaderType.RatingEfficiency] = ("LBLX0168", "LBLX0169", "LBLX0178", true, "LBLX0184"),
        [ContentDownloaderType.RatingProfitRub] = ("LBLX0170", "LBLX0171", "LBLX0179", true, "LBLX0185"),
        [ContentDownloaderType.RatingProfitGold] = ("LBLX0172", "LBLX0173", "LBLX0180", true, "LBLX0186"),
        [ContentDownloaderType.RatingGetLvl] = ("LBLX0174", "LBLX0175", "LBLX0181", false, "LBLX0188"),
        [ContentDownloaderType.RatingCountry] = ("LBLX0176", "LBLX0177", "LBLX0182", false, "LBLX0187"),
        [ContentDownloaderType.RatingTopOverall] = ("LBLX0205", "LBLX0206", "LBLX0205", true, "LBLX0204"),
    };

    /// <summary>
    /// This and the premium shop split one repository by isSpecOffer, so each machine lands in
    /// exactly one of the two.
    /// </summary>
    public static WindowTabContent TabContentMachineShop() =>
        Cards(Singleton.Instance.machineItemRepository.itemList.Where(item => !item.isSpecOffer));

    public static WindowTabContent TabContentMachineShopPremium() =>
        Cards(Singleton.Instance.machineItemRepository.itemList.Where(item => item.isSpecOffer));

    public static WindowTabContent TabContentWorkerShop() => Cards(Singleton.Instance.workerItemRepository.itemList);

    public static WindowTabContent TabContentEngineerShop() => Cards(Singleton.Instance.engineerItemRepository.itemList);

    public static WindowTabContent TabContentRepairerShop() => Cards(Singleton.Instance.repairerItemRepository.itemList);

    public static WindowTabContent TabContentWorkshopShop()
    {
        // The header and info are translated here, because DefaultInfoPanelController shows them
        // as they are. They keep the language of this moment, unlike the fields that hold text
        // keys.
        var content = Cards(Singleton.Instance.workshopItemRepository.itemList);
        (content.headerTxt, content.infoTxt) = (LangManager.Translate(HallShopHeader), LangManager.Translate(HallShopInfo));
        return content;
    }

    public static WindowTabContent TabContentWorkshopGoToList() => new WindowTabContentScrollH
    {
        scrollItemList = new WindowTileListScrollWorkshopList(),
        tileOffsetYPos = 25,
        needReinit = true,
        ScaleTileBigScreen = 1.023f,
        ScaleTileSmallScreen = 2,
    };

    public static WindowTabContent TabContentProductStore() => new WindowTabContentProductStore();

    public static WindowTabContent TabContentMachineStore() => new WindowTabContentScrollV
    {
        scrollItemList = new WindowTileListScrollMachineStoreLine(),
        needReinit = true,
        titleHeaderSet = { [WarehouseHeader] = TableColumns.Whole },
    };

    public static WindowTabContent TabContentOrderListAll(OrderItemRepository.OrderFilter orderFilter)
    {
        // Any filter other than SpecOffer gives the regular products.
        var isPremium = orderFilter == OrderItemRepository.OrderFilter.SpecOffer;
        WindowTileListScroll lines = isPremium ? new WindowTileListScrollProductSpecOffer() : new WindowTileListScrollProductNormal();
        // Fills the list now, before any view draws it. This content leaves needReinit false, so
        // it does not ask for a rebuild at each activation.
        lines.SortList();
        return new WindowTabContentScrollV
        {
            scrollItemList = lines,
            defaultWindowType = WindowDefaultController.DefaultWindowType.OrderList,
            headerTextWithZero = true,
            titleHeaderSet = { [isPremium ? PremiumProductsHeader : RegularProductsHeader] = TableColumns.Whole },
        };
    }

    /// <summary>
    /// The three staff tabs differ only in the name by which open lists are found and in the model
    /// that supplies the rows.
    /// </summary>
    public static WindowTabContent TabContentWorkerList() => StaffList(Singleton.TAB_NAME_WORKER_LIST, new WindowTileListScrollWorkerList());

    public static WindowTabContent TabContentEngineerList() => StaffList(Singleton.TAB_NAME_ENGINEER_LIST, new WindowTileListScrollEngineerList());

    public static WindowTabContent TabContentRepairerList() => StaffList(Singleton.TAB_NAME_REPAIRER_LIST, new WindowTileListScrollRepairerList());

    public static WindowTabContent TabContentStatGraph() => new WindowTabContentStatGraph();

    /// <summary>
    /// The order of the headers here does not set their place on screen: the status column is
    /// listed before wear, yet starts at 900 against wear's 597.
    /// </summary>
    public static WindowTabContent TabContentMachineList() => new WindowTabContentScrollVNoTab
    {
        scrollItemList = new WindowTileListScrollMachineList(),
        tabName = MACHINE_LIST_TABID,
        needReinit = true,
        useShortList = true,
        emptyKey = "list.no-machines",
        titleHeaderSet =
        {
            ["LBLY0622"] = TableColumns.MachineName,
            ["LBLY0618"] = TableColumns.MachineHall,
            ["LBLY0619"] = TableColumns.MachineStatus,
            ["LBLY0623"] = TableColumns.MachineActions,
            ["LBLY0624"] = TableColumns.MachineWear,
        },
    };

    public static WindowTabContent TabContentRatingStats() => new WindowTabContentRatingStats();

    public static WindowTabContent TabContentRating(ContentDownloaderType ratingType)
    {
        // Throws KeyNotFoundException for None, which has no texts.
        var texts = RatingTexts[ratingType];
        // No list model is set, so the list starts empty. The rows come from the server instead:
        // contentDownloaderType makes IsServerData true and tells Download which downloader to
        // make.
        var content = new WindowTabContentScrollV
        {
            contentDownloaderType = ratingType,
            needReinit = true,
            helpHeader = texts.Title,
            helpText = texts.Help,
        };
        content.titleHeaderSet[texts.First] = TableColumns.RatingName;
        // RatingGetLvl, for example, skips this and gets just two headers, LBLX0181 at RatingName
        // and LBLX0188 at RatingValue.
        if (texts.HasLevel)
            content.titleHeaderSet[LevelHeader] = TableColumns.RatingLevel;

        content.titleHeaderSet[texts.Last] = TableColumns.RatingValue;
        return content;
    }

    public static WindowTabContent TabContentNotifCenterList() => new WindowTabContentScrollVNotifCenter
    {
        scrollItemList = new WindowTileListScrollNotifCenter(),
        needReinit = true,
        useShortList = true,
        emptyKey = "list.no-messages",
        titleHeaderSet = { ["LBLX0115"] = TableColumns.Message, ["LBLY0610"] = TableColumns.MessageActions },
    };

    /// <summary>
    /// The period goes both to the content and to its list model, and the two must agree.
    /// </summary>
    public static WindowTabContent TabContentPlayerTaskList(PlayerTaskState.TaskType taskType) =>
        new WindowTabContentScrollVPlayerTask
        {
            TaskType = taskType,
            scrollItemList = new WindowTileListScrollPlayerTask(taskType),
            needReinit = true,
        };

    /// <summary>
    /// Setting by key replaces an entry that is already there, so a second call on the same tab
    /// does no harm, where Add would throw.
    /// </summary>
    public static void InitTitleHeaderSet4WorkerList(WindowTabContentScrollV tab)
    {
        tab.titleHeaderSet["LBLW0012"] = TableColumns.StaffName;
        tab.titleHeaderSet["LBLY0618"] = TableColumns.StaffHall;
        tab.titleHeaderSet["LBLY0619"] = TableColumns.StaffStatus;
        tab.titleHeaderSet["LBLY0620"] = TableColumns.StaffSalary;
        tab.titleHeaderSet["LBLY0610"] = TableColumns.StaffActions;
    }

    /// <summary>
    /// Copies the items into a new list, running a lazy query once, here. Items added to the
    /// repository later do not appear in it. The plain model's SortList does nothing, so a rebuild
    /// keeps these entries in the repository's order.
    /// </summary>
    static WindowTabContentScrollH Cards(IEnumerable<IUIWindowTile> items) => new() { scrollItemList = [.. items] };

    static WindowContentScrollVEmplListController StaffList(string tabName, WindowTileListScroll staff)
    {
        // Despite its name this type is tab content, not a view: it is a WindowTabContentScrollV,
        // as InitTitleHeaderSet4WorkerList needs.
        var content = new WindowContentScrollVEmplListController
        {
            scrollItemList = staff,
            tabName = tabName,
            needReinit = true,
            showSalaryInfoPanel = true,
            useShortList = true,
            emptyKey = "list.no-staff",
            TopButtonAction = PayableServiceItemDescription.PayAllSalaryMEMessage,
            TopButtonActivated = true,
        };
        InitTitleHeaderSet4WorkerList(content);
        return content;
    }
}
