/*
 * Walks a TestGame through the windows that show levels, tasks and rewards, running CheckTexts on
 * them and asserting that FlyUpFaults finds nothing after a reward is collected. The first test
 * covers languages and levels in one long session, including a relaunch a day later. The other two
 * set up a reward whose window closes, or whose level-up window opens, at the same moment.
 */
using static Kerf.Game.Economy.Tasks.PlayerTaskState;

namespace Kerf.Game.Tests.Economy;

public sealed class EconomyLegibilityTests
{
    [Theory]
    [InlineData("en", 4)]
    [InlineData("en", 49)]
    [InlineData("zh", 33)]
    public void EveryTextFitsItsPlace(string language, int level)
    {
        using var game = TestGame.With(Plants.Early, new GameOptions { Language = language }).Wait(2);
        // Starting one level lower and adding exactly the missing experience makes the level-up
        // window open at the level under test; setting the level directly would skip that step.
        game.Wallet.Lvl = level - 1;
        game.Do(() => game.Wallet.AddExp(game.Wallet.GetExp4LvlUp())).Wait(1).CheckTexts("level-up").Click("level-up/collect");
        Assert.Empty(game.FlyUpFaults(2.5));

        game.Click("hud/level").CheckTexts("ranks").Press(Key.Escape);
        game.Click("hud/factory").CheckTexts("factory").Press(Key.Escape);
        game.Click("hud/statistics").CheckTexts("statistics").Press(Key.Escape).Click("hud/tasks");
        foreach (var tab in new[] { "day", "week", "month", "playTime" })
            game.Click($"tasks/tab/{tab}").CheckTexts("tasks");

        game.Quit().Relaunch(after: TimeSpan.FromDays(1)).Wait(1).CheckTexts("daily-reward").Click("daily-reward/collect");
        Assert.Empty(game.FlyUpFaults(2.5));
    }

    [Fact]
    public void ATasksRewardFliesClearOfTheWindowThatItLeaves()
    {
        using var game = TestGame.With(Plants.Empty).Wait(2);
        game.Data.playerTaskManager.TasksOf(TaskType.Day).ForEach(task => task.AddDoneQty(task.RequiredQty));
        game.Wait(1.5).Click("hud/tasks").Click(game.FindAll("tasks/list/collect")[0]);
        Assert.Empty(game.FlyUpFaults(2.5));
    }

    [Fact]
    public void AMachinesRewardThatBringsANewLevelFliesUnderItsWindow()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill).Wait(TimeSpan.FromMinutes(20)).Wait(1);
        // Leaves the wallet one point short of the next level, so the machine's own reward is what
        // opens the level-up window.
        game.Do(() => game.Wallet.AddExp(game.Wallet.GetExp4LvlUp() - game.Wallet.Experience - 1)).Click($"{game.FirstMachine.sceneObjectId}/reward");
        Assert.True(game.Wait(0.5).Shows("level-up"));
        Assert.Empty(game.FlyUpFaults(2.5));
    }
}
