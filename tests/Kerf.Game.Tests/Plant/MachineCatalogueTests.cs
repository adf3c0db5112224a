/*
 * Checks the machine catalogue: the values that follow from a model's level, research, and the
 * improvements of a placed machine. Models come from the machine repository and carry research and
 * its price, while improvements are built for one machine and read its current levels. The tests
 * buy through the same methods for silver, gold or rubies and compare the wallet, so a charge made
 * twice or for nothing shows up.
 */
using static Kerf.Game.Plant.Improvements.MachineImprovementDescription;
using static Kerf.Game.Plant.Machines.MachineDescription;

namespace Kerf.Game.Tests.Plant;

public sealed class MachineCatalogueTests : PlantTest
{
    /// <summary>
    /// Life grows by 21,600 seconds a level from 216,000, so level 4 has 216,000 + 3 × 21,600 =
    /// 280,800. Repair work rises in steps instead: 200 up to level 4, then 2700 from level 5.
    /// </summary>
    [Fact]
    public void RepairWorkResearchTimeAndLifeFollowTheLevel()
    {
        Start(Plants.Empty);
        (int Level, float Repair, int Research, int Life)[] expected =
        [
            (1, 200, 3, 216_000), (4, 200, 240, 280_800), (5, 2700, 900, 302_400), (11, 2700, 1980, 432_000), (12, 2700, 4320, 453_600),
            (15, 10_800, 18_900, 518_400), (20, 10_800, 50_400, 626_400), (25, 21_600, 85_500, 734_400),
        ];

        var models = Singleton.Instance.machineItemRepository.itemList.Cast<MachineDescription>().ToList();
        // Models are picked by level minus one, which holds only while the repository lists them
        // in order of level, one for each.
        Assert.Equal(expected, expected.Select(row => models[row.Level - 1]).Select(m => (m.playerLvl, m.maxRepair, m.researchTime, m.lifeTime)));
        // The lowest enum value has no model. The others have exactly one each, and the item id
        // ends in the number of its type.
        Assert.Equal(Enum.GetValues<TypeOfMachine>().Skip(1), models.Select(model => model.typeOfMachine).Order());
        Assert.All(models, model => Assert.EndsWith(((int)model.typeOfMachine).ToString(CultureInfo.InvariantCulture), model.itemId));
        // A text equal to its label would mean that the translation is missing.
        Assert.All(models, model => Assert.True(model.description != model.descriptionLbl && model.tileTxt != model.tileTxtLbl));
    }

    [Fact]
    public void EveryModelTakesTheTilesItIsDrawnOn()
    {
        Start(Plants.Empty);
        Assert.All(Singleton.Instance.machineItemRepository.itemList.Cast<MachineDescription>(), model =>
            Assert.Equal((MachineArt.Of(model.itemId).Width, MachineArt.Of(model.itemId).Height), (model.tileWidth, model.tileHeight)));
    }

    [Fact]
    public void ResearchIsChargedOnceHoweverItEnds()
    {
        Start(Plants.Empty);
        var (planer, circular) = (Plants.Model(TypeOfMachine.SG3), Plants.Model(TypeOfMachine.DP5));

        planer.BuyResearch(Currency.RUB, null);
        Assert.Equal((970_000, ItemResearchState.Status.Started), (Wallet.MoneyRUB, planer.GetItemResearchStatus()));

        // The one place in the laboratory is taken.
        circular.BuyResearch(Currency.RUB, null);
        Assert.Equal((970_000, ItemResearchState.Status.None), (Wallet.MoneyRUB, circular.GetItemResearchStatus()));

        // The confirmation of finishing it for gold comes after it has ended by itself.
        var asked = planer.FinishResearchPrice(Currency.Gold, planer.GetItemResearchState());
        Pass(180);
        planer.DoBuyFinishResearch(Currency.Gold, asked, null);
        Assert.Equal((10_000, ItemResearchState.Status.Finished), (Wallet.MoneyGold, planer.GetItemResearchStatus()));

        circular.BuyResearch(Currency.RUB, null);
        Pass(120);
        circular.DoBuyFinishResearch(Currency.Gold, circular.FinishResearchPrice(Currency.Gold, circular.GetItemResearchState()), null);
        Assert.Equal((10_000 - 50, ItemResearchState.Status.Finished), (Wallet.MoneyGold, circular.GetItemResearchStatus()));
    }

    /// <summary>
    /// The levels cost in the ratio 1 : 3 : 6 : 12, as the prices of DS30 show, and cheap machines
    /// are rounded: LP1 asks 200 and 700 silver where the ratio gives 250 and 750. The fifth level
    /// has a silver price of 0, which means that it is not sold for silver.
    /// </summary>
    [Theory]
    [InlineData(TypeOfMachine.LP1, Currency.RUB, new float[] { 200, 700, 1500, 3000, 0 })]
    [InlineData(TypeOfMachine.LP1, Currency.Gold, new[] { 1, 4, 7.5f, 15, 25 })]
    [InlineData(TypeOfMachine.DS30, Currency.RUB, new float[] { 1_000_000, 3_000_000, 6_000_000, 12_000_000, 0 })]
    [InlineData(TypeOfMachine.RP6, Currency.Rb, new float[] { 15, 45, 90, 180, 300 })]
    public void ImprovementsCostAShareOfTheMachine(TypeOfMachine code, Currency currency, float[] prices)
    {
        Start(Plants.Empty);
        var machine = Plants.Place(code);
        foreach (var price in prices)
        {
            Assert.Equal(price, Construct(machine, ImprovementType.Reliability, false).PriceValue(currency));
            // The level is raised directly, so the next price is read without paying for this one.
            machine.AddReliabilityLvl();
        }
    }

    [Fact]
    public void ImprovementsTakeEffectAtOnce()
    {
        Start(Plants.OneRunningSawmill);
        foreach (var type in Enum.GetValues<ImprovementType>())
        {
            for (var level = 1; level <= 3; level++)
                Assert.True(Construct(Sawmill, type, false).BuyMethod(Currency.RUB));
        }

        // Three levels cost 200 + 700 + 1500 = 2400 silver for each of the three kinds. The nine
        // purchases bring one point of experience each.
        Assert.Equal((1_000_000 - 3 * 2400, 9), (Wallet.MoneyRUB, Wallet.Experience));
        Assert.Equal((77, 25), (Order.totalTime, Sawmill.BreakChanceLess()));

        // 52% more, less a second that single precision loses.
        Assert.Equal(328_319, Sawmill.LifeTime());
        // The running order must take over the longer life as well, not only orders started later.
        Assert.Equal(328_319, Order.fullDegradationInterval, 1f);
        Assert.Equal(1.32f, GetImprovmentPercentByLvl(ImprovementType.Reliability, 7));
    }

    [Fact]
    public void TheLastLevelIsNotFreeForSilverAndThereIsNoneAfterIt()
    {
        Start(Plants.OneIdleSawmill);
        // Starting from the fourth level leaves just the last one to buy. Silver is refused
        // although its price reads 0, and after the gold purchase a further one fails without a
        // charge.
        Sawmill.performanceLvl = 4;

        Assert.False(Construct(Sawmill, ImprovementType.Performance, false).BuyMethod(Currency.RUB));
        Assert.True(Construct(Sawmill, ImprovementType.Performance, false).BuyMethod(Currency.Gold));
        Assert.False(Construct(Sawmill, ImprovementType.Performance, false).BuyMethod(Currency.Gold));
        Assert.Equal((5, 10_000 - 25), (Sawmill.performanceLvl, Wallet.MoneyGold));
    }
}
