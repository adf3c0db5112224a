/*
 * Covers starting the game for the first time and the services that every screen relies on: the
 * policy question, saved money and dates, error reports, language and the waiting overlays. The
 * tests drive a real start through TestGame and then look at the screen, the wallet, the recorded
 * web requests and the singletons. Those singletons are shared state, so a game has to be created
 * before they are touched.
 */
using System.Text.RegularExpressions;

namespace Kerf.Game.Tests.Journeys;

public sealed class FirstLaunchTests
{
    [Fact]
    public void ThePolicyIsAskedOnceAndTheGameComesUpWithItsClockAndKeepsItsMoney()
    {
        using var game = TestGame.New(new GameOptions { PolicyAccepted = false });
        // Restarting without an answer must bring the question back, and nothing may be sent
        // before it is accepted.
        Assert.True(game.Wait(3).Relaunch().Shows("policy/accept"));
        Assert.Empty(game.Device.Web.Sent);

        game.Click("policy/accept");
        Assert.Matches("^[0-9]+%$", game.TextOf("loading/percentage"));
        game.UntilStarted();
        Assert.False(game.Shows("title"));
        Assert.Equal((300_000, 100, 1, 0), (game.Wallet.MoneyRUB, game.Wallet.MoneyGold, game.Wallet.Lvl, game.Wallet.Experience));
        Assert.True(FraudManager.Instance.IsServerDateTimeInited);
        // Kept as a pair to show that a start one day later does not overwrite either date.
        var firstStart = (SettingManager.InstallDate, game.Data.startGame);
        Assert.StartsWith("2026-03-10 10:00", firstStart.InstallDate);

        game.Wallet.Debit("TR_ID_3", Singleton.Currency.RUB, 1234);
        game.Quit().Relaunch(after: TimeSpan.FromDays(1)).Wait(2);

        // 300,000 - 1,234 = 298,766, so the starting money is not handed out again.
        Assert.Equal(298_766, game.Wallet.MoneyRUB);
        Assert.Equal(firstStart, (SettingManager.InstallDate, game.Data.startGame));
        Assert.All(game.Device.Web.Sent, request => Assert.DoesNotMatch("message|error|path", request.Script));
    }

    [Fact]
    public void AStepThatFailsIsReportedAndTheRestStillRun()
    {
        using var game = TestGame.New();
        game.Log.Expect("GameManager_ERROR_");

        // No hall has the id 9, so one step of the start fails. There must be exactly one report,
        // and the hall list must still be filled afterwards.
        game.Do(() => GameManager.InitGame(new GameDataManager { curWorkshopId = "9" }));

        Assert.Equal("GameManager_ERROR_24 Не найден цех 9", Assert.Single(game.Device.Web.SentTo("message.php"))["Message"]);
        Assert.Single(game.Data.workshopList);
    }

    [Fact]
    public void ALanguageButtonTranslatesLabelsAndCataloguesAndIsRemembered()
    {
        using var game = TestGame.New();
        var label = Kit.Body("LBLW0010").At(Anchor.Top);
        var button = SetLanguageButtonController.Button(Language.ChineseSimplified).At(Anchor.Center);
        Scene.Add(new SceneObject("settings").With(new Canvas { SortingOrder = 20_000 }).Holding(label, button));
        var worker = Singleton.Instance.emplAllList[0];
        var englishName = worker.Name();

        // The second click chooses the language already in use, so the change counter must stay at
        // 1.
        game.Click("settings/chinese").Frames(2).Click("settings/chinese").Frames(2);

        Assert.Equal(("金币", 1, true), (label.Value, LangManager.Instance.ChangeCounter, button.Glyph.Owner.ActiveSelf));
        Assert.NotEqual(englishName, worker.Name());
        Assert.False(ChangeLanguagePreloaderController.Instance.IsActive());
        game.Relaunch();
        Assert.Equal("金币", LangManager.Translate("LBLW0010"));
    }

    [Fact]
    public void WindowsThatWereSeenInEnglishKeepNoneOfItAfterAChangeOfLanguage()
    {
        string[] buttons =
            ["products", "shop", "store", "staff", "halls", "machines", "experience", "level", "tasks", "statistics", "factory", "gold"];
        using var game = TestGame.With(Plants.Early).Wait(2);
        // Opening the windows in English first fills them with text that could linger, and proves
        // that the pattern finds English in each of them. Without this the empty result below
        // would mean little.
        Assert.All(buttons, button => Assert.NotEmpty(EnglishBehind(button)));

        game.Do(() => LangManager.Instance.ChangeLanguage(Language.ChineseSimplified));

        Assert.Empty(buttons.SelectMany(EnglishBehind));

        List<string> EnglishBehind(string button)
        {
            var texts = game.Click($"hud/{button}").Texts();
            game.Do(() => UIManager.CloseAllWindows());
            // Markup is removed first so that tag names do not count. Three lowercase letters in a
            // row mark English: "<b>Gold</b>" matches through "old", while a short code in
            // capitals does not.
            return texts.FindAll(text => Regex.IsMatch(Regex.Replace(text, "<.*?>", ""), "[a-z]{3}"));
        }
    }

    [Fact]
    public void TheWaitingOverlayNeitherFlickersNorStaysAndRunsAnActionOnlyOnce()
    {
        using var game = TestGame.New();
        RemoteConfigManager.Instance.ANRTime = 0;
        var (overlay, runs) = (CommonPreloaderController.Instance, 0);

        overlay.Show("");
        // Hiding at once must not make the overlay flash: it is still up after 0.7 seconds and
        // gone after 1.0, and the action runs only when it closes.
        overlay.Hide(() => runs++);
        game.Wait(0.7);
        Assert.Equal((true, 0), (overlay.IsActive(), runs));
        game.Wait(0.3);
        Assert.Equal((false, 1), (overlay.IsActive(), runs));

        // Hide is not called this time, so the overlay has to close by itself. runs staying at 1
        // shows that the earlier action was not kept for this second showing.
        overlay.Show("");
        SaveDataPreloader.Instance.Show();
        game.Run.Frame(29);
        game.Frames();
        Assert.Equal((true, false), (overlay.IsActive(), SaveDataPreloader.Instance.IsActive()));
        game.Wait(1.2);
        Assert.Equal((false, 1), (overlay.IsActive(), runs));
    }
}
