namespace Kerf.Game.Services.Payable;

/// <summary>
/// A paid service: a short-lived catalogue entry that is built when the player asks for it, and priced by the state of the plant
/// at that moment.
/// </summary>
public sealed partial class PayableServiceItemDescription : ItemDescription
{
    public const string RESOURCES_PATH_MACHINE_ICONS = "PayableServiceIcons/";

    /// <summary>The product of a <see cref="ServiceType.BuyAll"/>.</summary>
    public ItemDescription? itemDescription;

    public OrderActiveState? orderActiveState;
    public ManState? manState;
    public MachineState? machineStateOfService;

    /// <summary>It is bought without the warning about salaries that fall due soon.</summary>
    public bool skipCommitTransValidation;

    public PayableServiceItemDescription(ServiceType type) : base(type.ToString())
    {
        Type = type;
        tileTxt = type.ToDescription();
        iconSprite = UIIconRepository.GetPayableServiceIcon(type);
    }

    public enum ServiceType
    {
        [EnumDisplayTxt("LBLY0213")] BuyAll,
        [EnumDisplayTxt("LBLY0214")] AcceleratorWorkshop,
        [EnumDisplayTxt("LBLY0215")] PayAllSalary,
        [EnumDisplayTxt("LBLY0216")] ClearAllBoxes,
        [EnumDisplayTxt("LBLY0217")] RepairAllMachinesGold,
        [EnumDisplayTxt("LBLY0219")] FastRepairMachine,
        [EnumDisplayTxt("LBLY0220")] OverhaulMachine,
        [EnumDisplayTxt("LBLY0221")] OverhaulMachineRUB,
        [EnumDisplayTxt("LBLY0222")] GetAllProfit,
        [EnumDisplayTxt("LBLY0223")] GetAllOrders,
        [EnumDisplayTxt("LBLM0022")] AcceleratorOrder,
        [EnumDisplayTxt("LBLW0116")] HeadEmplPremium,
        [EnumDisplayTxt("LBLW0152")] OverhaulAllMachinesRUB,
        [EnumDisplayTxt("LBLW0162")] EmplLvlUp,
        [EnumDisplayTxt("LBLY0217")] RepairAllMachinesRUB,
        [EnumDisplayTxt("LBLW0152")] OverhaulAllMachinesGold,
        [EnumDisplayTxt("LBWW0001")] ProductionSpeedUpFullTime,
    }

    public ServiceType Type { get; }

    /// <summary>False when the machines that a product lacks don't fit into the displayed hall.</summary>
    public bool IsServiceAvailable { get; private set; } = true;

    /// <summary>What the product lacks can't be had at present, so the price is that of the fee alone.</summary>
    public bool IsQuoteIncomplete { get; private set; }

    public BuyAll4Order? BuyAll4Order { get; private set; }

    /// <summary>Like the next three, this is paid on top of the service's own price.</summary>
    public int AdditionalPriceAg { get; set; }

    public float AdditionalPriceAuOrig { get; set; }

    public int AdditionalPriceAu => (int)(AdditionalPriceAuOrig * Singleton.PRICE_AU_FACTOR);

    public int AdditionalPriceRb { get; set; }

    /// <summary>The instant form of a service that repairers could also do.</summary>
    public bool IsPremium => Type is ServiceType.RepairAllMachinesGold or ServiceType.OverhaulAllMachinesGold;

    public bool IsPremiumAllowed => IsPremium || Type is ServiceType.RepairAllMachinesRUB or ServiceType.OverhaulAllMachinesRUB;

    public HeadEmplDescription.HeadEmplType HeadEmplType { get; private init; }

    public bool HasPrice => priceRb > 0 || priceRUB > 0 || priceGold > 0;

    /// <summary>Such as "1,500 gold".</summary>
    public static string AmountStr(int amount, Currency currency) => $"{Singleton.Int2Str(amount, true)} {currency.ToDescription()}";

    /// <summary>The whole price in words: parts that are all due are joined by a plus, and alternatives by a stroke.</summary>
    public string CostStr()
    {
        var (parts, areAlternatives) = CostParts();
        return string.Join(areAlternatives ? " / " : " + ", parts.Select(part => $"{part.Amount} {part.Currency.ToDescription()}"));
    }

    /// <summary>The parts of the whole price, each with its currency and its figure, in the order in which they are named.</summary>
    /// <returns>Whether the parts are alternatives, of which either pays, rather than all due.</returns>
    public (List<(Currency Currency, string Amount)> Parts, bool AreAlternatives) CostParts()
    {
        var hasAdditions = AdditionalPriceAg > 0 || AdditionalPriceAu > 0 || AdditionalPriceRb > 0;
        if (priceRb <= 0 && !hasAdditions && priceRUB > 0)
            return ([(Currency.RUB, Whole(priceRUB)), (Currency.Gold, Whole(priceGold))], true);

        // Gold that is due twice, as the fee and for what is missing, is named once, as the buttons name it.
        List<(Currency, string)> parts = [priceRb > 0
            ? (Currency.Rb, Singleton.Float2StrInt(priceRb, true))
            : (Currency.Gold, Singleton.Int2Str((int)priceGold + AdditionalPriceAu, true))];
        if (AdditionalPriceAu > 0 && priceRb > 0)
            parts.Add((Currency.Gold, Whole(AdditionalPriceAu)));

        if (AdditionalPriceAg > 0)
            parts.Add((Currency.RUB, Whole(AdditionalPriceAg)));

        if (AdditionalPriceRb > 0 && priceRb <= 0)
            parts.Add((Currency.Rb, Whole(AdditionalPriceRb)));

        return (parts, false);

        static string Whole(float amount) => Singleton.Int2Str((int)amount, true);
    }

    public void AddListenerBuyButton(Button button, SceneObjectState? sceneObjectState, Currency currency, WindowController? parentWindow) =>
        button.OnClick.Add(() =>
        {
            var silver = AdditionalPriceAg + (currency == Currency.RUB ? (int)priceRUB : 0);
            var gold = AdditionalPriceAu + (currency == Currency.Gold ? (int)priceGold : 0);
            if (skipCommitTransValidation)
                DoBuy(sceneObjectState, currency, parentWindow);
            else
                HRManager.ValidateCommitTransBeforeSalary(() => DoBuy(sceneObjectState, currency, parentWindow), silver, gold);
        });

    public bool BuyButtonIsEnabled() => Type != ServiceType.PayAllSalary || HRManager.HasSalaryDebt();

    public override string ResourcesPath() => RESOURCES_PATH_MACHINE_ICONS;

    public override bool BuyMethod(Currency currency) => true;

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) => button.OnClick.Add(() =>
    {
        if (CanPay(currency, CommonText.CannotPay))
            BuyMethod(currency);
    });

    public override string FullIconFileName() => ResourcesPath() + Type switch
    {
        ServiceType.OverhaulMachineRUB => ServiceType.OverhaulMachine,
        ServiceType.FastRepairMachine => ServiceType.RepairAllMachinesGold,
        _ => Type,
    };

    public override bool ShowInLvlInfoWindow() => false;

    /// <summary>No record refers to a service, and the registry would keep every one that was ever offered.</summary>
    public override void Add2AllItemRepository() { }

    bool CanPay(Currency currency, string refusalKey) => GameManager.ValidateBuy(this, currency, LangManager.Translate(refusalKey));
}
