/*
 * Keeps one description for each kind of hall and rewrites its price in place as the player's
 * halls come and go. RecalcPrice is the way in: it must run after a hall is added to the list or
 * removed from it, as PriceFor counts that list. The price of finishing a construction at once
 * follows from the same count.
 */
namespace Kerf.Game.Plant.Workshops;

/// <summary>The two kinds of hall, at prices that rise with the number owned. Gold is given as stored: the player pays five times it.</summary>
public sealed class WorkshopItemRepository : ItemRepository
{
    public const int DEFAULT_ACCELERATE_WS_PICE_GOLD = 100;
    public const int DEFAULT_ACCELERATE_WS_FIRST_PICE_GOLD = 50;

    const int PremiumGoldStep = 1000;
    const int FailureCode = 29;

    /// <summary>The second regular hall, the third and so on.</summary>
    static readonly (int Silver, int Gold)[] Prices =
    [
        (200_000, 200), (300_000, 300), (400_000, 400), (500_000, 500), (600_000, 600),
        (800_000, 800), (1_000_000, 1000), (2_000_000, 2000), (3_000_000, 3000),
    ];

    readonly WorkshopDescription regular = new(WorkshopDescription.Type.DefaultWorkshop)
    {
        priceRUB = 200_000,
        priceGoldOrig = 400,
        IconSprite = UIIconRepository.GetWSIcon(WorkshopState.WSColor.Blue),
    };

    readonly WorkshopDescription premium = new(WorkshopDescription.Type.PremiumWorkshop)
    {
        priceGoldOrig = PremiumGoldStep,
        IconSprite = UIIconRepository.GetWSIcon(WorkshopState.WSColor.Red),
    };

    int acceleratorWorkshopPriceGold = DEFAULT_ACCELERATE_WS_PICE_GOLD;

    /// <summary>
    /// Only the regular kind is given a price in silver. WorkshopState.CalcSellPrice finds it by
    /// that, so a silver price on the premium one would change the refunds.
    /// </summary>
    public WorkshopItemRepository() => itemList.AddRange(regular, premium);

    /// <summary>The price of finishing a construction at once. The first is cheaper.</summary>
    public static int AcceleratorWorkshopPriceGold => GameDataManager.Loaded?.workshopList.Count(hall => hall.isConstructed) == 1
        ? DEFAULT_ACCELERATE_WS_FIRST_PICE_GOLD
        : Singleton.Instance.workshopItemRepository?.acceleratorWorkshopPriceGold ?? DEFAULT_ACCELERATE_WS_PICE_GOLD;

    public static void RecalcPrice()
    {
        // Does nothing until both the game data and the catalogue exist.
        if (!GameDataManager.IsNull && Singleton.Instance.workshopItemRepository is { } catalogue)
            GameManager.Step(FailureCode, () => catalogue.PriceFor(GameDataManager.Instance.workshopList));
    }

    void PriceFor(List<WorkshopState> halls)
    {
        var premiums = halls.Count(hall => hall.IsPremium());
        var regulars = halls.Count - premiums;
        // Only regular halls move this price. One owned takes the first row, 200,000 silver, and
        // nine take the last, 3,000,000; from ten the steps below apply, with 10,000,000 from
        // sixteen and 20,000,000 from twenty. The bound of 9 is the length of the table, so change
        // them together.
        var (silver, gold) = regulars switch
        {
            >= 1 and <= 9 => Prices[regulars - 1],
            < 16 => (5_000_000, 5000),
            < 20 => (10_000_000, 5000),
            _ => (20_000_000, 5000),
        };

        regular.priceRUB = silver;
        regular.priceGoldOrig = gold;
        // The text names the building time, which changes with the number of halls.
        regular.TranslateDescription();
        // With two premium halls owned, the third is stored at 3000.
        premium.priceGoldOrig = PremiumGoldStep * (premiums + 1);
        acceleratorWorkshopPriceGold = gold / 2;
    }
}
