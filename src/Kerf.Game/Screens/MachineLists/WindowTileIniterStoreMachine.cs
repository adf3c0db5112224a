namespace Kerf.Game.Screens.MachineLists;

/// <summary>A single warehouse cell as a card. No list uses it at present.</summary>
public sealed class WindowTileIniterStoreMachine : WindowTileIniter
{
    public static readonly Template Template = new("tile", () =>
    {
        var tile = new WindowTileIniterStoreMachine();
        tile.cell = new WindowTileIniterMachineStoreListCell(tile);
        return Kit.ListCard(tile.cell.Compose().Flexible()).With(tile);
    });

    WindowTileIniterMachineStoreListCell cell = null!;

    public override void Init() => cell.InitView(SourceObject as MachineStoreCellState, false);
}
