using static Kerf.Game.Plant.Improvements.MachineImprovementDescription;

namespace Kerf.Dev.Pace;

// What to do with spare silver, by a player's rules of thumb.
sealed partial class SensiblePlayer
{
    /// <summary>What is left of a day after breakdowns, overhauls and a full store.</summary>
    const double WorkingHoursPerDay = 12;

    const double LongestPaybackDays = 6;

    /// <summary>While he saves for a machine, he dips into the savings only for what pays back sooner than this.</summary>
    const double QuickPaybackDays = 1;

    /// <summary>A department head is worth having, or promoting, once he costs no more than this share of a day's income.</summary>
    const double HeadsShareOfIncome = 0.25;

    /// <param name="Buy">Answers whether it could be done.</param>
    sealed record Investment(double Price, double DailyGain, Func<bool> Buy)
    {
        public double PaybackDays => DailyGain > 0 ? Price / DailyGain : double.MaxValue;
    }

    static double DailyProfit(OrderDescription product) => HourlyProfit(product) * WorkingHoursPerDay;

    void Invest(double savingFor)
    {
        bool hasBought;
        do
        {
            // An order that can't start yet may still have cost a hall or a crew, so the wallet is looked at before each try.
            hasBought = NewOrders().Concat(QualityLevels()).Concat(Improvements()).Concat(Heads()).Append(StoreCell())
                .Where(each => each.PaybackDays <= LongestPaybackDays)
                .OrderBy(each => each.PaybackDays)
                .Where(each => each.Price <= Spare - (each.PaybackDays <= QuickPaybackDays ? 0 : savingFor))
                .Any(each => each.Buy());
        }
        while (hasBought);
    }

    Investment Certain(string name, double price, double dailyGain, Action buy) => new(price, dailyGain, () =>
    {
        buy();
        Note(name);
        return true;
    });

    IEnumerable<Investment> NewOrders()
    {
        var givenUp = Outgoing is { } order ? DailyProfit(order.OrderDescription) : 0;
        return Startable.OrderByDescending(HourlyProfit).Take(6)
            .Select(product => new Investment(StartingPrice(product), DailyProfit(product) - givenUp, () => Start(product)));
    }

    IEnumerable<Investment> QualityLevels() =>
        from product in Data.orderActiveList.Select(order => order.OrderDescription).Distinct()
        where !product.IsMaxQualityLvl() && ResearchDataManager.FindProductResearchState(product.itemId) is null
        where Data.researchDataManager.ValidateStartResearch()
        let next = product.QualityLevel() + 1
        let price = product.GetQualityPrice(next, Currency.RUB)
        let extra = product.GetQualityProfit(next, Currency.RUB) - product.GetQualityProfit(next - 1, Currency.RUB)
        let cycles = product.ActiveQty() * WorkingHoursPerDay * Singleton.SEC_IN_HOUR / product.CalcProductionTime(null)
        select Certain(
            $"quality {next} of {product.itemId}", price, extra * cycles, () => product.DoBuyQualityLvl(Currency.RUB, price, next, null));

    /// <summary>At 100%, either of these is reckoned to add a third to the machine's part of its order.</summary>
    IEnumerable<Investment> Improvements() =>
        from order in Data.orderActiveList
        from machine in order.MachineList
        from type in new[] { ImprovementType.Performance, ImprovementType.Reliability }
        where !machine.IsMaxLvl(type) && !machine.NeedsRepairer
        let step = Construct(machine, type, preCurrentLvl: false)
        where step.priceRUB > 0
        let share = (step.CurrentImprovementPercent - EffectPercent(type, step.currentLvl)) / 100 / 3 / order.MachineList.Count
        select Certain(
            $"{type} {step.currentLvl + 1} of {machine.itemId}", step.priceRUB, share * DailyProfit(order.OrderDescription),
            () => step.BuyMethod(Currency.RUB));

    IEnumerable<Investment> Heads() =>
        from head in Enum.GetValues<HeadEmplDescription.HeadEmplType>().Select(HeadEmplDescription.GetInstance)
        where !head.State.IsImproveOnlyAu()
        let price = head.State.IsActive ? head.ImproveNextLevelPrice(Currency.RUB) : (int)head.priceRUB
        select Certain($"a level of the {head.Type}", price, Income * HeadsShareOfIncome / LongestPaybackDays, head.State.IsActive
            ? () => head.DoImproveLevelDelegate(Currency.RUB, price)
            : () => head.BuyMethod(Currency.RUB));

    /// <summary>The store limits the whole plant, so a cell is worth its share of the income.</summary>
    Investment StoreCell()
    {
        var (store, price) = (Data.productStoreDataManager, ProductStoreDataManager.CalcStoreCellPrice(1));
        var isTight = store.CellQty < CellsPerOrder * (Data.orderActiveList.Count + 1);
        var worth = Data.orderActiveList.Select(order => DailyProfit(order.OrderDescription)).DefaultIfEmpty().Average() / CellsPerOrder;
        return Certain("a cell", price, isTight ? worth : 0, () => store.DoBuyCell(1, price));
    }
}
