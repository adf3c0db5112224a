/*
 * Drives promo code entry and the feedback window through a simulated game whose web replies are
 * scripted. The code tests prepare a reply for promocode.php, redeem a fixed code, and then read
 * the wallet, the dialogs and the texts of the promoCode window. A reply is split at "@": a
 * leading 1 accepts the code, the third field picks the currency, the fourth is the amount and the
 * fifth names the purchase. Replies are set before redeeming, except where one is held back on
 * purpose.
 */
namespace Kerf.Game.Tests.Online;

public sealed class PromotionTests
{
    const string Script = "promocode.php", Code = "SAWDUST123";

    /// <summary>
    /// The third field selects the wallet: 1 pays gold, 2 rubies and 7 silver, so "1@x@7@50@P1"
    /// gives 50 silver. An amount that is no number, or is below zero, pays nothing and leaves the
    /// entry window open with a message.
    /// </summary>
    [Theory]
    [InlineData("1@x@1@50", 0, 50, 0)]
    [InlineData("1@x@2@50@", 0, 0, 50)]
    [InlineData("1@x@7@50@P1", 50, 0, 0)]
    [InlineData("1@x@1@abc@P1", 0, 0, 0)]
    [InlineData("1@x@1@-50@P1", 0, 0, 0)]
    public void ACodePaysWhatTheServerSaysOrNothingAtAll(string reply, int silver, int gold, int rubies)
    {
        using var game = TestGame.New().Answering(Script, reply);
        game.Log.Expect("ParseResponse");

        // Zeroing the balances first makes them equal the payout itself.
        game.Do(() => game.Wallet.MoneyRUB = game.Wallet.MoneyGold = game.Wallet.MoneyRb = 0).Redeem(Code);

        var isPaid = silver + gold + rubies > 0;
        Assert.Equal((silver, gold, rubies), (game.Wallet.MoneyRUB, game.Wallet.MoneyGold, game.Wallet.MoneyRb));
        Assert.Equal((!isPaid, !isPaid), (game.Shows("promoCode"), game.Says("LBLY0563")));
        // Only a purchase that was paid may be logged. The two bad amounts carry P1 as well, and
        // must leave no entry for it.
        Assert.Equal(isPaid && reply.EndsWith('1'), IAPLog.Exists("P1"));
    }

    [Fact]
    public void ARepeatedPurchaseLocksTheEntryEvenAcrossClosing()
    {
        using var game = TestGame.New().Answering(Script, "1@x@2@5@P77");
        // The balance is noted after the first payment, so the last comparison shows that the
        // repeat paid nothing more.
        var rubies = game.Redeem(Code).Click("dialog/left").Wallet.MoneyRb;

        Assert.True(game.Redeem(Code).Says("LBLY0668", "P77"));
        game.Click("dialog/left").Click("promoCode/close").Click("settings/promo");
        Assert.InRange(int.Parse(game.TextOf("promoCode/activate"), CultureInfo.InvariantCulture), 10, 14);
        Assert.False(game.Find("promoCode/code").Get<TextField>().Interactable);
        Assert.Equal(rubies, game.Wallet.MoneyRb);

        // Fourteen ticks cover the longest wait accepted above. Only then does the length of the
        // text alone decide whether the button works: ten characters, as in Code.
        game.Ticks(14);
        Assert.All([9, 10, 11], length => Assert.Equal(
            length == 10, game.Fill("promoCode/code", new string('A', length)).Find("promoCode/activate").Get<Button>().Interactable));
    }

    [Fact]
    public void AWrongCodesMessageAndButtonCountTheSameSecondsDown()
    {
        using var game = TestGame.New().Answering(Script, "0@x").Redeem(Code);
        List<int> shown = [];
        // The loop ends when the button's text is no longer a number, which is when the countdown
        // is over.
        for (; int.TryParse(game.TextOf("promoCode/activate"), CultureInfo.InvariantCulture, out var left); game.Wait(1))
        {
            Assert.Contains($" {left} ", game.TextOf("promoCode/status"));
            shown.Add(left);
        }

        // The first second may have gone before the first reading, so larger numbers are skipped.
        // If 12 is seen first, exactly 12, 11 and so on down to 1 must follow, with no gap or
        // repeat.
        Assert.Equal(Enumerable.Range(1, PromocodeWindowController.ACTIVATION_DELAY).Reverse().SkipWhile(left => left > shown[0]), shown);
        Assert.Equal("", game.TextOf("promoCode/status"));
    }

    /// <summary>
    /// The server busy at its door, a proxy that stands for it or a portal's page in its place: none has checked the code, so
    /// none may call it wrong, nor lock the entry.
    /// </summary>
    [Theory]
    [InlineData(503, "The server is busy. Try again in a while.", "text/plain")]
    [InlineData(502, "<html>Bad Gateway</html>", "text/html")]
    [InlineData(200, "<html>Sign in to the network</html>", "text/html")]
    public void AnAnswerThatIsNotTheServersOwnSaysTheCodeCouldNotBeChecked(int status, string text, string mediaType)
    {
        using var game = TestGame.New().Answering(Script, new WebReply(status, text) { MediaType = mediaType });

        game.Redeem(Code);

        Assert.Equal((true, false), (game.Says("LBLY0563"), game.Says("LBLY0561")));
        Assert.True(game.Find("promoCode/code").Get<TextField>().Interactable);
    }

    [Fact]
    public void AnAnswerThatComesAfterTheTimeOutAndTheClosingStillPays()
    {
        using var game = TestGame.New();
        var (late, gold) = (new TaskCompletionSource<WebReply>(), game.Wallet.MoneyGold);
        game.Device.Web.Intercept = request => request.Script == Script ? late.Task : null;
        // The reply is still pending while a frame of 31 seconds passes, which brings up the
        // time-out message.
        game.Redeem(Code).Run.Frame(31);
        Assert.True(game.Says("LBLY0566"));

        // The window is closed before the reply is released, so the payment cannot depend on the
        // window being open.
        game.Click("promoCode/close").Do(() => late.SetResult(new WebReply(200, "1@x@1@50"))).HearFromServer();

        Assert.Equal(gold + 50, game.Wallet.MoneyGold);
    }

    [Theory]
    [InlineData(3, "done")]
    [InlineData(4, "yes")]
    public void TheRatingOfTheGameIsRecordedAndAskedOnlyWhenCalledFor(int stars, string button)
    {
        using var game = TestGame.New();
        // Leaving the settings must not bring up the question by itself; the flag set next is what
        // calls for it.
        Assert.False(game.Click("hud/settings").Press(Key.Escape).Frames(10).Shows("feedback"));

        game.Do(() => FeedbackHelperController.ShowFeedbackWindow = true).Frames(10);
        game.Click($"feedback/star{stars}").Click("feedback/ok").Click($"feedback/{button}");

        Assert.Equal(FeedbackController.FeedbackState.Done, FeedbackController.State);
        Assert.Contains($"\"FeedbackNEW\",\"Rating\":{stars}", File.ReadAllText(FolderContents.OnDisk(AnalyticsLog.FilePath)));
    }
}
