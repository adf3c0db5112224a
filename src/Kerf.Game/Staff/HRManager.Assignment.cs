/*
 * Staffs a machine in two moves: BringToMachine shifts the man between the outside list and a
 * hall's inside list and sets his figure walking, then AttachMan2Machine enters him at the
 * machine. Freeing runs the other way: a man goes outside through MoveToOutsideMan, and the
 * machine's slot is blanked after that. Three records have to agree: the list he is in, the id in
 * the slot and, for an engineer, maintainedMachineCount. SelectEmpl4Machine joins both paths,
 * emptying the slot and releasing the chosen man before it attaches him.
 */
using static Kerf.Game.Staff.ManState;

namespace Kerf.Game.Staff;

// Putting men into machines' slots and taking them out again.
public sealed partial class HRManager
{
    static WorkshopState? CurrentHall => Singleton.Instance.workshopState;

    /// <summary>Gives him the first vacancy of the current hall that he is fit for. Repairers wait for a breakdown instead.</summary>
    public bool FindMachine4NewMan(ManState manState, ManDescription manDescription)
    {
        if (manDescription.manType == ManType.Repairer)
            return false;

        // The search uses a copy without his id, so it looks for a slot that holds nobody, not for
        // a machine he already serves. RecruitMan repeats this call to give an engineer further
        // machines.
        var nobody = (ManState)manState.CloneWithoutId();
        if (CurrentHall?.machinesInsideList.Find(nobody.FindMachineByManId) is not { } machine)
            return false;

        AttachMan2Machine(manState, null, machine, CurrentHall, selectManMode: false);
        return true;
    }

    /// <param name="workshopState">The machine's hall; none means the current one.</param>
    /// <param name="selectManMode">The player picked him, so he goes to this machine wherever he is.</param>
    public void AttachMan2Machine(
        ManState manState, MachineController? machineController, MachineState machineState, WorkshopState? workshopState,
        bool selectManMode)
    {
        // Refused before he moves, or he would stay in the hall with no machine and could never be called again.
        if (manState.manType == ManType.Repairer && !machineState.isBroken && !machineState.IsFullDegradation)
        {
            DebugZarv.LogError("Нельзя прикрепить ремонтника к рабочему станку");
            return;
        }

        BringToMachine(manState, machineState.GetEmplPos(manState.manType), workshopState ?? CurrentHall!, selectManMode);
        // Pairs with the decrement in SetFreeEngineerMachine. RecruitMan stops looking for
        // machines once this count reaches ENGINEER_MACHINE_SERVICE.
        if (manState.manType == ManType.Engineer)
            manState.maintainedMachineCount++;

        if (machineState.HasOrder)
        {
            manState.SetLastOrderId(machineState.orderId, isCancel: false, machineState);
            machineState.DelStopReason(machineState, MachineState.Status.EmplLeave, true);
        }

        machineState.AttachMan(manState);
    }

    /// <summary>The player's choice of a man for a machine of the current hall, in place of whoever has the slot.</summary>
    public void SelectEmpl4Machine(ManState? manState, MachineState? machineState)
    {
        // Each refusal comes before the present holder is touched, so a rejected choice leaves the
        // crew as it was.
        if (manState is null || machineState is null || manState.IsBusyInOrder()
            || !manState.IsAvailableInWorkshop(machineState.WorkshopId()))
            return;

        if (machineState.GetEmplState(manState.manType) is { } holder)
        {
            if (machineState.HasOrder)
                holder.SetLastOrderId(machineState.orderId, isCancel: true, machineState);

            SetFreeEmplMachine(machineState, manState.manType);
        }

        // A man from another hall is released with isSelect4Machine. Otherwise he is released if
        // he still serves machines, with isReattach for an engineer; an idle man needs no release.
        var hisHall = manState.WorkshopId();
        if (hisHall != "" && hisHall != machineState.WorkshopId())
            manState.SetFree(isLeave: false, isReattach: false, isSelect4Machine: true);
        else if (manState.CountServiceMachines(false) > 0)
            manState.SetFree(isLeave: false, isReattach: manState.manType == ManType.Engineer, isSelect4Machine: false);

        AttachMan2Machine(manState, null, machineState, CurrentHall, selectManMode: true);
        machineState.RecalcOrderStopIntervalsForMachine(true);
    }

    /// <summary>Frees the whole crew of a machine that leaves its hall, and offers the men to the other machines.</summary>
    public void SetFreeEmplsMachine(MachineState machineState)
    {
        SetFreeWorkerMachine(machineState);
        SetFreeEngineerMachine(machineState);
        SetFreeRepairerMachine(machineState);
        // Has to follow the three releases, because until then the men are still tied to this
        // machine.
        Singleton.Instance.machineManager.FindEmpls4FreeMachines();
    }

    public void SetFreeEmplMachine(MachineState machineState, ManType manType)
    {
        switch (manType)
        {
            case ManType.Worker:
                SetFreeWorkerMachine(machineState);
                break;
            case ManType.Engineer:
                SetFreeEngineerMachine(machineState);
                break;
            case ManType.Repairer:
                SetFreeRepairerMachine(machineState);
                break;
            default:
                DebugZarv.LogError($"Неизвестный тип рабочего {manType}");
                break;
        }
    }

    public void SetFreeWorkerMachine(MachineState machineState)
    {
        if (machineState.GetEmplState(ManType.Worker) is { } worker)
        {
            MoveToOutsideMan(worker);
            machineState.DelStopReason(worker, MachineState.Status.EmplDebtSalary, false);
        }

        // Blanked even when the id led to no worker, so that a stale id can't keep the slot taken.
        machineState.workerId = "";
        machineState.workerDebtSalaryTime = DateTime.MinValue;
    }

    public void SetFreeEngineerMachine(MachineState machineState)
    {
        if (machineState.GetEmplState(ManType.Engineer) is { } engineer)
        {
            // From 3 machines the count drops to 2: he stays inside and walks to another of his
            // machines, if the current hall has one. From 1 it drops to 0 and he goes outside.
            // This machine still carries his id here, so the search has to exclude it.
            if (--engineer.maintainedMachineCount <= 0)
                MoveToOutsideMan(engineer);
            else if (CurrentHall?.machinesInsideList.Find(other => other != machineState && other.engineerId == engineer.sceneObjectId)
                is { } next)
                SendFigure(engineer, engineer.curIsoPos, next.GetEmplPos(ManType.Engineer), needDestroy: false);

            machineState.DelStopReason(engineer, MachineState.Status.EmplDebtSalary, false);
        }

        machineState.engineerId = "";
        machineState.engineerDebtSalaryTime = DateTime.MinValue;
    }

    public void SetFreeRepairerMachine(MachineState machineState)
    {
        if (machineState.repairerId == "")
            return;

        if (machineState.GetEmplState(ManType.Repairer) is { } repairer)
            MoveToOutsideMan(repairer);

        machineState.repairerId = "";
        machineState.isRepaired = false;
        machineState.ResetCurrentRepairer();
    }

    public void MoveToOutsideMan(ManState manState)
    {
        // A man who is in no hall is left alone, so a repeated call doesn't list him outside
        // twice.
        if (FindWorkshopByManState(manState) is not { } hall)
            return;

        manState.inTransit = true;
        hall.workersInsideList.Remove(manState);
        Data.workersOutsideList.Add(manState);
        // The lists have changed already, while the figure still has to walk out; a man without a
        // figure needs no more than the lists.
        if (manState.Figure is { } figure)
            SendFigure(manState, manState.curIsoPos, figure.GetSpawnPos(), needDestroy: true);
    }

    /// <summary>
    /// A man from outside enters the hall, one in the current hall may walk over, and one from
    /// another hall changes halls if the player picked him. In other cases he stays put.
    /// </summary>
    void BringToMachine(ManState man, Vector2 place, WorkshopState hall, bool selectManMode)
    {
        if (Data.workersOutsideList.Contains(man))
        {
            Enter(man, place, hall);
            Data.workersOutsideList.RemoveAll(other => other.sceneObjectId == man.sceneObjectId);
        }
        else if (hall == CurrentHall && hall.workersInsideList.Contains(man))
        {
            // An engineer who is merely given one more machine stays at his first.
            if (man.targetIsoPos != place && (selectManMode || OrderSelectMode.Instance.IsRunned))
                SendFigure(man, place, place, needDestroy: false);
        }
        else if (selectManMode && FindWorkshopByManState(man) is { } otherHall && otherHall != CurrentHall)
        {
            otherHall.workersInsideList.Remove(man);
            Enter(man, place, CurrentHall!);
        }
    }

    /// <summary>
    /// The caller takes him off his former list. Outside the current hall no figure is spawned to
    /// walk, so his position is set straight to the place.
    /// </summary>
    static void Enter(ManState man, Vector2 place, WorkshopState hall)
    {
        man.targetIsoPos = place;
        if (hall == CurrentHall)
            Singleton.Instance.workshop?.SpawnMan(man, true);
        else
            man.curIsoPos = place;

        hall.workersInsideList.Add(man);
    }

    /// <summary>A figure given a route that starts elsewhere finds its own way to the route's end.</summary>
    static void SendFigure(ManState man, Vector2 from, Vector2 to, bool needDestroy)
    {
        if (man.Figure is not { } figure || Singleton.Instance.workshop is not { } grid)
            return;

        // BringToMachine compares this target with the new place, so that a man already heading
        // there isn't sent again.
        man.targetIsoPos = to;
        figure.SetPath(grid.GetPath(from, to), needDestroy);
    }
}
