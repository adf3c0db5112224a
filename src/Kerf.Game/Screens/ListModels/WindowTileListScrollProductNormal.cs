/*
 * Cuts the filtered catalogue into numbered lines for the list, and lends the same method to the
 * premium list.
 */
namespace Kerf.Game.Screens.ListModels;

/// <summary>The regular products in lines of six.</summary>
public sealed class WindowTileListScrollProductNormal : WindowTileListScroll
{
    /// <summary>
    /// Lines count from 1, and Chunk leaves the last one short: 14 products at six a line make
    /// three lines, the third with two.
    /// </summary>
    public static IEnumerable<ProductListLineItemDescription> GetProductLineList(OrderItemRepository.OrderFilter filter) =>
        OrderItemRepository.Instance.GetProductList(filter).Chunk(WindowTileIniterProductList.CELL_PER_TILE)
            .Select((products, index) => new ProductListLineItemDescription(index + 1, products));

    public override void SortList() => InitFromList(GetProductLineList(OrderItemRepository.OrderFilter.Normal));
}
