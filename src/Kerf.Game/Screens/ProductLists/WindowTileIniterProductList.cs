namespace Kerf.Game.Screens.ProductLists;

/// <summary>A line of six products.</summary>
public sealed class WindowTileIniterProductList : WindowTileIniter
{
    public const int CELL_PER_TILE = 6;

    const float Height = 322;

    public static readonly Template Template = new("tile", () => new WindowTileIniterProductList().Compose());

    readonly WindowTileIniterProductListCell[] cells = [.. Enumerable.Range(0, CELL_PER_TILE).Select(_ => new WindowTileIniterProductListCell())];

    public override void Init()
    {
        base.Init();
        foreach (var (slot, cell) in cells.Index())
            cell.InitView(((ProductListLineItemDescription)itemDescription!).GetOrderDescription(slot));
    }

    // Each card sits in a slot that stays when the card is hidden, so that a short last line keeps the grid.
    SceneObject Compose() => Kit.TileLine(Height, [.. cells.Select(cell => new SceneObject("slot").Holding(cell.Compose().Stretched()))]).With(this);
}
