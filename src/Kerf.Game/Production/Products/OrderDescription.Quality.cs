namespace Kerf.Game.Production.Products;

public sealed partial class OrderDescription
{
    public const int QUALITY_MAX = 5;

    /// <summary>A level of a product that pays gold costs this many days of that gold.</summary>
    const int QUALITY_PRICE_AU_FACTOR = 10;

    /// <summary>What the table leaves out of each level: its price in hours of profit, its extra profit, and its research in cycles.</summary>
    static readonly (int PriceHours, float ExtraProfit, int ResearchCycles)[] QualityRules =
        [(1, 0.2f, 1), (2, 0.3f, 2), (5, 0.5f, 4), (10, 0.7f, 10), (20, 1, 50)];

    readonly Money?[] qualityPrices = new Money?[QUALITY_MAX];
    readonly Money?[] qualityProfits = new Money?[QUALITY_MAX];

    public override int QualityLevel() => ResearchDataManager.GetProductQualityLvl(itemId);

    public override int QualityLevelLeft() => QUALITY_MAX - QualityLevel();

    public override bool IsMaxQualityLvl() => QualityLevel() == QUALITY_MAX;

    public float QualityPercent(int lvl) => (float)lvl / QUALITY_MAX;

    public float QualityPercent() => QualityPercent(QualityLevel());

    public void SetQualityPrice(int lvl, int priceAg, int priceAu) =>
        SetQuality(qualityPrices, lvl, new(priceAg, priceAu), nameof(SetQualityPrice));

    public void SetQualityProfit(int lvl, int profitAg, int profitAu) =>
        SetQuality(qualityProfits, lvl, new(profitAg, profitAu), nameof(SetQualityProfit));

    /// <summary>Derives whatever the table did not give.</summary>
    public void InitQualityValues()
    {
        foreach (var (index, rule) in QualityRules.Index())
        {
            var profit = qualityProfits[index] ??= new Money((int)(profitRUB + profitRUB * rule.ExtraProfit), 0);
            var silver = profit.Gold > 0 ? 0 : Singleton.CheckMoreZeroValueInt((int)(ProfitPerHour(Currency.RUB) * rule.PriceHours));
            var gold = profit.Gold > 0 ? ProfitPerDay(profit.Gold) * QUALITY_PRICE_AU_FACTOR : silver / Singleton.currencyRateOrig;
            qualityPrices[index] ??= new Money(silver, Singleton.CheckMoreZeroValueInt((int)gold));
        }
    }

    /// <summary>For one cycle. Any level outside 1 to 5 gives the plain product's.</summary>
    public int GetQualityProfit(int lvl, Currency currency) => IsQualityLevel(lvl)
        ? qualityProfits[lvl - 1].GetValueOrDefault().In(currency)
        : (int)(currency switch { Currency.RUB => profitRUB, Currency.Gold => profitGold, _ => 0 });

    /// <summary>Gold finishes a running research for half the price, less the part that is done.</summary>
    /// <param name="researchDonePercent">From 0 to 1.</param>
    public int GetQualityPrice(int lvl, Currency currency, bool isResearchStarted = false, float researchDonePercent = 0)
    {
        var price = IsQualityLevel(lvl) ? qualityPrices[lvl - 1].GetValueOrDefault().In(currency) : 0;
        return currency == Currency.Gold && isResearchStarted
            ? Singleton.CheckMoreZeroValueInt(price / 2 - (int)(price / 2 * researchDonePercent))
            : price;
    }

    public int GetQualityResearchTime(int lvl)
    {
        var seconds = IsQualityLevel(lvl) ? productionTime * QualityRules[lvl - 1].ResearchCycles : researchTime;
        return (int)(seconds / HeadEmplDescription.HeadOfLaboratory.ResearchSpeedFactor());
    }

    static bool IsQualityLevel(int lvl) => lvl is >= 1 and <= QUALITY_MAX;

    void SetQuality(Money?[] levels, int lvl, Money value, string operation)
    {
        if (IsQualityLevel(lvl))
            levels[lvl - 1] = value;
        else
            DebugZarv.LogError($"OrderDescription.{operation}() | для заказа {itemId} неверный уровень качества {lvl}");
    }

    /// <param name="Gold">As stored: the player sees five times it.</param>
    readonly record struct Money(int Silver, int Gold)
    {
        public int In(Currency currency) => currency switch
        {
            Currency.RUB => Silver,
            Currency.Gold => (int)(Gold * (double)Singleton.PRICE_AU_FACTOR),
            _ => 0,
        };
    }
}
