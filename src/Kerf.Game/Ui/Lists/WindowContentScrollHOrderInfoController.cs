namespace Kerf.Game.Ui.Lists;

/// <summary>The row of what an order needs, hidden items included. The order's window tells the tiles their order.</summary>
public sealed class WindowContentScrollHOrderInfoController(ScrollArea area) : WindowContentScrollHController(area)
{
    protected override float GetTileScale() => 1;

    protected override bool ShowAllItems() => true;
}
