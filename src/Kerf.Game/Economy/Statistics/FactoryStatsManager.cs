namespace Kerf.Game.Economy.Statistics;

/// <summary>The saved books: silver and gold earned and spent today, yesterday and over the last month. Rubies are not counted.</summary>
[Serializable]
public sealed class FactoryStatsManager
{
    public const int LOG_LEN = 30;

    public double spendRub, spendGold, profitRub, profitGold;
    public double spendRubYesterday, spendGoldYesterday, profitRubYesterday, profitGoldYesterday;
    public int exp, expYesterday;

    /// <summary>When the current day's page was opened.</summary>
    public DateTime lastDate = DateTime.MinValue;
    public int doneOrders;

    // In every log, index 0 is yesterday.
    public double[] profitRubList = new double[LOG_LEN], profitGoldList = new double[LOG_LEN];
    public double[] spendRubList = new double[LOG_LEN], spendGoldList = new double[LOG_LEN];
    public int[] doneOrdersList = new int[LOG_LEN];
    public double[] machineDegradationList = new double[LOG_LEN];

    /// <summary>The mean wear of the machines in the halls, in percent.</summary>
    public static double MachineDegradationAll => GameDataManager.IsNull
        ? 0
        : GameDataManager.Instance.workshopList.SelectMany(hall => hall.machinesInsideList)
            .Average(machine => (double?)machine.DegradationPercent()) ?? 0;

    public string ProfitRubStr => Singleton.Double2StrInt(profitRub, true);
    public string ProfitGoldStr => Singleton.Double2StrInt(profitGold, true);
    public string ProfitRubYesterdayStr => Singleton.Double2StrInt(profitRubYesterday, true);
    public string ProfitGoldYesterdayStr => Singleton.Double2StrInt(profitGoldYesterday, true);

    /// <summary>A log some days later: the finished day takes its place among the days before, and the days away get the filler.</summary>
    public static T[] OffsetArray<T>(T[] log, int days, T finishedDay, T filler = default) where T : struct => days <= 0
        ? log
        : [.. Enumerable.Repeat(filler, days - 1).Append(finishedDay).Concat(log).Take(log.Length)];

    public double[] profitRubListPure() => [.. profitRubList.Zip(spendRubList, (earned, spent) => earned - spent)];

    public double[] profitGoldListPure() => [.. profitGoldList.Zip(spendGoldList, (earned, spent) => earned - spent)];

    public void CommitTrans(Currency currency, double amount, int exp)
    {
        if (currency == Currency.Rb)
            return;

        var (earned, spent) = (Math.Max(0, amount), Math.Max(0, -amount));
        if (currency == Currency.RUB)
            (profitRub, spendRub) = (profitRub + earned, spendRub + spent);
        else
            (profitGold, spendGold) = (profitGold + earned, spendGold + spent);

        this.exp += exp;
        Guard.Try("FactoryStatsManager.CommitTrans() | {0}", RedrawIncome);
    }

    public void DoneOrder(int qty) => doneOrders += qty;

    /// <summary>Closes the day when the date has changed, in whichever direction.</summary>
    public void ProcessTimer()
    {
        if (lastDate.Date != Singleton.CurrentDateTime.Date)
            Guard.Try("FactoryStatsManager.ProcessTimer() | {0}", () => CloseDay(Singleton.CurrentDateTime));
    }

    static void RedrawIncome() => Scene.Find<HeadEmplWindowController>()?.UpdateViewStats(false);

    void CloseDay(DateTime now)
    {
        var days = (now.Date - lastDate.Date).Days;
        var wear = MachineDegradationAll;
        profitRubList = OffsetArray(profitRubList, days, profitRub);
        profitGoldList = OffsetArray(profitGoldList, days, profitGold);
        spendRubList = OffsetArray(spendRubList, days, spendRub);
        spendGoldList = OffsetArray(spendGoldList, days, spendGold);
        doneOrdersList = OffsetArray(doneOrdersList, days, doneOrders);
        machineDegradationList = OffsetArray(machineDegradationList, days, wear, filler: wear);

        (spendRubYesterday, spendGoldYesterday, profitRubYesterday, profitGoldYesterday, expYesterday) =
            days == 1 ? (spendRub, spendGold, profitRub, profitGold, exp) : default;
        spendRub = spendGold = profitRub = profitGold = 0;
        exp = doneOrders = 0;
        lastDate = now;
        RedrawIncome();
    }
}
