/*
 * Keeps what is saved of one hired man and carries him through experience, promotion and
 * dismissal. His kind and level form the item id, through which ManDescription gives the catalogue
 * figures used here. AddExp fills curExp up to the level's threshold, and LvlUp then raises him,
 * changes his figure and has his machines' repair times or his orders' stops worked out again.
 * Leave cancels his orders, frees his machines and removes him from the lists. Machines hold his
 * id in their slots, so his machines are looked up each time and not stored here.
 */
namespace Kerf.Game.Staff;

/// <summary>The saved record of one hired worker, engineer or repairer.</summary>
[Serializable]
public sealed partial class ManState : SceneObjectState, IUIWindowTile
{
    public const int START_AGE = 20, MAX_EMPL_LVLUP = 2;
    public const string SCENEOBJECTID_PREFIX = "Man_";

    const string CannotRiseFurther = "LBLY0309";

    /// <summary>
    /// The names go into item ids, and the numbers into the catalogue's DictKey and the cast to
    /// StaffTrade, so renaming or reordering members changes those keys.
    /// </summary>
    public enum ManType
    {
        [EnumDisplayTxt("LBLY0025")] Worker,
        [EnumDisplayTxt("LBLY0026")] Engineer,
        [EnumDisplayTxt("LBLY0027")] Repairer,
    }

    /// <summary>
    /// CalcNewStatus stores only Idle or Work; GetWorkState4EmplListWindow derives NeedPaySalary
    /// from the debt.
    /// </summary>
    public enum WorkState
    {
        [EnumDisplayTxt("LBLY0022")] Idle,
        [EnumDisplayTxt("LBLY0023")] Work,
        [EnumDisplayTxt("LBLY0024")] NeedPaySalary,
    }

    /// <summary>
    /// Part of the item id, so a change of level must rebuild itemId too, as LvlUp does.
    /// </summary>
    public int lvl;

    /// <summary>Counted for engineers only.</summary>
    public int maintainedMachineCount;
    public ManType manType;
    /// <summary>
    /// The last tile of his route. ManController puts him straight on it when there is no path to
    /// walk.
    /// </summary>
    public Vector2 targetIsoPos;
    public bool inTransit;
    /// <summary>
    /// Empty when he has no order. A new order replaces it, and a cancelled one hands over to the
    /// first left in orderList.
    /// </summary>
    public string lastOrderId = "";
    public List<string> orderList = [];
    public float curExp;
    public float salaryDebt;
    /// <summary>
    /// Zero means that no debt is running. The days add up, but they do not multiply salaryDebt.
    /// </summary>
    public int daysDebt;

    /// <summary>The first unpaid payday, from which his machines stand still.</summary>
    public DateTime debtSalaryTime = DateTime.MinValue;
    public int age = START_AGE;
    public string name;
    public bool isNameChanged;
    public WorkState workState;

    public ManState(ManType manType, int lvl, string itemId, string name) : base(itemId)
    {
        this.manType = manType;
        this.lvl = lvl;
        this.name = name;
    }

    /// <summary>
    /// Relies on itemId naming a staff entry of the catalogue, since neither a missing entry nor
    /// another kind of item is handled.
    /// </summary>
    public ManDescription ManDescription => (ManDescription)ItemDescription!;

    public string ShownName => name == "" ? ManDescription.DefaultName() : name;

    public override string SceneObjectIdPrefix() => SCENEOBJECTID_PREFIX;

    public ItemDescription? GetItemDescription() => ItemDescription;

    public Template GetTilePrefab(ItemDescription.ItemPrefabType prefabType) => prefabType == ItemDescription.ItemPrefabType.EmplSelect
        ? Singleton.Instance.uiManager.prefabWindowTileEmplSelectList
        : Singleton.Instance.uiManager.prefabWindowTileEmplList;

    public SceneObjectState? GetSceneObjectState() => this;

    public bool Visible() => true;

    /// <summary>The template of his walking figure.</summary>
    public Template? GetPrefab()
    {
        var prefab = ManDescription.Prefab;
        if (prefab is null)
            DebugZarv.LogError("Не найден префаб для объекта");

        return prefab;
    }

    public string GetWindowTabName() => manType switch
    {
        ManType.Worker => Singleton.TAB_NAME_WORKER_LIST,
        ManType.Engineer => Singleton.TAB_NAME_ENGINEER_LIST,
        ManType.Repairer => Singleton.TAB_NAME_REPAIRER_LIST,
        _ => "",
    };

    /// <summary>
    /// Debt outranks the rest. A repairer takes no orders, so his stored state is used; the others
    /// show Work while they hold an order, even if the machine stands and workState is Idle.
    /// </summary>
    public WorkState GetWorkState4EmplListWindow()
    {
        if (HasSalaryDebt())
            return WorkState.NeedPaySalary;

        if (manType == ManType.Repairer)
            return workState;

        return HasOrder() ? WorkState.Work : WorkState.Idle;
    }

    public void TranslateName()
    {
        if (!isNameChanged)
            name = ManDescription.DefaultName();
    }

    /// <summary>Experience is clamped to the threshold, so the exact comparison is safe.</summary>
    public bool IsReadyForLvlUp() => curExp == ManDescription.lvlUpExp;

    public float CalcExpValuePartOfOne() => curExp / ManDescription.lvlUpExp;

    /// <summary>
    /// The message goes out only on the step that reaches the threshold. With a threshold of
    /// 864,000, adding 20 to 863,990 stops at 864,000 and announces it; later additions change
    /// nothing and stay silent.
    /// </summary>
    public void AddExp(float value)
    {
        var wasReady = IsReadyForLvlUp();
        curExp = Math.Min(curExp + value, ManDescription.lvlUpExp);
        if (!wasReady && IsReadyForLvlUp())
            NotifCenterDataManager.Instance?.ShowEmplExpLvlUpMessage();
    }

    public void LvlUpDialog() => PayableServiceItemDescription.EmplLevelUpMEMessage(this);

    public void LvlUp()
    {
        // Experience lifts him from 0 to 1 and from 1 to 2; at level 2 or above he gets only the
        // notice.
        if (lvl >= MAX_EMPL_LVLUP)
        {
            Notice.Show(CannotRiseFurther);
            return;
        }

        if (!IsReadyForLvlUp())
            return;

        // Compared before lvl changes, while the name can still match the old level's. A name of
        // his own is kept.
        var hadLevelName = name == ManDescription.NameByLvl(lvl);
        lvl++;
        itemId = ManDescription.GetManItemId(manType, lvl);
        ResetItemId();
        if (hadLevelName)
            name = ManDescription.NameByLvl(lvl);

        // A figure that is walking or working changes clothes when it next stops.
        if (actionState == 0)
            ReSpawn();
        else if (Figure is { } figure)
            figure.needRespawn = true;

        // Progress starts again from zero towards the new level's threshold.
        curExp = 0;
        RecalcRepairTimeMachine();
        RecalcOrderStopIntervals();
    }

    /// <summary>His figure, while he is in the hall on show or still walking out of it.</summary>
    public ManController? Figure => GetController<ManController>(false);

    /// <summary>
    /// Does nothing when he has no figure in the scene. Otherwise the old figure is destroyed
    /// before the hall on show spawns another from the current state.
    /// </summary>
    public void ReSpawn()
    {
        if (GetGameObject(false) is not { } figure)
            return;

        GameManager.DestroyGOScene(figure);
        Singleton.Instance.workshop?.SpawnMan(this, false);
    }

    /// <summary>
    /// His level sets the repair speed, so end times already worked out must be redone: the
    /// restoring date for a fully degraded machine, the repair date for others.
    /// </summary>
    public void RecalcRepairTimeMachine()
    {
        if (manType != ManType.Repairer)
            return;

        foreach (var machine in FindAttachedMachine())
        {
            if (machine.IsFullDegradation)
                machine.RecalcRestoredDateTime();
            else
                machine.RecalcRepairedDateTime();
        }
    }

    /// <summary>Dismisses him. The orders on his machines are cancelled, and the hire pool gets no candidate back.</summary>
    public void Leave()
    {
        // Orders go first, because SetFree empties the slots by which his machines are found.
        foreach (var machine in FindAttachedMachine())
        {
            if (machine.HasOrder && OrderActiveState.Find(machine.orderId) is { } order)
                Singleton.Instance.orderManager.CancelOrder(order, false);
        }

        // With isLeave set, a man busy with an order is freed as well.
        SetFree(isLeave: true, isReattach: false, isSelect4Machine: false);
        Guard.Try("ManState.Leave() -movetooutside- |{0}", () => HRManager.Instance.MoveToOutsideMan(this));
        GameDataManager.Instance.workersOutsideList.Remove(this);

        Singleton.Instance.uiManager.HideUITileByState(this, GetWindowTabName());
        InfoPanelController.Instance.InitEmplInfoPanel();
        ManDescription.UpdateView();
    }
}
