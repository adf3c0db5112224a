/*
 * Works out how long one cycle lasts and what it earns. The time starts from the table's seconds
 * and is adjusted for player level, production manager, crew efficiency and machine improvements.
 * Salaries and machine wear are charged for that adjusted time, so a slower crew also raises the
 * costs. Profit adds a level bonus to the quality profit, and the bonus is a share of what
 * PureProfit leaves after those costs. The hourly and daily figures stand apart, since they use
 * the bare productionTime.
 */
namespace Kerf.Game.Production.Products;

// Wherever these take a running order, none means "as the catalogue shows it": with exactly the crews that the product asks for.
public sealed partial class OrderDescription
{
    /// <summary>
    /// Stands in when no machine has a full crew or the product needs no machines. It doubles the
    /// cycle and keeps CalcProductionTime from dividing by zero.
    /// </summary>
    const float EfficiencyWithoutCrew = 0.5f;

    public float ProfitPerHourAg => ProfitPerHour(Currency.RUB);

    public float ProfitPerHourAu => ProfitPerHour(Currency.Gold);

    public float ProfitPerDayAg => ProfitPerDay(Currency.RUB);

    public float ProfitPerDayAu => ProfitPerDay(Currency.Gold);

    /// <summary>The first levels are played with shorter cycles.</summary>
    public static float CurrentLevelProdTimeSpeedFactor()
    {
        var settings = RemoteConfigManager.Instance;
        // Without game data the level counts as 0, which falls through to the neutral factor 1, as
        // do levels from 6 up.
        return (GameDataManager.IsNull ? 0 : PlayerState.Instance.Lvl) switch
        {
            1 => settings.OrderSpeedFactorLvl_1,
            2 => settings.OrderSpeedFactorLvl_2,
            3 => settings.OrderSpeedFactorLvl_3,
            4 => settings.OrderSpeedFactorLvl_4,
            5 => settings.OrderSpeedFactorLvl_5,
            _ => 1,
        };
    }

    /// <summary>The share of the pure profit that is paid on top at the player's level.</summary>
    public static float GetAdditionalFactor()
    {
        var settings = RemoteConfigManager.Instance;
        return PlayerState.Instance.Lvl switch
        {
            < 1 => 0,
            <= 5 => settings.OrderProfitFactor_01_05,
            <= 10 => settings.OrderProfitFactor_06_10,
            <= 15 => settings.OrderProfitFactor_11_15,
            <= 20 => settings.OrderProfitFactor_16_20,
            <= 25 => settings.OrderProfitFactor_21_25,
            _ => settings.OrderProfitFactor_26_99,
        };
    }

    /// <summary>Whole seconds for one cycle, and at least one.</summary>
    public int CalcProductionTime(OrderActiveState? order)
    {
        float seconds = productionTime;
        // Special offers skip the level factor and the manager's speed, but crews and machines
        // still count. For others, 600 s at factor 0.5 and manager speed 1.25 becomes 240 s.
        if (!isSpecOffer)
            seconds = seconds * CurrentLevelProdTimeSpeedFactor() / HeadEmplDescription.ProductionManager.ProductionSpeedFactor();

        seconds /= CalcAverageEfficiency(order);

        // Fully improved machines take a third off.
        if (order is { MachineList.Count: > 0 } && machineList.Count > 0)
            seconds -= seconds / 3 * (order.MachineList.Sum(machine => machine.Performance()) / order.MachineList.Count);

        // Rounding sends an exact half to the even number, so 2.5 gives 2.
        return Math.Max((int)MathF.Round(seconds), 1);
    }

    /// <summary>The engineer's efficiency times the worker's, averaged over the machines that the product needs.</summary>
    public float CalcAverageEfficiency(OrderActiveState? order)
    {
        var machines = MachinesCountAll();
        // A machine that lacks either crew member adds 0 but still counts in the divisor. With two
        // machines needed, one crewed at 1.0 and 1.2 and the other without a worker, the average
        // is 1.2 / 2 = 0.6.
        var sum = order?.MachineList.Sum(machine => Crew(kind => machine.GetEmplState(kind)?.ManDescription))
            ?? Crew(kind => manList.Keys.FirstOrDefault(man => man.manType == kind)) * machines;
        return machines == 0 || sum == 0 ? EfficiencyWithoutCrew : sum / machines;

        static float Crew(Func<ManState.ManType, ManDescription?> member) =>
            member(ManState.ManType.Engineer)?.efficiency * member(ManState.ManType.Worker)?.efficiency ?? 0;
    }

    public int Profit(Currency currency, OrderActiveState? order, bool calcAdditionalProfit) =>
        Profit(currency, QualityLevel(), order, calcAdditionalProfit);

    public int Profit(Currency currency, int qualityLevel, OrderActiveState? order, bool calcAdditionalProfit) =>
        GetQualityProfit(qualityLevel, currency) + (calcAdditionalProfit && EarnsBonusIn(currency) ? CalcAdditionalProfit(currency, order) : 0);

    /// <summary>
    /// The fraction is dropped: a factor of 0.25 on a pure profit of 130 pays 32.
    /// </summary>
    public int CalcAdditionalProfit(Currency currency, OrderActiveState? order) =>
        GetAdditionalFactor() is not 0 and var factor ? (int)(factor * PureProfit(currency, order)) : 0;

    /// <summary>
    /// EarnsBonusIn treats every currency but gold as silver, so Rb has to be ruled out here or it
    /// would be charged for machines too.
    /// </summary>
    public int PureProfit(Currency currency, OrderActiveState? order) =>
        PureProfit(currency, order, currency != Currency.Rb && EarnsBonusIn(currency));

    /// <summary>One cycle's profit at the present quality, less its share of the salaries and, if asked, of the machines' price.</summary>
    public int PureProfit(Currency currency, OrderActiveState? order, bool calcMachines) => Guard.Get("OrderDescription.PureProfit() | {0}", () =>
    {
        var costs = CalcSalaryAmount(currency, order) + (calcMachines ? MachineDepreciationAmount(currency, order) : 0);
        return Math.Max(0, GetQualityProfit(QualityLevel(), currency) - costs);
    }, 0);

    public int CalcSalaryAmount(Currency currency, OrderActiveState? order)
    {
        // Engineers are charged by the share of their time that the machines take, workers by
        // head. For two machines, an engineer at 300 a day costs 300 / 3 * 2 = 200.
        var daily = manList.Where(need => need.Key.salaryCurrency == currency).Sum(need => need.Key.manType == ManState.ManType.Engineer
            ? need.Key.PriceValue(currency) / HRManager.ENGINEER_MACHINE_SERVICE * MachinesCountAll()
            : need.Key.PriceValue(currency) * need.Value);
        return (int)(daily * CalcProductionTime(order) / Singleton.SEC_IN_DAY);
    }

    public int MachineDepreciationAmount(Currency currency, OrderActiveState? order)
    {
        // Held as a float so that the division by lifeTime keeps its fraction. A 900 s cycle on a
        // 3600 s lifetime charges a quarter of the machine's price.
        float cycle = CalcProductionTime(order);
        return (int)machineList.Sum(need => cycle / need.Key.lifeTime * need.Value * need.Key.PriceValue(currency));
    }

    /// <summary>
    /// InitQualityValues derives missing quality prices from these rates, so a change here moves
    /// those prices as well.
    /// </summary>
    public float ProfitPerHour(float profit) => profit / productionTime * Singleton.SEC_IN_HOUR;

    public float ProfitPerHour(Currency currency) => ProfitPerHour(currency == Currency.RUB ? profitRUB : profitGold);

    public float ProfitPerDay(float profit) => ProfitPerHour(profit) * Singleton.HOUR_IN_DAY;

    public float ProfitPerDay(Currency currency) => ProfitPerHour(currency) * Singleton.HOUR_IN_DAY;

    /// <summary>
    /// A product whose currencyType is None matches neither side and earns no bonus.
    /// </summary>
    bool EarnsBonusIn(Currency currency) => currencyType == (currency == Currency.Gold ? CurrencyType.Gold : CurrencyType.Rub);
}
