namespace Kerf.Game.Production.Stores;

/// <summary>Enlarges the machine warehouse.</summary>
public sealed class EnlargerDescriptionMachine
{
    public static MachineStoreCellState EmptyStoreCellState() => Unbuilt.Answer(new MachineStoreCellState());
}
