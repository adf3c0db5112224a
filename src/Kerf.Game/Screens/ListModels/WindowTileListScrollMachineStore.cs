namespace Kerf.Game.Screens.ListModels;

/// <summary>The warehouse's cells one by one. No tab uses it at present.</summary>
public sealed class WindowTileListScrollMachineStore : WindowTileListScroll
{
    public override void SortList()
    {
        GameDataManager.Instance.ResortMachineStoreList();
        InitFromList(GameDataManager.Instance.machineStoreList);
    }
}
