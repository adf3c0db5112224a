/*
 * Checks the notifications scheduled when the player leaves the game: when they are due, that they
 * are not doubled, and that returning clears them. The tests set up a plant, take the focus away,
 * which triggers the scheduling, and read the result through Times. Due times are compared with
 * the game's clock, so focus must be lost only after the state is complete.
 */
namespace Kerf.Game.Tests.Guidance;

public sealed class ReminderTests
{
    [Theory]
    [InlineData("02:30", "2026-03-10 09:00")]
    [InlineData("05:00", null)]
    [InlineData("10:00", "2026-03-11 09:00")]
    public void LookingAwaySchedulesOnceAndComingBackCancels(string at, string? morning)
    {
        using var game = TestGame.New(at);
        game.Run.SetFocus(false);
        // Losing focus and being paused both happen on leaving. The counts must be those of a
        // single scheduling.
        game.Run.SetPaused(true);
        Assert.Equal((16, 3, 1), (Times("LBLY0484").Count, Times("LBLW0459").Count, Times("LBLY0490").Count));
        Assert.Equal(morning, Times("LBLW0403").Select(time => time.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)).SingleOrDefault());

        game.Run.SetPaused(false);
        Assert.Empty(Run.Notifications.Scheduled);
    }

    [Fact]
    public void TheNextLevelIsAnnouncedForWhenTheMachinesHoldEnough()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        game.Do(() => game.Wallet.AddExp(game.Wallet.GetExp4LvlUp() - 5)).Run.SetFocus(false);
        var due = Assert.Single(Times("LBLW0328"));

        // Stops two seconds before the due time, when the machine is still one short of the 5
        // points needed. Waiting four more passes it.
        game.Wait(due - Clock.Now - TimeSpan.FromSeconds(2));
        Assert.Equal(4, game.FirstMachine.profitExp);
        Assert.Equal(5, game.Wait(4).FirstMachine.profitExp);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void ALevelReachedWithExperienceThatIsNotCollectedYetIsAnnounced(int shortBy)
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        game.Do(() =>
        {
            game.Wallet.Lvl = 20;
            // Leaves the wallet and the machine together short of the next level by exactly
            // shortBy.
            game.FirstMachine.profitExp = game.Wallet.GetExp4LvlUp() - game.Wallet.Experience - shortBy;
        }).Run.SetFocus(false);
        var due = Assert.Single(Times("LBLW0328"));

        var order = game.Data.orderActiveList[0];
        var perCycle = order.OrderDescription.ExpValue();
        // If a cycle gave 8 points, a gap of 20 would take 3 cycles: the rest of the running one
        // plus two full ones.
        var cycles = (int)Math.Ceiling((double)shortBy / perCycle);
        Assert.Equal(order.TimeLeft() + (cycles - 1) * order.totalTime, (due - Clock.Now).TotalSeconds, tolerance: 2);
    }

    [Theory]
    [InlineData(100, 200, 200)]
    [InlineData(150, 150, 150)]
    public void BreakdownsAreAnnouncedWhenTheyReachTheirShare(int first, int second, int expected)
    {
        using var game = TestGame.With(Plants.FurnishedHall);
        var orders = game.Data.orderActiveList;
        orders.ForEach(order => Plants.WithoutBreakdowns(order));
        (orders[0].minBrokenTime, orders[1].minBrokenTime) = (orders[0].processedTime + first, orders[1].processedTime + second);

        game.Run.SetFocus(false);
        Assert.Equal(expected, (Assert.Single(Times("LBLW0257")) - Clock.Now).TotalSeconds, tolerance: 2);
    }

    /// <summary>
    /// Matches the whole translated text, so it finds only notices whose text has nothing filled
    /// in.
    /// </summary>
    static List<DateTime> Times(string key) =>
        [.. Run.Notifications.Scheduled.Where(each => each.Text == LangManager.Translate(key)).Select(each => each.Time)];
}
