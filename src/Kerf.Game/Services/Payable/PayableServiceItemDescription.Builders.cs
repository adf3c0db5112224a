/*
 * Builds the quotes for paid services: each builder works out a fee, experience and text, and
 * leaves showing and charging to others. Common fields are set by Offer, and For ties a quote to
 * one machine; bulk overhauls build the single-machine quotes first and add them up. Counts, debts
 * and settings are read when a builder runs, so a quote does not follow later changes and has to
 * be built anew to be current. The priceGoldOrig and AdditionalPriceAuOrig fields take catalogue
 * units, so wallet amounts are divided by PRICE_AU_FACTOR first.
 */
namespace Kerf.Game.Services.Payable;

// The price list. Gold prices are in the catalogues' units, which the player sees and pays five-fold.
public sealed partial class PayableServiceItemDescription
{
    /// <summary>The share of a machine's price that its overhaul costs.</summary>
    public const float OVERHAUL_PRICE_FACTOR_RUB = 0.8f, OVERHAUL_PRICE_FACTOR_GOLD = 0.5f, OVERHAUL_PRICE_FACTOR_SPECOFFER = 0.5f;

    const string AboutBuyAll = "LBLY0427", AboutConstruction = "LBLY0426", AboutBoxes = "LBLY0430", AboutProfit = "LBLY0436";
    const string AboutSalariesStart = "LBLY0428", AboutSalariesEnd = "LBLY0429";
    const string AboutRepair = "LBLY0432", AboutRepairAllAtOnce = "LBLY0431", AboutRepairAll = "LBLW0165";
    const string AboutOverhaulAtOnce = "LBLY0433", AboutPremiumOverhaul = "LBLY0434", AboutOverhaul = "LBLY0435";
    const string AboutOverhaulAll = "LBLW0153", AboutOverhaulAllAtOnce = "LBLW0166";
    const string AboutFasterOrder = "LBLM0023", AboutHeadPremium = "LBLW0117", AboutPromotion = "LBLW0163";

    static RemoteConfigManager Settings => RemoteConfigManager.Instance;

    /// <param name="initBuyAll4OrderInstance">Work out what the product lacks, whether it fits, and what it costs.</param>
    public static PayableServiceItemDescription BuyAll4OrderService(OrderDescription orderDescription, bool initBuyAll4OrderInstance)
    {
        // The service's own fee is one catalogue unit of gold; the cost of staff and machines goes
        // into the additional prices below.
        var service = Offer(ServiceType.BuyAll, gold: 1, exp: 1, AboutBuyAll);
        service.itemDescription = orderDescription;
        if (!initBuyAll4OrderInstance)
            return service;

        // The engine and the service refer to each other: the engine charges this service's fee,
        // and BuyAll4Order.Run reuses the engine it finds here.
        var engine = service.BuyAll4Order = new BuyAll4Order(orderDescription, service);
        // Room is checked before the price, so a hall that is too full leaves the additional
        // prices unset.
        if (!BuyAll4Order.ValidatePlace4MachinesByOrder(orderDescription))
        {
            service.IsServiceAvailable = false;
        }
        else if (engine.CalcPrice() is { } quote)
        {
            service.AdditionalPriceAg = (int)quote.RubCost;
            // GoldCost is in wallet units; at a factor of five, 50 gold in the wallet becomes 10
            // here.
            service.AdditionalPriceAuOrig = quote.GoldCost / Singleton.PRICE_AU_FACTOR;
            service.AdditionalPriceRb = (int)quote.RbCost;
        }
        else
        {
            // CalcPrice answers null when staff or machines can't be had or the wallet falls
            // short, so this flag marks that only the fee is known.
            service.IsQuoteIncomplete = true;
        }

        return service;
    }

    public static PayableServiceItemDescription AccelerateConstructingWorkshopService() =>
        Offer(ServiceType.AcceleratorWorkshop, WorkshopItemRepository.AcceleratorWorkshopPriceGold, exp: 10, AboutConstruction);

    /// <summary>The fee, with the salaries that it pays on top of it.</summary>
    public static PayableServiceItemDescription PayAllSalaryService()
    {
        // A group that is begun costs a full unit: 11 debts in groups of 5 make a fee of 3, and no
        // debts make 0.
        var fee = FeePerGroup(HRManager.CountAllEmplsSalaryDebt(), Settings.PayAllSalaryPrice);
        var (silver, gold) = HRManager.SalaryDebts();
        return new(ServiceType.PayAllSalary)
        {
            priceGoldOrig = fee,
            AdditionalPriceAg = (int)silver,
            AdditionalPriceAuOrig = (float)(gold / Singleton.PRICE_AU_FACTOR),
            expUp = fee,
            description = string.Join(
                ' ', LangManager.Translate(AboutSalariesStart), Settings.PayAllSalaryPrice, LangManager.Translate(AboutSalariesEnd)),
            skipCommitTransValidation = true,
        };
    }

    public static PayableServiceItemDescription ClearAllBoxes() => Offer(ServiceType.ClearAllBoxes, gold: 1, exp: 1, AboutBoxes);

    public static PayableServiceItemDescription RepairAllMachinesGold()
    {
        // One unit of gold and one of experience for each broken machine, so with none broken both
        // are 0.
        var broken = MachineManager.Instance.CountAwaitingRepair();
        return Offer(ServiceType.RepairAllMachinesGold, broken, broken, AboutRepairAllAtOnce);
    }

    public static PayableServiceItemDescription RepairAllMachinesRUB()
    {
        // FeePerGroup gives 0 for no machines, and Max raises that to 1.
        var fee = Math.Max(1, CalcRepairAllMachinePrice(MachineManager.Instance.CountAwaitingRepair()));
        return Offer(ServiceType.RepairAllMachinesRUB, fee, fee, AboutRepairAll, Settings.RepairAllMachinesRubPriceFactor);
    }

    public static PayableServiceItemDescription FastRepairMachine(MachineState machineState) =>
        Offer(ServiceType.FastRepairMachine, gold: 1, exp: 1, AboutRepair).For(machineState);

    public static PayableServiceItemDescription OverhaulMachine(MachineState machineState)
    {
        var model = machineState.MachineDescription;
        // A special-offer machine is paid for in priceRb and any other in gold, so one of the two
        // prices is always 0.
        var service = Offer(ServiceType.OverhaulMachine, model.isSpecOffer ? 0 : OverhaulGold(model), model.expUp, AboutOverhaulAtOnce);
        service.priceRb = model.isSpecOffer ? (int)(model.priceRb * OVERHAUL_PRICE_FACTOR_SPECOFFER) : 0;
        return service.For(machineState);
    }

    /// <summary>By a repairer for silver, or at once for gold.</summary>
    public static PayableServiceItemDescription OverhaulMachineRUB(MachineState machineState)
    {
        var model = machineState.MachineDescription;
        var about = model.isSpecOffer ? AboutPremiumOverhaul : AboutOverhaul;
        var service = Offer(ServiceType.OverhaulMachineRUB, OverhaulGold(model), model.expUp, about);
        // Both prices are set on this quote. The cast drops the fraction: a price of 999 gives
        // 799.
        service.priceRUB = (int)(model.priceRUB * OVERHAUL_PRICE_FACTOR_RUB);
        return service.For(machineState);
    }

    public static PayableServiceItemDescription OverhaulAllMachinesRUB()
    {
        var each = WornOutMachines(withPremium: false).ConvertAll(OverhaulMachineRUB);
        // The fee counts whole groups, so 13 machines in groups of 5 cost 2, and it is 1 even for
        // an empty list.
        var service = Offer(
            ServiceType.OverhaulAllMachinesRUB, CalcOverhaulAllMachinesRUBPrice(each.Count), each.Sum(one => one.expUp),
            AboutOverhaulAll, Settings.RepairAllMachinesRubPriceFactor, OVERHAUL_PRICE_FACTOR_RUB * 100);
        service.AdditionalPriceAg = each.Sum(one => (int)one.priceRUB);
        // Each machine is counted in one currency only: one at 800 silver or 3 gold adds 800 to
        // the silver, and one with no silver price and 7 gold adds 7 here.
        service.AdditionalPriceAuOrig = each.Sum(one => one.priceRUB > 0 ? 0 : one.priceGoldOrig);
        return service;
    }

    public static PayableServiceItemDescription OverhaulAllMachinesGold()
    {
        var each = WornOutMachines(withPremium: true).ConvertAll(OverhaulMachine);
        var service = Offer(
            ServiceType.OverhaulAllMachinesGold, each.Sum(one => (int)one.priceGoldOrig), each.Sum(one => one.expUp),
            AboutOverhaulAllAtOnce, OVERHAUL_PRICE_FACTOR_GOLD * 100, OVERHAUL_PRICE_FACTOR_SPECOFFER * 100);
        service.priceRb = each.Sum(one => one.priceRb);
        // Once any machine costs priceRb, the gold total moves to the additional price. The right
        // side is read before either assignment, so 12 gold ends up as an additional 12 and a main
        // gold price of 0.
        if (service.priceRb > 0)
            (service.AdditionalPriceAuOrig, service.priceGoldOrig) = (service.priceGoldOrig, 0);

        return service;
    }

    public static PayableServiceItemDescription GetAllProfit()
    {
        var perHall = Settings.GetAllProfitPriceGold;
        var fee = perHall * GameDataManager.Instance.workshopList.Count(hall => hall.HasProfitMachine());
        // The fee covers all halls with a profit machine, while the text names the price of one
        // hall in wallet gold. At 2 a hall, three such halls cost 6 catalogue units.
        return Offer(ServiceType.GetAllProfit, fee, fee, AboutProfit, perHall * Singleton.PRICE_AU_FACTOR);
    }

    public static PayableServiceItemDescription GetAllOrders() => new(ServiceType.GetAllOrders);

    /// <summary>
    /// No price is set here; the order's state goes along with the quote.
    /// </summary>
    public static PayableServiceItemDescription AccelerateOrderService(OrderActiveState orderActiveState) => new(ServiceType.AcceleratorOrder)
    {
        expUp = orderActiveState.OrderDescription.expUp / 2,
        description = LangManager.Translate(AboutFasterOrder),
        orderActiveState = orderActiveState,
    };

    public static PayableServiceItemDescription EmplLevelUp(ManState manState)
    {
        // The price rises with the level held now: promotion from level 2 costs 3.
        var service = Offer(ServiceType.EmplLvlUp, manState.lvl + 1, exp: 1, AboutPromotion);
        (service.manState, service.iconSprite) = (manState, manState.ManDescription.NextLevelDescription().IconSprite);
        return service;
    }

    public static PayableServiceItemDescription HeadEmplPremium(HeadEmplDescription.HeadEmplType headEmplType)
    {
        var head = HeadEmplDescription.GetInstance(headEmplType);
        return new(ServiceType.HeadEmplPremium)
        {
            priceGoldOrig = head.PricePremium(),
            expUp = 10,
            description = LangManager.Format(AboutHeadPremium, HeadEmplDescription.PREMIUM_TIME_DAY),
            HeadEmplType = headEmplType,
            iconSprite = head.IconSprite,
            SubIcon1 = Icons.HeadPremium,
            skipCommitTransValidation = true,
        };
    }

    /// <summary>The fee for sending repairers to this many broken machines.</summary>
    public static int CalcRepairAllMachinePrice(int count) => FeePerGroup(count, Settings.RepairAllMachinesRubPriceFactor);

    /// <summary>The fee for sending repairers to this many worn-out machines. Only whole groups count.</summary>
    public static int CalcOverhaulAllMachinesRUBPrice(int count) =>
        Settings.RepairAllMachinesRubPriceFactor is > 0 and var group ? Math.Max(1, count / group) : 1;

    /// <summary>One for every group that is begun.</summary>
    static int FeePerGroup(int count, int groupSize) => groupSize > 0 ? (int)MathF.Ceiling((float)count / groupSize) : 1;

    /// <summary>
    /// Rounds down, so a catalogue price of 15 gives 7 and a price of 1 gives 0.
    /// </summary>
    static int OverhaulGold(MachineDescription model) => (int)(model.priceGoldOrig * OVERHAUL_PRICE_FACTOR_GOLD);

    static List<MachineState> BrokenMachines() =>
        MachineManager.Instance.GetMachineList().FindAll(machine => machine is { isBroken: true, isRepaired: false });

    /// <summary>
    /// Silver overhauls leave special-offer machines out; the gold form passes true to include
    /// them.
    /// </summary>
    static List<MachineState> WornOutMachines(bool withPremium) => MachineManager.Instance.GetMachineList()
        .FindAll(machine => machine is { IsFullDegradation: true, isRepaired: false }
            && (withPremium || !machine.MachineDescription.isSpecOffer));

    static PayableServiceItemDescription Offer(ServiceType type, int gold, int exp, string aboutKey, params ReadOnlySpan<object?> values) =>
        new(type) { priceGoldOrig = gold, expUp = exp, description = LangManager.Format(aboutKey, values) };

    /// <summary>
    /// Changes this same quote and returns it, so that it can be chained after Offer.
    /// </summary>
    PayableServiceItemDescription For(MachineState machine)
    {
        machineStateOfService = machine;
        return this;
    }
}
