namespace Kerf.Game.Production.Products;

/// <summary>The catalogue of products, read from the table that ships with the game or from a downloaded copy of it.</summary>
public sealed partial class OrderItemRepository : ItemRepository
{
    public const string REPOSITORY_PATH = "ZFont/";
    public const string REPOSITORY_FILE_NAME = "FontMap";
    public const string DownloadedFileName = REPOSITORY_FILE_NAME + ".txt";

    const string Reloaded = "products.reloaded";

    public OrderItemRepository() => Read(ReadFromResourceFile);

    public enum OrderFilter { Normal, SpecOffer, All }

    public static OrderItemRepository Instance => Singleton.Instance.orderItemRepository;

    public IEnumerable<OrderDescription> Products => itemList.Cast<OrderDescription>();

    public static string Id2OrderId(string id) => $"OrderId_{id}";

    /// <summary>Whether the finance director allows one more order of any ordinary product that the player's level has opened.</summary>
    public static bool CheckAvailableProducts() =>
        Instance?.GetOrders4Lvl().Exists(product => !product.isSpecOffer && product.ValidateTakeOrder()) ?? false;

    /// <summary>A quick guess at the same, which counts two products to a level.</summary>
    public static bool CheckAvailableProductsSimple() =>
        GameDataManager.Instance.orderActiveList.Count < PlayerState.Instance.Lvl * HeadEmplDescription.CFO.OrderQtyFactor(true) * 2;

    public override string GetReposFileName() => REPOSITORY_PATH + REPOSITORY_FILE_NAME;

    public OrderDescription? FindOrder(string orderId, bool showError) => Find(orderId, showError) as OrderDescription;

    public List<OrderDescription> GetProductList(OrderFilter orderFilter) =>
        [.. Products.Where(product => orderFilter == OrderFilter.All || product.isSpecOffer == (orderFilter == OrderFilter.SpecOffer))];

    /// <summary>The products that the player's level has opened.</summary>
    public List<OrderDescription> GetOrders4Lvl() => [.. Products.Where(product => product.IsAvailable())];

    /// <param name="limit">Above 0, the count stops as soon as it gets there.</param>
    public int CountQualityLvlLeftTotal(int limit)
    {
        var total = 0;
        foreach (var product in Products.Where(product => !product.isSpecOffer).TakeWhile(_ => limit <= 0 || total < limit))
            total += product.QualityLevelLeft();

        return total;
    }

    /// <summary>Takes the downloaded table in place of the present one, unless anything in it is wrong. Answers whether it did.</summary>
    public bool ReloadFromDownloadedFile()
    {
        var previous = itemList;
        ClearList();
        var isClean = Read(() => ReadFromDownloadedFile(InternetDownloadManager.FilePath(DownloadedFileName)));
        AllItemsRepository.Instance.itemList.RemoveAll((isClean ? previous : itemList).Contains);
        if (!isClean)
        {
            itemList = previous;
            return false;
        }

        ChangeRepo();
        OrderManager.Instance.CalcOrderStopIntervalsAll(reinitProcessedTime: true);
        Notice.Show(Reloaded);
        return true;
    }
}
