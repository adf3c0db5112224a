namespace Kerf.Game.Core.Saving;

/// <summary>The root of the saved game. Its fields, with the values of a new game, are the members of the file.</summary>
[Serializable]
public sealed partial class GameDataManager : AbstractDataSaveManager
{
    public const string DEFAULT_WORKSHOP_ID = "1";
    public const int DEFAULT_WORKSHOP_NUM = 1;
    public const int DEFAULT_STORE_TILE_COUNT_MATERIALS = 1, DEFAULT_STORE_TILE_COUNT_MACHINES = 1;
    public const int INTERSTATIAL_AD_START_LVL = 3;

    const string FirstOfferStage = "1";

    public List<WorkshopState> workshopList = [];
    public List<ManState> workersOutsideList = [];
    public List<MachineStoreCellState> machineStoreList = [EnlargerDescriptionMachine.EmptyStoreCellState()];
    public List<OrderActiveState> orderActiveList = [];
    public List<string> orderDoneList = [];

    /// <summary>The products that have been started at least once.</summary>
    public List<string> orderStartedList = [];

    public int pTaskStateNewProductDoneCounter;

    /// <summary>By class name.</summary>
    public Dictionary<string, StoryState> storyStateList = [];

    public string curWorkshopId = DEFAULT_WORKSHOP_ID;
    public ResearchDataManager researchDataManager = new();
    public DateTime lastUpdateTick = Clock.Now;
    public PlayerState playerState = new();

    /// <summary>Plain messages that wait for the dialog to be free.</summary>
    public List<string> messageQueue = [];

    public Dictionary<StoryState, StoryState.MessageType> storyStateMessageQueue = [], storyStateMessageQueueW0 = [];
    public int doneOrderCounter, startedOrderCounter;
    public StoryStateHintManager hintManager = new();
    public bool workerSalaryIsPayd, engineerSalaryIsPayd, repairerSalaryIsPayd, paySalaryAllIsDone;
    public bool wsTileListIsClear;
    public DateTime feedbackLater;
    public EveryDayRewardState everyDayRewardState = new();
    public bool isFirstRun = true;
    public DateTime lastSalaryPaymentDateTime = HRManager.InitGetCurretSalaryPaymentDateTime();
    public DateTime saveDateTime = Clock.Now;
    public int rewardedAdvertDayCounterRub, rewardedAdvertDayCounterGold, rewardedAdvertDayCounterRb;
    public Dictionary<string, int> rewardedAdvertDayCounterDict = [];
    public bool botButtonsInfoShown, repairButtonInfoShown, fullDegradationMachineInfoShown;
    public SpecOfferManager specOfferManager = new(FirstOfferStage);

    /// <summary>The data version, which every load raises to <see cref="CurrentVersion"/>.</summary>
    public int currentVersion = -1;

    /// <summary>When the player last started over. A first game keeps the minimum date, so that any cloud copy beats it.</summary>
    public DateTime gameDateTime;

    public List<SalaryLog> salaryLogList = [];
    public FactoryStatsManager factoryStatsManager = new();
    public IAPLog iapLog = new();
    public int efficiencyRatingValue, profitGoldRatingValue, profitRubRatingValue;
    public int efficiencyRatingDiff, profitGoldRatingDiff, profitRubRatingDiff;
    public DateTime lastPlayerNameChangeRequest, lastGetPlayerRatingValuesRequest;

    /// <summary>Seconds from <see cref="startGame"/> to level 15.</summary>
    public double ratingLevelTime;

    public DateTime startGame;
    public bool isRatingBanned;
    public HRDataManager hrDataManager = new();
    public ProductStoreDataManager productStoreDataManager = new();
    public HeadEmplDataManager headEmplDataManager = new();
    public bool isPremiumRepairServiceActive = true, isPremiumRestoreServiceActive = true;
    public bool isEducationActive = true, isEduTriggerActive = true, isOrderPorfitLocked = true, isProductStoreLocked = true;
    public bool isEduLastInfoShown;
    public string trafficSourceURL = "";
    public DateTime lastInterstitialAd, advertLastTime;
    public RatingStatsManager ratingStatsManager = new();

    /// <summary>Whose cloud copy this last was.</summary>
    public string? lastSavedDataPlayerId;

    public bool isPStoreCellSizeHintShown, isChangeEmplForMachineHintShown, isMachineToStoreHintShown, isStopProductionHintShown;

    /// <summary>The machines that each engineer serves have been recounted.</summary>
    public bool checkMCnt;

    public NotifCenterDataManager notifCenterDataManager = new();
    public PlayerTaskManager playerTaskManager = new();

    /// <summary>The one-time changes of earlier releases, which a new game doesn't need.</summary>
    public bool goldIndexationUpdate115 = true, showNewsUpdate115 = true, initRewardTaskUpdate116 = true;

    /// <summary>Seconds of speed-up in the bank.</summary>
    public float productionSpeedUpTime;

    /// <summary>
    /// How many times this game has been written, counted on from every copy that the device has held. It orders the copies where
    /// the clock can't: the clock may be put back. Saves from before it was kept read 0, and are ordered by <see cref="saveDateTime"/>.
    /// </summary>
    public int saveCounter;

    /// <summary>The game being played. Code that can run before start-up has loaded one uses <see cref="Loaded"/>.</summary>
    public static GameDataManager Instance => Singleton.Instance.gameDataManager;

    public static GameDataManager? Loaded => Singleton.Instance.gameDataManager;

    public static bool IsNull => Loaded is null;
}
