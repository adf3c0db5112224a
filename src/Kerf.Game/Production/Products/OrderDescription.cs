namespace Kerf.Game.Production.Products;

/// <summary>A product.</summary>
public sealed class OrderDescription() : ItemDescription("")
{
    public readonly Dictionary<MachineDescription, int> machineList = [];

    public readonly Dictionary<ManDescription, int> manList = [];

    public WindowTileIniterProductListCell? windowTileIniterProductListCell;

    public int GetQualityResearchTime(int lvl) => Unbuilt.Answer(0);

    public int GetUnlockPrice(Currency currency) => Unbuilt.Answer(0);

    public int GetQualityPrice(int lvl, Currency currency) => Unbuilt.Answer(0);

    public int PlayerTaskReqQty(bool useCFOFactor, float baseSec) => Unbuilt.Answer(0);

    public void UpdateWindowCellView() => Unbuilt.Skip();

    public override string ResourcesPath() => Unbuilt.Answer("");

    public override bool BuyMethod(Currency currency) => Unbuilt.Answer(false);

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) => Unbuilt.Skip();
}
