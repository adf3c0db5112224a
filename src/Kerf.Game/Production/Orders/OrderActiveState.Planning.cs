namespace Kerf.Game.Production.Orders;

public sealed partial class OrderActiveState
{
    const float Never = float.MaxValue;

    public int CalcProductionTime() =>
        Math.Max((int)(OrderDescription.CalcProductionTime(this) / (isPremiumWorkshop ? PREMIUM_WS_SPEED_FACTOR : 1)), 1);

    /// <summary>Works out the cycle's length and the wear stop again, and draws breakdowns afresh.</summary>
    /// <param name="machineState">The one machine to draw for; none for all.</param>
    /// <param name="reinitProcessedTime">Keep the present cycle's progress as a fraction, and not in seconds.</param>
    /// <param name="onlyFullDegradation">Draw only for machines that are worn out, and so begin a new life next.</param>
    public void CalcStopIntervals(MachineState? machineState, bool reinitProcessedTime, bool onlyFullDegradation)
    {
        var oldLength = totalTime;
        totalTime = CalcProductionTime();
        if (reinitProcessedTime && totalTime != oldLength && oldLength > 0)
            processedTime = rewardedTime + totalTime * NotRewardedTime / oldLength;

        fullDegradationInterval = CalcFullDegradationInterval();
        foreach (var machine in machineList.Where(each => (machineState ?? each) == each && (!onlyFullDegradation || each.IsWornOut)))
            machine.CalcNextBrokenTime(this);
    }

    public float CalcFullDegradationInterval() =>
        machineList.Select(machine => machine.FullDegradationInterval(isPremiumWorkshop)).DefaultIfEmpty(Never).Min();

    public float CalcMinNextBrokenTime() => minBrokenTime =
        machineList.Where(machine => machine.HasBrokenTime).Select(machine => machine.nextBrokenTime).DefaultIfEmpty(Never).Min();

    /// <summary>The end of the cycle in which the first machine wears out.</summary>
    public float CalcDegradationLastReward() => totalTime == 0 || (fullDegradationInterval - rewardedTime) % totalTime == 0
        ? fullDegradationInterval
        : CycleEndFrom(fullDegradationInterval);

    /// <summary>The order time of its crews' first debt or, without one, of the next payday.</summary>
    public float CalcNextSalaryTimeForOrder(float preProcessedTime)
    {
        if (lastTickTime > Singleton.CurrentDateTime)
            return preProcessedTime;

        var due = DateTime.MaxValue;
        foreach (var machine in machineList)
        {
            if (machine.HasDebtSalary && machine.MinDebtSalaryTime < due)
                due = machine.MinDebtSalaryTime;
        }

        if (due == DateTime.MaxValue)
            due = HRManager.GetCurrentWithTimeSalaryPaymentDateTime(lastTickTime).AddDays(1);

        return preProcessedTime + Math.Max(0, CurrentDeltaTime(due));
    }

    /// <summary>
    /// For an order over the allowance, the first cycle end after the premium. Seconds since its start stand in for order time.
    /// </summary>
    public float CalcOverAllowedOrderQtyStopTime()
    {
        var premiumEnd = isOverAllowedQty ? SecondsSinceStart(HeadEmplDescription.CFO.State.PremiumFinishDateTime()) : 0;
        return premiumEnd > 0 ? Math.Max(NextRewardTime, CycleEndFrom(premiumEnd)) : Never;
    }

    public float CalcSalaryDebtOrderTime(DateTime debtSalaryTime) => SecondsSinceStart(debtSalaryTime);

    /// <summary>When a breakdown, a payday or wear will next stop it.</summary>
    public DateTime GetNextStopDateTime() =>
        DateOf(Math.Min(minBrokenTime, Math.Min(CalcNextSalaryTimeForOrder(processedTime), CalcDegradationLastReward())));

    public DateTime MinBrokenDateTime() => DateOf(minBrokenTime);

    /// <summary>It waits for repairs or overhauls, and all of them are under way.</summary>
    public bool AllMachinesIsRepaired() => curStatus is Status.WaitMachineBroke or Status.WaitMachineFullDegradation
        && !machineList.Exists(machine => machine.NeedsRepairer && !machine.isRepaired);

    public DateTime StartDateTimeAfterRestoreOrRepare() =>
        curStatus is Status.WaitMachineBroke or Status.WaitMachineFullDegradation ? MendedAt(curStatus) : lastTickTime;

    /// <summary>When its coming cycles will end, until something stops it. There are none while it waits for the player.</summary>
    public CycleEnds CycleEndsAhead()
    {
        if (curStatus != Status.Process && !AllMachinesIsRepaired())
            return default;

        // A repair with less than a second to go has no expected end.
        var from = StartDateTimeAfterRestoreOrRepare() is var resumed && resumed != default ? resumed : lastTickTime;
        var ends = CycleEnds.Until(from.AddSeconds(TimeLeft()), Math.Max(totalTime, 1), GetNextStopDateTime());
        if (!isOverAllowedQty)
            return ends;

        // Over the allowance it stops after one more cycle, or while the director's premium lasts, after the first that outlasts it.
        var director = HeadEmplDescription.CFO.State;
        return ends.EndingAtOrAfter(director.isPremiumActive ? director.PremiumFinishDateTime() : DateTime.MinValue);
    }

    /// <summary>When the last of the repairs or overhauls that this status waits for is due to end; the minimum date for none.</summary>
    DateTime MendedAt(Status waiting) => waiting switch
    {
        Status.WaitMachineBroke => machineList.Max(machine => machine.repairedDateTime),
        Status.WaitMachineFullDegradation => machineList.Max(machine => machine.restoredDateTime),
        _ => default,
    };

    float CycleEndFrom(float orderTime) => rewardedTime + totalTime * MathF.Ceiling((orderTime - rewardedTime) / totalTime);

    float SecondsSinceStart(DateTime moment) => Math.Max(0, (float)(moment - startTime).TotalSeconds);

    DateTime DateOf(float orderTime) => orderTime == Never ? DateTime.MaxValue : lastTickTime.AddSeconds(orderTime - processedTime);
}
