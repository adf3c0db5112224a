/*
 * Draws one warehouse cell and carries out its buttons. Compose assigns the buttons, so it must
 * run before InitView, which switches the parts between the empty, filled and buying looks.
 * InitView also keeps the cell state, on which selling and moving to a hall act later. The tile
 * serves to close the window and to reach the list that takes a newly bought cell.
 */
namespace Kerf.Game.Screens.MachineLists;

/// <summary>One cell of the machine warehouse: empty, holding a machine, or offering more cells.</summary>
public sealed class WindowTileIniterMachineStoreListCell(WindowTileIniter tile) : Component
{
    public const string AddCells = "store.add-cells";

    const string Empty = "store.empty-cell", ToHall = "store.to-hall";

    readonly Image machineIconImage = Kit.Icon();
    readonly Image cellGlyph = Kit.Glyph(Glyphs.Box, 72, Palette.Silver).At(Anchor.Center);
    readonly Text nameText = Kit.Label("", Kit.MutedSize, Palette.Ink, bold: true).Centered();
    KitButton buyCellButton = null!;
    SceneObject machineButtons = null!;
    MachineStoreCellState machineStoreCellState = null!;

    public void InitView(MachineStoreCellState? cell, bool isEnlarger)
    {
        // Null means the line has no cell for this slot, so the whole card is hidden and the rest
        // is left untouched.
        Owner.SetActive(cell is not null);
        if (cell is null)
            return;

        machineStoreCellState = cell;
        // From here on a null model stands for a blank cell and decides which parts are visible.
        var model = cell.IsBlank ? null : cell.machineState.MachineDescription;
        Owner.Named(isEnlarger ? "enlarger" : model?.itemId ?? "empty");
        machineIconImage.Sprite = model?.iconSprite;
        (nameText.Value, nameText.Color) = model is null ? (LangManager.Translate(Empty), Palette.Muted) : (model.tileTxt, Palette.Ink);
        (cellGlyph.Sprite, cellGlyph.Color) = isEnlarger ? (Glyphs.Plus, Palette.Green) : (Glyphs.Box, Palette.Silver);
        nameText.SetActive(!isEnlarger);
        buyCellButton.SetActive(isEnlarger);
        cellGlyph.SetActive(model is null);
        machineIconImage.SetActive(model is not null);
        machineButtons.SetActive(model is not null);
    }

    internal SceneObject Compose()
    {
        buyCellButton = Kit.PrimaryButton("buyCells", AddCells, BuyCell).Small();
        machineButtons = Kit.Panes(
            Kit.PrimaryButton("toHall", ToHall, ToWorkshopMachine).Small(),
            Kit.DangerButton("sell", WindowMachineStateController.Sell, SellMachine).Small()).Spaced(12).High(Kit.SmallButtonHeight);
        return Kit.Card(Kit.Well(machineIconImage, Kit.SmallGap).Flexible().Holding(cellGlyph), nameText, machineButtons, buyCellButton)
            .Padded(12, 14).Spaced(Kit.SmallGap).With(this);
    }

    /// <summary>
    /// The purchase reports back later, when the tile may be gone. IfExists or the cast then gives
    /// null and nothing is appended; a tile of another kind, such as WindowTileIniterStoreMachine,
    /// ends the same way.
    /// </summary>
    void BuyCell() =>
        EnlargerDescriptionMachine.Instance.RunBuyCellDialog(bought => (tile.IfExists() as WindowTileIniterMachineStoreList)?.Append(bought));

    void SellMachine() => WindowMachineStateController.AskToSell(machineStoreCellState.machineState, () =>
    {
        MachineManager.Instance.SellMachineFromStore(machineStoreCellState);
        // The same state object is read again, so the card shows whatever the sale has left in the
        // cell.
        InitView(machineStoreCellState, false);
    });

    void ToWorkshopMachine()
    {
        tile.CloseParentWindow();
        MachineManager.Instance.SetMachine2WorkshopFromStore(machineStoreCellState);
    }
}
