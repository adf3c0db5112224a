namespace Kerf.Game.Production.Stores;

/// <summary>A cell of the machine warehouse. An empty one holds a blank machine.</summary>
[Serializable]
public sealed class MachineStoreCellState : StoreCellState
{
    public const string SCENEOBJECTID_PREFIX = "MachineStoreCell_";

    public MachineDescription.TypeOfMachine typeOfMachine;
    public MachineState machineState;

    public MachineStoreCellState(MachineState machineState) : base(machineState.itemId)
    {
        this.machineState = machineState;
        typeOfMachine = machineState.typeOfMachine;
    }

    public bool IsBlank => typeOfMachine == MachineDescription.TypeOfMachine.None;

    public override string SceneObjectIdPrefix() => SCENEOBJECTID_PREFIX;

    /// <summary>Fills or empties the cell in place; it keeps its own identifiers.</summary>
    public void InitFromMachineState(MachineState machine)
    {
        machineState = machine;
        typeOfMachine = machine.typeOfMachine;
    }

    public override ItemDescription? GetItemDescription() => IsBlank
        ? new MachineDescription(MachineDescription.KindOfMachine.None, MachineDescription.TypeOfMachine.None)
        : OrLogMissing(machineState.ItemDescription, typeOfMachine);
}
