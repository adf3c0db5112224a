namespace Kerf.Game.Screens.MachineLists;

/// <summary>A line of four cells of the machine warehouse. The very first cell is the one that buys more.</summary>
public sealed class WindowTileIniterMachineStoreList : WindowTileIniter
{
    public const int CELL_PER_TILE = 4;

    const float Height = 322;

    public static readonly Template Template = new("tile", () => new WindowTileIniterMachineStoreList().Compose());

    readonly WindowTileIniterMachineStoreListCell[] cells;

    WindowTileIniterMachineStoreList() => cells = [.. Enumerable.Range(0, CELL_PER_TILE).Select(_ => new WindowTileIniterMachineStoreListCell(this))];

    public override void Init()
    {
        base.Init();
        var line = (MachineStoreLineItemDescription)itemDescription!;
        foreach (var (slot, cell) in cells.Index())
            cell.InitView(line.GetMachineStoreCellState(slot), line.LineNum == 1 && slot == 0);
    }

    /// <summary>Shows a cell that has just been bought at the end of the list, wherever that is scrolled to.</summary>
    internal void Append(MachineStoreCellState bought)
    {
        if (WindowContentScrollController is not { } list
            || list.windowTabContentScroll.scrollItemList[^1] is not MachineStoreLineItemDescription last)
            return;

        if (last.CountCell() < CELL_PER_TILE)
        {
            last.SetMachineStoreCell(last.CountCell(), bought);
            list.uiTileList.Find(tile => tile.uiWindowTile == last)?.windowTileIniter.Init();
            return;
        }

        var line = new MachineStoreLineItemDescription(last.LineNum + 1);
        line.SetMachineStoreCell(0, bought);
        list.windowTabContentScroll.scrollItemList.Add(line);
        list.Enlarge(Template, line);
    }

    SceneObject Compose() => Kit.TileLine(Height, [.. cells.Select(cell => new SceneObject("slot").Holding(cell.Compose().Stretched()))]).With(this);
}
