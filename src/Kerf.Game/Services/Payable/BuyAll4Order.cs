using static Kerf.Game.Services.Payable.PayableServiceItemDescription;

namespace Kerf.Game.Services.Payable;

/// <summary>Hires the staff and buys the machines that a product lacks in the displayed hall, and then starts it.</summary>
public sealed class BuyAll4Order(OrderDescription orderDescription, PayableServiceItemDescription payableServiceDescription)
{
    const string NotResearched = "LBLW0145", Research = "LBLY0405", TooFewCandidates = "LBLW0151", Search = "LBLW0037";
    const string StaffUnavailable = "LBLY0453", MachineUnavailable = "LBLY0454", Understood = "LBLY0455", Started = "LBLW0146";
    const string FeeTransaction = "TR_ID_25";

    /// <summary>Room around the new machines and their coins when the camera shows them, in world units.</summary>
    const float PlacedMargin = 0.3f;

    /// <summary>The shares of the screen's height and width, about its middle, that the HUD leaves clear at every window shape.</summary>
    const float ClearHeight = 0.62f, ClearWidth = 0.7f;

    static InfoActionDialogController Dialog => InfoActionDialogController.Instance;

    public static void Run(OrderDescription orderDescription, PayableServiceItemDescription service)
    {
        GameManager.canSave = false;
        try
        {
            var engine = service.BuyAll4Order ?? new BuyAll4Order(orderDescription, service);
            var isResearched = engine.ValidateResearch();
            StoryStateEdu.SendAnalyticsTakeFirstOrderOnLvl2(isResearched ? "NLvlStep1_BuyAllRunAMR" : "NLvlStep1_BuyAllRunRes", "");
            if (isResearched)
                engine.DoBuy();
        }
        finally
        {
            GameManager.canSave = true;
        }
    }

    /// <summary>Whether the machines that the product lacks would fit into the displayed hall.</summary>
    public static bool ValidatePlace4MachinesByOrder(OrderDescription? orderDescription) => orderDescription is null
        || Guard.Get("BuyAll4Order.ValidatePlace4MachinesByOrder() | {0}", () => FindPlaces(orderDescription) is not null, true);

    /// <summary>Hires all the candidates of a kind that the pool has now, if the wallet covers them.</summary>
    public static void BuyAvailableEmpls(ManDescription manDescription) => Guard.Try("BuyAll4Order.BuyAvailableEmpls() | {0}", () =>
    {
        var list = new ShoppingList();
        list.AddStaff(manDescription, manDescription.AvailableQty());
        if (list.IsAffordable)
            Recruit(list);

        Scene.Find<WindowOrdersInfoController>()?.InitWindowControlsIfActive();
    });

    /// <summary>How many of a machine model or a kind of staff are still missing.</summary>
    public int GetNeededQtyItem(ItemDescription item) => CountMissing(orderDescription, item);

    /// <summary>What would be bought, and for how much; nothing when it can't all be had or paid for.</summary>
    public ShoppingList? CalcPrice()
    {
        var list = DrawUpList();
        var canBeHad = FindScarceKind() is null && list.ScarceRecruit is null
            && orderDescription.manList.Keys.All(kind => kind.IsAvailable())
            && orderDescription.machineList.Keys.All(model => model.IsAvailable());
        return list.IsAffordable && canBeHad ? list : null;
    }

    /// <summary>Offers the service again, at the prices of now.</summary>
    public void ShowServiceWindow(object? sender, EventArgs args)
    {
        var service = BuyAll4OrderService(orderDescription, initBuyAll4OrderInstance: true);
        if (service.IsServiceAvailable)
            service.Show();
        else
            ShowMessageWorkshopSpaceNotEnough();
    }

    /// <summary>Shows the card on which more candidates can be searched for. Closing it brings the offer back.</summary>
    public void ShowEmplEntityWindowToSearch(ManDescription manDescription)
    {
        var window = EntityInfoWindowController.Instance;
        window.CloseIfActive();
        window.ShowMessage(manDescription, true);
        window.OnClose += ShowServiceWindow;
    }

    static int CountMissing(OrderDescription product, ItemDescription item)
    {
        var missing = Math.Max(0, product.GetNeededQtyItem(item, false) - product.CountItemAvailable(item, true));
        return item is ManDescription { manType: ManState.ManType.Engineer }
            ? (int)MathF.Ceiling((float)missing / HRManager.ENGINEER_MACHINE_SERVICE)
            : missing;
    }

    static Dictionary<Vector2, MachineDescription>? FindPlaces(OrderDescription product) => Singleton.Instance.workshop.FindFreePlaces(
        [.. product.machineList.Keys.SelectMany(model => Enumerable.Repeat(model, CountMissing(product, model)))]);

    static void Recruit(ShoppingList list) =>
        list.Recruits.ForEach(kind => HRManager.Instance.RecruitMan(kind, updateOrderInfoWindow: false, findMachine: false));

    static MachineController BuyMachine(Currency currency, MachineDescription model, Dictionary<Vector2, MachineDescription> posMachines)
    {
        var place = posMachines.First(each => each.Value == model).Key;
        posMachines.Remove(place);
        var view = Singleton.Instance.workshop.SpawnMachine(model, MachineState.ConstructFromMachineDescription(model, inScreenCenter: true));
        view.SetPositionIso(place);
        MachineManager.Instance.SaveBoughtMachinePos(view, currency);
        return view;
    }

    /// <summary>
    /// The places are found wherever there is room, which may be by a wall under the HUD, so the camera brings the new machines to the
    /// middle of the screen, drawing back as far as it takes to show them all, with the coins over them, inside what the HUD leaves
    /// clear.
    /// </summary>
    static void ShowPlaced(List<MachineController> placed)
    {
        if (placed.Count == 0 || CamController.MainCam is not { } camera)
            return;

        var area = placed.Select(Reach).Aggregate(Union);
        var aspect = Screen.Size.X / Screen.Size.Y;
        var size = Math.Max(camera.OrthographicSize,
            Math.Max((area.Height / 2 + PlacedMargin) / ClearHeight, (area.Width / 2 + PlacedMargin) / (ClearWidth * aspect)));
        UIManager.FocusCameraOnItem(area.Center, null, size, true);
    }

    /// <summary>Where a machine and the coin over it are drawn in the hall.</summary>
    static Rect Reach(MachineController view)
    {
        var spot = view.FocusCameraPos();
        var machine = AreaOf(view.Owner) ?? Rect.Between(spot, spot);
        return Union(machine, AreaOf(view.RewardController.Owner) ?? machine);
    }

    static Rect? AreaOf(SceneObject item) =>
        item.FindInChildren<PolygonCollider>() is { } collider ? collider.Bounds.Transform(collider.Owner.ToRoot) : null;

    static Rect Union(Rect one, Rect other) => Rect.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    ShoppingList DrawUpList()
    {
        var list = new ShoppingList();
        foreach (var kind in orderDescription.manList.Keys)
            list.AddStaff(kind, GetNeededQtyItem(kind));

        foreach (var model in orderDescription.machineList.Keys)
            list.AddMachines(model, GetNeededQtyItem(model));

        return list;
    }

    ManDescription? FindScarceKind() => orderDescription.manList.Keys.FirstOrDefault(kind => kind.AvailableQty() < GetNeededQtyItem(kind));

    bool ValidateResearch()
    {
        if (orderDescription.machineList.Keys.FirstOrDefault(model => !model.isSpecOffer && !model.IsOpened()) is not { } unknown)
            return true;

        Ask(NotResearched, Research, CommonText.Cancel, () => MachineResearchWindowController.Instance.Show(unknown));
        return false;
    }

    /// <summary>Every check comes before the first purchase, so that a refusal leaves the plant as it was.</summary>
    void DoBuy()
    {
        var list = DrawUpList();
        list.AddFee(payableServiceDescription.priceGold);
        if (!ValidateHirePool(list))
            return;

        if (!list.IsAffordable)
            Dialog.ShowDialogAddMoney(LangManager.Translate(CommonText.CannotPay));
        else if (!orderDescription.manList.Keys.All(kind => kind.IsAvailable()))
            Dialog.ShowMessage(LangManager.Translate(StaffUnavailable));
        else if (!orderDescription.machineList.Keys.All(model => model.IsAvailable()))
            Ask(MachineUnavailable, Understood, null, static () => UIManager.CloseAllWindows(false, default, false));
        else if (FindPlaces(orderDescription) is not { } posMachines)
            ShowMessageWorkshopSpaceNotEnough();
        else
            BuyAndStart(list, posMachines);
    }

    bool ValidateHirePool(ShoppingList list)
    {
        if (FindScarceKind() is { } wanted)
        {
            Ask(TooFewCandidates, Search, CommonText.Cancel, () =>
            {
                ShowEmplEntityWindowToSearch(wanted);
                BuyAvailableEmpls(wanted);
            });
        }
        else if (list.ScarceRecruit is { } standIn)
        {
            Dialog.ShowDialog(
                LangManager.Translate(TooFewCandidates), LangManager.Translate(CommonText.Ok), LangManager.Translate(Search), null,
                () => ShowEmplEntityWindowToSearch(standIn));
        }
        else
        {
            return true;
        }

        StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.EmplLimit, true, false);
        return false;
    }

    void BuyAndStart(ShoppingList list, Dictionary<Vector2, MachineDescription> posMachines)
    {
        Recruit(list);
        ShowPlaced([.. list.Machines.Select(each => BuyMachine(each.Currency, each.Model, posMachines))]);

        PlayerState.Instance.Debit(FeeTransaction, Currency.Gold, payableServiceDescription.priceGold, payableServiceDescription.expUp);
        CloseOffer();
        if (!OrderSelectMode.Instance.RunAutoMode(orderDescription))
            return;

        if (orderDescription.ActiveQty() < HeadEmplDescription.CFO.OrderQtyFactor(true))
            Scene.Find<WindowOrdersInfoController>()?.InitWindowControlsIfActive();
        else
            Scene.Find<WindowOrdersInfoController>()?.CloseIfActive();

        if (Scene.Find<NewLevelInfoController>() is { } newLevel && newLevel.IsActive())
            newLevel.MessageAfterClosing = LangManager.Translate(Started);
        else
            Dialog.ShowMessage(LangManager.Translate(Started));
    }
}
