/*
 * Checks how a game is kept in step with its copy on the server, from the choice of direction to
 * account changes, failed replies and restored settings. A pass asks for a summary of the server's
 * copy, compares it with the game, and then uploads, downloads or stops. The tests steer this with
 * canned replies for one method at a time, or let the simulated server answer, and then look at
 * the requests sent and the windows shown. Most begin with SignedIn, which leaves a first copy on
 * the server.
 */
namespace Kerf.Game.Tests.Online;

public sealed class CloudSaveTests
{
    /// <summary>
    /// Values of the form's Method field, by which the tests tell the requests to the one script
    /// apart.
    /// </summary>
    const string Script = "user.php", Upload = "1", Summary = "2", Download = "3";

    [Fact]
    public void TheDateThenTheLevelThenTheExperienceDecideWhichCopyIsAhead()
    {
        using var game = SignedIn();
        // With the level 4 that the plant starts with, this is the local side of each comparison
        // below.
        game.Do(() => (game.Data.gameDateTime, game.Wallet.Experience) = (new DateTime(2024, 5, 1), 500));
        (string Date, int Level, int Xp, bool Force, string Next)[] cases =
        [
            ("2024-04-01", 40, 0, false, Upload), ("2024-06-01", 1, 0, true, Download),
            ("2024-05-01", 3, 900, false, Upload), ("2024-05-01", 5, 0, false, Download),
            ("2024-05-01", 4, 400, false, Upload), ("2024-05-01", 4, 600, false, Download),
            ("2024-05-01", 4, 500, false, Summary), ("2024-05-01", 4, 500, true, Upload),
        ];

        Assert.All(cases, each =>
        {
            var summary = $$"""{"ResponseCode":"0","ActualDate":"{{each.Date}} 00:00:00","Level":{{each.Level}},"Xp":{{each.Xp}}}""";
            game.Answering(Script, summary, Summary);
            game.Do(() => CloudSaveManager.Instance.DoSaveRequest(each.Force, true, null)).HearFromServer();
            Assert.Equal(each.Next, game.Device.Web.SentTo(Script).Last()["Method"]);
        });
    }

    [Theory]
    [InlineData(Summary, 0, "")]
    [InlineData(Summary, 500, "The server failed.")]
    [InlineData(Summary, 200, "null")]
    [InlineData(Summary, 200, """{"ResponseCode":"9"}""")]
    [InlineData(Download, 200, """{"ResponseCode":"0","SavedData":""}""")]
    [InlineData(Download, 200, """{"ResponseCode":"0","SavedData":"AAEAAAD/////AQAAAAAAAAAGAQAAAAFBCw=="}""")]
    [InlineData(Download, 200, """{"ResponseCode":"0","SavedData":"/////w==","Compression":"1"}""")]
    public void ABadAnswerIsASyncErrorAndLeavesTheGameAlone(string method, int status, string text)
    {
        using var game = SignedIn();
        // The log names the stage that failed, so a bad summary and a bad download leave different
        // entries.
        game.Log.Expect(method == Summary ? "DoSyncSummary" : "RunSyncFromCloudDialog");
        // Going down from level 4 to 3 puts the server's copy ahead, so the Download cases really
        // reach a download. Saving now gives the relaunch below something to prove.
        var playing = game.Do(() => game.Wallet.Lvl = 3).Do(GameManager.SaveGame).Data;

        game.Answering(Script, new WebReply(status, text), method).Click("settings/sync").HearFromServer();

        Assert.True(game.Says("LBLY0558"));
        // The same object, not an equal one: a bad answer must not swap the game's data even for a
        // moment's copy.
        Assert.Same(playing, game.Click("profileSync/ok").Data);
        Assert.Equal("Sync now", game.TextOf("settings/sync"));
        // Relaunch is evaluated first, so both values come from the save on disk.
        Assert.Equal((3, 85_000), (game.Relaunch().Wallet.Lvl, game.Wallet.MoneyRUB));
    }

    [Fact]
    public void TheDateOfTheLastSaveMovesOnlyWithAnUploadThatArrived()
    {
        using var game = SignedIn();
        var first = game.TextOf("settings/lastSave");
        Assert.StartsWith("Last cloud save: 10-03-2026 10:00:", first);

        // Only the upload fails; the summary still gets its true answer, so the pass gets as far
        // as sending the game.
        game.Wait(TimeSpan.FromMinutes(5)).Answering(Script, WebReply.NetworkError("down"), Upload).Click("settings/sync").HearFromServer();
        Assert.Equal(first, game.TextOf("settings/lastSave"));

        // The error window has to be closed before the sync button can be clicked again.
        game.Click("profileSync/ok").AnsweringTruly().Click("settings/sync").HearFromServer();
        Assert.StartsWith("Last cloud save: 10-03-2026 10:05:", game.TextOf("settings/lastSave"));
    }

    [Fact]
    public void AGameThatChangesAccountIsNeverUploadedUnaskedAndThenBelongsToTheNewOne()
    {
        using var game = SignedIn();
        var ann = GSManager.Instance.PlayerId;
        game.Click("settings/signIn").HearFromServer().SignIn("register", "bob@mill.org");
        // The upload names its account twice, in the form and inside the saved data, and the two
        // must agree.
        var upload = game.Device.Web.SentTo(Script).Last();
        Assert.NotEqual(ann, upload["Facebook"]);
        Assert.Equal(upload["Facebook"], GameDataManager.ResotreFromStr(upload["SavedData"], true).lastSavedDataPlayerId);

        // The 777 gold tells the two copies apart on screen. The added experience puts this device
        // ahead, where a pass within one account would upload without asking.
        game.Do(() => game.Wallet.MoneyGold = 777).Do(() => game.Wallet.Experience++).Click("settings/signIn").HearFromServer().SignIn("logIn");
        Assert.Contains("777", game.TextOf("profileSync/device"));
        Assert.DoesNotContain("777", game.TextOf("profileSync/cloud"));

        game.Click("profileSync/keep").HearFromServer();
        Assert.Equal(ann, game.Data.lastSavedDataPlayerId);
        // Keeping the device's game made it the first account's own, so the next start has nothing
        // to ask.
        Assert.False(game.Quit().Relaunch().HearFromServer().Shows("profileSync"));
    }

    [Fact]
    public void APlayerOnAFreshComputerLoadsTheirPlantOutOfTheTutorial()
    {
        using var home = SignedIn();
        // Both computers share one server, so the account registered at home can be logged into
        // here.
        using var away = TestGame.New(new GameOptions { Seed = 2, TutorialDone = false, Server = home.Device.Web.Server });

        while (away.Wait(1).Shows("foreman"))
            away.Click("foreman/continue");

        away.SignIn("logIn").Click("profileSync/load").Wait(5);

        Assert.Equal((4, false, null), (away.Wallet.Lvl, StoryStateEdu.IsEduActive, WindowController.Top));
        // A shop that opens from the HUD shows that the tutorial no longer holds the controls
        // back.
        Assert.True(away.Click("hud/shop").Shows("windows/shop"));
    }

    [Fact]
    public void TheServerRemembersThatSyncIsOff()
    {
        using var game = SignedIn();
        // Clearing what was sent leaves only the requests of the login that follows, so an earlier
        // upload cannot spoil the check.
        game.Click("settings/autoSync").HearFromServer().Click("settings/signIn").Device.Web.Sent.Clear();

        game.SignIn("logIn");

        Assert.False(SettingManager.Instance.CloudSaveEnabled);
        Assert.DoesNotContain(game.Device.Web.SentTo(Script), form => form["Method"] == Upload);
        game.Click("settings/autoSync").HearFromServer();
        Assert.Equal("1", game.Device.Web.SentTo(Script).Last()["AutoSave"]);
    }

    [Fact]
    public void AnIntervalRunsAPassEveryOneTickMore()
    {
        using var game = SignedIn();
        game.Do(() => RemoteConfigManager.Instance.SyncCloudInterval = 60).Device.Web.Sent.Clear();

        // The passes are counted in calls, not in time: 3 * 61 = 183 calls send three requests,
        // one for each pass.
        for (var tick = 0; tick < 3 * 61; tick++)
            CloudSaveManager.Instance.ProcessSyncByInterval();

        Assert.Equal(3, game.Device.Web.SentTo(Script).Count());
    }

    [Fact]
    public void RestoredSettingsNeverBlankTheRatingIdentity()
    {
        using var game = TestGame.New();
        SettingManager.Instance.PlayBacktrack = false;
        var json = JsonObjectSettingsData.PackSettingsJson();
        // The whole text is compared, so renaming or reordering a setting fails here. The literals
        // that begin with a quote need a leading space to keep it apart from their delimiter, and
        // Trim takes it off again.
        Assert.Equal(
            """{"feedbackState":0,"appInstallDate":"2026-03-10 10:00:00","isFirstRunGame":false,"playBacktrack":false,"playOtherSounds":true,"""
            + """ "cloudSaveEnabled":false,"getFreeCoinsWasShown":false,"gsForceAutoLogin":false,"gsLoginRequestState":4,""".Trim()
            + """ "ratingGuid":"","ratingName":"","ratingCountry":0}""".Trim(),
            json);

        (SettingManager.Instance.PlayBacktrack, SettingManager.RatingName) = (true, "Ann");
        // The packed name is empty, so unpacking must restore playBacktrack yet leave "Ann" in
        // place.
        JsonObjectSettingsData.UnpackSettingsJson(json);

        Assert.Equal((false, "Ann"), (SettingManager.Instance.PlayBacktrack, SettingManager.RatingName));
    }

    /// <summary>
    /// Registering uploads the plant, so tests start with equal copies on both sides, at level 4.
    /// </summary>
    static TestGame SignedIn() => TestGame.With(Plants.Early).SignIn("register");
}
