namespace Kerf.Game.Screens.ListModels;

/// <summary>The whole product catalogue. No tab uses it at present.</summary>
public sealed class WindowTileListScrollOrderWhiteList : WindowTileListScroll
{
    public override void SortList() => InitFromList(OrderItemRepository.Instance.itemList);
}
