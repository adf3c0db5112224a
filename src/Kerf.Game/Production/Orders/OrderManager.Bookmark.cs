namespace Kerf.Game.Production.Orders;

// A player who leaves a product's window to place a machine for it is brought back to the same spot.
public sealed partial class OrderManager
{
    Bookmark? bookmark;

    public static void OrderInfoOpendStateSave() => Guard.Try("OrderManager.OrderInfoOpendStateSave() | {0}", () =>
    {
        OrderInfoOpendStateReset();
        if (Scene.Find<WindowOrdersInfoController>() is { orderDescription: { } product } window && window.IsActive())
            Instance.bookmark = Unbuilt.Answer(new Bookmark(product, 0, Vector2.Zero));
    });

    public static void OrderInfoOpendStateShow() => Guard.Try("OrderManager.OrderInfoOpendStateShow() | {0}", () =>
    {
        if (Instance.bookmark is not { } saved)
            return;

        OrderInfoOpendStateReset();
        Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.OrderList, saved.Tab);
        WindowOrdersInfoController.Instance.ShowOrderInfoWindowAll(saved.Product, true);
    });

    public static void OrderInfoOpendStateReset() => Instance.bookmark = null;

    sealed record Bookmark(OrderDescription Product, int Tab, Vector2 ScrollPosition);
}
