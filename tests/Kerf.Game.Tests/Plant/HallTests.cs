/*
 * Checks the life of a hall: its price, the time to build it, and when it can be deleted. Prices
 * come from the two shared hall descriptions and depend on the halls owned at that moment, so they
 * are read again after halls are added or removed. Building runs on game time, which Pass moves
 * forward, and goes on while the game is closed.
 */
using static Kerf.Game.Plant.Workshops.WorkshopDescription.Type;

namespace Kerf.Game.Tests.Plant;

public sealed class HallTests : PlantTest
{
    static WorkshopDescription Regular => WorkshopDescription.Find(DefaultWorkshop)!;

    static WorkshopDescription Premium => WorkshopDescription.Find(PremiumWorkshop)!;

    /// <summary>
    /// Premium halls do not change the regular price: with two of them it is still 200,000 silver,
    /// but the next premium one costs 3000 gold instead of 1000 and building takes an hour instead
    /// of two minutes.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 200_000, 200, 1000, 120, 50)]
    [InlineData(1, 2, 200_000, 200, 3000, 3600, 100)]
    [InlineData(9, 0, 3_000_000, 3000, 1000, 72_000, 1500)]
    [InlineData(10, 0, 5_000_000, 5000, 1000, 86_400, 2500)]
    [InlineData(16, 0, 10_000_000, 5000, 1000, 86_400, 2500)]
    [InlineData(20, 0, 20_000_000, 5000, 1000, 86_400, 2500)]
    public void TheNextHallDependsOnThoseOwned(int regulars, int premiums, float silver, float gold, float premiumGold, int seconds, int hurry)
    {
        Start(Plants.Empty);
        // One regular hall is there from the start, so one fewer is added.
        foreach (var type in Enumerable.Repeat(DefaultWorkshop, regulars - 1).Concat(Enumerable.Repeat(PremiumWorkshop, premiums)))
            Plants.AddHall(type);

        Assert.Equal((silver, gold, premiumGold), (Regular.priceRUB, Regular.priceGoldOrig, Premium.priceGoldOrig));
        Assert.Equal((seconds, hurry), (WorkshopDescription.BuildingTime(), WorkshopItemRepository.AcceleratorWorkshopPriceGold));
    }

    [Fact]
    public void ARegularHallIsBuiltWhileTheGameIsClosedAndAPremiumOneAtOnce()
    {
        Start(Plants.Empty);
        Regular.BuyMethod(Currency.RUB);
        Premium.BuyMethod(Currency.Gold);
        Pass(60);
        Assert.Equal((800_000, 5_000), (Wallet.MoneyRUB, Wallet.MoneyGold));
        Assert.Equal([true, false, true], Data.workshopList.Select(hall => hall.isConstructed));
        // The second hall takes 120 seconds, so it is half done after 60. The premium hall, bought
        // later, is ready already.
        Assert.Equal(50, Data.workshopList[1].ConstructingProgressPercent(false));
        Assert.EndsWith("Time to build: 1 h", Regular.description);

        // The missing 60 seconds pass while the game is closed. The finished hall must also be
        // announced, by its id, in the notifications.
        Game.Quit().Relaunch(after: TimeSpan.FromMinutes(1));
        Assert.True(WorkshopState.Find("2")!.isConstructed);
        Assert.Contains(Data.notifCenterDataManager.messageList.Values, message => message.parm1 == "2");
    }

    [Fact]
    public void BuyingAHallBeforeBeingToldToRetiresThatLesson()
    {
        Start(Plants.Empty);
        Data.isEduTriggerActive = true;
        // The lesson has not started yet when the hall is bought, and the purchase itself must
        // mark it as done.
        StoryState.FindOrCreate(typeof(StoryStateEduTrigger_NewWorkshop))!.status = StoryState.WFStatus.NotActive;

        Regular.BuyMethod(Currency.RUB);
        Assert.True(StoryState.IsStoryDone(typeof(StoryStateEduTrigger_NewWorkshop)));
    }

    [Fact]
    public void OnlyAnEmptyHallThatIsNotTheLastCanGo()
    {
        Start(Plants.OneIdleSawmill);
        var first = Hall;
        Assert.Contains("only", first.ValidateDelete());

        var (second, _) = (Plants.AddHall(), Plants.AddHall());
        Assert.Contains("in use", first.ValidateDelete());
        // An empty text means that nothing stands against deleting the hall.
        Assert.Equal("", second.ValidateDelete());

        Plants.Enter(second);
        second.Delete();
        // The repeated call must change nothing; a second refund would show in the silver below.
        second.Delete();
        Assert.Same(first, Hall);
        Assert.Equal((1_200_000, 300_000), (Wallet.MoneyRUB, Regular.priceRUB));
        // The remaining halls keep their ids, so a gap is left and nothing is renumbered.
        Assert.Equal(["1", "3"], Data.workshopList.Select(hall => hall.workshopId));
    }
}
