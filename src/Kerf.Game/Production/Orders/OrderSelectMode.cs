namespace Kerf.Game.Production.Orders;

/// <summary>The choice of machines for a new order.</summary>
public sealed class OrderSelectMode
{
    public static OrderSelectMode Instance => Run.Local<OrderSelectMode>();

    public bool IsRunned => Unbuilt.Answer(false);

    public List<MachineState> SelectedMachines => Unbuilt.Answer(new List<MachineState>());
}
