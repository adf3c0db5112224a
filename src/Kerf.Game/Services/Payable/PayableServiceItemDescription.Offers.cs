namespace Kerf.Game.Services.Payable;

// Putting a service before the player, and choosing between the two forms of the bulk repair and the bulk overhaul.
public sealed partial class PayableServiceItemDescription
{
    const string HallIsFull = "LBLY0456", ToHalls = "LBLY0457", NotNow = "LBLY0303";
    const string NothingForRepairers = "LBLW0169", NoOverhaulForSilver = "LBLW0167", OnlyPremiumIsWornOut = "LBLW0170";
    const int RepairersTab = 2;

    public static void PayAllSalaryMEMessage() => PayAllSalaryService().Show();

    public static void ClearAllBoxesMEMessage() => ClearAllBoxes().Show();

    public static void RepairAllMachinesMEMessage() => GetActiveRepairAllMachinesService().Show();

    public static void OverhaulAllMachinesMEMessage() => GetActiveRestoreAllMachinesService().Show();

    /// <summary>This service has been withdrawn, and there is nothing to show.</summary>
    public static void MainEngineerPremiumMEMessage() { }

    public static void FastRepairMachineMEMessage(MachineState machineState) => FastRepairMachine(machineState).Show();

    public static void OverhaulMachineMEMessage(MachineState machineState) => OverhaulMachine(machineState).Show();

    public static void OverhaulMachineRUBMEMessage(MachineState machineState) => OverhaulMachineRUB(machineState).Show();

    public static void GetAllProfitMEMessage() => GetAllProfit().Show();

    public static void GetAllOrdersMEMessage() => GetAllOrders().Show();

    public static void EmplLevelUpMEMessage(ManState manState) => EmplLevelUp(manState).Show();

    public static void HeadEmplPremiumMEMessage(HeadEmplDescription.HeadEmplType headEmplType) => HeadEmplPremium(headEmplType).Show();

    public static void ShowMessageWorkshopSpaceNotEnough() => Ask(HallIsFull, ToHalls, null, () =>
    {
        UIManager.CloseAllWindows(false, default, false);
        Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.WorkshopGoToList);
    });

    public static bool RepairerExists() =>
        GameDataManager.Instance.workersOutsideList.Exists(man => man.manType == ManState.ManType.Repairer && !man.HasSalaryDebt());

    /// <summary>The form that the player chose last, where repairers can do it at all.</summary>
    public static PayableServiceItemDescription GetActiveRepairAllMachinesService() =>
        GameDataManager.Loaded is { isPremiumRepairServiceActive: false } && RepairerExists() ? RepairAllMachinesRUB() : RepairAllMachinesGold();

    /// <inheritdoc cref="GetActiveRepairAllMachinesService"/>
    public static PayableServiceItemDescription GetActiveRestoreAllMachinesService() =>
        GameDataManager.Loaded is { isPremiumRestoreServiceActive: false } && RepairerExists() && WornOutMachines(withPremium: false).Count > 0
            ? OverhaulAllMachinesRUB()
            : OverhaulAllMachinesGold();

    /// <summary>Answers the service's other form. Where that can't be had, it tells the player why and answers the same form.</summary>
    public static PayableServiceItemDescription SwitchToPremiumDescription(PayableServiceItemDescription current) => current.Type switch
    {
        ServiceType.RepairAllMachinesGold when RepairersCanRepair() => RepairAllMachinesRUB(),
        ServiceType.OverhaulAllMachinesGold when RepairersCanOverhaul() => OverhaulAllMachinesRUB(),
        ServiceType.RepairAllMachinesGold or ServiceType.RepairAllMachinesRUB => RepairAllMachinesGold(),
        ServiceType.OverhaulAllMachinesGold or ServiceType.OverhaulAllMachinesRUB => OverhaulAllMachinesGold(),
        _ => current,
    };

    /// <summary>Makes this the form that is offered from now on.</summary>
    public void RememberChoice()
    {
        if (Type is ServiceType.RepairAllMachinesGold or ServiceType.RepairAllMachinesRUB)
            GameDataManager.Instance.isPremiumRepairServiceActive = IsPremium;
        else if (IsPremiumAllowed)
            GameDataManager.Instance.isPremiumRestoreServiceActive = IsPremium;
    }

    /// <summary>Opens the offer. A service without a price has nothing to do, and is not offered.</summary>
    public void Show(SceneObjectState? target = null)
    {
        if (HasPrice)
            EntityInfoWindowController.Instance.ShowMessage(this, target, true);
    }

    /// <param name="declineKey">None for a dialog with one button.</param>
    internal static void Ask(string questionKey, string acceptKey, string? declineKey, Action? accept)
    {
        var decline = declineKey is null ? "" : LangManager.Translate(declineKey);
        InfoActionDialogController.Instance.ShowDialog(LangManager.Translate(questionKey), LangManager.Translate(acceptKey), decline, accept);
    }

    static bool RepairersCanRepair() => FindRepairerOrOfferToHire() && (BrokenMachines().Count > 0 || Notice.Refuse(NothingForRepairers));

    static bool RepairersCanOverhaul() => FindRepairerOrOfferToHire()
        && (WornOutMachines(withPremium: false).Count > 0 || Notice.Refuse(OnlyPremiumIsWornOut))
        && (OverhaulAllMachinesRUB().AdditionalPriceAg != 0 || Notice.Refuse(NoOverhaulForSilver));

    static bool FindRepairerOrOfferToHire()
    {
        if (RepairerExists())
            return true;

        Ask(MachineState.NOT_ENOUGH_REPAIRER_MESSAGE, CommonText.Hire, NotNow, static () =>
            Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.EmployeeShop, RepairersTab));
        return false;
    }
}
