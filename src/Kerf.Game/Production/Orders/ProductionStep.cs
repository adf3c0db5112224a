namespace Kerf.Game.Production.Orders;

/// <summary>
/// One advance of one order. It jumps to the present or to the first thing that stops production, whichever is sooner, moves the
/// machines along and credits the cycles that have ended. All its limits are in order time.
/// </summary>
/// <param name="pre">The order's time before the step. The order has already been given all the elapsed seconds.</param>
struct ProductionStep(OrderActiveState order, float elapsed, float pre)
{
    /// <summary>Anything that falls this many seconds short of a cycle's or a life's end is rounding, and counts as there.</summary>
    const float Slack = 0.3f;

    float wearLimit;
    float machineLimit;
    bool wearReached;
    bool stopReached;

    // How the machines stood when the step began.
    float slowestTime = float.MaxValue;
    float breakLimit = order.minBrokenTime;
    bool areOutOfStep;
    bool allWork = true;

    List<ManState>? servedEngineers;

    public void Run()
    {
        SurveyMachines();
        AdvanceOrder();
        foreach (var machine in order.machineList)
        {
            if (machine.status == MachineState.Status.Work)
                Advance(machine);
        }

        if (order.NotRewardedTime >= order.totalTime || (stopReached && order.totalTime - order.NotRewardedTime < Slack))
            FinishCycles();
    }

    readonly bool IsRunning => order.curStatus == OrderActiveState.Status.Process;

    void SurveyMachines()
    {
        foreach (var machine in order.machineList)
        {
            machine.Recognise(order);
            slowestTime = Math.Min(slowestTime, machine.processedTime);
            areOutOfStep |= machine.processedTime != order.machineList[0].processedTime;
            if (machine.status == MachineState.Status.Work)
                continue;

            allWork = false;
            foreach (var reason in machine.stopReasons)
            {
                if (reason.machineStatus == MachineState.Status.Broke)
                    breakLimit = Math.Min(breakLimit, reason.eventOrderTime);
            }
        }
    }

    void AdvanceOrder()
    {
        var overflow = ProductStoreDataManager.Instance.OverflowDateTime;
        var store = OrderManager.StoreIsFullTmp ? pre : pre + Math.Max(0, order.CurrentDeltaTime(overflow));
        var salary = IsRunning ? order.CalcNextSalaryTimeForOrder(pre) : pre;
        var wear = order.CalcDegradationLastReward();
        var quantity = order.CalcOverAllowedOrderQtyStopTime();
        var premiumEnd = IsRunning ? HeadEmplDataManager.FirstPremiumEnd(order.lastTickTime) : null;
        var premium = premiumEnd is { } end ? pre + Math.Max(0, order.CurrentDeltaTime(end)) : float.MaxValue;

        // These three are meant to fall on the end of a cycle. A breakdown, a payday or the end of a bonus falls where it will.
        var atCycleEnd = Math.Min(store, Math.Min(wear, quantity));
        var stop = Math.Min(atCycleEnd, Math.Min(breakLimit, Math.Min(salary, premium)));
        var target = stop == atCycleEnd ? SnapToCycleEnd(stop) : stop;

        wearLimit = Snapped(wear);
        machineLimit = Math.Min(Math.Min(Snapped(store), wearLimit), Math.Min(Snapped(quantity), Math.Min(salary, premium)));

        var arrived = IsRunning && order.processedTime >= target;
        wearReached = arrived && stop == wear;
        stopReached = arrived && (stop == wear || stop == quantity);
        order.processedTime = IsRunning ? Math.Max(pre, Math.Min(order.processedTime, target)) : pre;

        // The rest of the time is gone on from there once the bonus has been ended.
        if (arrived && stop == premium)
            order.HoldAt(premiumEnd!.Value);

        float Snapped(float limit) => limit == stop ? target : limit;
    }

    readonly float SnapToCycleEnd(float stop)
    {
        var ahead = stop - order.rewardedTime;
        var wholeCycles = order.totalTime * MathF.Floor(ahead / order.totalTime);
        var next = wholeCycles + order.totalTime;
        return wholeCycles < ahead && next - ahead < Slack ? order.rewardedTime + next : stop;
    }

    void Advance(MachineState machine)
    {
        var seconds = KeptInStep(machine, Math.Max(0, Math.Min(elapsed, machineLimit - pre)));
        var breaks = machine.nextBrokenTime > 0 && machine.processedTime + seconds >= machine.nextBrokenTime;
        if (breaks)
        {
            machine.AddStopReason(MachineStopReason.New(machine, MachineState.Status.Broke, machine.nextBrokenTime));
            seconds = machine.nextBrokenTime - machine.processedTime;
        }

        if (seconds > 0)
        {
            Work(machine, seconds);
        }
        else
        {
            StopIfUnpaid(machine, ManState.ManType.Worker);
            StopIfUnpaid(machine, ManState.ManType.Engineer);
        }

        if (wearReached && machine.LifeTimeLeft(order.isPremiumWorkshop) is > 0 and < Slack)
        {
            machine.AddDegradationValue(Slack * 2);
            machine.RefreshStatus();
        }

        if (breaks)
            machine.CalcNextBrokenTime(order);

        if (OrderManager.StoreIsFullTmp)
            machine.RefreshStatus();
    }

    /// <summary>A machine that got ahead while another stood gives up its lead as the cycle ends.</summary>
    readonly float KeptInStep(MachineState machine, float seconds)
    {
        var time = machine.processedTime;
        if (!areOutOfStep || time + seconds <= order.NextRewardTime)
            return seconds;

        return Math.Max(0, allWork ? seconds - (time - slowestTime) : order.NextRewardTime - time);
    }

    void Work(MachineState machine, float seconds)
    {
        if (machine.GetEmplState(ManState.ManType.Worker) is { } worker)
            seconds = Serve(machine, worker, seconds);

        // An engineer gains his experience once, however many of the order's machines he serves.
        if (machine.GetEmplState(ManState.ManType.Engineer) is { } engineer && servedEngineers?.Contains(engineer) != true)
        {
            if (order.machineList.Count > 1)
                (servedEngineers ??= []).Add(engineer);

            seconds = Serve(machine, engineer, seconds);
        }

        machine.AddDegradationValue(order.isPremiumWorkshop ? seconds * OrderActiveState.PREMIUM_WS_SPEED_FACTOR : seconds);
        machine.IncProcessedTime(seconds);
        machine.CalcNewStatus(calcNewOrderStatus: true, order, isComplete: false);

        // The order never runs ahead of a machine that has moved.
        order.processedTime = Math.Min(order.processedTime, machine.processedTime);
    }

    /// <summary>Answers how many of the seconds the man works before his debt begins.</summary>
    readonly float Serve(MachineState machine, ManState man, float seconds)
    {
        if (man.HasSalaryDebt())
        {
            seconds = Math.Max(0, machine.AddStopReasonSalaryDebt(man, pre, seconds, order, wearLimit));
            if (seconds > 0)
                order.processedTime = Math.Min(order.processedTime, pre + seconds);
        }

        man.AddExp(seconds);
        return seconds;
    }

    readonly void StopIfUnpaid(MachineState machine, ManState.ManType kind)
    {
        if (machine.GetEmplState(kind) is { } man && man.HasSalaryDebt())
            machine.StopForDebt(man, order);
    }

    readonly void FinishCycles()
    {
        order.SetStatus(OrderActiveState.Status.Completed, resetLastTickTime: false, setRewardedTimeFromProcessed: wearReached);
        if (order.isOverAllowedQty && IsPremiumOver(HeadEmplDescription.CFO.State))
            order.SetStatus(OrderActiveState.Status.Cancelled, resetLastTickTime: true, setRewardedTimeFromProcessed: false);
        else
            order.CalcNewStatus(allowAnalyzingCompleted: true);

        static bool IsPremiumOver(HeadEmplState head) => !head.isPremiumActive || Singleton.CurrentDateTime >= head.PremiumFinishDateTime();
    }
}
