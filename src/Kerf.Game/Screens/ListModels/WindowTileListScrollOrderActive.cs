namespace Kerf.Game.Screens.ListModels;

/// <summary>The running orders, with the one nearest to the end of its cycle first. No tab uses it at present.</summary>
public sealed class WindowTileListScrollOrderActive : WindowTileListScroll
{
    public override void SortList() => InitFromList(GameDataManager.Instance.orderActiveList.OrderBy(order => order.TimeLeftInt(false)));
}
