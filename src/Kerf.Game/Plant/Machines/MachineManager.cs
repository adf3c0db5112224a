namespace Kerf.Game.Plant.Machines;

/// <summary>Puts machines into the plant and takes them out again, finds them staff, and drives their repairs.</summary>
public sealed partial class MachineManager
{
    int lastHallSearched;

    public static MachineManager Instance => Singleton.Instance.machineManager;

    static List<WorkshopState> Halls => GameDataManager.Instance.workshopList;

    static IEnumerable<MachineState> Stored =>
        GameDataManager.Instance.machineStoreList.Where(cell => !cell.IsBlank).Select(cell => cell.machineState);

    static IEnumerable<MachineState> Placed => Halls.SelectMany(hall => hall.machinesInsideList);

    static IEnumerable<MachineState> Owned => Placed.Concat(Stored);

    /// <summary>In the halls and in the warehouse.</summary>
    public static int CountMachines() => Owned.Count();

    public static int CountMachines(MachineDescription.TypeOfMachine typeOfMachine) =>
        Owned.Count(machine => machine.typeOfMachine == typeOfMachine);

    public static bool HasMachine(MachineDescription.TypeOfMachine typeOfMachine) =>
        Owned.Any(machine => machine.typeOfMachine == typeOfMachine);

    public static MachineState? FindMachine(string machineId) =>
        GameDataManager.IsNull ? null : Owned.FirstOrDefault(machine => machine.sceneObjectId == machineId);

    public List<MachineState> GetMachineList(bool withStored = false) => [.. withStored ? Owned : Placed];

    /// <summary>They all stand in one hall.</summary>
    public List<MachineState> GetMachineList4ManState(ManState manState) => SearchHalls(manState, static (hall, man) =>
    {
        List<MachineState>? served = null;
        foreach (var machine in hall.machinesInsideList)
        {
            if (machine.EmplIdByType(man.manType) == man.sceneObjectId)
                (served ??= []).Add(machine);
        }

        return served;
    }) ?? [];

    /// <summary>From 0 to 1, over the machines in the halls.</summary>
    public float CalcMachineImprovementAvg(MachineImprovementDescription.ImprovementType improvementType) =>
        Mean(machine => (float)machine.ImprovementLvl(improvementType) / MachineState.MAX_IMPROVEMENT_LVL);

    public float CalcMachineImprovementAvgPerformance() => CalcMachineImprovementAvg(MachineImprovementDescription.ImprovementType.Performance);

    public float CalcMachineImprovementAvgReliability() => CalcMachineImprovementAvg(MachineImprovementDescription.ImprovementType.Reliability);

    public float CalcMachineImprovementAvgDurability() => CalcMachineImprovementAvg(MachineImprovementDescription.ImprovementType.Durability);

    public float CalcMachineDegradationAvg() => Mean(machine => machine.DegradationPartOfOne());

    /// <summary>Counts the machines in the halls without allocating, for callers that poll.</summary>
    public int CountPlaced(Func<MachineState, bool> test)
    {
        var count = 0;
        foreach (var hall in Halls)
        {
            foreach (var machine in hall.machinesInsideList)
                count += test(machine) ? 1 : 0;
        }

        return count;
    }

    /// <summary>
    /// The answer of the one hall that has one. Paydays and catch-ups ask about thousands of men, hall after hall, so each search
    /// begins where the last one succeeded.
    /// </summary>
    internal TFound? SearchHalls<TKey, TFound>(TKey key, Func<WorkshopState, TKey, TFound?> search) where TFound : class
    {
        var halls = Halls;
        for (var tried = 0; tried < halls.Count; tried++)
        {
            var index = (lastHallSearched + tried) % halls.Count;
            if (search(halls[index], key) is not { } found)
                continue;

            lastHallSearched = index;
            return found;
        }

        return null;
    }

    static float Mean(Func<MachineState, float> measure) => Placed.Select(measure).DefaultIfEmpty().Average();
}
