/*
 * Decides what the machine is doing and passes changes on to its order and crew. While it has an
 * order, the status comes from a list of stop reasons, then from wear, then from the product
 * store; without one, it depends only on the previous status and the wear. AddStopReason and
 * DelStopReason edit the list and normally end in RefreshStatus, which runs CalcNewStatus. A
 * salary debt takes the same path, but first works out how much of the current step was worked
 * before the debt began.
 */
namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineState
{
    public enum Status
    {
        [EnumDisplayTxt("LBLY0014")] Idle,
        [EnumDisplayTxt("LBLY0015")] Work,
        [EnumDisplayTxt("LBLY0018")] EmplDebtSalary,
        [EnumDisplayTxt("LBLY0019")] EmplLeave,
        [EnumDisplayTxt("LBLY0020")] Broke,
        [EnumDisplayTxt("LBLY0021")] FullDegradation,
        [EnumDisplayTxt("LBLW0130")] FullStore,
    }

    public Status CurStatus => status;

    /// <summary>
    /// Reads the status and not the wear, so it can still be false when the life is already used
    /// up; IsWornOut covers both.
    /// </summary>
    public bool IsFullDegradation => status == Status.FullDegradation;

    /// <param name="isComplete">A cycle has just ended, which is the only moment at which a worn machine gives up.</param>
    public void CalcNewStatus(bool calcNewOrderStatus, OrderActiveState? orderActiveState, bool isComplete)
    {
        var old = status;
        status = HasOrder ? StatusInOrder(isComplete) : StatusWithoutOrder();
        if (HasOrder && IsFullDegradation)
        {
            MachineImproveHelper.DelImproveMachineIcon(this);
            StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.MachineIsFullDegradation, true, false);
        }

        // Stands before the early return, so the order is recalculated even when the machine's own
        // status stays the same.
        if (HasOrder && calcNewOrderStatus)
            (orderActiveState ?? OrderActiveState)?.CalcNewStatus(allowAnalyzingCompleted: false);

        if (status == old)
            return;

        // Only the worker and the engineer are told, and only of a real change.
        GetEmplState(ManState.ManType.Worker)?.CalcNewStatus();
        GetEmplState(ManState.ManType.Engineer)?.CalcNewStatus();
    }

    public void AddStopReason(MachineStopReason stopReason)
    {
        // Without an order nothing is recorded, and a Broke reason does not break the machine
        // either.
        if (!HasOrder)
            return;

        switch (stopReason.machineStatus)
        {
            case Status.EmplDebtSalary when HasStopReason(stopReason.reasonObject, Status.EmplDebtSalary):
                return;

            case Status.EmplLeave:
                var man = (ManState)stopReason.reasonObject!;
                // An engineer whom the current order does not list can leave without stopping it.
                if (man.manType == ManState.ManType.Engineer && GetCurOrderDescription()?.manList.ContainsKey(man.ManDescription) != true)
                    return;

                // His leaving replaces his debt as the cause. The status waits for RefreshStatus
                // at the end, which sees both changes at once.
                DelStopReason(man, Status.EmplDebtSalary, calcNewStatus: false);
                stopReason.ResetReasonObject(this);
                break;

            case Status.Broke:
                SetBrokeValue(true);
                break;
        }

        stopReasons.Add(stopReason);
        RefreshStatus();
    }

    /// <summary>
    /// Pass false for calcNewStatus when more changes follow, and refresh after the last one.
    /// </summary>
    public void DelStopReason(SceneObjectState reasonObject, Status machineStatus, bool calcNewStatus)
    {
        stopReasons.RemoveAll(reason => reason.Is(reasonObject, machineStatus));
        if (calcNewStatus)
            RefreshStatus();
    }

    /// <summary>
    /// Highest first: 5, 20 and 12 become 20, 12 and 5, and StatusInOrder takes the first.
    /// </summary>
    public void SortStopReasons() => stopReasons.Sort(static (a, b) => b.orderByField.CompareTo(a.orderByField));

    /// <summary>Stops the machine where the man's debt began, and answers how much of the step it may still work.</summary>
    public float AddStopReasonSalaryDebt(
        ManState manState, float preProcessedTime, float machineDeltaTime, OrderActiveState orderActiveState, float fullDegradationLastReward)
    {
        // With 100 already processed and the debt 30 into a step of 50, debtAt is 130 and the
        // answer is 30.
        var debtAt = preProcessedTime + Math.Max(0, orderActiveState.CurrentDeltaTime(manState.debtSalaryTime));
        if (manState.debtSalaryTime <= orderActiveState.StartTime)
        {
            // The debt is older than the order, so the processed time goes back to the start of
            // the step and none of it is worked.
            orderActiveState.SetProcessedTime(preProcessedTime);
            debtAt = preProcessedTime;
        }
        else if (debtAt >= fullDegradationLastReward)
        {
            // The wear stop comes no later than the debt, so the debt adds no reason and the step
            // stays whole.
            return machineDeltaTime;
        }

        StopForDebt(manState, orderActiveState);
        return Math.Min(machineDeltaTime, debtAt - preProcessedTime);
    }

    /// <summary>Recomputes the machine's status and then its order's.</summary>
    public void RefreshStatus() => CalcNewStatus(calcNewOrderStatus: true, null, isComplete: false);

    internal void StopForDebt(ManState unpaid, OrderActiveState running) =>
        AddStopReason(MachineStopReason.New(unpaid, Status.EmplDebtSalary, running.CalcSalaryDebtOrderTime(unpaid.debtSalaryTime)));

    bool HasStopReason(SceneObjectState? cause, Status imposed) => stopReasons.Exists(reason => reason.Is(cause, imposed));

    Status StatusInOrder(bool isComplete)
    {
        if (stopReasons.Count > 0)
        {
            SortStopReasons();
            return stopReasons[0].machineStatus;
        }

        // At 1000 of 1000 a working machine carries on until its cycle ends. Once given up, it
        // stays so on each recalculation until its wear is below its life again.
        if ((IsFullDegradation || isComplete) && degradation >= LifeTime())
            return Status.FullDegradation;

        return ProductStoreDataManager.Instance.IsFullStore ? Status.FullStore : Status.Work;
    }

    /// <summary>
    /// Broke is kept here, so SetBrokeValue must set another status itself when a repair ends. Wear
    /// of 0 is what lets an overhauled machine return to Idle.
    /// </summary>
    Status StatusWithoutOrder() => status == Status.Broke || (IsFullDegradation && degradation != 0) ? status : Status.Idle;
}
