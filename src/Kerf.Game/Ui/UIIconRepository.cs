/*
 * Finds the sprite for a game value such as a trade and level, a hall colour, an improvement type
 * or a payable service. The instance properties are fixed choices reached through Instance, while
 * the static methods choose by their argument and need no instance. Nothing is cached here: a
 * property asks Icons or StaffArt again whenever it is read. A method that returns a nullable
 * sprite may have no picture to give, so its caller must be ready for null.
 */
using static Kerf.Game.Services.Payable.PayableServiceItemDescription;

namespace Kerf.Game.Ui;

/// <summary>The icons that the catalogues and windows assign in code.</summary>
public sealed class UIIconRepository
{
    public static UIIconRepository Instance { get; } = new();

    /// <summary>
    /// The level is part of the choice: this reads StaffArt.Of(StaffTrade.Worker, 2).Icon, whereas
    /// the repairer's icon below is taken at level 3.
    /// </summary>
    public Sprite emplWorkerIconLvl2 => GetEmplIcon(StaffTrade.Worker, 2);
    public Sprite emplEngineerIconLvl2 => GetEmplIcon(StaffTrade.Engineer, 2);
    public Sprite emplRepairerIconLvl3 => GetEmplIcon(StaffTrade.Repairer, 3);

    public Sprite windowTabProductIcon => Icons.TabProducts;
    public Sprite windowTabProductPremiumIcon => Icons.TabPremiumProducts;
    public Sprite windowTabMachineIcon => Icons.TabMachines;
    public Sprite machinePremiumShopIcon => Icons.Quality;

    public Sprite headEmplPayPremiumIcon => Icons.HeadPremium;
    public Sprite productionSpeedUp => Icons.SpeedUp;

    public Sprite ratingProfitAgIcon => Icons.RatingSilver;
    public Sprite ratingProfitAuIcon => Icons.RatingGold;
    public Sprite ratingStatsIcon => Icons.RatingStats;
    public Sprite ratingTechnologyIcon => Icons.RatingTechnology;
    public Sprite ratingTopOverallIcon => Icons.RatingOverall;

    public Sprite playerTaskDayIcon => Icons.TaskDay;
    public Sprite playerTaskWeekIcon => Icons.TaskWeek;
    public Sprite playerTaskMonthIcon => Icons.TaskMonth;
    public Sprite playerTaskGameTime => Icons.TaskGameTime;

    public static Sprite? GetProductIcon(string orderId) => Kerf.Art.Products.Icon(orderId);

    /// <summary>
    /// Translates the workshop's own colour enum into the art's HallColor; a value outside the four
    /// gives null rather than an exception.
    /// </summary>
    public static Sprite? GetWSIcon(WorkshopState.WSColor color) => color switch
    {
        WorkshopState.WSColor.Blue => HallArt.Icon(HallColor.Blue),
        WorkshopState.WSColor.Green => HallArt.Icon(HallColor.Green),
        WorkshopState.WSColor.Red => HallArt.Icon(HallColor.Red),
        WorkshopState.WSColor.Orange => HallArt.Icon(HallColor.Orange),
        _ => null,
    };

    /// <summary>
    /// Passes the level on unchecked, so the levels that work are those StaffArt.Of accepts.
    /// </summary>
    public static Sprite GetEmplIcon(StaffTrade trade, int level) => StaffArt.Of(trade, level).Icon;

    public static Sprite? GetMachineImproveIcon(MachineImprovementDescription.ImprovementType type) => type switch
    {
        MachineImprovementDescription.ImprovementType.Performance => Icons.Performance,
        MachineImprovementDescription.ImprovementType.Reliability => Icons.Reliability,
        MachineImprovementDescription.ImprovementType.Durability => Icons.Durability,
        _ => null,
    };

    /// <summary>
    /// Repairing or overhauling all machines looks the same in either currency, but a single
    /// overhaul does not: OverhaulMachine gets FastOverhaul and OverhaulMachineRUB gets Overhaul. A
    /// service type added without an arm here still compiles and yields null.
    /// </summary>
    public static Sprite? GetPayableServiceIcon(ServiceType type) => type switch
    {
        ServiceType.BuyAll => Icons.BuyAll,
        ServiceType.AcceleratorWorkshop => Icons.SpeedUpConstruction,
        ServiceType.PayAllSalary => Icons.PayAllSalaries,
        ServiceType.RepairAllMachinesGold or ServiceType.RepairAllMachinesRUB => Icons.RepairAll,
        ServiceType.FastRepairMachine => Icons.FastRepair,
        ServiceType.OverhaulMachine => Icons.FastOverhaul,
        ServiceType.OverhaulMachineRUB => Icons.Overhaul,
        ServiceType.GetAllProfit => Icons.CollectAll,
        ServiceType.OverhaulAllMachinesRUB or ServiceType.OverhaulAllMachinesGold => Icons.OverhaulAll,
        _ => null,
    };
}
