/*
 * Holds what is saved of a hall and answers questions about it for the windows. A hall that needs
 * building starts unfinished; UpdateStates adds time to it until Update finds the total reached
 * and marks it constructed. Machines and workers are kept in the hall's own lists, while orders
 * stay in the game's common list and are matched by the hall's id. Which hall is on display is
 * known only by comparison with the singleton's workshopState.
 */
namespace Kerf.Game.Plant.Workshops;

/// <summary>The saved record of one hall, with the machines and people in it. Its processed time is the construction done.</summary>
[Serializable]
public sealed partial class WorkshopState : SceneObjectState, IUIWindowTile
{
    const string HallWord = "LBLY0311";

    public string workshopName;
    public WorkshopDescription.Type typeOfWorkshop;
    public string workshopId;
    public int workshopNum;
    /// <summary>
    /// The result of the last CalcMachineImprovementAvg. Reading it, here or through the property,
    /// works nothing out again.
    /// </summary>
    public float machineImproveAvg;
    public bool isConstructed;

    /// <summary>Like the next, only old saves fill this. The live lists are the <see cref="Workshop"/>'s.</summary>
    public List<WorkshopTileState> unwalkableTilesList = [];

    public List<WorkshopTileState> busyTilesList = [];
    public List<ManState> workersInsideList = [];
    public List<MachineState> machinesInsideList = [];
    /// <summary>
    /// Set it through Color, which also repaints the hall if it is on display.
    /// </summary>
    public WSColor color;

    /// <summary>
    /// Create the hall before adding it to the list, as the building time is taken from the number
    /// of halls already there.
    /// </summary>
    public WorkshopState(int workshopNum, WorkshopDescription.Type typeOfWorkshop) : base(typeOfWorkshop.ToString())
    {
        this.workshopNum = workshopNum;
        this.typeOfWorkshop = typeOfWorkshop;
        workshopId = Singleton.Int2Str(workshopNum, false);
        // Premium halls and the default one are ready from the start. This needs the type and the
        // id set above, and the name below needs the id too.
        isConstructed = IsPremium() || workshopId == GameDataManager.DEFAULT_WORKSHOP_ID;
        totalTime = WorkshopDescription.BuildingTime();
        color = IsPremium() ? WSColor.Red : WSColor.Blue;
        workshopName = Name();
    }

    /// <summary>
    /// WorkshopAnimator casts these to HallColor by number, so the order here must match that enum.
    /// </summary>
    public enum WSColor { Blue, Green, Red, Orange }

    public enum WSStatus { Ok, Warning, Alarm }

    public WorkshopDescription WorkshopDescription => (WorkshopDescription)ItemDescription!;

    public string WorkshopId => workshopId;

    public int WorkshopNum => workshopNum;

    public float MachineImproveAvg => machineImproveAvg;

    /// <summary>The name in the language of the day it was bought. What is shown is <see cref="Name"/>.</summary>
    public string WorkshopName => string.IsNullOrEmpty(workshopName) ? workshopName = Name() : workshopName;

    public bool IsDisplayed => Singleton.Instance.workshopState == this;

    public WSColor Color
    {
        get => color;
        set
        {
            color = value;
            // The value is stored first because the animator reads the colour back from the
            // displayed hall. Without an animator in the scene, the new colour waits for the next
            // painting.
            if (IsDisplayed)
                Scene.Find<WorkshopAnimator>()?.InitWorkshopView();
        }
    }

    /// <summary>
    /// Null when no game data exists, as well as for an unknown id.
    /// </summary>
    public static WorkshopState? Find(string? workshopId) =>
        GameDataManager.IsNull ? null : GameDataManager.Instance.workshopList.Find(hall => hall.workshopId == workshopId);

    /// <summary>Needs no hall, as a message may outlast the one that it tells of.</summary>
    public static string NameOf(string workshopId) => $"{LangManager.Translate(HallWord)} {workshopId}";

    /// <summary>The tick of the halls under construction.</summary>
    public static void UpdateStates()
    {
        foreach (var hall in GameDataManager.Instance.workshopList)
        {
            // Finished halls are skipped, which also keeps this tick from announcing the same hall
            // again.
            if (!hall.isConstructed)
                hall.IncProcessedTime(update: true);
        }
    }

    /// <summary>
    /// Finishes the construction once the processed time has reached the total. Before that it
    /// changes nothing.
    /// </summary>
    public override void Update(float deltaTime, float preProcessedTime)
    {
        if (processedTime < totalTime)
            return;

        isConstructed = true;
        NotifCenterDataManager.Instance?.AddMessage(NotifCenterDataManager.MessageType.WorkshopBuilt, workshopId);
    }

    public override string SceneObjectIdPrefix() => "Workshop_";

    public ItemDescription? GetItemDescription() => ItemDescription;

    public Template GetTilePrefab(ItemDescription.ItemPrefabType prefabType) => Singleton.Instance.uiManager.prefabWindowTileWorkdhopGoTo;

    public SceneObjectState GetSceneObjectState() => this;

    public bool Visible() => true;

    public bool IsPremium() => typeOfWorkshop == WorkshopDescription.Type.PremiumWorkshop;

    public string Name() => NameOf(workshopId);

    public Sprite? WSColorIcon() => UIIconRepository.GetWSIcon(color);

    public int CountEmplsInside(ManState.ManType manType) => workersInsideList.Count(man => man.manType == manType);

    public int CountMachinesInside() => machinesInsideList.Count;

    /// <summary>
    /// Goes through all active orders on each call, since the hall has no list of its own.
    /// </summary>
    public int CountOrdersInside() => GameDataManager.Instance.orderActiveList.Count(order => order.workshopId == workshopId);

    public string CountWorkersInsideStr(ManState.ManType manType) => Singleton.Int2Str(CountEmplsInside(manType), false);

    /// <summary>Repairers only visit, and are not counted.</summary>
    public string CountAllEmplsInsideStr() =>
        Singleton.Int2Str(CountEmplsInside(ManState.ManType.Worker) + CountEmplsInside(ManState.ManType.Engineer), false);

    public string CountMachinesInsideStr() => Singleton.Int2Str(CountMachinesInside(), false);

    public string CountOrdersInsideStr() => Singleton.Int2Str(CountOrdersInside(), false);

    /// <summary>
    /// With 30 of 120 seconds done this gives 0.25 as a part of one, and 25 otherwise.
    /// </summary>
    public float ConstructingProgressPercent(bool partOfOne) => processedTime / totalTime * (partOfOne ? 1 : 100);

    public string ConstructingProgressText() => UIManager.Int2TimeStrWithNoDays(TimeLeftInt(false), true);

    public bool HasProfitMachine() => machinesInsideList.Exists(static machine => machine.HasProfit());

    public WSStatus GetCurrentStatus()
    {
        // A breakdown outranks profit waiting to be collected. A machine that needs a repairer
        // stops raising the alarm once its isRepaired is set.
        if (machinesInsideList.Exists(static machine => machine.NeedsRepairer && !machine.isRepaired))
            return WSStatus.Alarm;

        return HasProfitMachine() ? WSStatus.Warning : WSStatus.Ok;
    }

    /// <summary>
    /// Fully degraded machines are left out rather than counted as zero, so levels of 2 and 4
    /// beside one such machine average 3. DefaultIfEmpty gives 0 for a hall with no machine to
    /// count, where Average alone would throw. The result is also stored for MachineImproveAvg.
    /// </summary>
    public float CalcMachineImprovementAvg() => machineImproveAvg = machinesInsideList
        .Where(machine => !machine.IsFullDegradation).Select(machine => (float)machine.improvementLvlAvg).DefaultIfEmpty().Average();

    /// <summary>Builds the floor of the hall that has just been made the displayed one.</summary>
    public void LoadWorkshop()
    {
        // The singleton already holds the new floor when Init runs.
        var floor = Singleton.Instance.workshop = new Workshop(Workshop.LenXWorkshopDefault, Workshop.LenYWorkshopDefault);
        floor.Init();
    }
}
