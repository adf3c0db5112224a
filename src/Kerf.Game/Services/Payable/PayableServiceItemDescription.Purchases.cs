/*
 * Turns a bought service into its effect on the plant and the wallet. DoBuy picks one action by
 * Type, and the action checks the money, makes its change, debits the price and closes the offer.
 * The subject must be set beforehand in machineStateOfService, manState, itemDescription or
 * HeadEmplType, whichever the Type reads. Overhauling all machines makes a service for each
 * machine and runs its single overhaul, while repairing all works on the machines directly.
 */
namespace Kerf.Game.Services.Payable;

// What each service does when it is bought. A shortage of money stops it before anything has changed.
public sealed partial class PayableServiceItemDescription
{
    const string ShortOfGold = "LBLY0422", ShortOfRubies = "LBLW0412", ShortOfMoney = "LBLW0154";
    const string AlreadyBuilt = "LBLY0423", Understood = "LBLY0424", ShortForConstruction = "LBLY0425";
    const string SalariesAreOwed = "LBLY0437", ToStaff = "LBLY0438";
    const string ShortForPremium = "LBLY0440", ConfirmPremium = "LBLW0119";
    const string TooFewToOverhaul = "LBLW0155", TooFewToRepair = "LBLW0168";

    const string FastRepairTransaction = "TR_ID_34", InstantOverhaulTransaction = "TR_ID_35", InstantRepairAllTransaction = "TR_ID_36";
    const string RepairAllFeeTransaction = "TR_ID_37", OverhaulAllFeeTransaction = "TR_ID_39", ClearBoxesTransaction = "TR_ID_40";
    const string ConstructionTransaction = "TR_ID_41", OverhaulTransaction = "TR_ID_42", CollectAllTransaction = "TR_ID_43";
    const string PromotionTransaction = "TR_ID_44", HeadPremiumTransaction = "TR_ID_45";

    /// <summary>
    /// Read by the repair and the overhauls of a single machine after their wallet check, so a
    /// service without its machine throws before anything is changed or charged.
    /// </summary>
    MachineState Machine => machineStateOfService ?? throw new InvalidOperationException($"{Type} is not about one machine.");

    /// <param name="sceneObjectState">The hall whose construction is to be finished.</param>
    public void DoBuy(SceneObjectState? sceneObjectState, Currency currency, WindowController? parentWindow)
    {
        // A Type with no arm, such as AcceleratorOrder, yields null, and then nothing happens and
        // nothing is charged. The casts sit inside lambdas, so they run just for the chosen arm:
        // BuyAll needs an OrderDescription and AcceleratorWorkshop a WorkshopState.
        Action? carryOut = Type switch
        {
            ServiceType.BuyAll => () => BuyAll4Order.Run((OrderDescription)itemDescription!, this),
            ServiceType.AcceleratorWorkshop => () => BuyAccelerateConstructingWorkshop((WorkshopState)sceneObjectState!, currency, parentWindow),
            ServiceType.PayAllSalary => HRManager.Instance.PaySalaryAll,
            ServiceType.ClearAllBoxes => DoClearAllBoxes,
            ServiceType.RepairAllMachinesGold => DoRepairAllMachinesGold,
            ServiceType.RepairAllMachinesRUB => DoRepairAllMachinesRUB,
            ServiceType.FastRepairMachine => DoFastRepairMachine,
            ServiceType.OverhaulMachine => () => DoOverhaulMachine(closeServiceWindow: true),
            ServiceType.OverhaulMachineRUB => () => DoOverhaulMachineRUB(currency, isOneOfMany: false),
            ServiceType.OverhaulAllMachinesRUB => DoOverhaulAllMachinesRUB,
            ServiceType.OverhaulAllMachinesGold => DoOverhaulAllMachinesGold,
            ServiceType.GetAllProfit => () => DoGetAllProfit(currency),
            ServiceType.GetAllOrders => DoGetAllOrders,
            ServiceType.HeadEmplPremium => () => DoHeadEmplPremiumRequest(currency),
            ServiceType.EmplLvlUp => EmplLevelUp,
            _ => null,
        };
        carryOut?.Invoke();
    }

    internal static void CloseOffer() => Scene.Find<EntityInfoWindowController>()?.CloseIfActive();

    static void CloseOfferAndMachineWindow()
    {
        CloseOffer();
        Scene.Find<WindowMachineStateController>()?.CloseIfActive();
    }

    /// <param name="fee">In the catalogues' units of gold.</param>
    static void ChargeFee(string transaction, int fee, int exp) =>
        PlayerState.Instance.Debit(transaction, Currency.Gold, fee * Singleton.PRICE_AU_FACTOR, exp);

    static void MarkRepairMessageRead() => NotifCenterDataManager.Instance?.SetIsReadMachineRepairTime();

    /// <summary>
    /// Money owed to repairers is passed over: if nobody else is owed, the offer just closes, and
    /// otherwise the player is pointed to the staff list.
    /// </summary>
    static void DoGetAllOrders()
    {
        if (!HRManager.Instance.GetEmpsList().Exists(man => man.manType != ManState.ManType.Repairer && man.HasSalaryDebt()))
        {
            CloseOffer();
            return;
        }

        Ask(SalariesAreOwed, ToStaff, NotNow, static () =>
        {
            // This comes first, since closing all windows afterwards would take the staff list
            // with it.
            UIManager.CloseAllWindows(false, default, false);
            Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.EmplList);
        });
    }

    void BuyAccelerateConstructingWorkshop(WorkshopState hall, Currency currency, WindowController? parentWindow)
    {
        // A hall that is already built is turned away before the wallet is checked, so it can't be
        // paid for twice.
        if (hall.isConstructed)
        {
            Ask(AlreadyBuilt, Understood, null, null);
            return;
        }

        if (!CanPay(currency, ShortForConstruction))
            return;

        hall.isConstructed = true;
        Charge(ConstructionTransaction, currency);
        parentWindow?.CloseWindow();
        PlayerState.Instance.AddEfficiency(currency, PriceValue(currency));
    }

    void DoClearAllBoxes()
    {
        if (!CanPay(Currency.Gold, ShortOfGold))
            return;

        foreach (var machine in MachineManager.Instance.GetMachineList())
        {
            foreach (var box in Enum.GetValues<MachineController.BoxType>().Where(machine.BoxIsFull))
                machine.ClearBox(box);
        }

        Charge(ClearBoxesTransaction, Currency.Gold);
        CloseOffer();
    }

    void DoRepairAllMachinesGold()
    {
        if (!CanPay(Currency.Gold, ShortOfGold))
            return;

        BrokenMachines().ForEach(machine => machine.SetBrokeValue(false));
        Charge(InstantRepairAllTransaction, Currency.Gold);
        CloseOffer();
        AnalyticsController.Instance.RepairAllMachinesGameEvent();
        MarkRepairMessageRead();
    }

    /// <summary>Hands machines to repairers until these run out, and charges the fee for those that were handed over.</summary>
    void DoRepairAllMachinesRUB()
    {
        if (!CanPay(Currency.Gold, ShortOfGold))
            return;

        // Count drives the lazy chain, so the repairs start here. The first machine that
        // RepairMachine refuses ends it, and later ones aren't tried: with five broken and the
        // third refused, handed is 2.
        var handed = BrokenMachines()
            .TakeWhile(machine => machine.RepairMachine(
                setWorkshop: true, TooFewToRepair, countNotEnough: true, clearNotifCenterMessage: false, null))
            .Count();
        // The wallet was checked for the service's own price, but the fee follows the number
        // handed over. With none there is no debit, though the offer still closes.
        if (handed > 0)
            ChargeFee(RepairAllFeeTransaction, CalcRepairAllMachinePrice(handed), expUp);

        CloseOffer();
        MarkRepairMessageRead();
    }

    void DoFastRepairMachine()
    {
        if (!CanPay(Currency.Gold, ShortOfGold))
            return;

        Machine.SetBrokeValue(false);
        Charge(FastRepairTransaction, Currency.Gold);
        CloseOfferAndMachineWindow();
        AnalyticsController.Instance.FastRepairMachineGameEvent();
        MarkRepairMessageRead();
    }

    void DoOverhaulMachine(bool closeServiceWindow)
    {
        // The price may stand in gold or in rubies, so both are checked before the machine is
        // touched. The debit below then takes rubies if priceRb is above zero, and otherwise gold.
        if (!CanPay(Currency.Gold, ShortOfGold) || !CanPay(Currency.Rb, ShortOfRubies))
            return;

        Machine.Overhaul();
        Charge(InstantOverhaulTransaction, priceRb > 0 ? Currency.Rb : Currency.Gold);
        if (closeServiceWindow)
            CloseOffer();

        AnalyticsController.Instance.OverhaulMachineGameEvent();
    }

    /// <summary>Silver pays for a repairer's time, and gold for having it done at once.</summary>
    /// <param name="isOneOfMany">The machine may stand in any hall, and the windows are the caller's to close.</param>
    bool DoOverhaulMachineRUB(Currency currency, bool isOneOfMany)
    {
        // False, here or for want of a repairer, means that nothing was charged, and it ends the
        // run in DoOverhaulAllMachinesRUB.
        if (!CanPay(currency, ShortOfMoney))
            return false;

        var nobodyFree = isOneOfMany ? TooFewToOverhaul : MachineState.NOT_ENOUGH_REPAIRER_MESSAGE;
        // Any currency but silver overhauls at once. Silver depends on RestoreMachine, whose
        // refusal returns before the debit below.
        if (currency != Currency.RUB)
            Machine.Overhaul();
        else if (!Machine.RestoreMachine(setWorkshop: isOneOfMany, nobodyFree, countNotEnough: isOneOfMany, null))
            return false;

        Charge(OverhaulTransaction, currency);
        if (!isOneOfMany)
            CloseOfferAndMachineWindow();

        return true;
    }

    void DoOverhaulAllMachinesRUB()
    {
        if (!CanPayAllGold() || !ValidateBuy(AdditionalPriceAg, Currency.RUB, LangManager.Translate(ShortOfMoney)))
            return;

        // Each machine's own service debits its price as soon as the machine is handed over, so
        // those done before a refusal stay paid, and the fee below covers just those.
        var handed = WornOutMachines(withPremium: false)
            .TakeWhile(machine => OverhaulMachineRUB(machine)
                .DoOverhaulMachineRUB(machine.MachineDescription.GetOverhaulCurrency(), isOneOfMany: true))
            .Count();
        if (handed > 0)
            ChargeFee(OverhaulAllFeeTransaction, CalcOverhaulAllMachinesRUBPrice(handed), exp: 1);

        CloseOffer();
    }

    void DoOverhaulAllMachinesGold()
    {
        if (!CanPayAllGold() || !CanPay(Currency.Rb, ShortOfRubies))
            return;

        // Each machine's service checks the wallet again and debits itself. The argument keeps the
        // offer open until the loop is done.
        WornOutMachines(withPremium: true).ForEach(machine => OverhaulMachine(machine).DoOverhaulMachine(closeServiceWindow: false));
        CloseOffer();
    }

    void DoGetAllProfit(Currency currency)
    {
        if (!CanPay(currency, ShortOfGold))
            return;

        CloseOffer();
        foreach (var machine in MachineManager.Instance.GetMachineList().Where(machine => machine.HasProfit()))
        {
            // Order statuses are not worked out here but once after the loop, which must therefore
            // stay followed by CalcNewStatusAllOrders.
            machine.CommitProfit(recalcOrderStatus: false);
            machine.MachineController?.HideReward();
        }

        OrderManager.Instance.CalcNewStatusAllOrders();
        Scene.Find<SoundManager>()?.PlayOrderReward();
        Charge(CollectAllTransaction, currency);
        WindowContentProductStore.UpdateViewIfActive(true, false, false);
        NotifCenterDataManager.Instance?.SetIsReadByType(NotifCenterDataManager.MessageType.ProductStoreFull);
        OrderManager.isX2ProfitActive = false;
    }

    void DoHeadEmplPremiumRequest(Currency currency)
    {
        var question = LangManager.Format(ConfirmPremium, Singleton.Float2StrInt(priceGold, true), currency.ToDescription());
        // The balance is checked before the question is put, and again in DoHeadEmplPremium, since
        // it may change before the answer.
        if (CanPay(Currency.Gold, ShortForPremium))
            Confirmation.AskToBuy(question, DoHeadEmplPremium);
    }

    void DoHeadEmplPremium()
    {
        var head = HeadEmplDescription.GetInstance(HeadEmplType);
        // A second confirmation finds the premium active and ends here without a second debit.
        if (head.State.IsPremiumActive || !CanPay(Currency.Gold, ShortForPremium))
            return;

        Charge(HeadPremiumTransaction, Currency.Gold);
        head.State.SetActivePremium(true);
        head.UpdateUI();
        CloseOffer();
    }

    void EmplLevelUp()
    {
        if (manState is null || !CanPay(Currency.Gold, ShortOfMoney))
            return;

        var level = manState.lvl;
        manState.LvlUp();
        // LvlUp may leave the level as it was, so the debit depends on a real rise: 4 to 5 is
        // charged, 4 to 4 isn't. The offer closes either way.
        if (manState.lvl > level)
            Charge(PromotionTransaction, Currency.Gold);

        CloseOffer();
    }

    /// <summary>
    /// The fraction of priceGold is dropped: 300 of additional gold and a price of 50.5 ask for
    /// 350.
    /// </summary>
    bool CanPayAllGold() => ValidateBuy(AdditionalPriceAu + (int)priceGold, Currency.Gold, LangManager.Translate(ShortOfGold));

    /// <summary>
    /// Makes no check of its own, so call it after CanPay. The amount is taken as it stands,
    /// whereas ChargeFee multiplies by PRICE_AU_FACTOR.
    /// </summary>
    void Charge(string transaction, Currency currency) => PlayerState.Instance.Debit(transaction, currency, PriceValue(currency), expUp);
}
