/*
 * Exercises the ratings window: registering a plant name, showing the boards, and the messages for
 * refusals, bans and silence. Replies begin with "1@" for success or "0@" and a reason, with parts
 * split at "|" and the fields of a board row at "&". Replies that a test does not script come from
 * the built-in server, which can be shared between two games. Board tests start from Rated, since
 * a name has to be registered first, and script their replies after it.
 */
namespace Kerf.Game.Tests.Online;

public sealed class RatingsTests
{
    const string Script = RatingManager.PHP_FILE_NAME;

    /// <summary>
    /// Of the five numbers in "1@12|340|5|7|99", the first is the efficiency place, then come gold
    /// and silver, and the last is the overall place. The refusal "1@12|340|5|99" has only four, so
    /// it is treated as unreadable although it begins with 1.
    /// </summary>
    [Fact]
    public void OnlyAnAcceptedNameIsStoredWithItsIdAndPositions()
    {
        using var game = TestGame.New().OpenRatings();
        (string Reply, string Message)[] refusals =
            [("0@2", "LBLX0158"), ("0@9", "LBLX0161"), ("1@12|340|5|99", "LBLX0163"), ("<html>", "LBLX0156")];
        // This name consists only of characters that the field drops, so nothing is left of it to
        // send.
        Assert.True(game.NamePlant("@|&").Says("LBLX0152"));
        Assert.All(refusals, each => Assert.True(game.Answering(Script, each.Reply).NamePlant("Ann").Says(each.Message)));
        Assert.Equal(("", ""), (SettingManager.RatingGuid, SettingManager.RatingName));

        game.Answering(Script, "1@12|340|5|7|99").NamePlant("Ann's|Mill&Co.");

        // The stored id must be the one that went out with the accepted request, as later requests
        // are matched to the player by it.
        Assert.Equal(game.Device.Web.SentTo(Script).Last()["Guid"], SettingManager.RatingGuid);
        Assert.Equal(("AnnsMillCo", RatingManager.RatingCountry.China), (game.TextOf("ratings/name"), SettingManager.RatingCountry));
        Assert.Equal((Silver: 5, Gold: 340, Efficiency: 12, Overall: 99), game.Data.ratingStatsManager.Current);
        Assert.Equal([5, -1], game.Data.ratingStatsManager.ratingPosProfitAgArray[..2]);
        Assert.Contains("Place by gold profit: 340", game.Texts());
    }

    [Fact]
    public void ANameRefusesWhatItCannotKeepAsItIsTypedOrPastedAndSaysWhy()
    {
        using var game = TestGame.New().OpenRatings();
        var field = game.Fill("ratingName/name", "Oak & Pine Works").Find("ratingName/name").Get<TextField>();
        // Only the "&" is dropped. The spaces on both sides of it stay, which leaves two in a row.
        Assert.Equal("Oak  Pine Works", field.Value);
        Assert.True(game.Says("rating.name-refused", "' \" , . : ; @ | &"));

        // Pasting is checked apart from typing, because the same characters must be dropped on
        // either way in.
        game.Device.Shell.Clipboard = "Birch, Elm; Ash";
        game.Fill("ratingName/name", "").Press(Key.Paste);
        Assert.Equal("Birch Elm Ash", field.Value);

        game.Answering(Script, "1@12|340|5|7|99").Click("ratingName/save").HearFromServer();
        Assert.Equal("Birch Elm Ash", SettingManager.RatingName);
    }

    [Theory]
    [MemberData(nameof(RatingNames.RefusedCases), MemberType = typeof(RatingNames))]
    public void ANameThatHidesACharacterOrShowsAsNothingIsNotSentAndTheWindowSaysWhy(string name)
    {
        using var game = TestGame.New().OpenRatings();
        // Opening the window may already have sent requests, so the count is compared with this
        // one and not with zero.
        var sent = game.Device.Web.SentTo(Script).Count();
        game.NamePlant(name);

        // Either message will do, since a name may hide a character or come down to nothing. The
        // name is passed on to show which case failed.
        Assert.True(game.Says("rating.name-hidden") || game.Says("LBLX0152"), game.TextOf("ratingName/name"));
        Assert.Equal(sent, game.Device.Web.SentTo(Script).Count());
    }

    [Fact]
    public void NamesInOtherScriptsWithAccentsOrPicturesAreSentAsTyped()
    {
        // Each name is answered with "0@2", so none is stored before the next is tried. Forms
        // without a name are left out by OfType, which skips null.
        using var game = TestGame.New().OpenRatings();
        foreach (var name in RatingNames.Taken)
            game.Answering(Script, "0@2").NamePlant(name);

        Assert.Equal(RatingNames.Taken, game.Device.Web.SentTo(Script).Select(form => form["Name"]).OfType<string>());
    }

    [Fact]
    public void TheBuiltInServerTakesALookAlikeOfAnotherPlayersNameForIt()
    {
        // Both games talk to the same server object, so the second meets the name that the first
        // registered. The different seed keeps the two players apart.
        using var first = TestGame.New().OpenRatings().NamePlant("hazel");
        using var second = TestGame.New(new GameOptions { Seed = 2, Server = first.Device.Web.Server }).OpenRatings();

        // The first letter is a Cyrillic one shaped like "h", so the name reads as the taken
        // "hazel". The next name starts with a Cyrillic letter shaped like "d", but nobody holds
        // "dove", so it is accepted and shown as typed.
        Assert.True(second.NamePlant("\u04bbazel").Says("LBLX0158"));
        Assert.Equal("\u0501ove", second.NamePlant("\u0501ove").TextOf("ratings/name"));
    }

    [Fact]
    public void TheNameChangesOnceADay()
    {
        using var game = Rated();
        Assert.True(game.Click("ratings/rename").NamePlant("Birch").Says("LBLX0164", 24));

        // Moving the stored request time back by a day ends the wait of 24 without running the
        // clock.
        game.Do(() => game.Data.lastPlayerNameChangeRequest -= TimeSpan.FromDays(1)).NamePlant("Birch");

        Assert.Equal("Birch", game.TextOf("ratings/name"));
    }

    [Fact]
    public void TheProfitRatingsSayThatTheyRankYesterday()
    {
        using var game = Rated().Answering(Script, "1@1&63&Alpha&25&120000|1&2&3&4|1&63&Alpha&25&120000");
        game.Do(() => game.Wallet.Credit("test", Currency.RUB, 202_150)).Click("ratings/tab/silver").HearFromServer();

        // Today's income counts for today only, so yesterday's sum stays at zero. That is why the
        // window has to say which day it ranks.
        Assert.Equal((202_150d, 0d), (game.Data.factoryStatsManager.profitRub, game.Data.factoryStatsManager.profitRubYesterday));
        Assert.Contains("Yesterday", LangManager.Translate("LBLX0185"), StringComparison.Ordinal);
        Assert.True(game.Says("LBLX0185"));
    }

    /// <summary>
    /// The last row of a reply is the player's own. Gamma, placed seventh, is not among the rows
    /// listed and gets a line at the bottom. Beta is already listed second, so that row is framed
    /// and no bottom line appears.
    /// </summary>
    [Theory]
    [InlineData("7&63&Gamma&18&5000", true, 0)]
    [InlineData("2&63&Beta&22&90000", false, 1)]
    public void TheLastRowIsThePlayersOwnAndNamesAreNeverMarkup(string ownRow, bool hasBottomLine, int framed)
    {
        using var game = Rated().Answering(Script, $"1@1&63&<b>Alpha</b>&25&120000|1&2&3&4|2&63&Beta&22&90000|{ownRow}");

        game.Click("ratings/tab/silver").HearFromServer();

        // The tags come out as plain text, and the sum gets its thousands separator. The short row
        // "1&2&3&4" does not appear among the players.
        Assert.Equal("1 <b>Alpha</b> 25 120,000 2 Beta 22 90,000", game.TextOf("ratings/content"));
        Assert.Equal((hasBottomLine, framed), (game.Shows("ratings/own"), game.FindAll("ratings/frame").Count));
    }

    /// <summary>
    /// The gold board shows three icons, one for each row of the reply including Ann's own.
    /// Efficiency is a plain value, so its rows have none.
    /// </summary>
    [Theory]
    [InlineData("gold", 3)]
    [InlineData("efficiency", 0)]
    public void SumsOfMoneyBearTheirCurrencysIconAndOtherValuesNone(string tab, int goldIcons)
    {
        using var game = Rated().Answering(Script, "1@1&63&Alpha&25&120000|2&63&Beta&22&90000|9&63&Ann&12&800");

        game.Click($"ratings/tab/{tab}").HearFromServer();

        var icons = game.Find("windows/ratings").FindAllInChildren<Image>().Select(image => image.Sprite).ToList();
        Assert.Equal((goldIcons, 0), (icons.Count(icon => icon == Icons.Gold), icons.Count(icon => icon == Icons.Silver)));
    }

    /// <summary>
    /// A failed status wins over a body that could be read. A reply with a single row holds only
    /// the player's own, which leaves no board to show. Of these replies only "0@4" marks the
    /// player as banned.
    /// </summary>
    [Theory]
    [InlineData(500, "1@1&63&A&1&1|1&63&A&1&1", "LBLX0165")]
    [InlineData(200, "1@1&63&A&1&1", "LBLX0166")]
    [InlineData(200, "1@nonsense", "LBLX0163")]
    [InlineData(200, "0@4", "LBLX0160")]
    public void ABoardThatCannotBeShownSaysWhy(int status, string reply, string message)
    {
        using var game = Rated().Answering(Script, new WebReply(status, reply)).Click("ratings/tab/gold").HearFromServer();

        Assert.True(game.Says(message));
        Assert.Equal(reply == "0@4", RatingManager.IsPlayerBanned);
    }

    /// <summary>
    /// Country rows hold place, country number and value, so "2&amp;1&amp;0.2500" becomes "2
    /// Australia 0.25". In the level board the last field is a time in seconds: 3725 is 1 hour, 2
    /// minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(WindowTabContent.ContentDownloaderType.RatingCountry, "1@1&63&12.0000|2&1&0.2500|1&63&12", "1 China 12 2 Australia 0.25")]
    [InlineData(WindowTabContent.ContentDownloaderType.RatingGetLvl, "1@1&63&Bob&20&3725|0&63&Ann&1&0", "1 Bob 01:02:05 Reach level 15")]
    public void TheBoardsWithoutATabReadTheirOwnRows(WindowTabContent.ContentDownloaderType type, string reply, string shown)
    {
        using var game = Rated().Answering(Script, reply);
        var window = game.Find("windows/ratings").Get<WindowController>();
        // No button leads to these boards, so a tab is appended to the window's own list and
        // opened by its index, which is the last.
        window.tabList.Add(new WindowTabScrolling(window, WindowTab.TabContentRating(type)));

        game.Do(() => window.ActiveTab(window.tabList.Count - 1)).HearFromServer();

        Assert.Contains(shown, game.TextOf("windows/ratings"));
    }

    /// <summary>
    /// Method 4 keeps answering "0@5", so each new registration is followed by the same loss. The
    /// game must give up after a fixed number of rounds and show a message.
    /// </summary>
    [Fact]
    public void APlayerWhomTheServerHasLostIsRegisteredAgainButNotForEver()
    {
        using var game = Rated().Answering(Script, "0@5", method: "4");
        // Clearing the record drops the registration made by Rated, so the six counted below are
        // all repeats.
        game.Device.Web.Sent.Clear();

        game.Click("ratings/tab/silver").Until(() => game.Says("LBLX0163"));

        Assert.Equal(6, game.Device.Web.SentTo(Script).Count(form => form["Name"] == "Ann"));
    }

    [Fact]
    public void ABanKeepsTheWindowShutUntilPositionsComeAgain()
    {
        // The ban is met after a restart one minute later, and opening the window then gives the
        // message.
        using var game = Rated().Answering(Script, "0@4", method: "2").Quit().Relaunch(TimeSpan.FromMinutes(1)).OpenRatings();
        Assert.True(game.Says("LBLX0160"));

        // Once the built-in server answers again, a restart brings real positions, and they lift
        // the ban.
        game.AnsweringTruly().Quit().Relaunch().OpenRatings();

        Assert.True(game.Shows("windows/ratings"));
    }

    [Fact]
    public void ASilentServerUnlocksTheNameWindow()
    {
        // A null reply means that no answer comes. The frame of 31 seconds then runs past the
        // time-out, after which the save button must work again.
        using var game = TestGame.New().OpenRatings().Answering(Script, reply: null).NamePlant("Ann");

        game.Run.Frame(31);

        Assert.True(game.Says("LBLX0155"));
        Assert.True(game.Find("ratingName/save").Get<Button>().Interactable);
    }

    /// <summary>
    /// Registers "Ann" with the built-in server, because no reply is scripted yet. Callers add
    /// their scripted replies afterwards, or the registration itself would receive them.
    /// </summary>
    static TestGame Rated() => TestGame.New().OpenRatings().NamePlant("Ann");
}
