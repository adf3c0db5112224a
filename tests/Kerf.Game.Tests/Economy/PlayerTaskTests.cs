/*
 * Checks the book of day, week, month and played-time tasks: which kinds are offered, how progress
 * is counted, what is paid and when a set is replaced. AtLevel starts an empty plant at a given
 * level and waits for the game to fill the book; the tests then act on Book and Wallet, which read
 * the running game's singletons. Levels below three hold no sets, so several tests begin at level
 * 2 and raise the level by hand to choose the moment at which the tasks appear.
 */
using Kerf.Game.Tests.Staff;
using static Kerf.Game.Economy.Tasks.PlayerTaskState;

namespace Kerf.Game.Tests.Economy;

public sealed class PlayerTaskTests
{
    /// <summary>
    /// Looked up through Instance at each use, so after a relaunch it gives the current book and
    /// not one kept from before.
    /// </summary>
    static PlayerTaskManager Book => GameDataManager.Instance.playerTaskManager;

    static PlayerState Wallet => GameDataManager.Instance.playerState;

    [Fact]
    public void TheSetsAppearAtLevelThreeAndRotate()
    {
        using var game = AtLevel(2);
        Assert.Empty(Book.taskList);

        Wallet.Lvl = 3;
        game.Wait(2);
        Assert.Equal(
            "ProduceProduct ProduceProduct ImproveMachinePerformance PaySalary GetProfit HeadProductStoreCell", Kinds(TaskType.Day));
        Assert.Equal("DoDaily ImproveProduct ImproveMachineLvl HireHeadEmpl ProductImproveGold", Kinds(TaskType.Week));
        Assert.Equal(7, Book.CountTasks(TaskType.Month));
        Assert.Equal(2, Book.taskList.OfType<PlayerTaskStateProduceProduct>().DistinctBy(task => task.orderId).Count());

        // Any 34 hours contain a midnight, which replaces the day set. They need not reach the end
        // of the week, so the week set is rolled by force.
        game.Wait(TimeSpan.FromHours(34));
        Book.GenerateWeekTasks(force: true);
        Assert.Equal("ProduceProduct ProduceProduct ImproveMachineReliability GetProfit HeadProductStoreCell", Kinds(TaskType.Day));
        Assert.Equal("DoDaily ImproveProductLvl NewWorkshop HeadEmplImprove ProductImproveSameTime", Kinds(TaskType.Week));
    }

    [Fact]
    public void TasksThatThePlantLeavesNoRoomForAreNotOffered()
    {
        using var game = AtLevel(2);
        var data = GameDataManager.Instance;
        // Heads already hired at level 10 and products already at quality 5 leave nothing to hire
        // or improve. Compared with the rotation test above, the first week set loses
        // ImproveProduct, HireHeadEmpl and ProductImproveGold, and the second keeps only DoDaily
        // and NewWorkshop.
        Array.ForEach(data.headEmplDataManager.headEmplStateList, head => (head.isActive, head.currentLevel) = (true, 10));
        OrderItemRepository.Instance.itemList.ForEach(product => data.researchDataManager.productQualityDict[product.itemId] = 5);
        data.pTaskStateNewProductDoneCounter = 2;

        Wallet.Lvl = 3;
        game.Wait(2);
        Assert.Equal("DoDaily ImproveMachineLvl", Kinds(TaskType.Week));
        Assert.DoesNotContain("StartNewProduct", Kinds(TaskType.Month));

        Book.GenerateWeekTasks(force: true);
        Assert.Equal("DoDaily NewWorkshop", Kinds(TaskType.Week));
    }

    /// <summary>
    /// Salary at level 5 gives 5 experience and 10 gold, at level 15 it gives 102 experience and
    /// still 10 gold: there the level moves only the experience.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlayerTaskStatePaySalary), 15, 102, 10, 0)]
    [InlineData(typeof(PlayerTaskStatePaySalary), 5, 5, 10, 0)]
    [InlineData(typeof(PlayerTaskStateDayTotal), 5, 10, 20, 10)]
    [InlineData(typeof(PlayerTaskStateDoDaily), 5, 80, 20, 0)]
    [InlineData(typeof(PlayerTaskStateWeekTotal), 15, 1215, 100, 30)]
    [InlineData(typeof(PlayerTaskStateWorkshopChangeColor), 5, 100, 250, 10)]
    [InlineData(typeof(PlayerTaskStateMonthTotal), 5, 3900, 5000, 80)]
    [InlineData(typeof(PlayerTaskStateGameTime3), 25, 901, 10, 0)]
    [InlineData(typeof(PlayerTaskStateGameTimeTotal), 5, 5, 25, 10)]
    public void RewardsAreSharesOfThePeriodsPoolsAndFollowTheLevel(Type kind, int level, int experience, int gold, int rubies)
    {
        using var game = AtLevel(3);
        // The tasks were made at level 3 and the wanted level is gained afterwards through AddExp,
        // so the rewards must follow a level that changed under an existing set.
        Wallet.Lvl = level - 1;
        Wallet.AddExp(Wallet.GetExp4LvlUp());

        var task = Book.TaskListAll.Single(each => each.GetType() == kind);

        Assert.Equal((experience, 0, gold, rubies), (task.RewardExp, task.RewardAg, task.RewardAu, task.RewardRb));
    }

    [Fact]
    public void ProgressIsSummedOrKeptAtItsBestAndNeverOvershoots()
    {
        using var game = AtLevel(3);
        var products = Book.taskList.OfType<PlayerTaskStateProduceProduct>().ToList();
        // The larger quantity comes first to tell the two ways of counting apart. The store task
        // sums 4 + 2 and stops at its 5, while ProductNTimes keeps the best single result, 4 of 6.
        foreach (var qty in new[] { 4, 2 })
        {
            AddDoneQtyByType(typeof(PlayerTaskStateHeadProductStoreCell), qty);
            AddDoneQtyByType(typeof(PlayerTaskStateProductNTimes), qty);
            // Reporting to the base type must not reach the week tasks derived from it; they are
            // asserted to stay at 0.
            AddDoneQtyByType(typeof(PlayerTaskStateWeekBase), qty);
            // Only the product with this order id may advance, and even int.MaxValue, given twice,
            // must end at reqQty without overflowing.
            PlayerTaskManager.OrderComplete(products[1].orderId, int.MaxValue);
        }

        Assert.Equal(
            ("5/5", "4/6"), (Task<PlayerTaskStateHeadProductStoreCell>().DoneQtyStr, Task<PlayerTaskStateProductNTimes>().DoneQtyStr));
        Assert.All(Book.TasksOf(TaskType.Week), task => Assert.Equal(0, task.DoneQty));
        Assert.Equal((0, products[1].reqQty), (products[0].DoneQty, products[1].DoneQty));
        // The numerator is the two tasks finished above, the store cells and the second product.
        Assert.Equal(2f / (6 + 25 + 140 + 5), Book.CalcDonePercentForRating());
    }

    [Fact]
    public void EachTaskPaysOnceAndAWholeSetPaysItsTotal()
    {
        using var game = AtLevel(12);
        var (gold, rubies) = (Wallet.MoneyGold, Wallet.MoneyRb);
        foreach (var task in Book.TasksOf(TaskType.Day))
        {
            // Neither call may pay yet: this task is not done, and the day's total still lacks at
            // least this one. The two calls after completion pay once between them, which is why
            // the six tasks bring exactly 80 gold.
            task.Reward();
            Book.PlayerTaskStateDayTotal.Reward();
            task.AddDoneQty(task.RequiredQty);
            task.Reward();
            task.Reward();
        }

        Assert.Equal((gold + 80, rubies, 6), (Wallet.MoneyGold, Wallet.MoneyRb, Book.dayDoneCnt));
        Assert.Equal(1, CountDoneQtyByType(TaskType.Day));

        // With all six collected the total now pays its own 20 gold and 10 rubies, and the week
        // and month tasks that count finished days both stand at 1.
        Book.PlayerTaskStateDayTotal.Reward();
        Assert.Equal((gold + 100, rubies + 10, 6), (Wallet.MoneyGold, Wallet.MoneyRb, Book.dayDoneCnt));
        Assert.Equal((1, 1), (Task<PlayerTaskStateDoDaily>().DoneQty, Task<PlayerTaskStateDoDailyMonth>().DoneQty));
    }

    [Fact]
    public void CollectingTheMonthBringsANewSetThatCountsOnlyFurtherProducts()
    {
        using var game = AtLevel(12);
        // The collected month uses up 25 of these 30 started products, so the task of the next set
        // opens at 30 - 25 = 5 of 25.
        GameDataManager.Instance.orderStartedList.AddRange(Enumerable.Range(1, 30).Select(id => $"OrderId_{id}"));
        foreach (var task in Book.TasksOf(TaskType.Month))
        {
            task.AddDoneQty(task.RequiredQty);
            task.Reward();
        }

        // Collecting the total is what brings the next set, so it has to follow the loop that
        // rewards the single tasks.
        Book.PlayerTaskStateMonthTotal.Reward();

        Assert.Equal(("0/7", false), (Book.PlayerTaskStateMonthTotal.DoneQtyStr, Book.PlayerTaskStateMonthTotal.IsRewarded));
        Assert.Equal("5/25", Task<PlayerTaskStateStartNewProduct>().DoneQtyStr);
    }

    [Fact]
    public void OnlyTimeAtTheGameCountsAsPlayedAndOnlyUntilMidnight()
    {
        using var game = AtLevel(3);
        game.Wait(TimeSpan.FromHours(2));
        Assert.InRange(Book.GameTimeTasks[0].DoneQty, 1, 10);

        // 3500 seconds are 58 full minutes, enough for the tasks of 10, 20, 30 and 40 minutes and
        // two short of the hour. One of those four is then collected, which leaves three waiting
        // and puts the total at 1 of 5.
        Book.PlayerTaskStateGameTimeAddDelta(3500);
        Book.GameTimeTasks[0].Reward();
        game.Wait(1.5);
        Assert.Equal(["10/10", "20/20", "30/30", "40/40", "58/60"], Book.GameTimeTasks.Select(task => task.DoneQtyStr));
        Assert.Equal(("1/5", 3), (Book.PlayerTaskStateGameTimeTotal.DoneQtyStr, Book.TaskDoneCounter));

        // Carries the game over midnight, where the played-time tasks start over, collected ones
        // included.
        game.Wait(TimeSpan.FromHours(13));
        Assert.Equal(
            ("0/5", 0, false), (Book.PlayerTaskStateGameTimeTotal.DoneQtyStr, Book.TaskDoneCounter, Book.GameTimeTasks[0].IsRewarded));
    }

    [Fact]
    public void WhatCameBeforeASetCountsNothingForItAndItsTasksSaySo()
    {
        using var game = AtLevel(2);
        // Both the hiring and the eleven minutes happen at level 2, before the set exists. The
        // time task shows 10/10 at first, and must fall back to 0/10 once the sets begin at level
        // 3.
        HeadEmplDescription.HeadOfLaboratory.DoBuy(null, Currency.RUB);
        Book.PlayerTaskStateGameTimeAddDelta(11 * 60);
        Assert.Equal("10/10", Book.GameTimeTasks[0].DoneQtyStr);

        Wallet.Lvl = 3;
        game.Wait(2);
        var (hire, played) = (Task<PlayerTaskStateHireHeadEmpl>(), Book.GameTimeTasks[0]);
        Assert.Equal(("0/1", "0/10"), (hire.DoneQtyStr, played.DoneQtyStr));
        Assert.Contains("one more", hire.Description, StringComparison.Ordinal);
        Assert.Contains("since today's tasks began", played.Description, StringComparison.Ordinal);

        // A second head, hired after the set began, is the one that counts.
        HeadEmplDescription.CFO.DoBuy(null, Currency.RUB);
        Assert.Equal("1/1", hire.DoneQtyStr);
    }

    [Fact]
    public void MidnightReplacesTheDaySetOnceWhateverTheDevicesClockSays()
    {
        using var game = AtLevel(2);
        game.Wait(0.55);
        Wallet.Lvl = 3;
        game.Wait(2);
        // Two days of error on the device's clock would bring a new day if the book trusted it;
        // the rotation count has to stay at 1.
        game.Device.Clock.Error = TimeSpan.FromDays(2);
        game.Wait(2);
        Assert.Equal(1, Book.RotationCountDay);

        game.Device.Clock.Error = TimeSpan.Zero;
        // Stops three seconds short of midnight, so that the frames below cross it one at a time.
        // GenerateTasks is also called by hand after each frame, and the set must still be
        // replaced only once.
        game.Wait(Singleton.CurrentDateTime.Date.AddDays(1).AddSeconds(-3) - Singleton.CurrentDateTime);
        Assert.Equal(1, Book.RotationCountDay);
        for (var frame = 0; frame < 240; frame++)
        {
            game.Frames();
            Book.GenerateTasks();
        }

        Assert.Equal(2, Book.RotationCountDay);
        Assert.InRange(Book.SecondsLeftInDay, 86_390, 86_400);
    }

    [Fact]
    public void ALoadedBookKeepsWhatWasRolledForIt()
    {
        using var game = AtLevel(12);
        Task<PlayerTaskStateGetProfit>().AddDoneQty(7);
        // The level changes after the tasks were rolled, so a book rolled anew on loading would
        // show different rewards from those noted here.
        Wallet.Lvl = 13;
        var before = Describe();

        game.Quit().Relaunch().Wait(2);

        Assert.Equal(before, Describe());

        static List<string> Describe() => [.. Book.TaskListAll.Select(task => $"{task.Description} {task.DoneQtyStr} {task.RewardExp}")];
    }

    [Fact]
    public void TheReportNamesEveryTaskAndNumbersTheProducts()
    {
        using var game = AtLevel(3);
        var second = Book.taskList[1];
        second.AddDoneQty(second.RequiredQty);

        var report = Book.BuildReport(PlayerTaskManager.PlayerTaskAnalyticsType.All);

        Assert.Equal(Book.TaskListAll.Count, report.Count);
        // A day holds two product tasks of one type, so the number is what keeps their names apart
        // in the report. Single also proves that no other task is reported as done.
        Assert.Equal("PlayerTaskStateProduceProduct2", report.Single(task => task.Value).Key);
        Assert.Equal(6, Book.BuildReport(PlayerTaskManager.PlayerTaskAnalyticsType.Week).Count);
    }

    /// <summary>
    /// Sets level and experience before the wait, during which the game fills the book for that
    /// level. The caller owns the returned game and disposes of it.
    /// </summary>
    static TestGame AtLevel(int level)
    {
        var game = TestGame.With(Plants.Empty);
        (Wallet.Lvl, Wallet.Experience) = (level, 0);
        return game.Wait(2);
    }

    /// <summary>
    /// Throws unless exactly one task of the kind is in the list, so it cannot be used for the
    /// product tasks, of which a day has two.
    /// </summary>
    static T Task<T>() => Book.taskList.OfType<T>().Single();

    /// <summary>
    /// The longer prefix has to go first, since the shorter one is its beginning: the other order
    /// would turn PlayerTaskStatePaySalary into StatePaySalary.
    /// </summary>
    static string Kinds(TaskType period) =>
        string.Join(' ', Book.TasksOf(period)
            .Select(task => task.GetType().Name.Replace("PlayerTaskState", "").Replace("PlayerTask", "")));
}
