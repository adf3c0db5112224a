namespace Kerf.Game.Services.Payable;

/// <summary>Buys all that an order lacks.</summary>
public sealed class BuyAll4Order
{
    public static bool ValidatePlace4MachinesByOrder(OrderDescription? orderDescription) => Unbuilt.Answer(true);
}
