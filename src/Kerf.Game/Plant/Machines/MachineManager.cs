namespace Kerf.Game.Plant.Machines;

/// <summary>The rules of machines.</summary>
public sealed class MachineManager
{
    public static int CountMachines() => Unbuilt.Answer(0);

    public void UpdateRepairedMachines() => Unbuilt.Skip();

    public void FindEmpls4FreeMachines() => Unbuilt.Skip();

    public void DoAutoRepairMachine(ManState manState) => Unbuilt.Skip();

    public void RecalcRepairedTime() => Unbuilt.Skip();

    public void RecalcRestoredTime() => Unbuilt.Skip();
}
