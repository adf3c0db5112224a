/*
 * Holds the tunable values as properties, each starting at the value that serves until a set of
 * settings is applied. ListSettings finds those marked with the Setting attribute by reflection,
 * and DoApplySettings then writes them all, again at each later set, so a value may change while
 * the game runs. A key that no JSON layer gives in a suitable form falls back to IfAbsent, or
 * without one to the initial value here. Convert reads just bool, int, float and string, so a
 * setting of another type would stay at its fallback.
 */
namespace Kerf.Game.Online;

// A setting's key is its name with a small first letter, unless the attribute gives another.
public sealed partial class RemoteConfigManager
{
    // The server and its clock
    [Setting] public string ServerNameURL { get; set; } = ServerAddress.BuiltIn;
    /// <summary>
    /// Has two fallbacks: the reserve address until a set is applied, then the main built-in
    /// address if that set names none that ServerAddress.Accept takes.
    /// </summary>
    [Setting(IfAbsent = ServerAddress.BuiltIn)] public string TimeServerUrlReserve { get; set; } = ServerAddress.BuiltInReserve;
    /// <summary>
    /// The key follows the name letter for letter, here useFraundManagerV2, so correcting the
    /// spelling would cut the setting off from existing files unless the attribute kept the old
    /// key.
    /// </summary>
    [Setting] public bool UseFraundManagerV2 { get; set; } = true;
    [Setting] public float FraudDiffServerTimeInverval { get; set; } = 30;
    [Setting] public string SupportEmail { get; set; } = "";

    /// <summary>Ticks between backups.</summary>
    [Setting] public int SavedBkpInterval { get; set; } = 120;

    /// <summary>Milliseconds from which work counts as a hang; 0 turns the reports off.</summary>
    [Setting("anrTime")] public float ANRTime { get; set; } = 2000;

    // Machines
    [Setting] public float ItemResearchPriceFactor { get; set; } = 2;
    [Setting] public float ItemResearchTimeFactor { get; set; } = 3;
    [Setting] public float MaxRestoreMachineFactor { get; set; } = 20;
    /// <summary>
    /// 0.05 holds only until a set is applied. If neither the operator's file nor the shipped one
    /// gives a usable orderBrokeChanceFactor, it becomes 0.3, not 0.05.
    /// </summary>
    [Setting(IfAbsent = 0.3f)] public float OrderBrokeChanceFactor { get; set; } = 0.05f;
    [Setting] public float MachineBrokenFactorPerTime { get; set; } = 10;
    [Setting] public float ImproveMachinePriceRubFactor { get; set; } = 1;
    [Setting] public float ImproveMachinePriceGoldFactor { get; set; } = 1;
    [Setting] public float BrokenMachineNotifPercent { get; set; } = 10;
    [Setting] public int MachineImproveHelpCount { get; set; } = 3;
    /// <summary>
    /// This and the maximum are looked up separately and not compared when applied. A file that
    /// gives just one end of the range gets the other from the shipped file or from the default, so
    /// change them with both in mind.
    /// </summary>
    [Setting] public int MachineImproveTimeMin { get; set; } = 10;
    [Setting] public int MachineImproveTimeMax { get; set; } = 30;

    // Orders: extra profit by band of levels, and the share of the production time at the first five levels
    [Setting("orderProfitFactor1")] public float OrderProfitFactor_01_05 { get; set; }
    /// <summary>
    /// The number in the key counts the bands, while the name gives the levels: orderProfitFactor2
    /// is for levels 6 to 10. Without the attribute the key would be orderProfitFactor_06_10.
    /// </summary>
    [Setting("orderProfitFactor2")] public float OrderProfitFactor_06_10 { get; set; }
    [Setting("orderProfitFactor3")] public float OrderProfitFactor_11_15 { get; set; }
    [Setting("orderProfitFactor4")] public float OrderProfitFactor_16_20 { get; set; }
    [Setting("orderProfitFactor5")] public float OrderProfitFactor_21_25 { get; set; }
    [Setting("orderProfitFactor6")] public float OrderProfitFactor_26_99 { get; set; }
    [Setting] public float OrderSpeedFactorLvl_1 { get; set; } = 0.3f;
    [Setting] public float OrderSpeedFactorLvl_2 { get; set; } = 0.3f;
    [Setting] public float OrderSpeedFactorLvl_3 { get; set; } = 0.6f;
    [Setting] public float OrderSpeedFactorLvl_4 { get; set; } = 0.8f;
    [Setting] public float OrderSpeedFactorLvl_5 { get; set; } = 0.9f;
    [Setting] public float PTaskOrderFactor { get; set; } = 0.3f;

    // Staff
    [Setting] public bool SendSalaryLog { get; set; }

    /// <summary>Seconds before payday in which a purchase that eats into the salaries asks to be confirmed.</summary>
    [Setting] public int SalaryMoneyValidationMin { get; set; } = 10_800;

    [Setting] public float HeadEmplManagerExpFactor { get; set; } = 1;
    [Setting] public float HeadEmplChiefEngineerFactor { get; set; } = 1;
    [Setting] public float HeadEmplProductionManagerFactor { get; set; } = 1;
    [Setting] public float HeadEmplHeadMechanicFactor { get; set; } = 1;
    [Setting] public float HeadEmplQualityCheckerRewardFactorSilver { get; set; } = 1;
    [Setting] public float HeadEmplQualityCheckerRewardFactorGold { get; set; } = 1;
    [Setting] public float HeadEmplHeadOfLaboratorySpeedFactor { get; set; } = 1;
    /// <summary>
    /// An int setting takes whole numbers only: 1.5 in the operator's file is logged and passed
    /// over, and the shipped file's value is tried next, then this default.
    /// </summary>
    [Setting] public int HeadEmplHeadOfLaboratoryResearchQtyMax { get; set; } = 1;
    [Setting] public float HeadEmplHRSearchSpeedFactor { get; set; } = 1;

    // Paid services, in stored gold
    [Setting] public int PayAllSalaryPrice { get; set; } = 5;
    [Setting] public int RepairAllMachinesRubPriceFactor { get; set; } = 10;
    [Setting] public int GetAllProfitPriceGold { get; set; } = 2;
    /// <summary>
    /// The price before conversion; WSChangeColorPrice multiplies it by PRICE_AU_FACTOR and rounds
    /// it for showing. The key is written out because the naming rule would give
    /// wSChangeColorPriceOrig.
    /// </summary>
    [Setting("wsChangeColorPrice")] public int WSChangeColorPriceOrig { get; set; } = 50;

    // Adverts and the shop; intervals in seconds
    [Setting] public int AdvertShowDelay { get; set; } = 10;
    [Setting] public int InterstitialAdIntervalPellora { get; set; }
    /// <summary>
    /// Read by DoApplySettings straight after the values are written. As the default is true, a set
    /// without the key leaves the start advert on.
    /// </summary>
    [Setting] public bool ShowStartAdvertPelora { get; set; } = true;
    [Setting] public int AdvertType { get; set; }
    [Setting] public int MainAdvertReadyDelay { get; set; } = 5;
    [Setting] public string AdmobAndroidRestrict { get; set; } = "27";
    [Setting] public bool UseIAPListener { get; set; } = true;

    // The timed sale
    [Setting] public bool StockEnabled { get; set; }
    /// <summary>
    /// Text in the form of DATETIME_FORMAT, day first and with a 24-hour clock. Convert takes any
    /// string, so a date in another form is stored here as it is.
    /// </summary>
    [Setting] public string StockStartDateTime { get; set; } = "";
    [Setting] public string StockEndDateTime { get; set; } = "";
    [Setting] public string StockId { get; set; } = "";
    [Setting] public string StockProductId { get; set; } = "";
    [Setting] public string StockOldPriceProductId { get; set; } = "";
    [Setting] public int StockGoldValue { get; set; }
    [Setting] public int StockRubValue { get; set; }
    [Setting] public int StockQtyAivailable { get; set; }
    [Setting] public int StockPlatformId { get; set; } = -1;

    // Guidance and news
    [Setting] public bool EduGetFreeCoinsHint { get; set; }
    [Setting] public bool PlaySoundNotification { get; set; } = true;
    [Setting] public bool IsNewsEnabled { get; set; }
    [Setting] public int NewsId_1 { get; set; }
    [Setting] public int NewsId_2 { get; set; }
    [Setting] public int NewsId_3 { get; set; }

    // Cloud save and ratings; intervals in seconds
    [Setting] public int SyncCloudInterval { get; set; }
    /// <summary>
    /// Lowering just the first letter would give gSSendErrors, hence the key of its own.
    /// </summary>
    [Setting("gsSendErrors")] public bool GSSendErrors { get; set; }
    [Setting] public int RatingGetPlayerValuesInterval { get; set; } = 30;
    /// <summary>
    /// 86,400 seconds are 24 hours.
    /// </summary>
    [Setting] public int RatingChangeNameInterval { get; set; } = 86_400;
    [Setting] public string RatingSecret { get; set; } = "";

    // Rating the game
    [Setting] public bool ForceStoreReview { get; set; } = true;
    [Setting] public int FeedbackLvl { get; set; } = 5;
    [Setting] public bool UseNativeRequestStoreReview { get; set; } = true;
    [Setting] public string AmazonAppstoreUrl { get; set; } = "";

    /// <summary>
    /// Carries no Setting attribute, so it has no key and is worked out from ANRTime at each read;
    /// a newly applied set takes effect at once. A negative time counts as off too.
    /// </summary>
    public bool ANRDiagnosticEnabled => ANRTime > 0;

    /// <summary>In gold as it is shown. Painting is free during the lesson about it.</summary>
    public int WSChangeColorPrice => StoryState.IsStoryActive(typeof(StoryStateEduTrigger_WSChangeColor))
        ? 0
        : (int)MathF.Round(WSChangeColorPriceOrig * Singleton.PRICE_AU_FACTOR);
}
