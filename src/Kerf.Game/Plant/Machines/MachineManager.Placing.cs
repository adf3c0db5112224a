/*
 * Lets the player choose where a machine stands, whether it is bought, fetched from the warehouse
 * or moved within the hall. Each case goes through AskForPlace, which opens the dialog with a
 * confirm and a cancel callback and then switches the view to move mode; nothing is final until
 * one of them runs. A new machine joins the displayed hall's list only on confirmation, while a
 * moved one stays in the list and merely gives up its tiles meanwhile. SetDown ends the placing
 * wherever the view survives, and DestroyBoughtMachine ends it where a new view is discarded.
 */
namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineManager
{
    const string BuyTransaction = "TR_ID_24";
    const string ChooseAPlace = "LBLY0476";
    const string ChooseANewPlace = "LBLY0477";

    /// <summary>Only models from this level on count for the task of buying a machine.</summary>
    const int TaskWorthyLevel = 10;

    /// <summary>
    /// When isPosFound is false, pos is only a starting point under the middle of the screen and
    /// may be taken; the player has to find the place himself.
    /// </summary>
    public readonly record struct FindPosRet(Vector2 pos, bool isPosFound);

    /// <summary>The first free place from the back of the hall; failing that, the middle of the screen.</summary>
    public static FindPosRet FindPosNewMachine(MachineDescription machineDescription)
    {
        var floor = Singleton.Instance.workshop;
        return floor.FindFreePlace(machineDescription) is { } pos ? new(pos, true) : new(floor.CalcSpawnPosMachine(machineDescription), false);
    }

    /// <summary>Lets the player place a new machine, and answers whether that began. It is paid for when the place is confirmed.</summary>
    public bool BuyMachine(MachineDescription machineDescription, Currency currency)
    {
        if (!GameManager.ValidateBuy(machineDescription, currency, LangManager.Translate(MachineDescription.CannotAfford)))
            return false;

        // Special offers need no research; any other model must have been opened first.
        if (!machineDescription.isSpecOffer && !ResearchDataManager.Instance!.IsMachineOpen(machineDescription.typeOfMachine))
            return false;

        // During the tutorial step for the first machine, the machine is asked to appear in the
        // middle of the screen.
        var isFirstPurchase = StoryStateEdu.IsEduActive && StoryState.IsStoryActive(typeof(StoryStateEdu_Machine4));
        var machine = MachineState.ConstructFromMachineDescription(machineDescription, inScreenCenter: isFirstPurchase);
        // The currency travels in the callback, because the debit happens only when the player
        // confirms. Cancelling therefore has nothing to pay back.
        var view = BeginPlacing(machine, placed => SaveBoughtMachinePos(placed, currency));
        StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.MoveMachine, onlyAfterEdu: false, skipValidation: false);
        DoCamFocusMachine(machine, view);
        return true;
    }

    /// <summary>
    /// Saving is barred from before the machine enters the hall until it is paid for, so that no
    /// saved game holds one without the other. The finally block lifts the bar even after an
    /// exception, and sets it to true whatever it was before.
    /// </summary>
    public void SaveBoughtMachinePos(MachineController machineController, Currency currency)
    {
        GameManager.canSave = false;
        try
        {
            var model = machineController.MachineState.MachineDescription;
            SaveNewMachinePos(machineController);
            PlayerState.Instance.Debit(BuyTransaction, currency, model.PriceValue(currency), model.expUp);
            ReportPurchase(model);
        }
        finally
        {
            GameManager.canSave = true;
        }
    }

    /// <summary>
    /// Serves bought and stored machines alike, so it charges nothing. The machine goes into the
    /// displayed hall, the same one FindEmpls4Machine staffs. Without an order the wanted level is
    /// -1, which leaves the model's own staff level to decide, and nobody is taken from another
    /// machine.
    /// </summary>
    public void SaveNewMachinePos(MachineController machineController)
    {
        var machine = machineController.MachineState;
        Scene.Find<SoundManager>()?.PlayMachineSetPos();
        SetDown(machineController);
        Singleton.Instance.workshopState.machinesInsideList.Add(machine);
        FindEmpls4Machine(machine, DEFAULT_NEED_EMPL_LVL, reattach: false);
        MachineImproveHelper.Instance.NeedInitCurrentWS = true;
    }

    /// <summary>
    /// The machine has not yet joined a hall's list, so removing its view is enough. One from the
    /// warehouse still sits in its cell.
    /// </summary>
    public void DestroyBoughtMachine(MachineController machineController)
    {
        machineController.MovebleMode(false);
        GameManager.DestroyGOScene(machineController.Owner);
        OrderManager.OrderInfoOpendStateShow();
    }

    public void DoCamFocusMachine(MachineState machineState, MachineController machineController)
    {
        if (!machineState.doCamFocus)
            return;

        // The flag is good for one focus only, so later calls leave the camera alone.
        machineState.doCamFocus = false;
        machineController.FocusCamera();
    }

    /// <summary>
    /// The old position is noted for a cancel, and the tiles are released so that the machine's own
    /// footprint does not count as taken while it is dragged.
    /// </summary>
    public void MoveMachine(MachineController machineController)
    {
        var machine = machineController.MachineState;
        machine.posBeforeMove = machine.curIsoPos;
        machine.ClearMachineTiles();
        AskForPlace(machineController, ChooseANewPlace, SaveMovedMachinePos, CancelMoveMachine);
    }

    /// <summary>
    /// The machine is set down first, so that posts and paths are worked out with its tiles in the
    /// new place.
    /// </summary>
    public void SaveMovedMachinePos(MachineController machineController)
    {
        Scene.Find<SoundManager>()?.PlayMachineSetPos();
        SetDown(machineController);
        MoveEmployeeWitMachine(machineController, ManState.ManType.Engineer);
        MoveEmployeeWitMachine(machineController, ManState.ManType.Repairer);
        MoveEmployeeWitMachine(machineController, ManState.ManType.Worker);
    }

    /// <summary>
    /// The position must be put back before SetDown, which recalculates the tiles from where the
    /// machine stands and then wipes posBeforeMove.
    /// </summary>
    public void CancelMoveMachine(MachineController machineController)
    {
        machineController.SetPositionIso(machineController.MachineState.posBeforeMove);
        SetDown(machineController);
    }

    /// <summary>
    /// Does nothing for an empty slot or for someone already at his post. The goal is stored even
    /// if the man has no controller to walk him there.
    /// </summary>
    public void MoveEmployeeWitMachine(MachineController machineController, ManState.ManType manType)
    {
        var machine = machineController.MachineState;
        var post = machine.GetEmplPos(manType);
        if (machine.GetEmplState(manType) is not { } man || man.curIsoPos == post)
            return;

        // Someone who is already walking is only told the goal, and finds the way from the next tile.
        var path = Singleton.Instance.workshop.GetPath(man.inTransit ? post : man.curIsoPos, post);
        man.targetIsoPos = post;
        man.GetController<ManController>(showError: false)?.SetPath(path, false);
    }

    static void SetDown(MachineController view)
    {
        view.MovebleMode(false);
        view.MachineState.CalcMachineTiles();
        view.MachineState.posBeforeMove = Vector2.Zero;
    }

    static void AskForPlace(MachineController view, string promptKey, Action<MachineController> confirm, Action<MachineController> cancel)
    {
        WindowBottomDialogController.Instance.ShowDialog(() => confirm(view), () => cancel(view), LangManager.Translate(promptKey), true, false);

        // Only now, since move mode switches the bar's OK button off over a taken place.
        view.MovebleMode(true);
    }

    /// <summary>
    /// Runs for purchases only, after the debit; machines from the warehouse do not pass here.
    /// Buying an LP1 completes the tutorial step that BuyMachine looks for.
    /// </summary>
    static void ReportPurchase(MachineDescription model)
    {
        AnalyticsController.Instance.BuySpecOferEvent(model);
        if (model.typeOfMachine == MachineDescription.TypeOfMachine.LP1)
            StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_Machine4), true);

        if (model.isSpecOffer && StoryStateEduTrigger.IsEduTriggerActive)
            StoryStateEduTrigger.DoStart(typeof(StoryStateEduTrigger_Premium), false);

        var offers = GameDataManager.Instance.specOfferManager;
        // A premium model counts against the offer only if it is the one currently on offer.
        if (model.isSpecOffer && offers.IsCurrentMachine(model))
            offers.IncCountPurchases();

        InfoPanelController.Instance.InitMachineInfoPanel();
        OrderManager.OrderInfoOpendStateShow();
        if (model.playerLvl >= TaskWorthyLevel)
            PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateBuyMachine), 1);

        StoryStateEdu.SendAnalyticsTakeFirstOrderOnLvl2("NLvlStep2_OrderItem", "M");
    }

    /// <summary>
    /// Used for machines that have no view yet. Both callers need the returned view to focus the
    /// camera, and in both a cancel destroys it.
    /// </summary>
    MachineController BeginPlacing(MachineState machine, Action<MachineController> confirm)
    {
        var view = Singleton.Instance.workshop.SpawnMachine(machine.MachineDescription, machine);
        AskForPlace(view, ChooseAPlace, confirm, DestroyBoughtMachine);
        return view;
    }
}
