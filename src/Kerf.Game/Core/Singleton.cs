namespace Kerf.Game.Core;

/// <summary>The hub of a run: its managers, its catalogues, the saved game and the displayed hall.</summary>
public sealed partial class Singleton
{
    public const string WORKSHOP_SCENE_NAME = "Workshop";
    public const string IS_FIRST_RUN_PREFS_NAME = "IS_FIRST_RUN_PREFS_NAME";

    /// <summary>Gold amounts are shown and charged at this many times their stored value.</summary>
    public const float PRICE_AU_FACTOR = 5f, PROFIT_AU_FACTOR = 5f;

    /// <summary>Silver to one gold.</summary>
    public const float currencyRate = 100f;

    /// <summary>Silver to one stored unit of gold.</summary>
    public const float currencyRateOrig = currencyRate * PRICE_AU_FACTOR;

    /// <summary>Gold to one ruby.</summary>
    public const float currencyRateRbAu = 10f;

    public const int SEC_IN_MIN = 60, SEC_IN_HOUR = 3600, SEC_IN_DAY = 86_400, SEC_IN_YEAR = 31_536_000, HOUR_IN_DAY = 24;
    public const int ROUND_DEFAULT = 10;
    public const int FACTORS_COMPARE_TIMER = 60;

    public const string TAB_NAME_ORDER_ALL = nameof(TAB_NAME_ORDER_ALL);
    public const string TAB_NAME_ORDER_ACTIVE = nameof(TAB_NAME_ORDER_ACTIVE);
    public const string TAB_NAME_ORDER_STOPLIST = nameof(TAB_NAME_ORDER_STOPLIST);
    public const string TAB_NAME_WORKER_LIST = nameof(TAB_NAME_WORKER_LIST);
    public const string TAB_NAME_ENGINEER_LIST = nameof(TAB_NAME_ENGINEER_LIST);
    public const string TAB_NAME_REPAIRER_LIST = nameof(TAB_NAME_REPAIRER_LIST);

    /// <summary>The experience to gain within each level, from level 1. Later levels use the last entry.</summary>
    public readonly int[] expLvlValues =
    [
        26, 27, 28, 41, 94, 178, 1059, 1819, 4071, 8662,
        9053, 9379, 9663, 9920, 20_248, 20_600, 20_913, 31_797, 32_194, 43_347,
        65_528, 87_945, 110_561, 229_663, 300_000, 500_000, 800_000, 1_100_000, 1_500_000, 2_000_000,
        2_500_000, 3_000_000, 3_500_000, 4_000_000, 5_000_000, 6_000_000, 7_000_000, 8_000_000, 9_000_000, 10_000_000,
        15_000_000, 20_000_000, 25_000_000, 30_000_000, 35_000_000, 40_000_000, 45_000_000, 50_000_000, 55_000_000,
    ];

    // The hub is published only once these exist, so their constructors must not ask for it.
    public readonly IsoWorld isoWorld = new();
    public readonly HRManager hrManager = new();
    public readonly MachineManager machineManager = new();
    public readonly MaterialManager materialManager = new();
    public readonly OrderManager orderManager = new();

    /// <summary>Every level of worker, then of engineer, then of repairer.</summary>
    public readonly List<ItemDescription> emplAllList = [];

    // These are filled as the game scene starts, before any rule runs.
    public MachineItemRepository machineItemRepository = null!;
    public OrderItemRepository orderItemRepository = null!;
    public ResearchItemRepository researchItemRepository = null!;
    public WorkshopItemRepository workshopItemRepository = null!;
    public WorkerItemRepository workerItemRepository = null!;
    public EngineerItemRepository engineerItemRepository = null!;
    public RepairerItemRepository repairerItemRepository = null!;
    public UIManager uiManager = null!;
    public GameManager gameManager = null!;
    public GameDataManager gameDataManager = null!;
    public WorkshopState workshopState = null!;
    public Workshop workshop = null!;

    /// <summary>Nothing stocks materials, so this stays empty.</summary>
    public MaterialItemRepository? materialItemRepository;

    public bool camIsMoveble = true;
    public bool animationEnabled = true;

    /// <summary>Asks the next machine window to open without its animation.</summary>
    public bool forceDisableAnimation;

    public enum Currency
    {
        [EnumDisplayTxt("LBLW0011")] RUB,
        [EnumDisplayTxt("LBLW0010")] Gold,
        [EnumDisplayTxt("LBLW0411")] Rb,
    }

    public enum RewardType { Xp = 1, Ag, Au }

    public static Singleton Instance => Run.Local<Singleton>();

    public static bool IsGameDataManagerNotNull => Instance.gameDataManager is not null;

    public static ref bool isStartNewGame => ref Run.Local<Statics>().isStartNewGame;
    public static ref bool isStartAdvertShown => ref Run.Local<Statics>().isStartAdvertShown;
    public static ref bool isLvlUpTime => ref Run.Local<Statics>().isLvlUpTime;
    public static ref bool isTakeOrderTime => ref Run.Local<Statics>().isTakeOrderTime;
    public static ref bool isCompleteOrderTime => ref Run.Local<Statics>().isCompleteOrderTime;

    /// <summary>True until this installation has got through start-up once.</summary>
    public static bool IsFirstRunGame
    {
        get => SettingManager.BoolPrefValue(IS_FIRST_RUN_PREFS_NAME);
        set => SettingManager.BoolPrefValue(IS_FIRST_RUN_PREFS_NAME, value);
    }

    /// <summary>The game clock: the device's local time.</summary>
    public static DateTime CurrentDateTime => Clock.Now;

    /// <summary>The server's time, but only while <see cref="FraudManager.IsServerDateTimeInited"/>.</summary>
    public static DateTime CurrentServerTime => FraudManager.Instance.ServerDateTime + FraudManager.Instance.CalcSpentTime();

    /// <summary>Makes the catalogues forget what they know of the saved game, before another takes its place.</summary>
    public static void ClearAllCash()
    {
        MachineItemRepository.ClearResearchCash();
        HeadEmplDescription.ClearCash();
    }

    sealed class Statics
    {
        public bool isStartNewGame, isStartAdvertShown, isLvlUpTime, isTakeOrderTime, isCompleteOrderTime;
    }
}
