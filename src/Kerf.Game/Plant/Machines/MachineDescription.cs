namespace Kerf.Game.Plant.Machines;

/// <summary>A machine model.</summary>
public sealed class MachineDescription
{
    public enum TypeOfMachine { None }

    public string PrefabId => Unbuilt.Answer("");
}
