/*
 * Tests when a purchase goes through and what it costs to finish a running research early. Kiln is
 * an item with no behaviour of its own, so only the stored gold price, the settings and the
 * research state decide the result.
 */
using static Kerf.Game.Core.Singleton;

namespace Kerf.Game.Tests.Core;

public sealed class PurchaseTests
{
    [Theory]
    [InlineData(20, false, false, true)]
    [InlineData(20, true, true, true)]
    [InlineData(20, true, false, false)]
    [InlineData(20.2f, false, false, false)]
    public void APurchaseRunsAtOnceOnlyWhenItIsAffordableAndNeedsNoConfirming(float storedGold, bool asks, bool inTutorial, bool runs)
    {
        // The question is skipped during the tutorial even when the setting asks for it. At 20.2
        // the price is beyond the new game's gold, so the action does not run.
        using var game = TestGame.New();
        (SettingManager.Instance.DoBuyRequest, game.Data.isEducationActive) = (asks, inTutorial);
        var ran = false;

        new Kiln { priceGoldOrig = storedGold }.BuyAction(() => ran = true, Currency.Gold);

        Assert.Equal(runs, ran);
    }

    [Theory]
    [InlineData(10.1f, 0.3f, 35.5f)]
    [InlineData(10.1f, 1, 0.5f)]
    [InlineData(10, 1, 1)]
    public void FinishingAResearchCostsHalfItsPriceLessWhatIsDone(float storedGold, float done, float price)
    {
        using var game = TestGame.With(Plants.Empty);
        var planer = Plants.Model(MachineDescription.TypeOfMachine.SG3);
        ResearchDataManager.Instance!.StartMachineResearch(planer, null);
        var research = planer.GetItemResearchState()!;
        (research.totalTime, research.processedTime) = (100, done * 100);

        // The figures fit a price of ten times the stored one: 101 halves to 50.5, less 15 whole
        // gold at 0.3 done is 35.5. For 100, fully done, nothing would be left, and the price is
        // 1.
        Assert.Equal(price, new Kiln { priceGoldOrig = storedGold }.PriceValueByResearchStatus(Currency.Gold, research));
    }

    sealed class Kiln() : ItemDescription("kiln")
    {
        public override bool UseResearch() => true;

        public override string ResourcesPath() => "";

        public override bool BuyMethod(Currency currency) => false;

        public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) { }
    }
}
