namespace Kerf.Game.Screens.ListModels;

/// <summary>The warehouse's cells in lines of four, the filled ones first.</summary>
public sealed class WindowTileListScrollMachineStoreLine : WindowTileListScroll
{
    public override void SortList()
    {
        GameDataManager.Instance.ResortMachineStoreList();
        InitFromList(MachineStoreLineItemDescription.BuildLines());
    }
}
