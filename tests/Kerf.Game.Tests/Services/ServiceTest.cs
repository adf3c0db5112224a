using Kerf.Game.Tests.Plant;

namespace Kerf.Game.Tests.Services;

/// <summary>For tests of what things cost, and of what the player is told.</summary>
public abstract class ServiceTest : PlantTest
{
    protected static (int Silver, int Gold, int Rubies) Balances => ((int)Wallet.MoneyRUB, (int)Wallet.MoneyGold, (int)Wallet.MoneyRb);

    /// <summary>What the action takes out of the wallet.</summary>
    protected static (int Silver, int Gold, int Rubies) Spent(Action action)
    {
        var before = Balances;
        action();
        return (before.Silver - Balances.Silver, before.Gold - Balances.Gold, before.Rubies - Balances.Rubies);
    }

    protected static (int Silver, int Gold, int Rubies) Buy(PayableServiceItemDescription service, Currency currency = Currency.Gold) =>
        Spent(() => service.DoBuy(null, currency, null));

    protected void AssertSays(string key, params object?[] values) =>
        Assert.Equal(LangManager.Format(key, values), Game.TextOf("dialog/message"));
}
