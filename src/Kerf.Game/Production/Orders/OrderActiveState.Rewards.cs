namespace Kerf.Game.Production.Orders;

public sealed partial class OrderActiveState
{
    /// <summary>Tips a quality bonus that comes to exactly half a coin towards the player.</summary>
    const float GoldRoundingNudge = 0.01f;

    /// <summary>For one cycle, before the quality checker's bonus.</summary>
    public int Profit(Currency currency) => OrderDescription.Profit(currency, this, calcAdditionalProfit: true);

    /// <summary>Whole cycles are credited at once, so a year away costs no more than a second.</summary>
    /// <param name="isStopTime">It has come to its wear stop, where a cycle that has begun counts as whole.</param>
    void Complete(bool isStopTime)
    {
        var cycles = (int)MathF.Floor(NotRewardedTime / totalTime);
        if (isStopTime && cycles * totalTime < NotRewardedTime)
            cycles++;

        if (cycles < 1)
            return;

        Reward(cycles);

        var game = GameDataManager.Instance;
        if (!game.orderDoneList.Contains(itemId))
            game.orderDoneList.Add(itemId);

        game.doneOrderCounter += cycles;
        game.factoryStatsManager.DoneOrder(cycles);

        // Wear is summed in floats, so a machine can also wear out a cycle before the planned stop.
        rewardedTime = isStopTime ? processedTime : rewardedTime + totalTime * cycles;
        if (isStopTime || machineList.Exists(static machine => machine.IsWornOut))
            CalcStopIntervals(null, reinitProcessedTime: false, onlyFullDegradation: true);

        PlayerTaskManager.OrderComplete(itemId, cycles);
    }

    void Reward(int cycles)
    {
        // All is worked out before anything is paid, so that a failure can't pay for the same cycles twice.
        var bonus = HeadEmplDescription.QualityChecker.RewardFactor();
        var silver = MathF.Round(bonus.factorSilver * Profit(Currency.RUB));
        var gold = MathF.Round(bonus.factorGold * Profit(Currency.Gold) + (bonus.factorGold > 1 ? GoldRoundingNudge : 0));
        var experience = (float)OrderDescription.ExpValue();
        var goods = ProductStoreDataManager.CalcLoadForInterval(totalTime * cycles, 1);

        ProductStoreDataManager.Instance.AddProduct(goods);
        foreach (var (place, machine) in machineList.Index())
        {
            machine.AddProductStoreValue(Share(goods, place));
            machine.AddProfitMoney(Share(silver * cycles, place), Currency.RUB);
            machine.AddProfitMoney(Share(gold * cycles, place), Currency.Gold);
            machine.AddProfitExp(Share(experience * cycles, place));
        }
    }

    /// <summary>Every machine gets the same whole number, and the first also gets what is left over.</summary>
    float Share(float amount, int place) =>
        amount <= 0 ? 0 : MathF.Floor(amount / machineList.Count) + (place == 0 ? amount % machineList.Count : 0);
}
