namespace Kerf.Game.Production.Products;

/// <summary>A catalogue.</summary>
public sealed class OrderItemRepository : ItemRepository
{
    public bool ReloadFromDownloadedFile() => Unbuilt.Answer(false);
}
