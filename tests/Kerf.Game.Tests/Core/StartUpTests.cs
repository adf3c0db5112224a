/*
 * Starts a new game, checks its opening wallet and server clock, then debits 1,234 and expects
 * 100,000 - 1,234 = 98,766 after a quit and relaunch.
 */
namespace Kerf.Game.Tests.Core;

public sealed class StartUpTests
{
    [Fact]
    public void MoneySurvivesQuittingAndTheServerClockIsSynchronised()
    {
        using var game = TestGame.New();
        Assert.Equal((100_000, 100, 1), (game.Wallet.MoneyRUB, game.Wallet.MoneyGold, game.Wallet.Lvl));
        Assert.True(FraudManager.Instance.IsServerDateTimeInited);

        game.Wallet.Debit("TR_ID_3", Singleton.Currency.RUB, 1234);
        game.Quit().Relaunch().Wait(2);

        Assert.Equal(98_766, game.Wallet.MoneyRUB);
    }
}
