/*
 * Opens the windows that tasks name as their Destination; GoToActionRun calls
 * UIManager.CloseAllWindows first and then the method given here.
 */
using static Kerf.Game.Ui.Windows.WindowDefaultController;

namespace Kerf.Game.Economy.Tasks;

/// <summary>Where the tasks' go-to buttons lead.</summary>
static class TaskScreens
{
    public static void Machines() => UIManager.ShowMachineListWindow();

    /// <summary>
    /// Does nothing if the scene has no such controller, so the player is left without a new
    /// window.
    /// </summary>
    public static void Heads() => Scene.Find<HeadEmplWindowController>()?.Show();

    public static void Staff() => Open(DefaultWindowType.EmplList);

    public static void Store() => Open(DefaultWindowType.Store);

    public static void Products() => Open(DefaultWindowType.OrderList);

    public static void HallShop() => Open(DefaultWindowType.BuyWorkshop);

    public static void Halls() => Open(DefaultWindowType.WorkshopGoToList);

    public static void MachineShop() => Open(DefaultWindowType.Shop);

    static void Open(DefaultWindowType window) => Singleton.Instance.uiManager.ShowDefaultWindow(window);
}
