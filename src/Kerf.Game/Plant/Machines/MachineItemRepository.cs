namespace Kerf.Game.Plant.Machines;

/// <summary>A catalogue.</summary>
public sealed class MachineItemRepository : ItemRepository
{
    public static void ClearResearchCash() => Unbuilt.Skip();

    public MachineDescription? FindMachine(string machineId, bool showError) => Unbuilt.Answer<MachineDescription?>(null);
}
