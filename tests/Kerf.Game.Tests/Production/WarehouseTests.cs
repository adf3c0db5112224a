/*
 * Checks two kinds of storage: cells for machines, which are bought for silver and listed in
 * lines, and cells for materials, which a purchase fills in a fixed order. In both cases a
 * purchase that cannot be made in full changes nothing.
 */
using static Kerf.Game.Production.Stores.Materials.MaterialDescription;

namespace Kerf.Game.Tests.Production;

public sealed class WarehouseTests
{
    /// <summary>
    /// The list shows the enlarger and one cell from the start. Two more make a full line of four,
    /// three more spill one into a second line. One silver short of 30,000 buys none of the three.
    /// </summary>
    [Theory]
    [InlineData(2, 20_000, new[] { 4 })]
    [InlineData(3, 30_000, new[] { 4, 1 })]
    [InlineData(3, 29_999, new[] { 2 })]
    public void BoughtCellsAreListedFourToALineAfterTheEnlarger(int cells, int silver, int[] lines)
    {
        using var game = TestGame.With(Plants.Empty);
        var data = GameDataManager.Instance;
        data.playerState.MoneyRUB = silver;
        var entries = AllItemsRepository.Instance.itemList.Count;

        EnlargerDescriptionMachine.Instance.BuyCells(cells);
        // Asking for the descriptions must not register new items in the shared repository, which
        // the count below confirms.
        data.machineStoreList.ForEach(cell => cell.GetItemDescription());

        Assert.Equal(lines, MachineStoreLineItemDescription.BuildLines().Select(line => line.CountCell()));
        Assert.Equal(silver - (data.machineStoreList.Count - 1) * 10_000, data.playerState.MoneyRUB);
        Assert.Equal(entries, AllItemsRepository.Instance.itemList.Count);
    }

    /// <summary>
    /// A cell holds 8 and the first has 5, so it takes 3 before the rest goes to the last empty
    /// cell: 10 gives 8, 0 and 7. The room is 3 + 8 + 8 = 19, so 20 is refused whole.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 8f, 0, 0 })]
    [InlineData(10, new[] { 8f, 0, 7 })]
    [InlineData(19, new[] { 8f, 8, 8 })]
    [InlineData(20, new[] { 5f, 0, 0 })]
    public void MaterialTopsUpAStartedCellBeforeItTakesEmptyOnes(int bought, float[] cells)
    {
        using var game = TestGame.With(Plants.Empty);
        List<MaterialStoreCellState> stock = [new(MaterialType.BrassRod) { qty = 5 }, new(MaterialType.None), new(MaterialType.None)];

        var fits = Singleton.Instance.materialManager.BuyMaterial(new(MaterialType.BrassRod), Currency.RUB, true, bought, stock, false);

        Assert.Equal(cells, stock.Select(cell => cell.qty));
        Assert.Equal(bought < 20, fits);
    }
}
