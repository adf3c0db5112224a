/*
 * Shows one placed machine and passes the player's choices to the managers. ShowState stores the
 * controller, its state and the list row, then opens the window; from then on Update calls
 * UpdateControls each frame. UpdateControls refreshes wear and button refusals every time, but
 * calls InitFromMachine only when status, repair flag or order differ from lastDrawn. CloseWindow
 * clears the controller, which stops the updates and turns a sale or storage still waiting for its
 * answer into a no-op.
 */
namespace Kerf.Game.Screens.MachineWindow;

/// <summary>The window of one placed machine. It redraws itself from the machine every frame, and leaves every action to the rules.</summary>
public sealed partial class WindowMachineStateController : WindowController
{
    const string NoRepairer = "LBLY0301", NoOrder = "LBLY0601", StopQuestion = "LBLW0095";
    const string SellQuestion = "LBLY0589", SellingStopsOrder = "LBLY0590";
    const string StoreQuestion = "LBLY0591", WarehouseFull = "LBLY0592", OpenWarehouse = "LBLY0452";
    const string NotBroken = "machine.why.not-broken", NotWorn = "machine.why.not-worn", WornOut = "machine.why.worn-out";
    const string RepairerOnHisWay = "machine.why.repairer-coming", RepairFirst = "machine.why.repair-first";
    const string OverhaulFirst = "machine.why.overhaul-first", NoOverhaul = "machine.why.no-overhaul";

    MachineStatusText statusLine = null!;
    /// <summary>
    /// Null while no machine is shown. Update and the sell, store and move actions test this field,
    /// not MachineState, which keeps its last value after closing.
    /// </summary>
    MachineController? machineController;
    WindowTileIniterMachineList? windowTileIniterMachineList;
    (MachineState.Status, bool IsRepaired, string OrderId)? lastDrawn;
    /// <summary>
    /// ShowState resets this to -1, so a machine with 0 percent wear still gets its text on the
    /// first pass.
    /// </summary>
    int lastWearPercent;

    public static WindowMachineStateController Instance => Scene.Get<WindowMachineStateController>();

    public MachineState MachineState { get; private set; } = null!;

    /// <summary>Asks whether to sell a machine for what it is worth now.</summary>
    public static void AskToSell(MachineState machine, Action sell) => Confirmation.Ask(
        LangManager.Format(SellQuestion, Singleton.Float2StrInt(machine.CalcSellPrice(), true), machine.GetSellCurrency().ToDescription())
            + (machine.HasOrder ? LangManager.Translate(SellingStopsOrder) : ""),
        sell);

    /// <summary>
    /// Before the first ShowState the property really is null despite its declaration, hence the
    /// test and the empty result.
    /// </summary>
    public string CurrentWorkshopNum() => MachineState?.WorkshopId() ?? "";

    /// <param name="windowTileIniter">The row of the machine list from which it is opened, if it is.</param>
    public void ShowState(MachineController? controller, WindowTileIniterMachineList? windowTileIniter)
    {
        // An open window keeps its machine: a second call is ignored until the window has been
        // closed.
        if (IsActive() || controller is null)
            return;

        (machineController, MachineState, windowTileIniterMachineList) = (controller, controller.MachineState, windowTileIniter);
        (lastDrawn, lastWearPercent) = (null, -1);
        // The cards are reused from one machine to the next, so they drop the previous one before
        // UpdateControls shows them the new one.
        Array.ForEach(improvements, static card => card.Forget());
        var model = MachineState.MachineDescription;
        (Frame!.Title.Value, machineIconImage.Sprite) = (model.tileTxt, model.iconSprite);
        // The currency follows isSpecOffer, and ShowFastPrices picks the amount by the same flag.
        // Change both together, or the caption will show an amount in the wrong currency.
        overhaulMachineFastButton.Priced(model.isSpecOffer ? Currency.Rb : Currency.Gold);

        ShowWindow();
        if (MachineState.status == MachineState.Status.Work)
            Scene.Find<SoundManager>()?.PlayMachineStateSound(Sounds.MachineWorking);

        InfoCloudDialog.ShowChangeEmplForMachineButtonHint();
        // Run at once instead of waiting for Update, because the repair hint below depends on the
        // button state that this call sets.
        UpdateControls();
        if (repairMachineButton.Interactable)
            InfoCloudDialog.ShowRepaiMachineButtonInfo();
    }

    public override void CloseWindow()
    {
        base.CloseWindow();
        // Stopped whatever the status is, since the machine may have left Work after ShowState
        // started the sound.
        Scene.Find<SoundManager>()?.StopMachineWorkSound();
        (machineController, windowTileIniterMachineList) = (null, null);
    }

    public override void InitEduView() => StoryState.PointAt(improvements[0].Button, typeof(StoryStateEdu_MachineImprove));

    public void InitViewEmplButtons() => Array.ForEach(slots, slot => slot.Fill(MachineState));

    /// <summary>Offers the one-time hint on whichever of the two buttons is shown.</summary>
    public void OfferStoreOrStopHint()
    {
        // The same test decides in InitFromMachine which of the two buttons is visible, so the
        // hint matches the button on screen.
        if (MachineState.HasOrder)
            InfoCloudDialog.StopProductionButtonHint();
        else
            InfoCloudDialog.ShowMachineToStoreButtonHint();
    }

    protected override void Update()
    {
        if (machineController is null)
            return;

        UpdateControls();
        // The flag is a one-time request: it is acted on once and reset below. While no machine is
        // shown it is left standing.
        if (!Singleton.Instance.forceDisableAnimation)
            return;

        SetAnimationEnabled(false, true);
        Singleton.Instance.forceDisableAnimation = false;
    }

    void UpdateControls()
    {
        var machine = MachineState;
        statusLine.Show(machine);
        foreach (var card in improvements)
            card.Show(machine);

        // After ShowState lastDrawn is null and equals no tuple, so the first pass redraws
        // everything. Later a change from Work to Broke with the same order is enough. A change of
        // employee is not part of the tuple and needs its own call to InitViewEmplButtons.
        if (lastDrawn != (machine.status, machine.IsRepaired, machine.OrderId))
            InitFromMachine(machine);
        foreach (var slot in slots)
            slot.UpdateSalaryButton();

        var (isBroken, isWorn, isFree) = (machine.IsBroken, machine.IsFullDegradation, !GameDataManager.Instance.isOrderPorfitLocked);
        var notYet = isFree ? null : StoryStateViewLock.NotYet;
        // Null means that a repair makes sense: the machine is broken but not fully worn. Full
        // wear is tested first, so a machine that is both gets WornOut as its reason.
        var unrepaired = isWorn ? WornOut : !isBroken ? NotBroken : null;
        Refusal.Set(repairMachineButton, unrepaired ?? (machine.IsRepaired ? RepairerOnHisWay : null));
        // A repairer on his way blocks only the ordinary repair. With a broken machine and
        // IsRepaired true, the button above is refused and this one stays open.
        Refusal.Set(repairMachineFastButton, unrepaired);
        // Reasons are tried in order: not worn, repairer coming, special offer. A special-offer
        // model never gets the ordinary overhaul, which leaves the fast one.
        Refusal.Set(overhaulMachineButton, !isWorn ? NotWorn : machine.IsRepaired ? RepairerOnHisWay
            : machine.MachineDescription.isSpecOffer ? NoOverhaul : null);
        Refusal.Set(toStoreMachineButton, notYet ?? (isWorn ? OverhaulFirst : isBroken ? RepairFirst : null));
        // Unlike storing, selling is not refused for full wear, only for a breakdown or the
        // tutorial lock.
        Refusal.Set(sellMachineButton, notYet ?? (isBroken ? RepairFirst : null));
        Refusal.Set(cancelOrderButton, notYet);

        depricationProgressbar.Value = machine.DegradationPartOfOne();
        depricationProgressbar.Fill.Color = WindowTileIniterMachineList.WearColor(machine);
        // The cast drops the fraction, so 49.9 reads as 49, and the text is rewritten only when
        // the whole number changes.
        var wear = (int)machine.DegradationPercent();
        if (wear != lastWearPercent)
            (lastWearPercent, wearText.Value) = (wear, Singleton.Int2PercentStr(wear));
    }

    /// <summary>
    /// Redraws what follows from status, repair flag and order. The new key is stored first, so the
    /// next frame does not come here again without a change.
    /// </summary>
    void InitFromMachine(MachineState machine)
    {
        lastDrawn = (machine.status, machine.IsRepaired, machine.OrderId);
        productIconImage.Sprite = machine.GetCurOrderDescription()?.iconSprite;
        productIconImage.SetActive(machine.HasOrder);
        noOrderImage.SetActive(!machine.HasOrder);
        stateText.Color = machine.status switch
        {
            MachineState.Status.Work => Kit.GoodText,
            MachineState.Status.Broke => Palette.Red,
            MachineState.Status.FullDegradation => Kit.BadText,
            _ => Palette.Blue,
        };

        InitViewEmplButtons();
        toStoreMachineButton.SetActive(!machine.HasOrder);
        cancelOrderButton.SetActive(machine.HasOrder);
        // The repair pair and the overhaul pair swap on full wear, so only one pair is visible at
        // a time.
        repairMachineButton.SetActive(!machine.IsFullDegradation);
        repairMachineFastButton.SetActive(!machine.IsFullDegradation);
        overhaulMachineButton.SetActive(machine.IsFullDegradation);
        overhaulMachineFastButton.SetActive(machine.IsFullDegradation);
        ShowFastPrices(machine);
        OfferStoreOrStopHint();
    }

    /// <summary>The buttons that mend at once name what their card will charge.</summary>
    void ShowFastPrices(MachineState machine)
    {
        // The cast cuts any fraction off the price before it is formatted.
        repairMachineFastButton.Caption.Value = Singleton.Int2Str((int)PayableServiceItemDescription.FastRepairMachine(machine).priceGold, true);
        var overhaul = PayableServiceItemDescription.OverhaulMachine(machine);
        overhaulMachineFastButton.Caption.Value = Singleton.Int2Str((int)(machine.MachineDescription.isSpecOffer ? overhaul.priceRb : overhaul.priceGold), true);
    }

    void AddImprovement(MachineImprovementDescription.ImprovementType type) =>
        EntityInfoWindowController.Instance.ShowMachineImprovementMessage(MachineState, type);

    void SelectEmpl(ManState.ManType manType)
    {
        SelectEmpl4MachineWindowController.Instance.Show(MachineState, manType);
        GameDataManager.Instance.isChangeEmplForMachineHintShown = true;
    }

    void ShowOrderInfo()
    {
        if (MachineState.HasOrder)
            WindowOrdersInfoController.Instance.ShowOrderInfoWindowAll(MachineState.GetCurOrderDescription(), true);
        else
            Notice.Show(NoOrder);
    }

    void CancelOrder()
    {
        // The order is held from here on, so a later confirmation cancels the order that the
        // question was about.
        if (MachineState.OrderActiveState is not { } order)
            return;

        InfoActionDialogController.Instance.ShowDialog(
            LangManager.Translate(StopQuestion), LangManager.Translate(CommonText.Ok), LangManager.Translate(CommonText.Cancel),
            () => OrderManager.Instance.CancelOrder(order, true));
        // Set outside the confirmation callback, so the hint counts as shown even if the player
        // declines.
        GameDataManager.Instance.isStopProductionHintShown = true;
    }

    void SellMachine() => AskToSell(MachineState, () =>
    {
        // Read when the player answers, not when he is asked: if the window has closed meanwhile,
        // nothing is sold.
        if (machineController is not { } controller)
            return;

        if (windowTileIniterMachineList is not null)
            Singleton.Instance.uiManager.HideUITileByState(MachineState, WindowTab.MACHINE_LIST_TABID);
        MachineManager.Instance.SellMachineFromWorkshop(controller);
        CloseIfActive();
    });

    void ToStoreMachine() => Confirmation.Ask(LangManager.Translate(StoreQuestion), () =>
    {
        if (machineController is not { } controller)
            return;

        // Copied first, because closing the window clears the field.
        var row = windowTileIniterMachineList;
        // False is taken to mean a full warehouse, and the dialog below then offers to open it.
        if (MachineManager.Instance.ToStoreMachine(controller))
        {
            row.IfExists()?.Init();
            CloseIfActive();
            return;
        }

        var (message, remedy) = (LangManager.Translate(WarehouseFull), LangManager.Translate(OpenWarehouse));
        InfoActionDialogController.Instance.ShowDialog(message, remedy, leftButtonAction: static () =>
        {
            // Closing comes first, or it would also close the warehouse that the next line opens.
            UIManager.CloseAllWindows();
            WindowTileIniterMachineList.ShowWarehouse();
        });
    });

    void MoveMachine()
    {
        if (machineController is not { } controller)
            return;

        // The list would take the player back to the hall in which he opened it, away from the machine that he is about to move.
        if (windowTileIniterMachineList.IfExists()?.ParentWindowController is { } list)
        {
            var goesBack = list.back2CurrentWorkshop;
            // Switched off only for this one close and then restored, so that later closes of the
            // list behave as before.
            list.back2CurrentWorkshop = false;
            list.CloseIfActive();
            list.back2CurrentWorkshop = goesBack;
        }

        // This clears machineController, so the move uses the local copy taken at the top.
        CloseWindow();
        MachineManager.Instance.MoveMachine(controller);
    }
}
