namespace Kerf.Game.Plant.Machines;

/// <summary>Puts machines into the plant and takes them out again, finds them staff, and drives their repairs.</summary>
public sealed partial class MachineManager
{
    public static MachineManager Instance => Singleton.Instance.machineManager;

    static List<WorkshopState> Halls => GameDataManager.Instance.workshopList;

    static IEnumerable<MachineState> Stored => GameDataManager.Instance.machineStoreList.Where(cell => !cell.IsBlank).Select(cell => cell.machineState);

    static IEnumerable<MachineState> Placed => Halls.SelectMany(hall => hall.machinesInsideList);

    static IEnumerable<MachineState> Owned => Placed.Concat(Stored);

    /// <summary>In the halls and in the warehouse.</summary>
    public static int CountMachines() => Owned.Count();

    public static int CountMachines(MachineDescription.TypeOfMachine typeOfMachine) => Owned.Count(machine => machine.typeOfMachine == typeOfMachine);

    public static bool HasMachine(MachineDescription.TypeOfMachine typeOfMachine) => Owned.Any(machine => machine.typeOfMachine == typeOfMachine);

    public static MachineState? FindMachine(string machineId) =>
        GameDataManager.IsNull ? null : Owned.FirstOrDefault(machine => machine.sceneObjectId == machineId);

    public List<MachineState> GetMachineList(bool withStored = false) => [.. withStored ? Owned : Placed];

    public List<MachineState> GetMachineList4ManState(ManState manState)
    {
        var served = new List<MachineState>();
        foreach (var hall in Halls)
        {
            foreach (var machine in hall.machinesInsideList)
            {
                if (machine.EmplIdByType(manState.manType) == manState.sceneObjectId)
                    served.Add(machine);
            }
        }

        return served;
    }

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

    static float Mean(Func<MachineState, float> measure) => Placed.Select(measure).DefaultIfEmpty().Average();
}
