namespace Kerf.Game.Screens.ListModels;

/// <summary>The premium products in lines of six.</summary>
public sealed class WindowTileListScrollProductSpecOffer : WindowTileListScroll
{
    public override void SortList() => InitFromList(WindowTileListScrollProductNormal.GetProductLineList(OrderItemRepository.OrderFilter.SpecOffer));
}
