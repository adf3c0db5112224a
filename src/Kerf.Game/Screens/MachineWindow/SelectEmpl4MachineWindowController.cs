/*
 * Lists the staff who can fill a place at a machine and passes the chosen one to HRManager. Show
 * stores the machine and the trade first, because the title, the list and the hire button all
 * depend on them, and then opens the window and fills the list. InitScrollList can rebuild the
 * list for the same pair and keep its scroll position. Closing the window refreshes the staff
 * shown in the machine window, if that is open.
 */
namespace Kerf.Game.Screens.MachineWindow;

/// <summary>Chooses the worker or the engineer of a machine, from those who are skilled enough for it.</summary>
public sealed class SelectEmpl4MachineWindowController : WindowController
{
    const string WorkerTitle = "machine.choose-worker", EngineerTitle = "machine.choose-engineer", Hire = "staff.hire", Nobody = "list.no-staff";

    public static readonly Template Template = new("choice", () => new SelectEmpl4MachineWindowController().Compose());

    readonly WindowContentScrollVController scrollVController = new();

    readonly WindowTabContentScrollV windowTabContentScrollV = new()
    {
        itemPrefabType = ItemDescription.ItemPrefabType.EmplSelect,
        needReinit = true,
        useShortList = true,
        emptyKey = Nobody,
    };

    MachineState? machineState;
    ManState.ManType emplType;
    /// <summary>
    /// Set by the first Show and not cleared afterwards.
    /// </summary>
    bool scrollIsInited;

    public static SelectEmpl4MachineWindowController Instance => Scene.Get<SelectEmpl4MachineWindowController>();

    bool IsForEngineer => emplType == ManState.ManType.Engineer;

    /// <summary>
    /// Empty when no machine has been shown yet or the place has no employee id.
    /// </summary>
    public string MachineStateCurrentEmplId() => machineState?.EmplIdByType(emplType) ?? "";

    public void Show(MachineState machine, ManState.ManType manType)
    {
        (machineState, emplType) = (machine, manType);
        Frame!.Title.Value = LangManager.Translate(IsForEngineer ? EngineerTitle : WorkerTitle);
        ShowWindow();
        InitScrollList(false);
        // Only the first Show goes on to scroll to the present employee; later ones end here with
        // the list rebuilt.
        if (scrollIsInited)
            return;

        scrollIsInited = true;
        var current = MachineStateCurrentEmplId();
        // FindIndex gives -1 when no row carries the id, as with a vacant place, and that value is
        // passed on unchanged.
        scrollVController.SetScrollPosition(
            windowTabContentScrollV.scrollItemList.FindIndex(man => man.GetSceneObjectState()?.sceneObjectId == current));
    }

    public void InitScrollList(bool saveScrollPos) => Guard.Try("SelectEmpl4MachineWindowController.InitScrollList() | {0}", () =>
    {
        // The offset is read before Init replaces the list, so that it can be put back afterwards.
        // Without a machine the level is -1, which lists everyone of the trade.
        var (position, level) = (scrollVController.scrollRect.Offset, machineState?.MachineDescription.workersLvl ?? -1);
        var content = windowTabContentScrollV;
        content.scrollItemList = IsForEngineer ? new WindowTileListScrollEngineerList(level) : new WindowTileListScrollWorkerList(level);
        content.tabName = IsForEngineer ? Singleton.TAB_NAME_ENGINEER_LIST : Singleton.TAB_NAME_WORKER_LIST;
        scrollVController.Init(this, content);
        if (saveScrollPos)
            scrollVController.scrollRect.Offset = position;
    });

    public void SelectEmpl4Machine(ManState manState)
    {
        // A call that comes while the window is inactive is ignored, since machineState still
        // holds the machine of the last Show.
        if (IsActive())
            HRManager.Instance.SelectEmpl4Machine(manState, machineState);
    }

    public override void CloseWindow()
    {
        base.CloseWindow();
        if (Scene.Find<WindowMachineStateController>() is not { } window || !window.IsActive())
            return;

        // The choice may have changed who works at the machine, so the window behind has to read
        // its staff again.
        window.InitViewEmplButtons();
        if (!window.MachineState.HasOrder)
            InfoCloudDialog.ShowMachineToStoreButtonHint();
    }

    SceneObject Compose()
    {
        WindowTab.InitTitleHeaderSet4WorkerList(windowTabContentScrollV);
        var frame = Kit.Window("choice", "", scrollVController.Build().Flexible());
        // The trade is looked up at the click, not when the button is made, so one button opens
        // tab 1 for engineers and tab 0 for workers.
        frame.Header.Holding(Kit.PrimaryButton("hire", Hire, () =>
            Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.EmployeeShop, IsForEngineer ? 1 : 0))
            .WithGlyph(Glyphs.Plus).Small());
        return frame.With(this);
    }
}
