/*
 * Checks how news fetched from the server reach the player through the foreman's message window,
 * and how the update window pays its gift. WithNews writes the settings and the server's news file
 * before the game starts. The tests then advance game time, read the requests recorded by the fake
 * web and look at what is on screen. TestGame is disposed by each test, while Quit and Relaunch
 * carry the saved state into a second start.
 */
namespace Kerf.Game.Tests.Guidance;

public sealed class NewsTests
{
    [Fact]
    public void UnreadNewsAreAskedForAboveLevelFiveUntilTheyComeAndAreShownOnce()
    {
        // The waits add up to 32 seconds, longer than the 31 within which the request must come
        // once the plant is replaced.
        using var game = WithNews(Plants.Early).Wait(10).Wait(10).Wait(10).Wait(2);
        Assert.Empty(game.Device.Web.SentTo("news.php"));

        game.Device.Web.Intercept = request => request.Script == "news.php" ? Task.FromResult(new WebReply(500, "Oops")) : null;
        game.Do(Plants.Empty).Until(() => game.Device.Web.SentTo("news.php").Any(), seconds: 31).Frames(5);
        Assert.False(game.Shows("foreman"));

        // Only what was asked for counts as read.
        game.Device.Web.Intercept = _ => null;
        // An id that turns up between the failed request and the retry must neither join the retry
        // nor be stored as read.
        RemoteConfigManager.Instance.NewsId_1 = 40;
        game.Until(() => game.Shows("foreman"), seconds: 31);
        Assert.Equal("Oak is back.\nGo on!", game.TextOf("foreman/message"));
        Assert.All(game.Device.Web.SentTo("news.php"), form => Assert.Equal(("5,17", "English"), (form["newsId"], form["newsLang"])));
        // Id 5 has no text in news.txt, yet it is stored as read because it was requested. Key 17
        // comes first because the keys sort as text.
        Assert.Equal(["NEWS_ID_KEY_17", "NEWS_ID_KEY_5"], game.Device.Preferences.Values.Keys.Where(key => key.StartsWith("NEWS")).Order());

        game.Quit().Relaunch().Wait(1);
        Assert.Equal(2, game.Device.Web.SentTo("news.php").Count());
    }

    [Fact]
    public void NewsWaitForTheForemanToFinish()
    {
        using var game = WithNews(Plants.Empty);
        game.Do(() => MainEngineerMessageWindowController.Instance.ShowOnlyTextMessage("One moment.", ""));
        game.Until(() => game.Device.Web.SentTo("news.php").Any(), seconds: 31).Frames(5);
        Assert.Equal("One moment.", game.TextOf("foreman/message"));

        Assert.StartsWith("Oak", game.Click("foreman/continue").TextOf("foreman/message"));
    }

    [Fact]
    public void LongNewsLeaveTheWayOutOnScreen()
    {
        using var game = TestGame.New();
        var heights = new List<float>();
        // The short message after the long one shows that the window shrinks back.
        foreach (var lines in new[] { 1, 30, 1 })
        {
            game.Do(() => MainEngineerMessageWindowController.Instance.ShowOnlyTextMessage(string.Join('\n', Enumerable.Repeat("Oak", lines)), ""));
            heights.Add(game.Settle().Find("foreman/message").Size.Y);
            game.Click("foreman/continue").Settle();
        }

        Assert.InRange(heights[0], 30, 60);
        Assert.Equal(heights[0], heights[2]);
    }

    [Fact]
    public void AnOldGamesGiftIsPaidOnceOnClosing()
    {
        using var game = TestGame.With(() => GameDataManager.Instance.showNewsUpdate115 = false).Quit().Relaunch();
        var gold = game.Wallet.GetMoneyValue(Singleton.Currency.Gold);

        // The window is closed twice, by its button and by a direct call, yet only 500 gold may
        // arrive.
        game.Click("updateNews/ok").Do(() => Scene.Get<NewsUpdateWindowController>().CloseWindow()).Quit().Relaunch();
        Assert.Equal((gold + 500, false), (game.Wallet.GetMoneyValue(Singleton.Currency.Gold), game.Shows("updateNews")));
    }

    static TestGame WithNews(Action plant) => TestGame.With(plant, new GameOptions
    {
        Prepare = device =>
        {
            File.WriteAllText(Path.Combine(device.Files.DataFolder, "settings.json"), """{ "isNewsEnabled": true, "newsId_2": 17, "newsId_3": 5 }""");
            // The doubled backslash puts a literal \n into the file, which the game must turn into
            // a line break. The last line has no fields and must not spoil the others.
            File.WriteAllText(
                Path.Combine(device.Files.DataFolder, "news.txt"), "17;ChineseSimplified;橡木\n17;English;Oak is back.\\nGo on!\nnonsense");
        },
    });
}
