/*
 * Follows the player's tasks through the tasks window: collecting rewards, the turn of the day,
 * and the way from a task to the screen where it is done. The tests change the task list in the
 * game's data first, then act only through clicks, keys and the passing of time. Where a test
 * clicks a task's Go button, it first removes the other tasks of that type, so that the button can
 * belong to no other task.
 */
using Kerf.Game.Tests.Staff;
using static Kerf.Game.Economy.Tasks.PlayerTaskState;

namespace Kerf.Game.Tests.Journeys;

public sealed class TaskJourneys
{
    [Fact]
    public void AWholeWeekIsCollectedByPointerAndTheNextOneTakesItsPlace()
    {
        using var game = TestGame.With(Plants.Empty).Wait(2);
        // The right side is evaluated before anything is assigned, so gold and rubies are the
        // balances from before the level becomes 20.
        var book = game.Data.playerTaskManager;
        (game.Wallet.Lvl, var gold, var rubies) = (20, game.Wallet.MoneyGold, game.Wallet.MoneyRb);
        book.TasksOf(TaskType.Week).ForEach(task => task.AddDoneQty(task.RequiredQty));

        game.Wait(1.5).Click("hud/tasks").Click("tasks/tab/week");
        // The badges count rewards waiting to be collected: five tasks now, then one for the
        // week's total, then none.
        Assert.Equal(("5", "5"), (game.TextOf("hud/tasks/badge"), game.TextOf("tab/week/badge")));
        foreach (var collect in game.FindAll("tasks/list/collect"))
            game.Click(collect);

        Assert.Equal(
            ("5/5", "1", 5), (game.TextOf("tasks/total/progress"), game.TextOf("tab/week/badge"), game.FindAll("tasks/list/done").Count));

        game.Click("tasks/total/collect");
        // The five tasks and the total together bring 5 * 20 + 100 = 200 gold and 30 rubies.
        Assert.Equal((gold + 5 * 20 + 100, rubies + 30), (game.Wallet.MoneyGold, game.Wallet.MoneyRb));
        Assert.Equal("0/5", game.TextOf("tasks/total/progress"));
        Assert.Contains("Buy 2 new halls", game.TextOf("tasks/list"));
        Assert.False(game.Shows("tasks/list/done") || game.Shows("tab/week/badge"));
    }

    [Fact]
    public void TheOpenDayTabCountsDownTurnsAtMidnightAndLocksWithoutTheServer()
    {
        // Two seconds after 23:58 leave about 00:01:58, so the checks compare the timer only down
        // to tens of seconds.
        using var game = TestGame.With(Plants.Empty, at: "23:58").Wait(2).Click("hud/tasks");
        Assert.StartsWith("00:01:5", game.TextOf("tasks/total/timer"));
        Assert.Contains("Performance", game.TextOf("tasks/list"));

        // With the first two seconds this makes 127, which is about seven seconds past midnight: a
        // new day's countdown and other tasks.
        game.Wait(125);
        Assert.StartsWith("23:59:5", game.TextOf("tasks/total/timer"));
        Assert.Contains("Reliability", game.TextOf("tasks/list"));

        game.Device.Web.IsReachable = false;
        // The lost connection is noticed when the server time is asked for, so this call must
        // follow the change above.
        game.Do(FraudManager.Instance.GetCurrentServerTime);
        // One lock more than there are day tasks: the day's total is locked along with them. The
        // month tab stays open.
        Assert.Equal(1 + game.Data.playerTaskManager.CountTasks(TaskType.Day), game.FindAll("tasks/locked").Count);
        Assert.False(game.Shows("tasks/collect") || game.Click("tasks/tab/month").Shows("tasks/locked"));
    }

    [Theory]
    [InlineData(typeof(PlayerTaskImproveMachinePerformance), "machineList")]
    [InlineData(typeof(PlayerTaskStateImproveMachineLvl), "machineList")]
    [InlineData(typeof(PlayerTaskStatePaySalary), "staff")]
    [InlineData(typeof(PlayerTaskStateHeadProductStoreCell), "store")]
    [InlineData(typeof(PlayerTaskStateImproveProduct), "products")]
    [InlineData(typeof(PlayerTaskStateStartNewProduct), "products")]
    [InlineData(typeof(PlayerTaskStatePremiumWorkshop), "hallShop")]
    [InlineData(typeof(PlayerTaskStateBuyMachine), "shop")]
    [InlineData(typeof(PlayerTaskStateHireHeadEmpl), "heads")]
    [InlineData(typeof(PlayerTaskStateWorkshopChangeColor), "halls")]
    public void GoOpensTheTasksScreenOverTheList(Type kind, string window)
    {
        using var game = TestGame.With(Plants.Empty).Wait(2);
        // One setup serves all the cases; the debt gives the salary task something to pay.
        Crew.Hire("Worker0").salaryDebt = 500;
        var task = game.Data.playerTaskManager.taskList.Single(each => each.GetType() == kind);
        game.Data.playerTaskManager.taskList.RemoveAll(other => other.Type == task.Type && other != task);

        game.Click("hud/tasks").Click($"tasks/tab/{task.Type.ToString().ToLowerInvariant()}").Click("tasks/list/go");
        Assert.Equal(window, WindowController.Top!.Owner.Name);

        // Escape must uncover the task list, which shows that Go opened its screen on top and did
        // not replace it.
        game.Press(Key.Escape).Settle();
        Assert.Equal("tasks", WindowController.Top!.Owner.Name);
    }

    [Theory]
    [InlineData("1", "order")]
    [InlineData("2", "unlock")]
    public void AProductsTaskLeadsToItsOrderOrToUnlockingIt(string productId, string window)
    {
        using var game = TestGame.With(Plants.Empty).Wait(2);
        var tasks = game.Data.playerTaskManager.taskList;
        var task = tasks.OfType<PlayerTaskStateProduceProduct>().First();
        tasks.RemoveAll(other => other.Type == task.Type && other != task);
        task.orderId = Plants.Product(productId).itemId;
        // Only product 1 is unlocked, in both cases, so the task for product 2 has to lead to
        // unlocking instead of ordering.
        Plants.Unlock("1");

        game.Click("hud/tasks").Click("tasks/list/go");

        Assert.Equal(window, WindowController.Top!.Owner.Name);
        Assert.Contains(Plants.Product(productId).description, game.TextOf($"windows/{window}"));
    }
}
