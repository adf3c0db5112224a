namespace Kerf.Game.Production.Stores;

/// <summary>Four cells of the machine warehouse, grouped to be drawn as one tile.</summary>
public sealed class MachineStoreLineItemDescription(int lineNum) : ItemDescription(ITEM_NAME + Singleton.Int2Str(lineNum, false))
{
    public const string ITEM_NAME = "MachineStoreLine_";
    public const int CellsPerLine = 4;

    readonly MachineStoreCellState?[] machineStoreCellStates = new MachineStoreCellState?[CellsPerLine];

    /// <summary>From 1.</summary>
    public int LineNum => lineNum;

    /// <summary>The warehouse as it stands, after one extra cell in whose place the enlarger is drawn.</summary>
    public static List<MachineStoreLineItemDescription> BuildLines() =>
    [
        .. GameDataManager.Instance.machineStoreList.Prepend(EnlargerDescriptionMachine.EmptyStoreCellState()).Chunk(CellsPerLine)
            .Select((cells, index) =>
            {
                var line = new MachineStoreLineItemDescription(index + 1);
                cells.CopyTo(line.machineStoreCellStates, 0);
                return line;
            }),
    ];

    public void SetMachineStoreCell(int num, MachineStoreCellState? cell)
    {
        if (num is >= 0 and < CellsPerLine)
            machineStoreCellStates[num] = cell;
    }

    public MachineStoreCellState? GetMachineStoreCellState(int num) => machineStoreCellStates.ElementAtOrDefault(num);

    public int CountCell() => machineStoreCellStates.TakeWhile(cell => cell is not null).Count();

    public override Template GetTilePrefab(ItemPrefabType prefabType) => Singleton.Instance.uiManager.prefabWindowTileMachineStoreList;

    public override string ResourcesPath() => "";

    public override bool BuyMethod(Currency currency) => true;

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? shopTileIniter, Currency currency) { }

    /// <summary>Lines are made anew at every redraw, and would pile up there.</summary>
    public override void Add2AllItemRepository() { }
}
