/*
 * Takes packs in the bank and checks what reaches the wallet when the store confirms, repeats
 * itself, fails, names a strange product or stays silent. Most of this runs through
 * Order250Rubies, which installs a ScriptedStore and then presses the button, so the store's
 * answer arrives within the press. Credits appear as negative spending.
 */
namespace Kerf.Game.Tests.Services;

public sealed class BankTests : ServiceTest
{
    public BankTests() => Start(Plants.Empty);

    [Theory]
    [InlineData("silver", "pack.ag.7", 2_000_000, 0, 0)]
    [InlineData("gold", "pack.au.9", 0, 500, 0)]
    [InlineData("rubies", "pack.rb.6", 0, 0, 15_000)]
    public void APackIsConfirmedAsFreeAndCreditedEachTimeItIsTaken(string page, string pack, int silver, int gold, int rubies)
    {
        Game.Click($"hud/{page}").Click($"{pack}/take");
        Assert.Contains("no real money is charged", Game.TextOf("dialog/message"));
        Assert.Equal((0, 0, 0), Spent(() => Game.Click("dialog/right")));

        // The first press on the left accepts the question, the second closes the message that
        // follows. Two rounds show that a pack can be taken again.
        for (var i = 0; i < 2; i++)
            Assert.Equal((-silver, -gold, -rubies), Spent(() => Game.Click($"{pack}/take").Click("dialog/left").Click("dialog/left")));
    }

    [Fact]
    public void APurchaseSurvivesAKillAndIsNotCreditedAgainWhenItIsDeliveredAgain()
    {
        Order250Rubies(store => store.DonateCopmlete("receipt", "pack.rb.1"));
        // Relaunched without Quit, so the credit must have been saved by the purchase itself.
        Game.Relaunch();
        Assert.Equal(1_250, Wallet.MoneyRb);

        // The same receipt comes a second time and must leave the balance as it is.
        DonateWindowController.Instance.DonateCopmlete("receipt", "pack.rb.1");
        Assert.Equal(1_250, Wallet.MoneyRb);
    }

    [Fact]
    public void OnlyTheLastElevenPurchasesAreRememberedAndOnlyWhileThatIsSwitchedOn()
    {
        for (var i = 1; i <= 12; i++)
            IAPLog.Save($"{i}");

        // Twelve are saved and eleven kept, so "1" has dropped out and "2" is now the oldest.
        Assert.Equal((false, true), (IAPLog.Exists("1"), IAPLog.Exists("2")));
        RemoteConfigManager.Instance.UseIAPListener = false;
        Assert.False(IAPLog.Exists("2"));
    }

    [Fact]
    public void AFailureOrAnUnknownProductEndsTheWaitWithoutAnyCredit()
    {
        Assert.Equal((0, 0, 0), Spent(() => Order250Rubies(store => store.DonateFailed("pack.rb.1", "declined"))));
        Assert.False(Game.Shows("purchasing") || Game.Shows("dialog"));

        // Order250Rubies starts from the HUD, so the bank has to be closed before it is called
        // again.
        Game.Click("bank/close");
        Assert.Equal((0, 0, 0), Spent(() => Order250Rubies(store => store.DonateCopmlete("receipt", "pack.xx.1"))));
        AssertSays("bank.unknownProduct");
    }

    [Fact]
    public void ASilentStoreIsGivenHalfAMinuteOrFiveQuietSecondsAfterThePlayerHasComeBack()
    {
        Order250Rubies(_ => { });
        // 29 s is still within the half minute; the 1.1 s that follow make 30.1 and bring the
        // message.
        Game.Run.Frame(29);
        Assert.True(Game.Shows("purchasing"));
        Assert.Contains("the store", Game.Wait(1.1).TextOf("dialog/message"));

        Game.Click("dialog/left").Click("pack.rb.1/take");
        // Going away and coming back shortens the wait to five seconds, after which it ends
        // without a message.
        Game.Run.SetPaused(true);
        Game.Run.SetPaused(false);
        Game.Wait(5.2);
        Assert.False(Game.Shows("purchasing") || Game.Shows("dialog"));
    }

    [Fact]
    public void TheHelpLeadsToSupport()
    {
        Game.Click("hud/gold").Click("bank/help").Click("bankHelp/email");
        Assert.Empty(Game.Device.Shell.OpenedLinks);
        Assert.Equal(("Kerf support request", false), (Game.TextOf("supportMail/letter"), Game.Shows("bankHelp")));

        // Once a support address is configured, the same button opens a mail link instead of the
        // letter inside the game.
        Game.Click("supportMail/close").Do(() => RemoteConfigManager.Instance.SupportEmail = "help@mill.org");
        Game.Click("bank/help").Click("bankHelp/email");
        Assert.Equal("mailto:help@mill.org?subject=Kerf%20support%20request%20&body=", Assert.Single(Game.Device.Shell.OpenedLinks));
    }

    void Order250Rubies(Action<IStoreListener> answer)
    {
        Game.Run.Provide<IStore>(new ScriptedStore(answer));
        Game.Click("hud/rubies").Click("pack.rb.1/take");
    }

    sealed class ScriptedStore(Action<IStoreListener> answer) : IStore
    {
        public void Purchase(string productId, IStoreListener listener)
        {
            listener.DonateStarted();
            answer(listener);
        }
    }
}
