using static Kerf.Game.Economy.Tasks.PlayerTaskState;

namespace Kerf.Game.Economy.Tasks;

/// <summary>The saved task book: the current day, week and month sets, the play-time tasks, and the total of each.</summary>
[Serializable]
public sealed partial class PlayerTaskManager
{
    public const int START_LVL = 3;

    public enum PlayerTaskAnalyticsType { All, Week, Month }

    /// <summary>Which clock dated the day set. Only old saves have the device's.</summary>
    public enum TimeSide { Server, Client }

    public int rotationCountDay, rotationCountWeek, rotationCountMonth;
    public DateTime dayTaskLastDT;
    public List<PlayerTaskState> taskList = [];
    public PlayerTaskStateDayTotal? playerTaskStateDayTotal;
    public PlayerTaskStateWeekTotal? playerTaskStateWeekTotal;
    public PlayerTaskStateMonthTotal? playerTaskStateMonthTotal;
    public PlayerTaskStateGameTimeTotal? playerTaskStateGameTimeTotal;

    /// <summary>The server's time when the day set was made, and how much was then left of the day.</summary>
    public DateTime pTaskGenServerTime = DateTime.MinValue;
    public int pTaskGenSecToNextDay;
    public TimeSide lastDayGetTimeSide;
    public PlayerTaskStateGameTime1? playerTaskStateGameTime1;
    public PlayerTaskStateGameTime2? playerTaskStateGameTime2;
    public PlayerTaskStateGameTime3? playerTaskStateGameTime3;
    public PlayerTaskStateGameTime4? playerTaskStateGameTime4;
    public PlayerTaskStateGameTime5? playerTaskStateGameTime5;

    /// <summary>Tasks ever collected.</summary>
    public int dayDoneCnt, weekDoneCnt, monthDoneCnt, gameTimeDoneCnt;

    [NonSerialized] int? taskDoneCounter;
    [NonSerialized] PlayerTaskStateGameTimeBase[]? gameTimeTasks;

    public static PlayerTaskManager? Instance => GameDataManager.Loaded?.playerTaskManager;

    public PlayerTaskStateDayTotal PlayerTaskStateDayTotal => playerTaskStateDayTotal ??= Construct<PlayerTaskStateDayTotal>();
    public PlayerTaskStateWeekTotal PlayerTaskStateWeekTotal => playerTaskStateWeekTotal ??= Construct<PlayerTaskStateWeekTotal>();
    public PlayerTaskStateMonthTotal PlayerTaskStateMonthTotal => playerTaskStateMonthTotal ??= Construct<PlayerTaskStateMonthTotal>();
    public PlayerTaskStateGameTimeTotal PlayerTaskStateGameTimeTotal =>
        playerTaskStateGameTimeTotal ??= Construct<PlayerTaskStateGameTimeTotal>();

    public PlayerTaskStateGameTimeBase[] GameTimeTasks => gameTimeTasks ??=
    [
        playerTaskStateGameTime1 ??= Construct<PlayerTaskStateGameTime1>(),
        playerTaskStateGameTime2 ??= Construct<PlayerTaskStateGameTime2>(),
        playerTaskStateGameTime3 ??= Construct<PlayerTaskStateGameTime3>(),
        playerTaskStateGameTime4 ??= Construct<PlayerTaskStateGameTime4>(),
        playerTaskStateGameTime5 ??= Construct<PlayerTaskStateGameTime5>(),
    ];

    public List<PlayerTaskState> TaskListAll =>
        [.. taskList, PlayerTaskStateDayTotal, PlayerTaskStateWeekTotal, PlayerTaskStateMonthTotal, PlayerTaskStateGameTimeTotal,
            .. GameTimeTasks];

    /// <summary>For the badge, which asks every frame; the tick keeps it up to date.</summary>
    public int TaskDoneCounter => PlayerLvl < START_LVL ? 0 : taskDoneCounter ??= CountDoneTaskAll();

    static int PlayerLvl => GameDataManager.Instance.playerState.Lvl;

    /// <summary>Counts finished pieces toward the day's product tasks.</summary>
    public static void OrderComplete(string orderId, int pieces)
    {
        if (Instance is not { } book)
            return;

        foreach (var task in book.taskList)
        {
            if (task is PlayerTaskStateProduceProduct product && product.orderId == orderId)
                product.AddDoneQty(pieces);
        }
    }

    /// <summary>Experience rewards follow the player's level.</summary>
    public static void InitRewardAllTasks()
    {
        if (Instance is { taskList.Count: > 0 } book && PlayerLvl > START_LVL)
            book.TaskListAll.ForEach(task => task.InitReward());
    }

    /// <summary>The tasks of a period, without its total.</summary>
    public List<PlayerTaskState> TasksOf(TaskType period) =>
        period == TaskType.GameTime ? [.. GameTimeTasks] : taskList.FindAll(task => task.Type == period);

    public PlayerTaskState? TotalOf(TaskType period) => period switch
    {
        TaskType.Day => PlayerTaskStateDayTotal,
        TaskType.Week => PlayerTaskStateWeekTotal,
        TaskType.Month => PlayerTaskStateMonthTotal,
        TaskType.GameTime => PlayerTaskStateGameTimeTotal,
        _ => null,
    };

    public int CountTasks(TaskType period) => Count(period, static _ => true);

    /// <summary>A period's tasks that are done and not collected, its total included.</summary>
    public int CountCollectable(TaskType period) =>
        Count(period, static task => task.IsCollectable) + (TotalOf(period) is { IsCollectable: true } ? 1 : 0);

    public int CountDoneTaskAll() =>
        CountCollectable(TaskType.Day) + CountCollectable(TaskType.Week) + CountCollectable(TaskType.Month)
            + CountCollectable(TaskType.GameTime);

    public void InitDoneCounter() => taskDoneCounter = CountDoneTaskAll();

    public void PlayerTaskStateGameTimeAddDelta(float seconds)
    {
        foreach (var task in GameTimeTasks)
            task.AddPlayedTime(seconds);
    }

    /// <summary>The share of the current tasks that is done, the longer ones weighing more.</summary>
    public float CalcDonePercentForRating()
    {
        List<PlayerTaskState> tasks = [.. taskList, .. GameTimeTasks];
        return (float)tasks.Where(task => task.IsDone).Sum(Weight) / tasks.Sum(Weight);

        static int Weight(PlayerTaskState task) => task.Type switch { TaskType.Month => 20, TaskType.Week => 5, _ => 1 };
    }

    internal void CountCollected(PlayerTaskState task)
    {
        TotalOf(task.Type)?.AddDoneQty(1);
        dayDoneCnt += task.Type == TaskType.Day ? 1 : 0;
        weekDoneCnt += task.Type == TaskType.Week ? 1 : 0;
        monthDoneCnt += task.Type == TaskType.Month ? 1 : 0;
        gameTimeDoneCnt += task.Type == TaskType.GameTime ? 1 : 0;
    }

    /// <summary>Allocates nothing: the tabs ask every frame.</summary>
    int Count(TaskType period, Func<PlayerTaskState, bool> counts)
    {
        IReadOnlyList<PlayerTaskState> tasks = period == TaskType.GameTime ? GameTimeTasks : taskList;
        var count = 0;
        for (var i = 0; i < tasks.Count; i++)
            count += tasks[i].Type == period && counts(tasks[i]) ? 1 : 0;

        return count;
    }
}
