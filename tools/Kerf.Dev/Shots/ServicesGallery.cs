/*
 * Yields pictures of the paid services, the speed-up, offers, adverts and the Bank. Each entry
 * first makes the service worth offering, by waiting for profit or salaries, breaking or wearing
 * out machines or emptying the wallet, and then opens it by a click or a direct call. The local Of
 * gives them all a furnished hall, a first wait and a check of texts.
 */
using Kerf.Testing;

namespace Kerf.Dev.Shots;

/// <summary>The paid services, the speed-up, the offers, the adverts and the Bank.</summary>
sealed class ServicesGallery : IGallery
{
    public IEnumerable<Shot> Shots(ShotOptions options)
    {
        yield return Of("hud", game => game.Do(() =>
        {
            Sales.Begin();
            ProductionSpeedUpManager.AddSpeedUpTIme(9_000);
            RemoteConfigManager.Instance.InterstitialAdIntervalPellora = 7;
            // Stamped with the current time, so that the interval set above counts from here.
            game.Data.lastInterstitialAd = Singleton.CurrentDateTime;
        }).Wait(3));
        yield return Of("speed-up", game => game.Do(() => ProductionSpeedUpManager.AddSpeedUpTIme(9_000)).Click("hud/speedUp"));
        yield return Of("buy-all", game => game.Do(() => BuyAll(Plants.Product("3"))));
        // Both purses are cut to 5 in a step of their own, before the dialog is built, so that it
        // meets a wallet that is nearly empty.
        yield return Of("buy-all-short", game =>
            game.Do(() => game.Wallet.MoneyRUB = game.Wallet.MoneyGold = 5).Do(() => BuyAll(Plants.Product("3"))));
        yield return Of("profit", game => game.Wait(600).Wait(1.5).Click("bulk/collectAll"));
        // Repeats the steps of the profit shot, since no game is shared between shots, and then
        // goes on to double it.
        yield return Of("profit-doubled", game => game.Wait(600).Wait(1.5).Click("bulk/collectAll").Click("service/double").Wait(5.2));
        yield return Of("salaries", game => game.Wait(TimeSpan.FromHours(9.1)).Wait(1.5).Click("bulk/payAll"));
        yield return Of("repair-all", game => game.Do(() => Plants.Break(game.FirstMachine)).Wait(1.5).Click("bulk/repairAll"));
        // Wears out every machine inside the hall, where the repair shot above breaks only the
        // first.
        yield return Of("overhaul-all", game =>
            game.Do(() => game.Hall.machinesInsideList.ForEach(Plants.WearOut)).Wait(1.5).Click("bulk/overhaulAll").Click("service/premium"));
        yield return Of("overhaul", game => game.Do(() => PayableServiceItemDescription.OverhaulMachineRUBMEMessage(game.FirstMachine)));
        yield return Of("head-premium", game => game.Do(HeadEmplDescription.CFO.PayPremium));
        yield return Of("bank-silver", game => game.Click("hud/silver"));
        yield return Of("bank-gold", game => game.Click("hud/gold").Click("bank/tier4/watch").Wait(6).Click("dialog/left"));
        yield return Of("bank-rubies", game => game.Click("hud/rubies"));
        yield return Of("bank-confirm", game => game.Click("hud/rubies").Click("pack.rb.2/take"));
        yield return Of("bank-waiting", game => game.Click("hud/rubies").Do(() => DonateWindowController.Instance.DonateStarted()));
        yield return Of("bank-help", game => game.Click("hud/gold").Click("bank/help"));
        yield return Of("advert", game => game.Click("hud/freeCoins").Click("bank/tier1/watch").Wait(2));
        yield return Of("special-offer", game => game.Wait(12).Do(SpecOfferScreenTileController.ShowOfferWindow));
        yield return Of("sale", game => game.Do(Sales.Begin).Wait(1.1).Do(() => StockWindowController.Instance.ShowWindow()));

        // The 1.2 seconds come before the deeds, and nothing is waited for after them here, so an
        // entry that needs time for its window adds its own wait at the end.
        Shot Of(string name, Action<TestGame> play) => options.Of($"services-{name}", Plants.FurnishedHall, game =>
        {
            play(game.Wait(1.2));
            game.CheckTexts();
        });
    }

    static void BuyAll(OrderDescription product) => PayableServiceItemDescription.BuyAll4OrderService(product, true).Show();
}
