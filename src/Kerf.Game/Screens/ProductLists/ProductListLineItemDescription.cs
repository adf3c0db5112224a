/*
 * Wraps one row of products as an item, so that the grid can be shown by the ordinary tile list.
 * The line number makes the id distinct, and the shop and repository overrides do no work, since a
 * line is neither bought nor stored.
 */
namespace Kerf.Game.Screens.ProductLists;

/// <summary>One line of the product grid. It is made for display, and never saved.</summary>
public sealed class ProductListLineItemDescription(int lineNum, OrderDescription[] products) : ItemDescription($"{ITEM_NAME}{lineNum}")
{
    public const string ITEM_NAME = "ProductListLine_";

    public int LineNum => lineNum;

    /// <summary>
    /// A slot past the end gives null, as on a short last line, and the cell then hides its card.
    /// </summary>
    public OrderDescription? GetOrderDescription(int num) => products.ElementAtOrDefault(num);

    public override Template GetTilePrefab(ItemPrefabType prefabType) => Singleton.Instance.uiManager.prefabWindowTileProductList;

    public override string ResourcesPath() => "";

    public override bool BuyMethod(Currency currency) => true;

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) { }

    public override void Add2AllItemRepository() { }
}
