/*
 * Decides when each set of tasks ends and builds the next one. GenerateTasks tries all three
 * periods, and each does nothing while its set still holds: the day set ends by the server's
 * clock, the others when their total is collected and calls back with force. A change of set runs
 * in a fixed order: report the old tasks, advance the rotation, then let ReplaceSet remove them
 * and offer each kind in turn. The saved rotation counts and taskList are shared with the rest of
 * the class.
 */
using static Kerf.Game.Economy.Tasks.PlayerTaskState;

namespace Kerf.Game.Economy.Tasks;

// When a set of tasks is replaced, and by what.
public sealed partial class PlayerTaskManager
{
    /// <summary>
    /// A kind's RotationNum must not exceed its period's maximum, or no set will offer it. Month
    /// sets have a single rotation, so they differ only by what CanBeDone lets in.
    /// </summary>
    public const int ROTATION_COUNT_DAY_MAX = 3, ROTATION_COUNT_WEEK_MAX = 2, ROTATION_COUNT_MONTH_MAX = 1;

    /// <summary>
    /// Candidates, not the set itself: Offer drops those whose CanAdd2List is false. The order here
    /// is the order in taskList.
    /// </summary>
    static readonly Func<PlayerTaskState>[] DayKinds =
    [
        Construct<PlayerTaskStateProduceProduct>,
        Construct<PlayerTaskImproveMachinePerformance>,
        Construct<PlayerTaskImproveMachineReliability>,
        Construct<PlayerTaskImproveMachineDurability>,
        Construct<PlayerTaskStatePaySalary>,
        Construct<PlayerTaskStateGetProfit>,
        Construct<PlayerTaskStateHeadProductStoreCell>,
    ];

    static readonly Func<PlayerTaskState>[] WeekKinds =
    [
        Construct<PlayerTaskStateDoDaily>,
        Construct<PlayerTaskStateImproveProduct>,
        Construct<PlayerTaskStateImproveProductLvl>,
        Construct<PlayerTaskStateImproveMachineLvl>,
        Construct<PlayerTaskStateHireHeadEmpl>,
        Construct<PlayerTaskStateNewWorkshop>,
        Construct<PlayerTaskStateHeadEmplImprove>,
        Construct<PlayerTaskStateProductImproveGold>,
        Construct<PlayerTaskStateProductImproveSameTime>,
    ];

    static readonly Func<PlayerTaskState>[] MonthKinds =
    [
        Construct<PlayerTaskStateHeadEmplPremium>,
        Construct<PlayerTaskStatePremiumWorkshop>,
        Construct<PlayerTaskStateWorkshopChangeColor>,
        Construct<PlayerTaskStateStartNewProduct>,
        Construct<PlayerTaskStateBuyMachine>,
        Construct<PlayerTaskStateDoDailyMonth>,
        Construct<PlayerTaskStateProductNTimes>,
    ];

    /// <summary>
    /// The saved count is 0 until the first Rotate, and that reads as rotation 1.
    /// </summary>
    public int RotationCountDay => Math.Max(1, rotationCountDay);

    public int RotationCountWeek => Math.Max(1, rotationCountWeek);

    public int RotationCountMonth => Math.Max(1, rotationCountMonth);

    public bool IsPTaskGenServerTimeInited => pTaskGenServerTime != DateTime.MinValue;

    /// <summary>0 while there is no day set, or no server to time it by.</summary>
    public int SecondsLeftInDay
    {
        get
        {
            // A set dated by the device's clock runs to the day after dayTaskLastDT.
            if (lastDayGetTimeSide == TimeSide.Client)
                return Whole((Singleton.BeginOfNextDay(dayTaskLastDT) - Singleton.CurrentDateTime).TotalSeconds);

            // A set made with 3600 seconds left of the day, 1000 seconds ago, has 2600 left.
            return FraudManager.Instance.IsServerDateTimeInited
                ? Whole(pTaskGenSecToNextDay - GameDay.ServerSecondsSince(pTaskGenServerTime))
                : 0;

            // Time that has run out gives 0 instead of a negative number, and the upper bound
            // keeps the cast from overflowing.
            static int Whole(double seconds) => (int)Math.Clamp(seconds, 0, int.MaxValue);
        }
    }

    public void GenerateTasks() => Guard.Try("{0}", this, static book =>
    {
        if (PlayerLvl < START_LVL)
            return;

        book.GenerateDayTasks(Singleton.CurrentDateTime);
        book.GenerateWeekTasks(force: false);
        book.GenerateMonthTasks(force: false);
    });

    /// <summary>Only the server's clock ends a day, so setting the device's does nothing.</summary>
    public bool CheckGenerateDayTasks() =>
        FraudManager.Instance.IsServerDateTimeInited
            && (!IsPTaskGenServerTimeInited || GameDay.HasEnded(pTaskGenServerTime, pTaskGenSecToNextDay));

    /// <summary>What was not collected of the old set is lost.</summary>
    public void GenerateDayTasks(DateTime now)
    {
        // Without the server's time the old set stays, however old it is.
        if (!CheckGenerateDayTasks())
            return;

        // Has to come before ReplaceSet and Restart, which wipe the results it reports.
        SendAnalytics(PlayerTaskAnalyticsType.All);
        // Goes before ReplaceSet, because CanAdd2List compares each kind's RotationNum with the
        // new count.
        Rotate(ref rotationCountDay, ROTATION_COUNT_DAY_MAX);
        ReplaceSet(TaskType.Day, DayKinds);
        // The play-time tasks are not in taskList and are kept as objects, so a new day resets
        // them instead of making new ones.
        foreach (var task in GameTimeTasks.Append(PlayerTaskStateGameTimeTotal))
            Restart(task);

        dayTaskLastDT = now.Date;
        (pTaskGenSecToNextDay, pTaskGenServerTime) = GameDay.Reckon();
        // From now on SecondsLeftInDay uses the server's reckoning and no longer reads
        // dayTaskLastDT.
        lastDayGetTimeSide = TimeSide.Server;
    }

    /// <summary>Week and month sets have no calendar: each lasts until its total is collected.</summary>
    public void GenerateWeekTasks(bool force)
    {
        // An empty set is always filled. Force is for the total's reward, when the collected tasks
        // are still in the list.
        if (!force && CountTasks(TaskType.Week) > 0)
            return;

        SendAnalytics(PlayerTaskAnalyticsType.Week);
        Rotate(ref rotationCountWeek, ROTATION_COUNT_WEEK_MAX);
        ReplaceSet(TaskType.Week, WeekKinds);
    }

    /// <inheritdoc cref="GenerateWeekTasks"/>
    public void GenerateMonthTasks(bool force)
    {
        if (!force && CountTasks(TaskType.Month) > 0)
            return;

        SendAnalytics(PlayerTaskAnalyticsType.Month);
        Rotate(ref rotationCountMonth, ROTATION_COUNT_MONTH_MAX);
        ReplaceSet(TaskType.Month, MonthKinds);
    }

    /// <summary>Tells the server which tasks of the set that ends were done.</summary>
    public void SendAnalytics(PlayerTaskAnalyticsType type)
    {
        if (taskList.Count > 0)
            Guard.Try("{0}", () => ServerApi.Instance.SendPTaskAnalytics(BuildReport(type), type));
    }

    /// <summary>Whether each task is done, by class name. The product tasks are told apart by a number.</summary>
    public Dictionary<string, bool> BuildReport(PlayerTaskAnalyticsType type)
    {
        // The day's change reports every period, so week and month tasks appear in it with their
        // progress so far.
        List<PlayerTaskState> tasks = type switch
        {
            PlayerTaskAnalyticsType.Week => [PlayerTaskStateWeekTotal, .. TasksOf(TaskType.Week)],
            PlayerTaskAnalyticsType.Month => [PlayerTaskStateMonthTotal, .. TasksOf(TaskType.Month)],
            _ => [.. GameTimeTasks, PlayerTaskStateGameTimeTotal, PlayerTaskStateDayTotal, PlayerTaskStateWeekTotal,
                PlayerTaskStateMonthTotal, .. taskList],
        };

        var report = new Dictionary<string, bool>();
        var products = 0;
        foreach (var task in tasks)
        {
            // Product tasks share one class and would otherwise fall under one key, so they are
            // numbered from 1 in list order.
            var key = task.GetType().Name + (task is PlayerTaskStateProduceProduct ? Singleton.Int2Str(++products, false) : "");
            // If another class occurs twice, its entry is true only when all its tasks are done.
            report[key] = report.GetValueOrDefault(key, true) && task.IsDone;
        }

        return report;
    }

    /// <summary>
    /// With a last of 3 the count runs 0, 1, 2, 3, 1; with a last of 1 it stays at 1.
    /// </summary>
    static void Rotate(ref int rotation, int last) => rotation = rotation < last ? rotation + 1 : 1;

    /// <summary>
    /// Init works out the rewards anew for the player's current level; the reset then clears
    /// progress and the collected mark.
    /// </summary>
    static void Restart(PlayerTaskState task)
    {
        task.Init();
        task.ResetDoneQty();
    }

    void ReplaceSet(TaskType period, Func<PlayerTaskState>[] kinds)
    {
        // The totals have types of their own and are kept outside the list, so this leaves them
        // alone.
        taskList.RemoveAll(task => task.Type == period);
        foreach (var kind in kinds)
            Guard.Try("PlayetTaskManager.GenerateTasksByType() loop error | {0}", () => Offer(kind));

        // Not null for Day, Week and Month, the periods passed here. The total's required number
        // needs no update, as it counts the list whenever asked.
        Restart(TotalOf(period)!);
    }

    /// <summary>
    /// One task has to be made before TaskQtyInPeriod can be read, hence the loop that tests at its
    /// end. It counts attempts, not additions: a quantity of 3 makes three tasks, and those refused
    /// are not replaced.
    /// </summary>
    void Offer(Func<PlayerTaskState> create)
    {
        PlayerTaskState task;
        var made = 0;
        do
        {
            task = create();
            if (task.CanAdd2List)
                taskList.Add(task);
        }
        while (++made < task.TaskQtyInPeriod);
    }
}
