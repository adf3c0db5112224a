/*
 * Works out the figures that WithScores reports, and the highest efficiency to expect at the
 * player's level. CalcEfficiency adds up the saved game item by item, and CalcRatingValueOverall
 * puts the money on top. CalcMaxEfficiency prices an imagined full plant with the same helpers, so
 * a change to one of them moves both results. RUB prices are divided by Singleton.currencyRate to
 * get gold. The methods read the current GameDataManager and store nothing.
 */
using static Kerf.Game.Plant.Improvements.MachineImprovementDescription;

namespace Kerf.Game.Online.Ratings;

// The efficiency score: what everything the player has built, hired, researched and achieved is worth in gold.
public sealed partial class RatingManager
{
    public const float HEAD_EMPL_RATING_FACTOR = 2;

    /// <summary>The level at which a plant is expected to have reached its full size.</summary>
    const float FullSizeLevel = 40;
    const int DayTaskScore = 1000, WeekTaskScore = 5000, MonthTaskScore = 20_000;
    const int FullSizeOrdersPerProduct = 11, FullSizeStoreFactor = 200;

    static GameDataManager Saved => GameDataManager.Instance;

    /// <summary>
    /// Level 10 gives 0.25, and level 40 or more gives 1. FullSizeLevel is a float so that the
    /// division keeps its fraction.
    /// </summary>
    static float SizeShare => Math.Min(Saved.playerState.Lvl / FullSizeLevel, 1);

    static IEnumerable<HeadEmplDescription> Heads =>
        Enum.GetValues<HeadEmplDescription.HeadEmplType>().Select(HeadEmplDescription.GetInstance);

    /// <summary>Seconds from the start of the game to level 15; 0 until then.</summary>
    public static double LvlTime() => Saved.ratingLevelTime;

    public static int CalcEfficiency()
    {
        float sum = 0;
        foreach (var hall in Saved.workshopList)
        {
            sum += hall.WorkshopDescription.priceGold;
            foreach (var machine in hall.machinesInsideList)
                sum += ImprovedValue(machine.MachineDescription, machine.performanceLvl, machine.reliabilityLvl, machine.durabilityLvl);

            foreach (var man in hall.workersInsideList)
                sum += StaffValue(man.ManDescription);
        }

        // Heads covers every head type, hired or not, so those that aren't active must be left out
        // here.
        foreach (var head in Heads.Where(head => head.State.IsActive))
            sum += HEAD_EMPL_RATING_FACTOR * HeadValue(head, head.State.Level);

        foreach (var model in Singleton.Instance.machineItemRepository.itemList.Where(model => model.IsOpened()))
            sum += ResearchValue(model);

        foreach (var (orderId, quality) in Saved.researchDataManager.productQualityDict)
        {
            // Quality is stored by order id; an id that the repository doesn't find adds nothing.
            if (OrderItemRepository.Instance.FindOrder(orderId, false) is { } product)
                sum += product.GetUnlockPrice(Currency.Gold) + QualityValue(product, quality);
        }

        // Fewer cells than the default would give a negative value, which must not lower the
        // score.
        sum += Math.Max(0, BoughtStoreCellsValue());
        // The first entry is free: three entries count as two enlargements, and one or none counts
        // as nothing.
        sum += EnlargerDescriptionMachine.Instance.priceRUB * Math.Max(0, Saved.machineStoreList.Count - 1) / Singleton.currencyRate;

        var tasks = Saved.playerTaskManager;
        sum += Saved.playerState.TotalEfficiency();
        // The casts come before the multiplications, so large counts can't overflow an int. Three
        // day tasks, two week tasks and one month task give 3000 + 10,000 + 20,000 = 33,000.
        sum += (float)DayTaskScore * tasks.dayDoneCnt + (float)WeekTaskScore * tasks.weekDoneCnt
            + (float)MonthTaskScore * tasks.monthDoneCnt;
        return (int)Math.Max(0, sum);
    }

    /// <summary>The efficiency with the money in hand added.</summary>
    public static int CalcRatingValueOverall(int efficiency) => int.CreateSaturating(
        efficiency + (long)Saved.playerState.MoneyGold + (long)(Saved.playerState.MoneyRUB / Singleton.currencyRate));

    /// <summary>The efficiency of a plant that has everything its level allows.</summary>
    public static float CalcMaxEfficiency()
    {
        var level = Saved.playerState.Lvl;
        var products = OrderItemRepository.Instance.Products.Where(product => product.playerLvl <= level).ToList();
        float sum = 0;
        foreach (var product in products)
        {
            const int top = MachineState.MAX_IMPROVEMENT_LVL;
            // The worth of one production line for this product: its machines with all three
            // improvements at the top, plus its staff, each times the number needed.
            var line = product.machineList.Sum(need => ImprovedValue(need.Key, top, top, top) * need.Value) +
                product.manList.Sum(need => StaffValue(need.Key) * need.Value);
            // A special offer counts for a tenth of the size share, so 0.05 at level 20. Its
            // unlock price is added below in full.
            var weight = product.isSpecOffer ? SizeShare * 0.1f : 1;
            // The number of lines grows with the level: at level 20 an ordinary product counts 5.5
            // of the 11.
            sum += weight * (QualityValue(product, ProductResearchState.MAX_RESEARCH_LVL) + SizeShare * FullSizeOrdersPerProduct * line) +
                product.GetUnlockPrice(Currency.Gold);
        }

        // Products can share a machine model, and its research is paid for once, hence Distinct.
        sum += products.SelectMany(product => product.machineList.Keys).Distinct().Sum(ResearchValue);
        sum += Singleton.Instance.workshopItemRepository.itemList.OfType<WorkshopDescription>()
            .Sum(hall => hall.priceGold * GetWorkshopQty4Lvl(hall.isPremium));
        // A head counts by level in hundredths: at level 30, 0.3 of its worth when fully improved.
        sum += Heads.Sum(head => level / 100f * HeadValue(head, HeadEmplDescription.LEVEL_MAX));
        sum += SizeShare * BoughtStoreCellsValue() * FullSizeStoreFactor + Saved.playerState.TotalEfficiency();
        return MathF.Truncate(Math.Max(0, sum));
    }

    /// <summary>
    /// At level 10 this is 5 ordinary halls or 1.25 premium ones. The fraction stays, as the result
    /// is used as a weight for the price.
    /// </summary>
    public static float GetWorkshopQty4Lvl(bool isPremium) => (isPremium ? 5 : 20) * SizeShare;

    static float ImprovedValue(MachineDescription model, int performance, int reliability, int durability)
    {
        // The first price above zero decides, in the order RUB, Rb, gold, and is brought to gold.
        var value = model.priceRUB > 0 ? model.priceRUB / Singleton.currencyRate
            : model.priceRb > 0 ? model.priceRb * Singleton.currencyRateRbAu
            : model.priceGold;
        // The three shares are each taken of the base price and don't compound: a worth of 100
        // with shares of 0.1, 0.2 and 0.3 gives 160.
        return value + value * GetImprovmentPercentByLvl(ImprovementType.Performance, performance) +
            value * GetImprovmentPercentByLvl(ImprovementType.Reliability, reliability) +
            value * GetImprovmentPercentByLvl(ImprovementType.Durability, durability);
    }

    /// <summary>
    /// Here a gold price goes first and RUB is the fallback, the other way round from machines.
    /// </summary>
    static float StaffValue(ManDescription staff) => staff.priceGold > 0 ? staff.priceGold : staff.priceRUB / Singleton.currencyRate;

    /// <summary>
    /// Steps count from 0, so level 3 adds the prices of steps 0, 1 and 2, and level 0 leaves only
    /// the price of hiring.
    /// </summary>
    static float HeadValue(HeadEmplDescription head, int level) =>
        head.priceGold + Enumerable.Range(0, level).Sum(step => head.ImproveLevelPriceAmount(step, Currency.Gold));

    static float ResearchValue(ItemDescription model) => model.ItemResearchPrice(Currency.RUB) / Singleton.currencyRate;

    /// <summary>
    /// Quality levels count from 1, unlike a head's steps: quality 2 adds the prices of levels 1
    /// and 2, and quality 0 adds nothing.
    /// </summary>
    static float QualityValue(OrderDescription product, int quality) =>
        Enumerable.Range(1, quality).Sum(level => (float)product.GetQualityPrice(level, Currency.Gold));

    static float BoughtStoreCellsValue() =>
        (Saved.productStoreDataManager.cellQty - ProductStoreDataManager.DEFAULT_CELL_QTY)
            * (ProductStoreDataManager.DEFAULT_CELL_PRICE / Singleton.currencyRate);
}
