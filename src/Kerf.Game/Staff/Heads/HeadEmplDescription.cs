/*
 * Holds the prices, texts and portraits of the department heads and builds one description object
 * for each type on demand. GetInstance looks in the cache by enum value and has Construct create
 * the subclass on first use; typed properties such as HR and CFO only cast that result. What
 * changes during play is kept in HeadEmplState, which State looks up by Type, and the improvement
 * prices follow from the level found there. Purchases end in UpdateUI, which redraws the windows
 * that show the head.
 */
namespace Kerf.Game.Staff.Heads;

/// <summary>The catalogue entry of a department head: hired once, he changes one rule of the whole plant.</summary>
public abstract partial class HeadEmplDescription : ItemDescription
{
    /// <summary>
    /// Levels run from 0 to 10, so each table of gains by level needs eleven entries.
    /// TopLevelPricesAu covers levels 7 to 9 and depends on this value too.
    /// </summary>
    public const int LEVEL_MAX = 10, PREMIUM_PRICE = 500, PREMIUM_TIME_DAY = 5;
    public const float PREMIUM_FACTOR = 2;

    /// <summary>In seconds.</summary>
    public const double PremiumTimeLen = PREMIUM_TIME_DAY * Singleton.SEC_IN_DAY;

    /// <summary>From this level on, improving is paid in gold only.</summary>
    public const int ImproveLevelAuOnly = 7;

    /// <summary>
    /// The values index the cache array and are cast to HeadRole for the portraits. They must run
    /// from 0 without gaps and stay in step with that enum.
    /// </summary>
    public enum HeadEmplType
    {
        [EnumDisplayTxt("LBLW0099")] Manager,
        [EnumDisplayTxt("LBLW0100")] ChiefEngineer,
        [EnumDisplayTxt("LBLW0101")] ProductionManager,
        [EnumDisplayTxt("LBLW0102")] HeadMechanic,
        [EnumDisplayTxt("LBLW0103")] HeadOfLaboratory,
        [EnumDisplayTxt("LBLW0104")] CFO,
        [EnumDisplayTxt("LBLW0105")] HR,
        [EnumDisplayTxt("LBLW0106")] QualityChecker,
        [EnumDisplayTxt("LBLW0107")] HeadOfWarehouse,
    }

    /// <summary>The stored gold prices of the last three levels, for every head who can also be had for silver.</summary>
    static readonly int[] TopLevelPricesAu = [500, 1000, 3000];

    protected HeadEmplDescription(HeadEmplType type, string descriptionLbl) : base(type.ToString())
    {
        Type = type;
        this.descriptionLbl = descriptionLbl;
        tileTxtLbl = type.ToDescriptionLabel();
        priceRUB = GetPriceAg(type);
        // For the two heads sold for gold only, GetPriceAu ignores the silver price, which is 0
        // and would convert to a gold price of 0.
        priceGoldOrig = GetPriceAu(type, GetPriceAg(type));
        expUp = 1;
        iconSprite = Portraits.Of((HeadRole)type);
        Translate();
    }

    public static HeadEmplDescriptionManager Manager => (HeadEmplDescriptionManager)GetInstance(HeadEmplType.Manager);
    public static HeadEmplDescriptionChiefEngineer ChiefEngineer =>
        (HeadEmplDescriptionChiefEngineer)GetInstance(HeadEmplType.ChiefEngineer);
    public static HeadEmplDescriptionProductionManager ProductionManager =>
        (HeadEmplDescriptionProductionManager)GetInstance(HeadEmplType.ProductionManager);
    public static HeadEmplDescriptionHeadMechanic HeadMechanic => (HeadEmplDescriptionHeadMechanic)GetInstance(HeadEmplType.HeadMechanic);
    public static HeadEmplDescriptionHeadOfLaboratory HeadOfLaboratory =>
        (HeadEmplDescriptionHeadOfLaboratory)GetInstance(HeadEmplType.HeadOfLaboratory);
    public static HeadEmplDescriptionCFO CFO => (HeadEmplDescriptionCFO)GetInstance(HeadEmplType.CFO);
    public static HeadEmplDescriptionHR HR => (HeadEmplDescriptionHR)GetInstance(HeadEmplType.HR);
    public static HeadEmplDescriptionQualityChecker QualityChecker =>
        (HeadEmplDescriptionQualityChecker)GetInstance(HeadEmplType.QualityChecker);
    public static HeadEmplDescriptionHeadOfWarehouse HeadOfWarehouse =>
        (HeadEmplDescriptionHeadOfWarehouse)GetInstance(HeadEmplType.HeadOfWarehouse);

    public HeadEmplType Type { get; }

    /// <summary>
    /// Looked up again at each read. While no game is loaded, each read gives a new object, so a
    /// change made to it is lost.
    /// </summary>
    public HeadEmplState State => HeadEmplState.GetState(Type);

    /// <summary>Shown until he is hired.</summary>
    public Sprite IconShadowSprite => Portraits.Grey((HeadRole)Type);

    public bool IsSoldForSilver => priceRUB > 0;

    /// <summary>
    /// The slot is filled on first use and then reused. A value outside the enum fails on the array
    /// index before Construct is reached.
    /// </summary>
    public static HeadEmplDescription GetInstance(HeadEmplType type) => Run.Local<Cache>().instanceArray[(int)type] ??= Construct(type);

    /// <summary>
    /// Empties the cache and takes the heads out of the shared item list as well, where the old
    /// objects would otherwise remain after the cache had let them go.
    /// </summary>
    public static void ClearCash()
    {
        Array.Clear(Run.Local<Cache>().instanceArray);
        AllItemsRepository.Instance.itemList.RemoveAll(entry => entry is HeadEmplDescription);
    }

    /// <summary>0 for the two heads who are sold for gold only.</summary>
    public static int GetPriceAg(HeadEmplType headEmplType) => headEmplType switch
    {
        HeadEmplType.Manager => 2_000_000,
        HeadEmplType.ChiefEngineer => 700_000,
        HeadEmplType.HeadMechanic => 500_000,
        HeadEmplType.HR => 400_000,
        HeadEmplType.HeadOfWarehouse => 300_000,
        HeadEmplType.HeadOfLaboratory => 200_000,
        HeadEmplType.CFO => 100_000,
        HeadEmplType.ProductionManager or HeadEmplType.QualityChecker => 0,
        _ => 1_000_000,
    };

    /// <summary>The stored gold price, a fifth of what is charged.</summary>
    public static int GetPriceAu(HeadEmplType headEmplType, int priceAg) => headEmplType switch
    {
        HeadEmplType.ProductionManager => 2000,
        HeadEmplType.QualityChecker => 1000,
        _ => (int)(priceAg / Singleton.currencyRateOrig),
    };

    /// <summary>What it costs to leave a level. There is no leaving the top one, which answers 0.</summary>
    public int ImproveLevelPriceAmount(int level, Currency currency)
    {
        // The order of the cases matters: level 10 must be caught first, or it would read past the
        // three top prices. A head sold for silver pays TopLevelPricesAu[1], 1000, to leave level
        // 8. A gold-only head stays on the linear rule: the quality checker, at 1000, pays a
        // stored 4000 to leave level 3 and 10000 to leave level 9.
        var stored = level switch
        {
            < 0 or >= LEVEL_MAX => 0,
            >= ImproveLevelAuOnly when IsSoldForSilver => TopLevelPricesAu[level - ImproveLevelAuOnly],
            _ => (int)priceGoldOrig * (level + 1),
        };
        // The factor turns the stored price into the charged one. It is cast to int before
        // multiplying, as is the rate below, so a fraction in either would be dropped.
        var gold = stored * (int)Singleton.PRICE_AU_FACTOR;
        return currency == Currency.RUB ? gold * (int)Singleton.currencyRate : gold;
    }

    /// <summary>
    /// Depends on the current level, so read it before the level is raised.
    /// </summary>
    public int ImproveNextLevelPrice(Currency currency) => ImproveLevelPriceAmount(State.Level, currency);

    /// <summary>The stored gold price of a premium.</summary>
    public int PricePremium() => PREMIUM_PRICE * Math.Max(1, State.Level);

    /// <summary>
    /// Stays at 10 once the top is reached, so a card then shows the same effect on both sides.
    /// </summary>
    public int StateNextLevel() => Math.Min(State.Level + 1, LEVEL_MAX);

    public override string ResourcesPath() => "";

    /// <summary>
    /// A special offer makes the head available even where the base rule would refuse him.
    /// </summary>
    public override bool IsAvailable() => isSpecOffer || base.IsAvailable();

    public override bool ScaleIcon() => false;

    public override int SortNum() => -100;

    public override void ShowResearchInfoWindow(WindowTileIniter? windowTileIniter) =>
        Scene.Find<MachineResearchWindowController>()?.Show(windowTileIniter);

    public override void ShowMainEngineerMessage(bool visibleBuyButtons, bool allowBigScreen) =>
        Scene.Find<HeadEmplInfoWindowController>()?.Show(this, false);

    /// <summary>
    /// A hired head opens his own card; one who isn't hired leads to the list of heads.
    /// </summary>
    public void ShowHeadEmplListOrInfoIfOpen()
    {
        if (State.IsActive)
            ShowMainEngineerMessage(true, true);
        else
            Scene.Find<HeadEmplWindowController>()?.Show();
    }

    /// <summary>
    /// Call it after the state has changed, since the windows read it afresh. The warehouse head
    /// also refreshes the product store, because his bonus sets the cell size shown there.
    /// </summary>
    public void UpdateUI()
    {
        if (Scene.Find<HeadEmplWindowController>() is { } list && list.IsActive())
            list.InitViewHeadEmplTile(Type, true);

        MEMessageHeadEmplController.UpdateViewIfActive(Type);
        if (Type == HeadEmplType.HeadOfWarehouse)
            WindowContentProductStore.UpdateViewIfActive(true, true, true);
    }

    /// <summary>
    /// A new enum value needs a case here, or the first GetInstance call for it throws.
    /// </summary>
    static HeadEmplDescription Construct(HeadEmplType type) => type switch
    {
        HeadEmplType.Manager => new HeadEmplDescriptionManager(),
        HeadEmplType.ChiefEngineer => new HeadEmplDescriptionChiefEngineer(),
        HeadEmplType.ProductionManager => new HeadEmplDescriptionProductionManager(),
        HeadEmplType.HeadMechanic => new HeadEmplDescriptionHeadMechanic(),
        HeadEmplType.HeadOfLaboratory => new HeadEmplDescriptionHeadOfLaboratory(),
        HeadEmplType.CFO => new HeadEmplDescriptionCFO(),
        HeadEmplType.HR => new HeadEmplDescriptionHR(),
        HeadEmplType.QualityChecker => new HeadEmplDescriptionQualityChecker(),
        HeadEmplType.HeadOfWarehouse => new HeadEmplDescriptionHeadOfWarehouse(),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>
    /// One slot for each enum value, null until GetInstance first asks for it.
    /// </summary>
    sealed class Cache
    {
        public readonly HeadEmplDescription?[] instanceArray = new HeadEmplDescription?[Enum.GetValues<HeadEmplType>().Length];
    }
}
