namespace Kerf.Game.Production.Products;

/// <summary>A catalogue.</summary>
public sealed class OrderItemRepository : ItemRepository
{
    public bool ReloadFromDownloadedFile() => Unbuilt.Answer(false);

    public static string Id2OrderId(string id) => Unbuilt.Answer(id);

    public OrderDescription? FindOrder(string orderId, bool showError) => Unbuilt.Answer<OrderDescription?>(null);
}
