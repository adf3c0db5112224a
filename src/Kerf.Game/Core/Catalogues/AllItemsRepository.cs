namespace Kerf.Game.Core.Catalogues;

/// <summary>The registry that entries of every catalogue join as they are made.</summary>
public sealed class AllItemsRepository : ItemRepository
{
    public static AllItemsRepository Instance => Run.Local<AllItemsRepository>();
}
