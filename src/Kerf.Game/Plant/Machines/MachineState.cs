namespace Kerf.Game.Plant.Machines;

/// <summary>The saved record of one machine, in a hall or in the warehouse. Its processed time is what it has worked for its order.</summary>
[Serializable]
public sealed partial class MachineState(string itemId) : SceneObjectState(itemId), IUIWindowTile
{
    public const string SCENEOBJECTID_PREFIX = "Machine_";

    public string workerId = "";
    public string engineerId = "";
    public string repairerId = "";
    public DateTime workerDebtSalaryTime;
    public DateTime engineerDebtSalaryTime;
    public MachineDescription.TypeOfMachine typeOfMachine;
    public bool isBroken;
    public int workersLvl;

    /// <summary>Seconds of wear, up to <see cref="LifeTime"/>.</summary>
    public float degradation;

    /// <summary>Where a move began; zero while none is under way.</summary>
    public Vector2 posBeforeMove;

    public string orderId = "";
    public float profitRub;
    public float profitGold;
    public float profitExp;

    /// <summary>This machine's share of the goods in the product store.</summary>
    public float productStoreValue;

    /// <summary>A repairer is at work on it, repairing or overhauling.</summary>
    public bool isRepaired;

    public float repairValue;
    public DateTime repairLastTick;
    public Status status;

    /// <summary>The processed time of the planned breakdown; 0 for none.</summary>
    public float nextBrokenTime;

    public List<MachineStopReason> stopReasons = [];
    public int performanceLvl;
    public int reliabilityLvl;
    public int durabilityLvl;
    public float currentRestoreValue;
    public DateTime restoreLastTick;
    public float currentTimeForRestore;
    public ManState? currentRepairer;
    public int improvementLvlAvg;
    public DateTime repairedDateTime;
    public DateTime restoredDateTime;

    /// <summary>Breakdowns since the last overhaul.</summary>
    public int brokenEventCounter;

    /// <summary>The camera should fly to the machine once it is shown.</summary>
    [NonSerialized] public bool doCamFocus;

    [NonSerialized] MachineController? view;
    [NonSerialized] OrderActiveState? order;

    public MachineDescription MachineDescription =>
        ItemDescription as MachineDescription ?? throw new InvalidOperationException($"The catalogue has no machine {itemId}.");

    /// <summary>None while the machine's hall is not displayed.</summary>
    public MachineController? MachineController
    {
        get => view.IfExists();
        set => view = value;
    }

    public int WorkersLvl => workersLvl;

    /// <summary>Joining or leaving an order restarts the machine's time and forgets its plans and stops.</summary>
    public string OrderId
    {
        get => orderId;
        set
        {
            nextBrokenTime = 0;
            stopReasons = [];
            processedTime = 0;
            orderId = value;
        }
    }

    public bool HasOrder => orderId != "";

    public OrderActiveState? OrderActiveState => order?.OrderId == orderId ? order : order = OrderActiveState.Find(orderId);

    public static MachineState ConstructFromMachineDescription(MachineDescription machineDescription, bool inScreenCenter)
    {
        var machine = new MachineState(machineDescription.itemId)
        {
            typeOfMachine = machineDescription.typeOfMachine,
            workersLvl = machineDescription.workersLvl,
        };

        if (inScreenCenter)
            machine.curIsoPos = Singleton.Instance.workshop.CalcSpawnPosMachine(machineDescription);
        else
            (machine.curIsoPos, machine.doCamFocus) = MachineManager.FindPosNewMachine(machineDescription);

        return machine;
    }

    /// <summary>What an empty warehouse cell holds.</summary>
    public static MachineState ConstructNone() => new(nameof(MachineDescription.TypeOfMachine.None));

    public override string SceneObjectIdPrefix() => SCENEOBJECTID_PREFIX;

    public ItemDescription? GetItemDescription() => ItemDescription;

    public Template GetTilePrefab(ItemDescription.ItemPrefabType prefabType) => Singleton.Instance.uiManager.prefabWindowTileMachineList;

    public SceneObjectState GetSceneObjectState() => this;

    public bool Visible() => true;

    public MachineDescription? GetMachineDescription()
    {
        if (ItemDescription is MachineDescription model)
            return model;

        DebugZarv.LogError($"Не найдено описание станка в хранилище по типу {typeOfMachine}");
        return null;
    }

    public WorkshopState? WorkshopState() => GameDataManager.Instance.workshopList.Find(hall => hall.machinesInsideList.Contains(this));

    public string WorkshopId() => WorkshopState()?.workshopId ?? "";

    public bool IsDoingOrder() => HasOrder;

    public bool CanBeSold() => !HasOrder;

    public OrderDescription? GetCurOrderDescription() => OrderActiveState?.OrderDescription;

    public bool IsAivailable4Order() => !isBroken && status is not (Status.Broke or Status.FullDegradation) && !HasOrder;

    public void RecalcOrderStopIntervalsForMachine(bool reinitProcessedTime)
    {
        const string Key = "MachineState.RecalcOrderStopIntervalsForMachine()";
        MVDiagnostic.IStartKey(Key);
        OrderActiveState?.CalcStopIntervals(this, reinitProcessedTime, onlyFullDegradation: false);
        MVDiagnostic.IEndKey(Key);
    }

    /// <summary>Spares it the search for its order, which it forgets when the game is loaded.</summary>
    internal void Recognise(OrderActiveState own) => order = own;

    /// <summary>Follows its order, which has moved the origin of its time forward by this many seconds.</summary>
    internal void ShiftOrderTime(float seconds)
    {
        processedTime -= seconds;
        if (HasBrokenTime)
            nextBrokenTime = Math.Max(nextBrokenTime - seconds, float.Epsilon);

        foreach (var reason in stopReasons)
            reason.eventOrderTime -= seconds;
    }
}
