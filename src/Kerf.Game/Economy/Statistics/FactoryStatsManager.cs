namespace Kerf.Game.Economy.Statistics;

/// <summary>The factory's statistics.</summary>
[Serializable]
public sealed class FactoryStatsManager
{
    public double[] profitRubList = [], profitGoldList = [], spendRubList = [], spendGoldList = [], machineDegradationList = [];
    public int[] doneOrdersList = [];

    public void CommitTrans(Singleton.Currency currency, double amount, int exp) => Unbuilt.Skip();

    public void ProcessTimer() => Unbuilt.Skip();
}
