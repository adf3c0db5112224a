/*
 * Turns the saved daily logs and today's running totals into the series that the statistics graphs
 * draw, and works out the efficiency share. Lines picks the books for a graph type and hands each
 * log, with today's figure, to Of, which orders them oldest first so that they line up with Days
 * index by index. Nothing is stored here: the state of the game is read afresh on each call.
 */
using static Kerf.Game.Economy.Views.WindowContentStatGraph;

namespace Kerf.Game.Economy.Statistics;

/// <summary>What the statistics window draws, as plain numbers.</summary>
public static class StatGraphs
{
    const string Income = "LBLX0198", Costs = "LBLX0199", Profit = "LBLX0200", Wear = "LBLX0201", Cycles = "LBLX0202";
    const float PlantShare = 0.8f, TaskShare = 0.2f;

    /// <param name="Values">One for each of <see cref="Days"/>.</param>
    public sealed record Line(string LegendLabel, IReadOnlyList<double> Values);

    /// <summary>The last thirty days, ending with today.</summary>
    public static IEnumerable<DateTime> Days() =>
        Enumerable.Range(1 - FactoryStatsManager.LOG_LEN, FactoryStatsManager.LOG_LEN)
            .Select(offset => Singleton.CurrentDateTime.Date.AddDays(offset));

    public static Line[] Lines(StatGraphType type)
    {
        var books = GameDataManager.Instance.factoryStatsManager;
        return type switch
        {
            StatGraphType.IncomeAndCostsRub =>
                [Of(Income, books.profitRubList, books.profitRub), Of(Costs, books.spendRubList, books.spendRub)],
            StatGraphType.IncomeAndCostsGold =>
                [Of(Income, books.profitGoldList, books.profitGold), Of(Costs, books.spendGoldList, books.spendGold)],
            StatGraphType.ProfitRub => [Of(Profit, books.profitRubListPure(), books.profitRub - books.spendRub)],
            StatGraphType.ProfitGold => [Of(Profit, books.profitGoldListPure(), books.profitGold - books.spendGold)],
            StatGraphType.MachineDegradation => [Of(Wear, books.machineDegradationList, FactoryStatsManager.MachineDegradationAll)],
            StatGraphType.DoneOrders => [Of(Cycles, books.doneOrdersList.Select(cycles => (double)cycles), books.doneOrders)],
            _ => [],
        };

        // The logs start with yesterday, so today goes in front, Take drops what exceeds thirty
        // values, and the reversal puts today last: today 5 and a log of 4, 3, ... become ..., 3,
        // 4, 5.
        static Line Of(string legend, IEnumerable<double> log, double today) =>
            new(legend, [.. log.Prepend(today).Take(FactoryStatsManager.LOG_LEN).Reverse()]);
    }

    /// <summary>From 0 to 1: mostly how much of what the level allows has been built, and partly the tasks that are done.</summary>
    public static float CalcEfficiencyShare()
    {
        // A maximum of zero or less counts as nothing built and avoids the division. A ratio of
        // 0.5 with a task value of 1 gives 0.8 * 0.5 + 0.2 * 1 = 0.6.
        var built = RatingManager.CalcMaxEfficiency() is > 0 and var most ? Math.Min(RatingManager.CalcEfficiency() / most, 1) : 0;
        return PlantShare * built + TaskShare * GameDataManager.Instance.playerTaskManager.CalcDonePercentForRating();
    }
}
