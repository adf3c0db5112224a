/*
 * Keeps the machine's three staff slots, for a worker, an engineer and a repairer. The ids say who
 * holds a slot, while the ManState references are caches that GetEmplState checks against the id
 * and refills by searching the halls and then the people outside. AttachMan fills id and cache
 * together and, for a repairer, also starts the clocks of the job. Salary debts are copied here
 * from the worker and the engineer, so the machine can answer for its crew without looking them
 * up.
 */
namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineState
{
    /// <summary>
    /// These caches are not serialized, so they start out null and are filled on the first
    /// GetEmplState.
    /// </summary>
    [NonSerialized] ManState? engineerState;
    [NonSerialized] ManState? workerState;
    [NonSerialized] ManState? repairerState;

    /// <summary>
    /// The default date stands for no debt. A repairer's debt never counts, as
    /// SetEmplDebtSalaryTime passes it over.
    /// </summary>
    public bool HasDebtSalary => workerDebtSalaryTime != default || engineerDebtSalaryTime != default;

    /// <summary>When the first of its crew's debts began; the minimum date without one.</summary>
    public DateTime MinDebtSalaryTime =>
        engineerDebtSalaryTime == default || (workerDebtSalaryTime != default && workerDebtSalaryTime < engineerDebtSalaryTime)
            ? workerDebtSalaryTime
            : engineerDebtSalaryTime;

    /// <summary>
    /// Unlike GetEmplState, this does not compare a kept man with repairerId, so it needs
    /// ResetCurrentRepairer when the repairer goes. A null is not kept: the next call looks again.
    /// </summary>
    public ManState? CurrentRepairer => currentRepairer ??= isRepaired ? GetEmplState(ManState.ManType.Repairer) : null;

    public void ResetCurrentRepairer() => currentRepairer = null;

    /// <summary>The id in the slot for this kind of staff; empty when nobody holds it.</summary>
    public string EmplIdByType(ManState.ManType manType) => manType switch
    {
        ManState.ManType.Worker => workerId,
        ManState.ManType.Engineer => engineerId,
        ManState.ManType.Repairer => repairerId,
        _ => throw new ArgumentOutOfRangeException(nameof(manType), $"Неизвестный тип рабочего {manType}"),
    };

    public ManState? GetEmplState(ManState.ManType manType)
    {
        var id = EmplIdByType(manType);
        // A reference to the field itself, so the assignment below updates the cache.
        ref var cached = ref CachedMan(manType);
        // A changed id makes the cached man stale by itself. An id that is found nowhere leaves
        // null, and the search is repeated on the next call.
        if (cached?.sceneObjectId != id)
            cached = id == "" ? null : FindMan(id);

        return cached;
    }

    /// <summary>Fills the man's slot. <see cref="HRManager.AttachMan2Machine"/> does the rest, and is the one to call.</summary>
    public void AttachMan(ManState manState)
    {
        // Checked before anything is written, so a refused repairer leaves the slot as it was.
        if (manState.manType == ManState.ManType.Repairer && !NeedsRepairer)
        {
            DebugZarv.LogError("Нельзя прикрепить ремонтника к рабочему станку");
            return;
        }

        switch (manState.manType)
        {
            case ManState.ManType.Worker:
                workerId = manState.sceneObjectId;
                break;

            case ManState.ManType.Engineer:
                engineerId = manState.sceneObjectId;
                break;

            case ManState.ManType.Repairer:
                repairerId = manState.sceneObjectId;
                isRepaired = true;
                // Work is counted from these moments; otherwise the time the machine stood waiting
                // would count as repair.
                repairLastTick = restoreLastTick = Singleton.CurrentDateTime;
                // RestoreCurrentTimeInt subtracts the progress from this total, so it must be set
                // before RecalcRestoredDateTime runs.
                currentTimeForRestore = GetRestoreTime();
                // Set outright, so that the time left is worked out from this man's speed and not
                // from a predecessor's.
                currentRepairer = manState;
                break;
        }

        CachedMan(manState.manType) = manState;
        SetEmplDebtSalaryTime(manState);
        manState.CalcNewStatus();
    }

    public void SetEmplDebtSalaryTime(ManState manState)
    {
        if (manState.manType == ManState.ManType.Worker)
            workerDebtSalaryTime = manState.debtSalaryTime;
        else if (manState.manType == ManState.ManType.Engineer)
            engineerDebtSalaryTime = manState.debtSalaryTime;
    }

    /// <summary>Swaps a crew that is below this level for one that reaches it.</summary>
    /// <param name="workshopState">The machine's hall, or none for the displayed one.</param>
    public void ReattachEmplsByLvl(int emplLvl, WorkshopState? workshopState)
    {
        foreach (var kind in (ReadOnlySpan<ManState.ManType>)[ManState.ManType.Worker, ManState.ManType.Engineer])
        {
            // An empty slot gives null, and null compared with a level is false, so only a man who
            // is present and too low is freed.
            if (GetEmplState(kind)?.lvl < emplLvl)
                HRManager.Instance.SetFreeEmplMachine(this, kind);
        }

        var machines = MachineManager.Instance;
        if (workshopState is not null)
        {
            machines.FindEmpls4MachineByStates(this, workshopState, emplLvl, reattach: true);
            return;
        }

        // This machine is served first, and only then the free ones.
        machines.FindEmpls4Machine(this, emplLvl, reattach: true);
        machines.FindEmpls4FreeMachines();
    }

    public Vector2 GetEmplPos(ManState.ManType manType) => curIsoPos + MachineDescription.OffsetManPos(manType);

    /// <summary>
    /// Null means that the id is neither in a hall nor outside, so a filled slot can still yield
    /// nobody.
    /// </summary>
    static ManState? FindMan(string id) =>
        MachineManager.Instance.SearchHalls(id, static (hall, wanted) => hall.workersInsideList.Find(man => man.sceneObjectId == wanted))
        ?? GameDataManager.Instance.workersOutsideList.Find(man => man.sceneObjectId == id);

    ref ManState? CachedMan(ManState.ManType manType) =>
        ref manType == ManState.ManType.Worker ? ref workerState
        : ref manType == ManState.ManType.Engineer ? ref engineerState
        : ref repairerState;
}
