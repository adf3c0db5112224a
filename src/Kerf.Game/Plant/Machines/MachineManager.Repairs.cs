/*
 * Drives repairs of broken machines and overhauls of fully worn ones. In both, isRepaired means
 * that the work is under way, not that it is finished. UpdateRepairedMachines moves the work on
 * and lets repairers go, while DoAutoRepairMachine starts it once a man has been hired for the
 * machine kept in waitingForHire.
 */
namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineManager
{
    /// <summary>
    /// Set from outside through machineStateRepair, and emptied when the hired man is sent off or
    /// the machine leaves the hall.
    /// </summary>
    MachineState? waitingForHire;

    /// <summary>The machine for which the player went off to hire a repairer.</summary>
    public static ref MachineState? machineStateRepair => ref Instance.waitingForHire;

    public int CountAwaitingRepair() => CountPlaced(static machine => machine is { isBroken: true, isRepaired: false });

    public int CountAwaitingOverhaul() => CountPlaced(static machine => machine is { IsFullDegradation: true, isRepaired: false });

    /// <summary>The tick of every repair and overhaul, in every hall.</summary>
    public void UpdateRepairedMachines()
    {
        foreach (var hall in Halls)
        {
            // Nothing called in this loop may add or remove machines of the hall, since List
            // throws when it changes during a foreach.
            foreach (var machine in hall.machinesInsideList)
            {
                if (machine.isRepaired && machine.NeedsRepairer)
                    Advance(machine);

                // Checked after the advance, so a repairer whose work has just ended is released
                // in the same tick.
                if (machine.repairerId != "" && !machine.NeedsRepairer)
                    machine.GetEmplState(ManState.ManType.Repairer)?.SetFree(false, false, false);
            }
        }
    }

    public void RecalcRepairedTime() => Guard.Try("MachineManager.RecalcRepairedTime() | {0}", () =>
    {
        foreach (var machine in Placed.Where(machine => machine is { isRepaired: true, isBroken: true }))
            machine.RecalcRepairedDateTime();
    });

    public void RecalcRestoredTime() => Guard.Try("MachineManager.RecalcRestoredTime() | {0}", () =>
    {
        foreach (var machine in Placed.Where(machine => machine is { isRepaired: true, IsFullDegradation: true }))
            machine.RecalcRestoredDateTime();
    });

    public void SendNotifCenterMessageBrokenMachine() => Guard.Try("MachineManager.SendNotifCenterMessageBrokenMachine() | {0}", () =>
    {
        var broken = CountAwaitingRepair();
        var all = Halls.Sum(hall => hall.machinesInsideList.Count);
        // With 3 of 20 placed machines awaiting repair the share is 15, so a threshold of 15 or
        // less sends the message. Testing for broken machines first keeps a threshold of 0 from
        // reporting none.
        if (broken > 0 && RemoteConfigManager.Instance.BrokenMachineNotifPercent <= (float)broken / all * 100)
            NotifCenterDataManager.Instance?.AddMessage(NotifCenterDataManager.MessageType.MachineRepairTime, "");
    });

    /// <summary>Sends a repairer who has just been hired to the machine he was hired for.</summary>
    public void DoAutoRepairMachine(ManState manState)
    {
        if (waitingForHire is not { isRepaired: false, NeedsRepairer: true } machine)
            return;

        // Emptied before the work starts, so the next man hired is not sent to the same machine.
        waitingForHire = null;
        if (machine.isBroken)
            machine.RepairMachine(setWorkshop: true, MachineState.NOT_ENOUGH_REPAIRER_MESSAGE, false, clearNotifCenterMessage: true, manState);
        else
            machine.RestoreMachine(setWorkshop: true, MachineState.NOT_ENOUGH_REPAIRER_MESSAGE, false, manState);
    }

    /// <summary>
    /// A breakdown comes before an overhaul, as in DoAutoRepairMachine.
    /// </summary>
    static void Advance(MachineState machine)
    {
        var hasRepairer = machine.GetEmplState(ManState.ManType.Repairer) is not null;
        if (machine.isBroken)
            machine.IncRepairTime(hasRepairer);
        else
            machine.IncRestoreTime(hasRepairer);
    }
}
