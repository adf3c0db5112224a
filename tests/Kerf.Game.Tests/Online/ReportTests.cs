/*
 * Covers what the game reports to its server: messages, path errors, salary logs, analytics, slow
 * work and uploads of the save. The tests send through the game's own entry points, then count and
 * read the requests that the simulated web recorded. Intercept replaces the server's answers, and
 * waiting gives the queue time to resend. The last test needs no running game, only a stage with a
 * data folder.
 */
namespace Kerf.Game.Tests.Online;

public sealed class ReportTests
{
    [Fact]
    public void TheBuiltInServerTakesEveryReportThatTheGameSends()
    {
        using var game = TestGame.New();
        var web = game.Device.Web;
        web.Sent.Clear();
        // Noon at an offset of 5:45 is 06:15 UTC. The form carries 09:15, three hours ahead of
        // UTC, and the offset as decimal hours, 5.75.
        var noon = new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.FromHours(5.75));

        InfoPanelController.SendMessage2Server("Hello");
        InfoPanelController.SendPathError("old", null, null, "_K1_");
        InfoPanelController.SendSalaryLogError(noon, noon, Clock.Now, Clock.Now);
        ServerApi.Instance.SendErrorMessage("Method", "Code", "Text");
        ServerApi.Instance.SendPTaskAnalytics(new Dictionary<string, bool> { ["Task"] = true }, PlayerTaskManager.PlayerTaskAnalyticsType.Week);
        MVWeb.Instance.SendDiagnosticMessage("Key", "Comment", 2500);

        Assert.Equal(6, web.Sent.Count);
        // Each recorded form is sent again to see the built-in server's status. The list is copied
        // first, so a request recorded meanwhile cannot disturb the loop.
        Assert.All(web.Sent.ToList(), request => Assert.Equal(200, web.Send(request.Url, request.Form).GetAwaiter().GetResult().Status));
        // A missing path goes out as the word "Null", not as an empty field.
        Assert.Equal("Null", web.SentTo("pathAndroid.php").First()["NewPath"]);
        Assert.Equal(("5.75", "2026-03-10 09:15:00"),
            web.SentTo("salaryLog.php").Select(form => (form["Offset"], form["CurrentDateTime"])).First());
        Assert.Equal(("1", "1", null), web.SentTo("analytics.php").Select(form => (form["TaskType"], form["Task"], form["UserId"])).First());
    }

    [Fact]
    public void AMessageIsQueuedOnceAndResentUntilTheServerAnswersIt()
    {
        using var game = TestGame.New();
        var web = game.Device.Web;
        web.IsReachable = false;
        InfoPanelController.SendMessage2Server("Hello");
        // The same text while the first is still waiting must not add a second entry, or the
        // counts below would double.
        InfoPanelController.SendMessage2Server("Hello");
        InfoPanelController.SendPathError("old", "new", "", "_K1_");

        game.Wait(3.5);
        Assert.Equal((3, 2), (web.SentTo("message.php").Count(), web.SentTo("pathAndroid.php").Count()));

        web.Intercept = _ => Task.FromResult(new WebReply(503, "The server is busy. Try again in a while."));
        game.Wait(7);
        // A busy server has not taken the reports, so both are sent twice more in these seven
        // seconds.
        Assert.Equal((5, 4), (web.SentTo("message.php").Count(), web.SentTo("pathAndroid.php").Count()));

        web.Intercept = _ => Task.FromResult(new WebReply(200, ""));
        game.Wait(7);
        // Now each is sent once more, answered with 200, and then leaves the queue. Further sends
        // would show up as higher counts.
        Assert.Equal((6, 5), (web.SentTo("message.php").Count(), web.SentTo("pathAndroid.php").Count()));
    }

    /// <summary>A report that the server refused, as one too large, would meet the same refusal again; a stranger's page judges nothing.</summary>
    [Theory]
    [InlineData(200, "text/plain", 1)]
    [InlineData(413, "text/plain", 1)]
    [InlineData(400, "text/plain", 1)]
    [InlineData(413, "text/html", 3)]
    [InlineData(502, "text/html", 3)]
    [InlineData(500, "text/plain", 3)]
    public void AMessageIsSentAgainUntilTheServerHasJudgedIt(int status, string mediaType, int sent)
    {
        // One request means that the answer settled the matter; three mean the first and two
        // repeats within seven seconds. The media type decides for 413: as plain text it is the
        // server's refusal, as HTML it comes from somebody else.
        using var game = TestGame.New();
        var web = game.Device.Web;
        web.Intercept = _ => Task.FromResult(new WebReply(status, "body") { MediaType = mediaType });

        InfoPanelController.SendMessage2Server("Hello");
        game.Wait(7);

        Assert.Equal(sent, web.SentTo("message.php").Count());
    }

    /// <summary>Only the server's own answer is one: plain text with 200. A refusal of the request, or what a proxy or portal sends in its place, is none.</summary>
    [Theory]
    [InlineData(200, "text/plain", true)]
    [InlineData(200, "text/html", false)]
    [InlineData(400, "text/plain", false)]
    [InlineData(404, "text/plain", false)]
    [InlineData(500, "text/plain", false)]
    [InlineData(503, "text/plain", false)]
    [InlineData(0, "", false)]
    public void OnlyTheServersOwnAnswerIsOk(int status, string mediaType, bool expected)
    {
        using var game = TestGame.New();
        game.Device.Web.Intercept = _ => Task.FromResult(new WebReply(status, "body") { MediaType = mediaType });
        // Null stands for a callback that never ran, so the comparison also fails if the caller is
        // left without an answer.
        bool? heard = null;

        game.Do(() => ServerApi.Instance.GetSavedDataSummary((ok, _) => heard = ok));

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void AnUploadCarriesTheSaveAndOneThatCannotBeSavedIsNotSent()
    {
        using var game = TestGame.New();
        // The callback may be null, so an upload can be sent without anybody listening for its
        // result.
        ServerApi.Instance.SendSavedDataAll(null);
        var form = Assert.Single(game.Device.Web.SentTo("user.php"));
        // The names are joined in the order they were added, so a changed order fails as well as a
        // missing field.
        Assert.Equal(
            "Method Facebook Guid Level Xp Currency1 Currency2 LastSave ActualDate AutoSave Settings SavedData Compression",
            string.Join(' ', form.Select(field => field.Key)));
        // Reading the save back from the form proves that it arrives whole and compressed, with
        // the 300,000 silver in it.
        Assert.Equal(300_000, GameDataManager.ResotreFromStr(form["SavedData"], compressed: true).playerState.MoneyRUB);

        game.Log.Expect("No space left");
        // When the disk refuses the save, the callback hears false at once, and the count of
        // uploads stays at the one sent before.
        game.Device.Files.RefusesToWrite = _ => true;
        bool? heard = null;
        ServerApi.Instance.SendSavedDataAll((ok, _) => heard = ok);

        Assert.False(heard);
        Assert.Single(game.Device.Web.SentTo("user.php"));
    }

    [Fact]
    public void PasswordsThatDifferOnlyOutsideAsciiHaveDifferentDigests()
    {
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", CryptoStr.CreateMD5Str(""));
        // An ASCII encoding would turn both words into the same two question marks, and so into
        // the same digest.
        Assert.NotEqual(CryptoStr.CreateMD5Str("木头"), CryptoStr.CreateMD5Str("锯子"));
    }

    [Fact]
    public void SlowWorkAndSlowFramesAreReportedButNotTimeThatIsOnlyAway()
    {
        using var game = TestGame.New();
        // The first span, 1900 milliseconds, is too short to be reported. The second is, with its
        // fraction cut off: 2500.
        foreach (var milliseconds in new[] { 1900, 2500.5 })
        {
            MVDiagnostic.IStartKey("work");
            game.Device.Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
            MVDiagnostic.IEndKey("work");
        }

        // Five minutes of ordinary waiting bring no report, while a single frame of 2.5 seconds
        // does.
        game.Wait(TimeSpan.FromMinutes(5)).Run.Frame(2.5f);
        // Without game data a report must still go out, with level 0 and an empty save.
        Singleton.Instance.gameDataManager = null!;
        MVWeb.Instance.SendDiagnosticMessage("early", "", 2000);

        Assert.Equal(
            [("work", "2500", "1", true), ("ANR_CONTROLLER", "2500", "1", true), ("early", "2000", "0", false)],
            game.Device.Web.SentTo("error.php").Select(form => (form["ErrorCode"], form["DelayTime"], form["Level"], form["SavedData"] != "")));
    }

    [Fact]
    public void TheAnalyticsLogNeverOutgrowsTwoFiles()
    {
        using var stage = new Stage();
        // A hundred events of 10,000 characters make about a million, enough to make the log start
        // over. The newest event must be in the current file, so it is the older text that goes.
        for (var i = 0; i < 100; i++)
            AnalyticsLog.Record($"Event{i}", [new("Text", new string('x', 10_000))]);

        Assert.All(Directory.GetFiles(Run.Files.DataFolder), file => Assert.InRange(new FileInfo(file).Length, 1, AnalyticsLog.LargestFile));
        Assert.Equal(2, Directory.GetFiles(Run.Files.DataFolder).Length);
        Assert.Contains("Event99", File.ReadLines(FolderContents.OnDisk(AnalyticsLog.FilePath)).Last());
    }
}
