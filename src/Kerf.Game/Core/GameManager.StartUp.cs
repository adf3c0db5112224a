/*
 * Brings the game up when its scene starts: Start loads the saved game and builds its hall, then
 * tidies old data, turns to the cloud copy and starts the services. The work is cut into numbered
 * steps, and a step that throws is reported under its number while the next still runs, so later
 * steps may meet a game that is only partly set up. InitGame also serves a new game and one
 * restored from the cloud, which call it from outside Start.
 */
using static Kerf.Game.Core.Singleton;

namespace Kerf.Game.Core;

public sealed partial class GameManager
{
    const string StartKey = "GameManager.Start()";

    /// <summary>Seconds for which the hall has the frames to itself before the spare work begins.</summary>
    const float SettlingSeconds = 1;

    /// <summary>Installs the given game, or loads the saved one, and builds its hall.</summary>
    public static void InitGame(GameDataManager? model = null)
    {
        // Installed while still empty, because the steps below, loading included, reach the game
        // through GameDataManager.Instance.
        Step(18, () => Singleton.Instance.gameDataManager = model ?? new GameDataManager());
        Step(19, () =>
        {
            // A given game already holds its data and needs only repair; reading the save is for
            // the empty one made above.
            if (model is null)
                GameDataManager.Instance.Load();
            else
                model.RepairAfterLoading();
        });
        Step(20, () => GameDataManager.Instance.InitDefault());
        Step(21, () => GameDataManager.Instance.ValidateData());
        Step(24, () => LoadWorkshop(GameDataManager.Instance.curWorkshopId));
        Step(25, StoryState.LoadStoryStates);
        Step(26, () => GameDataManager.Instance.specOfferManager.InitStage(true));
    }

    /// <summary>Runs work whose failure is reported to the server under this code, and must not stop what follows.</summary>
    public static void Step(int code, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            SendException(failure, code);
        }
    }

    public static void SendException(Exception exception, int code)
    {
        var report = FormattableString.Invariant($"GameManager_ERROR_{code} {exception.Message}");
        Log.Error(report, exception);
        // Guarded because Step calls this from its catch block: an exception from here would leave
        // Step and stop the steps that follow.
        Guard.Try("Ошибка отправки сообщения об ошибке SendException()", () => InfoPanelController.SendMessage2Server(report));
    }

    protected override void Start()
    {
        MVDiagnostic.IStartKey(StartKey);
        Step(1, RecordInstallation);
        Step(3, () => Singleton.Instance.gameManager = this);
        Step(4, () => UIManager.SetActiveAllButtons(true));
        Step(5, () => InitGame());
        Step(6, () => UIManager.SetActiveAllColliders(true));
        Step(11, () => EveryDayRewardState.ActivateIfLoaded(false));
        Step(12, RecordFirstStart);
        // Cleared only now, since RecordInstallation and RecordFirstStart both have to read it
        // first.
        Step(13, () => IsFirstRunGame = false);
        Step(14, StartInit);

        // A record that can't be written is better reported now than at the first real save.
        Step(15, () => AbstractDataSaveManager.ConstructBinaryFormatter().Write(GameDataManager.Instance));
        Step(16, () => NotifController.Instance.ClearNotifList());
        Step(27, () =>
        {
            OfferFreeCoinsLesson();
            HintAtImprovingMachines();
        });
        Step(28, () =>
        {
            GameDataManager.Instance.ReInitGameDateTime();
            CloudSaveManager.Instance.Init(true, true);
            SyncWithCloud();
        });
        Step(29, () => WorkshopItemRepository.RecalcPrice());
        Step(32, StartServices);
        // These two wrap their own work in steps 34, 35 and 37, so they stand here without one.
        ReleaseUpdate115();
        ReleaseUpdate116();
        StartRoutine(OpenSpareWork());
        // The spare work falls outside this timing, as its routine waits a second before it queues
        // anything.
        MVDiagnostic.IEndKey(StartKey);
    }

    static IEnumerable<Wait> OpenSpareWork()
    {
        yield return Wait.Seconds(SettlingSeconds);
        // Everything is queued before the queue is opened.
        Run.Current.Spare.Add(RefusalTip.Ready);
        Singleton.Instance.uiManager.BuildWindowsAhead(Run.Current.Spare);
        Run.Current.Spare.Open();
    }

    static void RecordInstallation()
    {
        if (!IsFirstRunGame)
            return;

        SettingManager.InstallDate = SettingManager.DateTime2Str(CurrentDateTime, false);
        SettingManager.Instance.GetFreeCoinsWasShown = false;
    }

    static void RecordFirstStart()
    {
        var game = GameDataManager.Instance;
        // Two separate flags: this one belongs to the game object, while IsFirstRunGame is cleared
        // by the step after this. StartNewGame clears this one and sends the same event itself.
        if (game.isFirstRun)
        {
            AnalyticsController.Instance.LvlUpCustomEvent();
            game.isFirstRun = false;
        }

        if (IsFirstRunGame)
            game.startGame = CurrentDateTime;
    }

    /// <summary>Once for each saved game, drops the tile lists that earlier releases left stale.</summary>
    static void StartInit()
    {
        // Passes over both a missing game and one already treated, so tiles recorded after the
        // first pass are kept.
        if (GameDataManager.Loaded is not { wsTileListIsClear: false } game)
            return;

        foreach (var hall in game.workshopList)
        {
            hall.unwalkableTilesList.Clear();
            hall.busyTilesList.Clear();
        }

        // Set last, so that if clearing a hall throws, the game stays unmarked and the next call
        // clears again.
        game.wsTileListIsClear = true;
    }

    /// <summary>
    /// All of this is one step, so an exception in one call skips the calls below it.
    /// </summary>
    static void StartServices()
    {
        SynchroniseServerClock();
        NewsManager.ShowNews();
        RatingManager.Instance.RunGetPlayerRatingValues();
        HRManager.ValidateAndFixMaintainedMachineCount();
        StoryStateHintManager.SubscribeEvents();
        NotifCenterDataManager.Instance?.ActivateLastEduMessage();
        LangManager.Instance.InitTextBestFit();
        AdvertManager.Instance.InitAdvertNotification();
    }

    static void SynchroniseServerClock()
    {
        if (IsGameDataManagerNotNull && RemoteConfigManager.Instance.UseFraundManagerV2)
            FraudManager.Instance.GetCurrentServerTime();
    }

    static void SyncWithCloud() => CloudSaveManager.Instance.DoSaveRequest(false, true, null);

    static void OfferFreeCoinsLesson() => StoryStateEduTrigger.DoStart(typeof(StoryStateEduTrigger_FreeCoins), true);

    static void HintAtImprovingMachines() =>
        StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.MachineImprovementPerformance, true, false);
}
