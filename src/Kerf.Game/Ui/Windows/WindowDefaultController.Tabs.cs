/*
 * Builds the tabs of the standard window from its type. The base class runs InitTabs once, from
 * StartBase, when the component starts or at the first show, whichever comes first, so the type
 * must be set before then. InitTabs settles two settings that the base reads later, fills tabList
 * from TabsOfType, and leaves the buttons to the base. The helpers at the end only fill in tab
 * objects, so that types which share tabs get them alike.
 */
using static Kerf.Game.Ui.Tabs.WindowTab;
using static Kerf.Game.Ui.Tabs.WindowTabContent;

namespace Kerf.Game.Ui.Windows;

public sealed partial class WindowDefaultController
{
    public const string StatisticsTitle = "LBLX0044";

    /// <summary>
    /// Each id is the same text as its own name, so renaming a constant changes the id that its tab
    /// carries.
    /// </summary>
    const string ENGINEERS_TABID = nameof(ENGINEERS_TABID), WORKSHOP_LIST_TABID = nameof(WORKSHOP_LIST_TABID);
    const string DayTasks = "LBLW0374", WeekTasks = "LBLW0375", MonthTasks = "LBLW0392", PlayTimeTasks = "LBLW0400";

    static UIIconRepository Pictures => UIIconRepository.Instance;

    public override void InitTabs()
    {
        // The base's CloseWindow reads this: a MachineList window goes back to the hall it was
        // shown in, if the current one has changed since. A value set earlier is overwritten.
        back2CurrentWorkshop = defaultWindowType == DefaultWindowType.MachineList;
        // Must come before base.InitTabs, which picks the buttons' template there. It replaces one
        // that was passed to Template.
        if (defaultWindowType == DefaultWindowType.PlayerTask)
            tabButtonPrefab = TabButtonIniterPlayerTask.Template;

        tabList.AddRange(TabsOfType());
        base.InitTabs();
    }

    /// <summary>
    /// A tab's place here is the number by which ActiveTab, and so ShowDefaultWindow, picks it. For
    /// Shop, machines is 0, premium 1, and the hiring tabs follow as workers 2, engineers 3 and
    /// repairers 4, while for EmployeeShop workers is 0. Moving a tab changes what those numbers
    /// open. A type without an arm, such as Research, gets no tabs, and ActiveTab then returns at
    /// once.
    /// </summary>
    WindowTab[] TabsOfType() => defaultWindowType switch
    {
        DefaultWindowType.Shop =>
        [
            Tab("machines", "tab.machines", TabContentMachineShop(), Pictures.windowTabMachineIcon),
            Tab("premium", "tab.premium", TabContentMachineShopPremium(), Pictures.machinePremiumShopIcon),
            .. HiringTabs(),
        ],
        DefaultWindowType.EmployeeShop => HiringTabs(),
        DefaultWindowType.Store =>
        [
            Tab("products", "tab.products", TabContentProductStore(), Pictures.windowTabProductIcon),
            Tab("machines", "tab.machines", TabContentMachineStore(), Pictures.windowTabMachineIcon, TabButtonIniter.MACHINE_STORE_LIST_TABID),
        ],
        DefaultWindowType.OrderList =>
        [
            Tab("regular", "tab.regular", TabContentOrderListAll(OrderItemRepository.OrderFilter.Normal), Pictures.windowTabProductIcon),
            Tab("premium", "tab.premium", TabContentOrderListAll(OrderItemRepository.OrderFilter.SpecOffer), Pictures.windowTabProductPremiumIcon,
                TabButtonIniter.PREMIUM_PRODUCT_LIST_TABID, tabNum: 1),
        ],
        DefaultWindowType.EmplList =>
        [
            .. StaffTabs(TabContentWorkerList(), TabContentEngineerList(), TabContentRepairerList()),
            Tab("summary", "tab.summary", new WindowTabContentStaffSummary(), Pictures.ratingStatsIcon),
        ],
        DefaultWindowType.WorkshopGoToList => [new WindowTabScrolling(this, TabContentWorkshopGoToList())],
        DefaultWindowType.PlayersTarget => [new WindowTabScrolling(this, TabContentStatGraph()) { tabCaption = StatisticsTitle }],
        DefaultWindowType.MachineList => [new WindowTabScrolling(this, TabContentMachineList())],
        DefaultWindowType.Ratings =>
        [
            Tab("mine", "tab.my-rating", TabContentRatingStats(), Pictures.ratingStatsIcon),
            Tab("silver", "tab.silver", TabContentRating(ContentDownloaderType.RatingProfitRub), Pictures.ratingProfitAgIcon),
            Tab("gold", "tab.gold", TabContentRating(ContentDownloaderType.RatingProfitGold), Pictures.ratingProfitAuIcon),
            Tab("efficiency", "tab.efficiency", TabContentRating(ContentDownloaderType.RatingEfficiency), Pictures.ratingTechnologyIcon),
            Tab("overall", "tab.overall", TabContentRating(ContentDownloaderType.RatingTopOverall), Pictures.ratingTopOverallIcon),
        ],
        DefaultWindowType.BuyWorkshop => [new WindowTabScrolling(this, TabContentWorkshopShop()) { tabId = WORKSHOP_LIST_TABID }],
        DefaultWindowType.NorifCenter => [new WindowTabScrolling(this, TabContentNotifCenterList())],
        DefaultWindowType.PlayerTask =>
        [
            TaskTab("day", DayTasks, PlayerTaskState.TaskType.Day, Pictures.playerTaskDayIcon),
            TaskTab("week", WeekTasks, PlayerTaskState.TaskType.Week, Pictures.playerTaskWeekIcon),
            TaskTab("month", MonthTasks, PlayerTaskState.TaskType.Month, Pictures.playerTaskMonthIcon),
            TaskTab("playTime", PlayTimeTasks, PlayerTaskState.TaskType.GameTime, Pictures.playerTaskGameTime),
        ],
        _ => [],
    };

    WindowTab[] HiringTabs() => StaffTabs(TabContentWorkerShop(), TabContentEngineerShop(), TabContentRepairerShop(), ENGINEERS_TABID);

    /// <summary>
    /// Hiring and EmplList differ in the contents they pass and in engineersId, which EmplList
    /// leaves empty.
    /// </summary>
    WindowTab[] StaffTabs(WindowTabContent workers, WindowTabContent engineers, WindowTabContent repairers, string engineersId = "") =>
    [
        Tab("workers", "tab.workers", workers, Pictures.emplWorkerIconLvl2),
        Tab("engineers", "tab.engineers", engineers, Pictures.emplEngineerIconLvl2, engineersId),
        Tab("repairers", "tab.repairers", repairers, Pictures.emplRepairerIconLvl3),
    ];

    /// <summary>
    /// The tabNum is only stored on the tab: its button opens it by its place in tabList, whatever
    /// this says.
    /// </summary>
    WindowTabScrolling Tab(string name, string labelKey, WindowTabContent content, Sprite icon, string tabId = "", int tabNum = 0) =>
        new(this, content) { name = name, tabTextLabel = labelKey, IconSprite = icon, tabId = tabId, tabNum = tabNum };

    /// <summary>
    /// The period goes both to the content and to the tab itself, so the two agree.
    /// </summary>
    WindowTabPlayerTask TaskTab(string name, string labelKey, PlayerTaskState.TaskType period, Sprite icon) =>
        new(this, TabContentPlayerTaskList(period)) { name = name, tabTextLabel = labelKey, IconSprite = icon, TaskType = period };
}
