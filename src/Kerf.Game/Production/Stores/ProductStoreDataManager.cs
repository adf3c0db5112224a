namespace Kerf.Game.Production.Stores;

/// <summary>The product store.</summary>
[Serializable]
public sealed class ProductStoreDataManager
{
    public const int DEFAULT_CELL_QTY = 35, DEFAULT_CELL_PRICE = 10_000;

    public int cellQty = DEFAULT_CELL_QTY;

    public static void RunBuyCellDialog(Action buyCellAction, Action setSliderInfoAction) => Unbuilt.Skip();

    public DateTime CalcOverflowTime(bool forceCalc) => Unbuilt.Answer(DateTime.MaxValue);
}
