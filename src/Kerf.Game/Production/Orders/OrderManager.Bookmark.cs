/*
 * Holds at most one bookmark, on the manager's shared instance and in memory only. Saving replaces
 * it, and showing uses it up.
 */
namespace Kerf.Game.Production.Orders;

// A player who leaves a product's window to place a machine for it is brought back to the same spot.
public sealed partial class OrderManager
{
    Bookmark? bookmark;

    static WindowDefaultController? ProductList =>
        Singleton.Instance.uiManager.FindDefaultWindow(WindowDefaultController.DefaultWindowType.OrderList);

    public static void OrderInfoOpendStateSave() => Guard.Try("OrderManager.OrderInfoOpendStateSave() | {0}", () =>
    {
        // Dropped before the checks, so that a save which finds the windows closed leaves no older
        // bookmark behind.
        OrderInfoOpendStateReset();
        if (Scene.Find<WindowOrdersInfoController>() is not { orderDescription: { } product } window || !window.IsActive())
            return;

        if (ProductList is { } list && list.IsActive() && ScrollOf(list) is { } scroll)
            Instance.bookmark = new Bookmark(product, list.CurrentTabNum, scroll.Offset);
    });

    public static void OrderInfoOpendStateShow() => Guard.Try("OrderManager.OrderInfoOpendStateShow() | {0}", () =>
    {
        if (Instance.bookmark is not { } saved)
            return;

        // Cleared before any window opens, so a failure below can't make the same bookmark come up
        // again.
        OrderInfoOpendStateReset();
        Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.OrderList, saved.Tab);
        // Must follow the opening of the list, because ScrollOf looks at the tab that is active
        // now. A tab without a scroll view is left as it is.
        ScrollOf(ProductList)?.Offset = saved.ScrollOffset;
        WindowOrdersInfoController.Instance.ShowOrderInfoWindowAll(saved.Product, true);
    });

    public static void OrderInfoOpendStateReset() => Instance.bookmark = null;

    static ScrollView? ScrollOf(WindowController? list) => (list?.activeTab?.contentTileController as WindowContentScrollController)?.scrollRect;

    sealed record Bookmark(OrderDescription Product, int Tab, float ScrollOffset);
}
