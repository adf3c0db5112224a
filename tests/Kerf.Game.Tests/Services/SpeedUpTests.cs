/*
 * Checks the bank of speed-up seconds, which a running order uses up to progress at double speed
 * and which rubies can refill. Both tests start with one running sawmill, because the bank drains
 * only into an order.
 */
namespace Kerf.Game.Tests.Services;

public sealed class SpeedUpTests : ServiceTest
{
    public SpeedUpTests() => Start(Plants.OneRunningSawmill);

    /// <summary>
    /// With 100 seconds banked, 150 seconds give 100 * 2 + 50 = 250 of progress. A clock set back
    /// gives no gain and leaves the bank untouched.
    /// </summary>
    [Theory]
    [InlineData(30, 60, 70)]
    [InlineData(150, 250, 0)]
    [InlineData(-500, 0, 100)]
    public void AnOrderGainsDoubleTimeForAsLongAsTheBankLasts(int passed, int gained, int left)
    {
        ProductionSpeedUpManager.AddSpeedUpTIme(100);
        var before = Order.processedTime;
        Game.Device.Clock.Error = TimeSpan.FromSeconds(passed);
        Pass(0);
        Assert.Equal(gained, Math.Max(0, Order.processedTime - before), 0.1);
        Assert.Equal(left, Data.productionSpeedUpTime, 0.1);
    }

    /// <summary>
    /// An empty bank costs 50 rubies and a half-full one 25, while 5 missing seconds still cost 1.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(4 * Hour, 25)]
    [InlineData(8 * Hour - 5, 1)]
    [InlineData(9 * Hour, 50)]
    public void TheBankHoldsEightHoursAndFillingItCostsWhatIsMissing(int added, int rubies)
    {
        ProductionSpeedUpManager.AddSpeedUpTIme(added);
        Assert.Equal(Math.Min(added, 8 * Hour), Data.productionSpeedUpTime);

        ProductionSpeedUpManager.BuyFullTimeRbRequest(ProductionSpeedUpManager.PriceRbPercent());
        Assert.Equal((0, 0, rubies), Spent(() => Game.Click("dialog/left")));
        Assert.Equal(8 * Hour, Data.productionSpeedUpTime, 2.0);
    }
}
