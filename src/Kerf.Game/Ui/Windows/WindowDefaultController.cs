namespace Kerf.Game.Ui.Windows;

/// <summary>The tabbed window behind the standard screens.</summary>
public sealed class WindowDefaultController : WindowController
{
    public enum DefaultWindowType { Shop, EmployeeShop, Store, OrderList, Research, EmplList, WorkshopGoToList, PlayersTarget, MachineList, Ratings, BuyWorkshop, NorifCenter, PlayerTask }
}
