/*
 * Holds the shipped product table to the promises that other code depends on. Each test starts an
 * empty plant first and then reads the table through All and Normal, which ask the repository
 * again at every use. The products missing from Normal but present in All are treated as the
 * special offers. Most checks are ranges or relations between figures, so retuning is free within
 * them, while the ids, the counts and the opening products are fixed.
 */
using Kerf.Game.Tests.Plant;
using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;

namespace Kerf.Game.Tests.Production;

/// <summary>What the rest of the game relies on in the shipped table. Run these after any retuning.</summary>
public sealed class ProductTableTests : PlantTest
{
    static List<OrderDescription> All => OrderItemRepository.Instance.GetProductList(OrderItemRepository.OrderFilter.All);

    static List<OrderDescription> Normal => OrderItemRepository.Instance.GetProductList(OrderItemRepository.OrderFilter.Normal);

    [Fact]
    public void TheTutorialsProductsComeFirst()
    {
        Start(Plants.Empty);
        var (first, second, third) = (All[0], All[1], All[2]);

        Assert.Equal([1, 1, 2, 2], All.Take(4).Select(product => product.playerLvl));
        // The fourth place yields null, which proves that the first product needs exactly three
        // things.
        Assert.Equal(["LP1", "Worker0", "Engineer0", null], Enumerable.Range(1, 4).Select(place => first.GetOrderItem(place)?.itemId));
        Assert.True(first is { productionTime: >= 60, profitGold: 0 } && first.MachinesCountAll() == 1);
        Assert.InRange(first.GetQualityPrice(1, Currency.RUB), 1, 10_000);
        Assert.Equal([Plants.Model(LP1)], second.machineList.Keys);
        Assert.All(third.machineList.Keys, model => Assert.Contains(model.typeOfMachine, new[] { LP1, KO2 }));
        Assert.All(All.Take(3), product => Assert.True(product.priceAg <= 5000 && product.NeedEmplsLvl() == 0));
    }

    [Fact]
    public void EveryProductCanBeMadeAndPays()
    {
        Start(Plants.Empty);

        // Saves hold these ids.
        Assert.Equal(Enumerable.Range(1, 60).Select(id => $"OrderId_{id}"), All.Select(product => product.itemId));
        // With 60 products in all, this leaves five special offers.
        Assert.Equal(55, Normal.Count);
        Assert.All(All, product =>
        {
            // Repeats each model by the number needed, so a need of two LP1 and one KO2 becomes
            // three entries. The hall must then have room for all of them at once.
            var machines = product.machineList.SelectMany(need => Enumerable.Repeat(need.Key, need.Value)).ToList();
            Assert.InRange(product.MachinesCount(), 1, 3);
            Assert.NotNull(Singleton.Instance.workshop.FindFreePlaces(machines));

            var level = product.NeedEmplsLvl();
            Assert.Equal([$"Worker{level}", $"Engineer{level}"], product.manList.Keys.Select(man => man.itemId));
            Assert.All(machines, model => Assert.True(model.workersLvl <= level));
            // Special offers are exempt, because they open at level 1 whatever the level of their
            // machines. For the rest, nothing needed may open later than the product itself.
            Assert.True(product.isSpecOffer
                || machines.Concat<ItemDescription>(product.manList.Keys).All(need => need.playerLvl <= product.playerLvl));

            Assert.True(product is { visible: true, priceAg: > 0, priceAu: > 0, productionTime: >= 35, expUp: > 0, IconSprite: not null });
            Assert.NotEqual(product.descriptionLbl, product.description);
            // Profit is shared in whole coins, so a smaller amount would leave some machine with
            // nothing.
            Assert.True(product.profitRUB >= machines.Count);
            Assert.True(product.PureProfit(Currency.RUB, null, calcMachines: true) > 0);
        });
    }

    [Fact]
    public void EveryQualityLevelPaysMoreAndHasAPriceThatFits()
    {
        Start(Plants.Empty);
        Assert.All(All, product => Assert.All(Enumerable.Range(1, OrderDescription.QUALITY_MAX), level =>
        {
            var paysGold = product.profitGold > 0;
            // At level 1 the comparison is with level 0, the product before any improvement.
            Assert.True(product.GetQualityProfit(level, Currency.RUB) > product.GetQualityProfit(level - 1, Currency.RUB));
            // Gold must grow with quality where the product pays gold at all, and must not grow
            // where it pays none.
            Assert.Equal(paysGold, product.GetQualityProfit(level, Currency.Gold) > product.GetQualityProfit(level - 1, Currency.Gold));

            // A price that is too large would have been cut off at the largest integer.
            Assert.InRange(product.GetQualityPrice(level, Currency.RUB), paysGold ? 0 : 1, int.MaxValue - 1);
            Assert.InRange(product.GetQualityPrice(level, Currency.Gold), 1, int.MaxValue - 1);
        }));
    }

    [Fact]
    public void EveryModelOpensWithAProductThatNeedsIt()
    {
        Start(Plants.Empty);
        // Matching the level exactly means that a player who unlocks a model has a use for it at
        // once.
        Assert.All(Singleton.Instance.machineItemRepository.itemList.Cast<MachineDescription>(), model =>
            Assert.Contains(All, product => product.playerLvl == model.playerLvl && product.machineList.ContainsKey(model)));

        Wallet.Lvl = 3;
        Assert.True(Normal.Count(product => product.Visible() && product.CalcProductionTime(null) < Hour) >= 2);
    }

    [Fact]
    public void SpecialOffersYieldWhatTheirMachinesAdvertise()
    {
        Start(Plants.Empty);
        Assert.All(All.Except(Normal), product =>
        {
            var model = product.SpecOfferMachineDescription()!;
            // The cast keeps the part cycle: a cycle of five eighths of a day gives 1.6 cycles,
            // where integer division would give 1.
            var cycles = (float)Singleton.SEC_IN_DAY / product.CalcProductionTime(null);
            Assert.True(model.isSpecOffer && product.playerLvl == 1);
            // Comparing the ratio with 1 makes the tolerance 5 percent of the advertised figure,
            // whether that is large or small.
            Assert.Equal(1, cycles * product.profitRUB / model.profitRubPerDay, 0.05f);
            Assert.Equal(1, cycles * product.profitGold / model.profitGoldPerDay, 0.05f);
            Assert.Equal(1, cycles * product.expUp / model.profitXpPerDay, 0.05f);
        });
    }
}
