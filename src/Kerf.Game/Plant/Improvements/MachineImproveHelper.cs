/*
 * Maps machines to the improvement advised for them, beside a counter that callers advance through
 * IncNextHelpTimer. Each removal ends in RemoveMachineFromImproveIconList, which restarts the
 * counter and raises NeedInitCurrentWS if there was an entry. The static methods do the same work
 * on the instance that Run.Local supplies.
 */
using static Kerf.Game.Plant.Improvements.MachineImprovementDescription;

namespace Kerf.Game.Plant.Improvements;

/// <summary>
/// Keeps which machines are advised an improvement, and withdraws advice that has gone stale. Nothing gives advice at present.
/// </summary>
public sealed class MachineImproveHelper
{
    public readonly Dictionary<MachineState, ImprovementType> improveIconMachineDict = [];

    public static MachineImproveHelper Instance => Run.Local<MachineImproveHelper>();

    public bool HasActiveMachine => ActiveMachineCount > 0;

    public int ActiveMachineCount => improveIconMachineDict.Count;

    /// <summary>The hall that the advice is about. Advice for another is dropped.</summary>
    public string? CurrentImproveMachineWorkshopId
    {
        get;
        set
        {
            // Setting the same id again keeps both the advice and the counter.
            if (field != value)
                ClearImproveIconMachineDict();

            field = value;
        }
    }

    public bool NeedInitCurrentWS { get; set; } = true;

    /// <summary>Seconds to wait before the next advice, drawn on first use.</summary>
    public float NextHelpTime => field != 0
        ? field
        : field = Dice.Range(RemoteConfigManager.Instance.MachineImproveTimeMin, RemoteConfigManager.Instance.MachineImproveTimeMax);

    public float NextHelpTimeCounter { get; private set; }

    public static bool HasImproveMachineIcon(MachineState machineState) => Instance.improveIconMachineDict.ContainsKey(machineState);

    /// <summary>
    /// A machine without advice also gives Performance, the enum's default, so only
    /// HasImproveMachineIcon tells the two apart.
    /// </summary>
    public static ImprovementType ImproveMachineIconType(MachineState machineState) =>
        Instance.improveIconMachineDict.GetValueOrDefault(machineState);

    public static bool DelImproveMachineIcon(MachineState machineState)
    {
        // Raised even when there turns out to be no entry to remove; the result tells whether
        // there was one.
        Instance.NeedInitCurrentWS = true;
        return Instance.RemoveMachineFromImproveIconList(machineState);
    }

    public static bool DelImproveMachineIcon(MachineState machineState, ImprovementType improvementType) =>
        ImproveMachineIconType(machineState) == improvementType && DelImproveMachineIcon(machineState);

    public bool RemoveMachineFromImproveIconList(MachineState machineState)
    {
        if (!improveIconMachineDict.Remove(machineState))
            return false;

        NeedInitCurrentWS = true;
        NextHelpTimeCounter = 0;
        return true;
    }

    public void ClearImproveIconMachineDict()
    {
        // The keys are copied first because each pass removes an entry from the dictionary being
        // walked.
        foreach (var machine in improveIconMachineDict.Keys.ToList())
            RemoveMachineFromImproveIconList(machine);

        // With an empty dictionary the loop does nothing, so the flag is raised here as well.
        NeedInitCurrentWS = true;
    }

    public void IncNextHelpTimer(float value) => NextHelpTimeCounter += value;
}
