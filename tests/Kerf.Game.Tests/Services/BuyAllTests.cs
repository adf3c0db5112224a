/*
 * Tests the service that buys whatever an order still lacks, machines and staff, and then starts
 * the order. Offer makes a quote, and Buy carries it out and answers the silver, gold and rubies
 * it took. The constructor prepares an empty plant in which the product is unlocked and both its
 * machines are researched, so that only money, people and room can stand in the way unless a test
 * adds another obstacle.
 */
using System.Text.RegularExpressions;
using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;

namespace Kerf.Game.Tests.Services;

public sealed class BuyAllTests : ServiceTest
{
    /// <summary>It needs a band sawmill (5,000 silver or 25 gold), a trimmer (10,000 or 50), two workers and an engineer.</summary>
    const string Product = "4";

    /// <summary>Two workers and an engineer for the nine hours until payday.</summary>
    const int Advances = 2 * 188 + 750;

    public BuyAllTests() => Start(() =>
    {
        Plants.Empty();
        Plants.Unlock(Product);
        ResearchDataManager.Instance!.FinishMachineResearch(LP1, null);
        ResearchDataManager.Instance.FinishMachineResearch(KO2, null);
    });

    static int Headcount => HRManager.Instance.GetEmpsList().Count;

    /// <summary>
    /// Silver goes to the advances first, then to the machines. One coin short of everything, 9,999
    /// is left after the sawmill, so the trimmer costs 50 gold on top of the service's own 5. With
    /// the advances alone, both machines go to gold: 5 + 25 + 50 = 80. With 400, two workers take
    /// 376 and the engineer adds 19 gold, which makes 99.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, Advances + 15_000, 5)]
    [InlineData(Advances + 14_999, Advances + 5_000, 55)]
    [InlineData(Advances, Advances, 80)]
    [InlineData(400, 376, 99)]
    public void SilverPaysUntilItRunsShortThenGoldDoesAndTheQuoteIsExact(int silver, int silverSpent, int goldSpent)
    {
        Wallet.MoneyRUB = silver;
        var service = Offer();
        Assert.Equal((silverSpent, goldSpent), (service.AdditionalPriceAg, service.AdditionalPriceAu + (int)service.priceGold));

        Assert.Equal((silverSpent, goldSpent, 0), Buy(service));
        Assert.Equal((3, 2), (Headcount, Hall.machinesInsideList.Count));
        Assert.Equal(OrderActiveState.Status.Process, Order.curStatus);
    }

    [Theory]
    [InlineData(1_000_000)]
    [InlineData(6_000)]
    [InlineData(0)]
    public void TheButtonShowsAllThatItChargesEachPartAfterItsIcon(int silver)
    {
        // The three amounts give both currencies their turn: with 6,000 the advances leave 4,874,
        // too little for either machine, and with nothing the silver part must vanish from the
        // button.
        Wallet.MoneyRUB = silver;
        Game.Do(() => Offer().Show()).Settle();
        var button = Game.Find("info/gold");
        // Texts and icons are gathered before the press, since they are to be held against what it
        // then charges.
        var figures = Regex.Matches(Game.TextOf("info/gold"), @"\d[\d,]*").Select(figure => int.Parse(figure.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture)).ToList();
        var icons = button.FindAllInChildren<Image>().Where(image => image.IsActiveAndEnabled && image.Sprite is not null).Select(image => image.Sprite).ToList();
        var costLine = Game.Find("service/cost").FindAllInChildren<IconText>().Where(part => part.IsActiveAndEnabled)
            .Select(part => (part.Icon.Sprite, int.Parse(part.Text.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture))).ToList();

        var spent = Spent(() => Game.Click(button));
        // Gold stands before silver, and a part that comes to zero is not shown.
        List<(Sprite?, int)> charged = [(Kit.IconOf(Currency.Gold), spent.Gold), (Kit.IconOf(Currency.RUB), spent.Silver)];
        Assert.Equal(charged.Where(part => part.Item2 > 0), icons.Zip(figures));
        Assert.Equal(charged.Where(part => part.Item2 > 0), costLine);
        Assert.Equal(3, Headcount);
    }

    [Fact]
    public void OnlyWhatIsMissingIsBought()
    {
        Plants.Staff(Plants.Place(LP1));
        // The sawmill is there with part of the staff, which leaves the trimmer at 10,000 and one
        // worker at 188.
        Assert.Equal((10_188, 5, 0), Buy(Offer()));
        Assert.Equal(3, Headcount);
    }

    [Fact]
    public void ARefusalChangesNothingAndTheNextPressBuysEverythingOnce()
    {
        Wallet.MoneyGold = 4;
        var service = Offer();
        Assert.Equal((0, 0, 0), Buy(service));
        AssertSays("LBLY0407");

        Wallet.MoneyGold = 5;
        // The very same quote is used again, so the refusal must have left nothing in it that
        // blocks or doubles the purchase.
        Assert.Equal((Advances + 15_000, 5, 0), Buy(service));
        Assert.Equal(3, Headcount);
    }

    [Fact]
    public void APremiumMachineIsBoughtForItsRubiesOrNotAtAll()
    {
        var product = OrderItemRepository.Instance.GetProductList(OrderItemRepository.OrderFilter.SpecOffer)[0];
        var price = (int)product.SpecOfferMachineDescription()!.priceRb;
        // One ruby short already makes the quote incomplete, and then nothing may be bought in
        // part.
        Wallet.MoneyRb = price - 1;
        var service = PayableServiceItemDescription.BuyAll4OrderService(product, true);
        Assert.True(service.IsQuoteIncomplete);
        Assert.Equal((0, 0, 0), Buy(service));
        Assert.Empty(Hall.machinesInsideList);

        Wallet.MoneyRb = price;
        Assert.Equal(price, Buy(service).Rubies);
        Assert.Single(Data.orderActiveList);
    }

    [Theory]
    [InlineData("LBLW0145")]
    [InlineData("LBLW0151")]
    [InlineData("LBLY0454")]
    [InlineData("LBLY0456")]
    public void AnObstacleIsExplainedBeforeAnythingIsBought(string explanation)
    {
        // Taken before the obstacle arises, so except for the other product the purchase must look
        // at the state of things anew.
        var service = Offer();
        switch (explanation)
        {
            case "LBLW0145":
                service = Offer("5");
                break;
            case "LBLW0151":
                // One worker is left to hire where the product needs two.
                Data.hrDataManager.emplAvailableDict[ManDescription.Find(ManState.ManType.Worker, 0)!.DictKey()] = 1;
                break;
            case "LBLY0454":
                Wallet.Lvl = 1;
                break;
            default:
                // Fills the hall until another machine of this model finds no place.
                while (Singleton.Instance.workshop.FindFreePlace(Plants.Model(SG3)) is not null)
                    Plants.Place(SG3);

                Assert.False(Offer().IsServiceAvailable);
                break;
        }

        Assert.Equal((0, 0, 0), Buy(service));
        Assert.Equal(0, Headcount);
        AssertSays(explanation);
    }

    [Fact]
    public void AFailureHalfWayDoesNotStopTheSaving()
    {
        var service = Offer();
        var pool = Data.hrDataManager;
        // Without this dictionary the purchase breaks off with an exception, and saving must be
        // allowed again all the same.
        Data.hrDataManager.emplAvailableDict = null!;
        Assert.Throws<NullReferenceException>(() => Buy(service));
        pool.emplAvailableDict = [];
        Assert.True(GameManager.canSave);
    }

    static PayableServiceItemDescription Offer(string product = Product) =>
        PayableServiceItemDescription.BuyAll4OrderService(Plants.Product(product), true);
}
