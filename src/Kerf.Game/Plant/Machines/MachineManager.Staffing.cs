namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineManager
{
    /// <summary>A machine without an order asks for no more than its own level of staff.</summary>
    public const int DEFAULT_NEED_EMPL_LVL = -1;

    /// <summary>Hands the staff who wait outside to the displayed hall's machines.</summary>
    public void FindEmpls4FreeMachines()
    {
        if (GameDataManager.Instance.workersOutsideList.Count == 0)
            return;

        foreach (var machine in Singleton.Instance.workshopState.machinesInsideList)
        {
            Guard.Try("MachineManager.FindEmpls4FreeMachines() ошибка внутри цикла", () =>
            {
                var product = machine.GetCurOrderDescription();
                FindEmpls4Machine(machine, product?.NeedEmplsLvl() ?? DEFAULT_NEED_EMPL_LVL, reattach: product is not null);
            });
        }
    }

    /// <summary>
    /// Fills the empty slots of a machine in the displayed hall, where people who are just walking out are called back first.
    /// </summary>
    /// <param name="reattach">As a last resort, take someone from a machine that has no order.</param>
    public void FindEmpls4Machine(MachineState machineState, int emplLvl, bool reattach) =>
        Staff(machineState, Singleton.Instance.workshopState, emplLvl, reattach, walkersFirst: true);

    public void FindEmpls4MachineByStates(MachineState? machineState, WorkshopState? workshopState, int emplLvl, bool reattach)
    {
        if (machineState is not null && workshopState is not null)
            Staff(machineState, workshopState, emplLvl, reattach, walkersFirst: false);
    }

    static void Staff(MachineState machine, WorkshopState hall, int emplLvl, bool reattach, bool walkersFirst)
    {
        if (machine.workerId == "" && !machine.MachineDescription.isRobot)
            Attach(Free(ManState.ManType.Worker) ?? Borrowed(ManState.ManType.Worker));

        if (machine.engineerId == "")
            Attach(EngineerWithRoom() ?? Free(ManState.ManType.Engineer) ?? Borrowed(ManState.ManType.Engineer));

        InfoPanelController.Instance.InitEmplInfoPanel();

        IEnumerable<ManState> Qualified(List<ManState> people, ManState.ManType kind) =>
            people.Where(man => man.manType == kind && man.lvl >= Math.Max(machine.workersLvl, emplLvl));

        ManState? EngineerWithRoom() => Qualified(hall.workersInsideList, ManState.ManType.Engineer)
            .FirstOrDefault(man => man.maintainedMachineCount < HRManager.ENGINEER_MACHINE_SERVICE);

        ManState? Free(ManState.ManType kind)
        {
            var free = Qualified(GameDataManager.Instance.workersOutsideList, kind).ToList();
            return free.Find(man => walkersFirst && man.inTransit) ?? free.FirstOrDefault();
        }

        ManState? Borrowed(ManState.ManType kind)
        {
            var man = reattach ? Qualified(hall.workersInsideList, kind).FirstOrDefault(each => each.Available4Order()) : null;
            man?.SetFree(false, kind == ManState.ManType.Engineer, false);
            return man;
        }

        void Attach(ManState? man)
        {
            if (man is not null)
                HRManager.Instance.AttachMan2Machine(man, machine.MachineController, machine, hall, false);
        }
    }
}
