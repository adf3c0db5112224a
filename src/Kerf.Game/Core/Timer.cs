namespace Kerf.Game.Core;

/// <summary>The one-second tick. Each thing that it calls keeps its own time, so a late tick loses nothing.</summary>
public sealed class Timer : Component
{
    /// <summary>Ticks after which a backup that is due no longer waits for <see cref="GameManager.canSave"/>.</summary>
    public const float SAVE_TIME_LIMIT = 50;

    const float waitTime = 1;
    const string TickKey = "Timer.UpdateStates()";

    float saveTimer;
    bool isStoped;

    public static Timer Instance => Scene.Get<Timer>();

    public void StartTimer() => isStoped = false;

    public void StopTimer() => isStoped = true;

    /// <summary>One tick. A failure ends it there, and the next starts from the top.</summary>
    public void UpdateStates()
    {
        if (isStoped)
            return;

        MVDiagnostic.IStartKey(TickKey);
        Guard.Try("Ошибка в таймере: {0}", this, static timer =>
        {
            AdvancePlant();
            timer.SaveBkp();
            AdvanceServices();
        });
        MVDiagnostic.IEndKey(TickKey);
    }

    /// <summary>Counts a tick, and writes the backup when it is due, or when a deed asked for one a moment ago.</summary>
    public void SaveBkp()
    {
        saveTimer++;
        BackupWriter.Collect();
        var isAsked = BackupSoon.CountTick();
        var isDue = saveTimer > RemoteConfigManager.Instance.SavedBkpInterval && (GameManager.canSave || saveTimer > SAVE_TIME_LIMIT);
        if (!(isDue || isAsked) || BackupWriter.IsBusy || GameDataManager.Loaded is not { } game)
            return;

        GameManager.canSave = false;
        game.SaveBkp();
        GameManager.canSave = true;

        // A backup that was asked for leaves the timed ones on their own schedule.
        if (isDue)
            saveTimer = 0;
    }

    protected override void Start() => StartRoutine(Tick());

    static void AdvancePlant()
    {
        var (hub, game) = (Singleton.Instance, GameDataManager.Instance);
        ResearchDataManager.UpdateStatic();
        hub.hrManager.UpdateStates();
        hub.orderManager.UpdateStates();

        // A bonus that ran out since the last tick: what stopped at its end goes on from there without it, one bonus at a time.
        // The searches for candidates are caught up to that end first, at the pace that the bonus gave.
        while (HeadEmplDataManager.FirstPremiumDue() is { } due)
        {
            game.hrDataManager.Update(until: due.PremiumFinishDateTime());
            if (!HeadEmplDataManager.EndPremium(due))
                break;

            ResearchDataManager.UpdateStatic();
            hub.orderManager.UpdateStates();
        }

        hub.machineManager.UpdateRepairedMachines();

        // Again, for the time that is left after the repairs which have just finished.
        hub.orderManager.UpdateStates();
        hub.uiManager.UpdateStates();
        WorkshopState.UpdateStates();
        game.specOfferManager?.Process();
        InfoActionDialogController.Instance.ShowMessageFromQueue();
        SaveTrouble.TellWaiting();
        StoryState.CatchUpTutorial();
        ProductionSpeedUpManager.ConsumeSpeedUpTime();
        game.lastUpdateTick = Singleton.CurrentDateTime;
    }

    static void AdvanceServices()
    {
        var game = GameDataManager.Instance;
        PromocodeWindowController.Instance.UpdateDelay();
        StockManager.Instance.Process();
        SettingWindowController.Instance.DoTimer();
        CloudSaveManager.Instance.ProcessSyncByInterval();
        GSManager.Instance.ProcessUserLoginRequest();
        DonateWindowController.ProcessTimer();
        game.factoryStatsManager.ProcessTimer();
        game.hrDataManager.Update();
        HeadEmplDataManager.ProcessTimerPremiumAll();
        RemoteConfigManager.Instance.UpdateConfig(false);
        MainEngineerMessageWindowController.ProcessWSConstructedMessage();
        game.playerTaskManager?.GenerateTasks();
        game.playerTaskManager?.InitDoneCounter();
        AdvertManager.Instance.InitAdvertNotification();
        PelloraSDKManager.Instance.ShowInterstitialAd(true);
        PelloraSDKManager.Instance.InitRetryAfterFailed();
        Scene.Find<ProductionSpeedUpUIButtonController>()?.Process();
    }

    IEnumerable<Wait> Tick()
    {
        while (true)
        {
            UpdateStates();
            yield return Wait.Seconds(waitTime);
        }
    }
}
