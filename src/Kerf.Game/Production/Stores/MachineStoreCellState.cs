namespace Kerf.Game.Production.Stores;

/// <summary>A cell of the machine warehouse.</summary>
[Serializable]
public sealed class MachineStoreCellState
{
    public MachineDescription.TypeOfMachine typeOfMachine;
}
