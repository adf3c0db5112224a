namespace Kerf.Game.Staff;

// The machines and orders that a man is bound to.
public sealed partial class ManState
{
    /// <summary>His machines, in all halls.</summary>
    public List<MachineState> FindAttachedMachine() => MachineManager.Instance.GetMachineList4ManState(this);

    /// <summary>Whether the machine's slot holds his id and he is skilled enough for it. An empty id finds the vacancies.</summary>
    public bool FindMachineByManId(MachineState machine)
    {
        var isRobotVacancy = manType == ManType.Worker && sceneObjectId == "" && machine.MachineDescription.isRobot;
        return !isRobotVacancy && Serves(machine) && lvl >= machine.workersLvl;
    }

    public int CountServiceMachines(bool withOrder)
    {
        var count = 0;
        foreach (var hall in GameDataManager.Instance.workshopList)
        {
            foreach (var machine in hall.machinesInsideList)
            {
                if (Serves(machine) && (!withOrder || machine.HasOrder))
                    count++;
            }
        }

        return manType == ManType.Engineer ? count + CountSelectedMachines() : count;
    }

    public bool IsBusyInOrder() => manType switch
    {
        ManType.Worker => lastOrderId != "",
        ManType.Engineer => CountServiceMachines(true) >= HRManager.ENGINEER_MACHINE_SERVICE,
        _ => false,
    };

    public bool Available4Order() => manType switch
    {
        ManType.Worker => !IsBusyInOrder() && CountSelectedMachines() == 0,
        ManType.Engineer => !IsBusyInOrder(),
        _ => false,
    };

    /// <summary>The hall he is in; empty while he is outside.</summary>
    public string WorkshopId() => HRManager.Instance.FindWorkshopByManState(this)?.workshopId ?? "";

    /// <summary>The hall of his first machine; empty when he has none.</summary>
    public string MachineWorkshopId(bool onlyMachineWithOrder)
    {
        foreach (var hall in GameDataManager.Instance.workshopList)
        {
            foreach (var machine in hall.machinesInsideList)
            {
                if (Serves(machine) && (!onlyMachineWithOrder || machine.HasOrder))
                    return hall.workshopId;
            }
        }

        return "";
    }

    /// <summary>An order ties a man to its hall.</summary>
    public bool IsAvailableInWorkshop(string workshopId) =>
        workshopId == "" || MachineWorkshopId(true) is var tiedTo && (tiedTo == "" || tiedTo == workshopId);

    public int CountOrders() => orderList?.Count ?? 0;

    public bool HasOrder() => CountOrders() > 0;

    public bool HasOrder(string orderId) => orderList?.Contains(orderId) ?? false;

    /// <param name="machineState">The machine he leaves the order on. An engineer stays bound while another of his machines runs it.</param>
    public void SetLastOrderId(string orderId, bool isCancel, MachineState? machineState)
    {
        if (manType == ManType.Repairer)
            return;

        orderList ??= [];
        if (!isCancel)
        {
            if (HasOrder(orderId))
                return;

            orderList.Add(orderId);
            lastOrderId = orderId;
            return;
        }

        var staysBound = manType == ManType.Engineer && machineState is not null &&
            FindAttachedMachine().Exists(other => other != machineState && other.orderId == orderId);
        if (!staysBound)
            orderList.Remove(orderId);

        lastOrderId = orderList.FirstOrDefault("");
    }

    /// <summary>Forgets the orders that no longer run.</summary>
    public void ValidateOrders()
    {
        foreach (var orderId in orderList.ToList())
        {
            if (OrderActiveState.Find(orderId) is null)
                SetLastOrderId(orderId, isCancel: true, null);
        }
    }

    public void RecalcOrderStopIntervals()
    {
        foreach (var orderId in orderList.ToList())
            OrderActiveState.Find(orderId)?.CalcStopIntervals(null, false, false);
    }

    /// <summary>Takes him off his machines. A man busy with an order is freed only to leave or by the player's choice.</summary>
    /// <param name="isReattach">He is wanted for one more machine, so an engineer gives up only as much as makes room for it.</param>
    public void SetFree(bool isLeave, bool isReattach, bool isSelect4Machine)
    {
        if (!isLeave && !isSelect4Machine && IsBusyInOrder())
        {
            DebugZarv.LogWarning($"Сотрудник {sceneObjectId} не может быть освобожден от станка так как выполняет заказ {lastOrderId}");
            return;
        }

        var onlyMakeRoom = isReattach && manType == ManType.Engineer;
        foreach (var machine in FindAttachedMachine())
        {
            if (!onlyMakeRoom
                || (maintainedMachineCount >= HRManager.ENGINEER_MACHINE_SERVICE && !machine.HasOrder && !IsSelected(machine)))
                HRManager.Instance.SetFreeEmplMachine(machine, manType);
        }

        CalcNewStatus();
    }

    public void CalcNewStatus()
    {
        var works = manType switch
        {
            ManType.Repairer => !HasSalaryDebt() && CountServiceMachines(false) > 0,
            _ when lastOrderId == "" => false,
            ManType.Worker => FindAttachedMachine().TrueForAll(IsWorking),
            _ => FindAttachedMachine().Exists(IsWorking),
        };
        workState = works ? WorkState.Work : WorkState.Idle;

        static bool IsWorking(MachineState machine) => machine.status == MachineState.Status.Work;
    }

    bool Serves(MachineState machine) => machine.EmplIdByType(manType) == sceneObjectId;

    /// <summary>His machines among those being picked for a new order.</summary>
    int CountSelectedMachines() => OrderSelectMode.Instance.IsRunned ? OrderSelectMode.Instance.SelectedMachines.Count(Serves) : 0;

    static bool IsSelected(MachineState machine) =>
        OrderSelectMode.Instance.IsRunned && OrderSelectMode.Instance.SelectedMachines.Contains(machine);
}
