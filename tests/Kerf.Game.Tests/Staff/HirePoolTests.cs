/*
 * Checks the pool of candidates: hiring takes from it, and a timed search fills it again. Tests
 * empty or reduce an entry by hiring, let game time pass or pay, then read the quantity, the
 * running searches and the notices.
 */
using static Kerf.Game.Guidance.Messages.NotifCenterDataManager;

namespace Kerf.Game.Tests.Staff;

public sealed class HirePoolTests
{
    static HRDataManager Pool => HRDataManager.Instance!;

    /// <summary>
    /// The second hire, 300 seconds in, does not restart the search: it ends about 600 seconds
    /// after the first. The surplus then drops from 15 to 6, and no search is left running.
    /// </summary>
    [Fact]
    public void TheStartingSurplusShrinksToThePoolsSizeAfterTheFirstSearch()
    {
        using var game = TestGame.With(Plants.Empty);
        Assert.Equal([17, 2, 1, 5, 7, 1, 1, 5, 4, 2, 1, 5], ManDescription.All.Select(entry => entry.AvailableQty()));

        var entry = Crew.Hire("Worker0").ManDescription;
        game.Wait(300);
        Crew.Hire("Worker0");
        Assert.Equal(15, entry.AvailableQty());

        game.Wait(301);
        Assert.Equal(6, entry.AvailableQty());
        Assert.Empty(Pool.startSearchingTimeDict);
    }

    /// <summary>
    /// Four hires empty the pool. At 600 seconds a candidate, 1,450 seconds find two and leave 250
    /// toward the third, so about 350 remain. Both finds share one notice.
    /// </summary>
    [Fact]
    public void TimeAwayFindsSeveralCandidatesAndCountsTowardTheNext()
    {
        using var game = TestGame.With(Plants.Empty);
        var entry = Crew.Hire("Repairer0", "Repairer0", "Repairer0", "Repairer0").ManDescription;

        game.Wait(1450);

        Assert.Equal(2, entry.AvailableQty());
        Assert.InRange(entry.SearchingTimeLeftSec(), 349, 352);
        Assert.Equal("Repairer wanted? A new candidate is waiting: Apprentice repairer.", Crew.Messages(MessageType.EmplAvailableForHire)
            .Single().GetMessage());
    }

    [Fact]
    public void AnAdvertFindsOneAndPayingFindsAllWithoutAnnouncingThem()
    {
        using var game = TestGame.With(Plants.Empty);
        var entry = Crew.Hire("Repairer0", "Repairer0", "Repairer0", "Repairer0").ManDescription;

        Pool.FinishSearchingOne(entry);
        game.Wait(1.5);
        Assert.Equal(1, entry.AvailableQty());

        Pool.FastSearching(entry);
        Assert.Equal(4, entry.AvailableQty());
        Assert.Empty(Pool.startSearchingTimeDict);
        Assert.Empty(Crew.Messages(MessageType.EmplAvailableForHire));
    }

    /// <summary>
    /// The question stays open while the hours pass and is answered only afterwards. After one hour
    /// the search still runs and 250 gold is taken; after four it has ended by itself and nothing
    /// is.
    /// </summary>
    [Theory]
    [InlineData(1, 250)]
    [InlineData(4, 0)]
    public void ASearchThatEndedWhileThePlayerWasAskedIsNotChargedFor(int hours, int price)
    {
        using var game = TestGame.With(Plants.Empty);
        var entry = Crew.Hire("Worker2").ManDescription;
        var gold = game.Wallet.MoneyGold;

        game.Do(() => entry.BuyFastSearching(Currency.Gold, null)).Wait(TimeSpan.FromHours(hours)).Wait(1).Click("dialog/left");
        Assert.Equal((1, gold - price), (entry.AvailableQty(), game.Wallet.MoneyGold));
    }
}
