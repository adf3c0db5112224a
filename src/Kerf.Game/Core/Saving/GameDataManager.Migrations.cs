/*
 * Brings saved games up to date and mends state that would trip the running game. OnDeserialized
 * runs on each copy as it is read, applying the steps for its version and filling gaps.
 * RepairAfterLoading runs later, only on the game that Load has settled on, and raises the version
 * there. ValidateData is a separate pass over halls, machines and workers.
 */
using System.Runtime.Serialization;

namespace Kerf.Game.Core.Saving;

public sealed partial class GameDataManager
{
    public const int VERSION_1 = 1, VERSION_2 = 2, VERSION_3 = 3;
    public const int CurrentVersion = VERSION_3;

    const int DaysOfStatistics = 30;

    /// <summary>What every game needs once it has become the one that is played, wherever it came from.</summary>
    public void RepairAfterLoading()
    {
        Guard.Try("GameDataManager.Load() цикл по рабочим внецеха {0}", () =>
        {
            // Nulls go first, because the next pass dereferences each man.
            workersOutsideList.RemoveAll(static man => man is null);
            workersOutsideList.ForEach(static man => man.inTransit = false);
        });
        InitCurrentVersion();
    }

    /// <summary>
    /// Max keeps a higher version number from being lowered.
    /// </summary>
    public void InitCurrentVersion() => currentVersion = Math.Max(currentVersion, CurrentVersion);

    /// <summary>Frees machines and staff from orders that no longer run.</summary>
    public void ValidateData() => Guard.Try("GameDataManager.ValidateData() {0}", () =>
    {
        foreach (var hall in workshopList)
        {
            foreach (var machine in hall.machinesInsideList)
            {
                // The machine's orderId is matched against the sceneObjectId of active orders, not
                // their itemId.
                if (!string.IsNullOrEmpty(machine.orderId) && !orderActiveList.Exists(order => order.sceneObjectId == machine.orderId))
                    machine.OrderId = "";
            }

            foreach (var man in hall.workersInsideList.Where(man => man.CountOrders() > 0))
                man.ValidateOrders();
        }
    });

    /// <summary>
    /// A log that is null or not exactly 30 long is replaced by a blank one; its old entries are
    /// not carried over.
    /// </summary>
    static T[] WholeMonth<T>(T[]? log) => log?.Length == DaysOfStatistics ? log : new T[DaysOfStatistics];

    /// <summary>Brings a graph that was just read up to date. It may never be played, so this leaves the live game alone.</summary>
    [OnDeserialized]
    void OnDeserialized(StreamingContext context)
    {
        // The steps below dereference the wallet, so this check comes first. Throwing makes the
        // whole read fail, and the caller can turn to another copy.
        if (playerState is null || workshopList is null)
            throw new InvalidDataException("The saved game has no wallet or no halls.");

        // The steps build on one another and leave currentVersion alone: a game at 0 passes
        // through all three, one at 2 only through the last, one at 3 through none.
        if (currentVersion < VERSION_1)
            MigrateOldest();

        if (currentVersion <= VERSION_1)
            isPremiumRepairServiceActive = isPremiumRestoreServiceActive = true;

        // Caps experience one short of what GetExp4LvlUp() answers: when that is 100, a saved 130
        // becomes 99 and 40 stays.
        if (currentVersion <= VERSION_2)
            playerState.Experience = Math.Min(playerState.Experience, playerState.GetExp4LvlUp() - 1);

        if (factoryStatsManager is { } stats)
        {
            stats.profitRubList = WholeMonth(stats.profitRubList);
            stats.profitGoldList = WholeMonth(stats.profitGoldList);
            stats.spendRubList = WholeMonth(stats.spendRubList);
            stats.spendGoldList = WholeMonth(stats.spendGoldList);
            stats.machineDegradationList = WholeMonth(stats.machineDegradationList);
            stats.doneOrdersList = WholeMonth(stats.doneOrdersList);
        }

        // Only nulls are filled from here on, so saved values are kept.
        ratingStatsManager ??= new();
        storyStateMessageQueueW0 ??= [];
        notifCenterDataManager ??= new();
        playerTaskManager ??= new() { pTaskGenServerTime = DateTime.MinValue };
        researchDataManager.Init();
        InitOrderStartedList();
        rewardedAdvertDayCounterDict ??= [];
    }

    void MigrateOldest()
    {
        specOfferManager = new(FirstOfferStage);
        everyDayRewardState = new();
        factoryStatsManager ??= new();
        iapLog = new();
        isFirstRun = true;
        lastSalaryPaymentDateTime = HRManager.GetCurretSalaryPaymentDateTime();
        saveDateTime = Clock.Now;
        feedbackLater = lastPlayerNameChangeRequest = lastGetPlayerRatingValuesRequest = advertLastTime = DateTime.MinValue;
        rewardedAdvertDayCounterRub = rewardedAdvertDayCounterGold = 0;
        botButtonsInfoShown = repairButtonInfoShown = fullDegradationMachineInfoShown = wsTileListIsClear = isRatingBanned = false;
        ratingLevelTime = 0;
        SettingManager.Instance.GetFreeCoinsWasShown = true;
    }

    /// <summary>
    /// Only a null list is rebuilt, from the active orders: items A, A and B give A and B. An empty
    /// list stays empty.
    /// </summary>
    void InitOrderStartedList() => Guard.Try("GameDataManager.InitOrderStartedList() {0}",
        () => orderStartedList ??= [.. (orderActiveList ?? []).Select(order => order.itemId).Distinct()]);
}
