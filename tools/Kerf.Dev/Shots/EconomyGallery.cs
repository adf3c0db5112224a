/*
 * Lists the pictures of levels, ranks, the daily reward, the factory panel, statistics and tasks.
 * Building the list plays nothing: each lambda runs when its shot is taken, on a game of its own.
 * The helpers first bring that game to a state worth drawing, by gained experience, invented books
 * or part-done tasks, and only then is the window opened over it.
 */
using Kerf.Testing;
using static Kerf.Game.Economy.Views.WindowContentStatGraph;
using static Kerf.Game.Ui.Windows.WindowDefaultController;

namespace Kerf.Dev.Shots;

/// <summary>Levels, ranks, the daily reward, statistics and tasks.</summary>
sealed class EconomyGallery : IGallery
{
    public IEnumerable<Shot> Shots(ShotOptions options) =>
    [
        .. new[] { 3, 10, 27 }.Select(level => options.Of($"economy-level-{level}", Plants.Early, game => Reach(game, level))),
        options.Of("economy-levels-4-and-5", Plants.Early, game => Reach(game, 5, levels: 2)),
        options.Of("economy-ranks", Plants.Mid, game => game.Do(() => game.Wallet.AddExp(4000)).Click("hud/level")),
        options.Of("economy-daily-reward", Plants.Early, game =>
        {
            game.Data.everyDayRewardState.rewardLvlInt = 12;
            game.Quit().Relaunch(after: TimeSpan.FromDays(1)).Wait(1);
        }),
        options.Of("economy-factory", Plants.Mid, game => WithHistory(game).Do(() =>
        {
            FactoryPanelWindowController.Instance.Show();
            // Recorded before the refresh, which then brings one lower number, one higher and one
            // unchanged.
            RatingPositions.Record(1310, 95, 420);
            FactoryPanelWindowController.RefreshRatings(1284, 102, 420, refreshName: false);
        })),
        .. Enum.GetValues<StatGraphType>().Select(type => options.Of($"economy-statistics-{type}", Plants.Mid, game =>
            Open(WithHistory(game), DefaultWindowType.PlayersTarget).Click($"statistics/{type}"))),
        options.Of("economy-efficiency-hint", Plants.Mid, game => game.Click("hud/statistics").Click("statistics/info").Wait(1)),
        .. Enumerable.Range(0, 4).Select(tab =>
            options.Of($"economy-tasks-{tab}", Plants.Mid, game => Open(WithSomeTasksDone(game), DefaultWindowType.PlayerTask, tab))),
        options.Of("economy-tasks-offline", Plants.Mid, game =>
        {
            WithSomeTasksDone(game).Device.Web.IsReachable = false;
            Open(game.Quit().Relaunch(), DefaultWindowType.PlayerTask);
        }),
    ];

    static TestGame Open(TestGame game, DefaultWindowType window, int tab = 0) =>
        game.Do(() => Singleton.Instance.uiManager.ShowDefaultWindow(window, tab));

    /// <param name="levels">How many of them are reached at once, the last being this one.</param>
    static void Reach(TestGame game, int level, int levels = 1)
    {
        // Starts below the goal and climbs by real gains: level 5 with 2 levels starts at 3 and
        // passes 4. The experience needed is asked for on each pass, after the gain before it.
        game.Wallet.Lvl = level - levels;
        for (var each = 0; each < levels; each++)
            game.Do(() => game.Wallet.AddExp(game.Wallet.GetExp4LvlUp()));

        game.Wait(1);
    }

    static TestGame WithHistory(TestGame game)
    {
        var books = game.Wait(2).Data.factoryStatsManager;
        for (var day = 0; day < 24; day++)
        {
            // Index 0 is yesterday, so size grows towards the present: 24 at index 0, and at its
            // lowest about 0.27 at index 21, where the sine takes off nearly 3. It stays above
            // zero throughout.
            var size = 24 - day + 3 * Math.Sin(day * 1.7);
            (books.profitRubList[day], books.spendRubList[day]) =
                (Math.Round(42_000 * size), Math.Round((day % 5 == 2 ? 70_000 : 17_000) * size));
            (books.profitGoldList[day], books.spendGoldList[day]) = (Math.Round(14 * size), day % 4 == 1 ? 400 : 25);
            (books.doneOrdersList[day], books.machineDegradationList[day]) = ((int)(60 * size), 60 - day % 9 * 6);
        }

        (books.profitRub, books.spendRub, books.profitGold, books.doneOrders) = (612_400, 180_000, 145, 820);
        (books.profitRubYesterday, books.profitGoldYesterday) = (books.profitRubList[0], books.profitGoldList[0]);
        return game;
    }

    static TestGame WithSomeTasksDone(TestGame game)
    {
        var book = game.Wait(2).Data.playerTaskManager;
        book.PlayerTaskStateGameTimeAddDelta(25 * 60);
        // By index, tasks get none, a third, two thirds or all of their quantity. Multiplying
        // before dividing gives the fourth exactly its full amount.
        foreach (var (index, task) in book.taskList.Index())
            task.AddDoneQty(task.RequiredQty * (index % 4) / 3);

        // Rewards one done task of each type; ToList ends the query before the first reward can
        // change what it reads.
        book.TaskListAll.Where(task => task.IsDone).DistinctBy(task => task.Type).ToList().ForEach(task => task.Reward());
        // Comes after the rewards, so that this task, left at nothing above, is filled but not
        // claimed.
        book.taskList[0].AddDoneQty(int.MaxValue);
        return game.Wait(1.5);
    }
}
