/*
 * Moves machines between the displayed hall and the warehouse, and sells them from either. An
 * empty warehouse cell is a cell object holding a blank machine, so taking a machine out blanks
 * its cell and the number of cells stays the same. Fetching one back uses the same placing steps
 * as a purchase, but without a charge.
 */
namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineManager
{
    const string SellTransaction = "TR_ID_23";

    /// <summary>Answers false, and changes nothing, when the warehouse has no empty cell.</summary>
    public bool ToStoreMachine(MachineController machineController)
    {
        var cells = GameDataManager.Instance.machineStoreList;
        if (cells.Find(cell => cell.IsBlank) is not { } empty)
            return false;

        // One cell out and one in keeps the capacity; the filled cell ends up last in the list.
        cells.Remove(empty);
        cells.Add(new MachineStoreCellState(machineController.MachineState));
        RemoveMachineFromWorkshop(machineController);
        StoryStateEduTrigger.DoStart(typeof(StoryStateEduTrigger_MachineStore), false);
        return true;
    }

    public void SetMachine2WorkshopFromStore(MachineStoreCellState machineStoreCellState)
    {
        var machine = machineStoreCellState.machineState;
        (machine.curIsoPos, machine.doCamFocus) = FindPosNewMachine(machine.MachineDescription);
        // The cell keeps its machine until the place is confirmed, so a cancel leaves it in the
        // warehouse.
        DoCamFocusMachine(machine, BeginPlacing(machine, placed => SaveFromStoreMachinePos(placed, machineStoreCellState)));
    }

    public void SaveFromStoreMachinePos(MachineController machineController, MachineStoreCellState machineStoreCellState)
    {
        SaveNewMachinePos(machineController);
        machineStoreCellState.InitFromMachineState(MachineState.ConstructNone());
    }

    public void SellMachineFromWorkshop(MachineController machineController)
    {
        var machine = machineController.MachineState;
        // The order is cancelled while the machine still stands in the hall with its staff.
        if (machine.OrderActiveState is { } order)
            OrderManager.Instance.CancelOrder(order, showError: false);

        RemoveMachineFromWorkshop(machineController);
        SellMachine(machine);
    }

    public void SellMachineFromStore(MachineStoreCellState machineStoreCellState)
    {
        // Taken out first, because blanking the cell replaces its machine.
        var machine = machineStoreCellState.machineState;
        machineStoreCellState.InitFromMachineState(MachineState.ConstructNone());
        SellMachine(machine);
    }

    /// <summary>Uncollected money goes with the machine. So do its goods, which nothing else could take out of the store.</summary>
    public void SellMachine(MachineState machineState)
    {
        PlayerState.Instance.Credit(SellTransaction, machineState.GetSellCurrency(), machineState.CalcSellPrice());
        machineState.RemoveGoodsFromStore(recalcOrderStatus: true);
        InfoPanelController.Instance.InitPanels();
    }

    /// <summary>
    /// Shared by storing and selling. The machine must stand in the displayed hall, whose list it
    /// is removed from.
    /// </summary>
    public void RemoveMachineFromWorkshop(MachineController machineController)
    {
        var machine = machineController.MachineState;
        // Otherwise the next repairer hired would be sent to a machine that is gone from the hall.
        if (waitingForHire == machine)
            waitingForHire = null;

        MachineImproveHelper.DelImproveMachineIcon(machine);
        Singleton.Instance.workshopState.machinesInsideList.Remove(machine);
        HRManager.Instance.SetFreeEmplsMachine(machine);
        machine.ClearMachineTiles();
        GameManager.DestroyGOScene(machineController.Owner);
    }
}
