namespace Kerf.Game.Screens.ListModels;

/// <summary>The machines of every hall, and then those in the warehouse.</summary>
public sealed class WindowTileListScrollMachineList : WindowTileListScroll
{
    public override void SortList() => InitFromList(MachineManager.Instance.GetMachineList(true));
}
