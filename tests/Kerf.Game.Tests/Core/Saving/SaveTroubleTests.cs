namespace Kerf.Game.Tests.Core.Saving;

public sealed class SaveTroubleTests
{
    const string Refused = "(refused by the test)";
    const string Failed = "saving.failed", WorksAgain = "saving.works-again", QuitQuestion = "saving.quit-question";
    const string Collected = "TR_TEST_COLLECTED";
    const int Played = 2_401_755;

    [Theory]
    [InlineData(28, "no-space")]
    [InlineData(30, "no-permission")]
    [InlineData(-1, "no-permission")]
    [InlineData(-2, "folder-gone")]
    [InlineData(-3, "folder-gone")]
    [InlineData(5, "other")]
    public void AFailingSaveIsToldOnceWithWhatFailedAndSoIsTheFirstThatWorksAgain(int error, string cause)
    {
        using var game = FailingToSave(error);
        var reason = LangManager.Translate($"saving.cause.{cause}");
        game.Do(() => game.Run.SetPaused(true)).Do(() => game.Run.SetPaused(false));
        Assert.True(game.Says(Failed, reason));
        Assert.True(game.Says("saving.failed.title"));

        // A collection asks for a backup, which fails too, and so does the next pause.
        game.Click("dialog/left").Do(Collect).Wait(3).Do(() => game.Run.SetPaused(true)).Do(() => game.Run.SetPaused(false));
        Assert.False(game.Says(Failed, reason));
        Assert.Equal(LangManager.Translate($"settings.saves-failing.{cause}"), game.Click("hud/settings").TextOf("settings/saving"));

        game.Device.Files.RefusesToWrite = _ => false;
        var played = game.Do(Collect).Wait(3).Wallet.MoneyRUB;
        Assert.True(game.Says(WorksAgain));
        Assert.True(game.Says("saving.works-again.title"));
        Assert.False(game.Says("saving.failed.title"));
        Assert.Equal(LangManager.Translate("settings.saves-itself"), game.TextOf("settings/saving"));

        // Killed, with nothing saved on the way out.
        Assert.Equal(played, game.Relaunch().Wallet.MoneyRUB);
    }

    /// <summary>Every copy of the plant is one that the player counts on, the spare ones beside the main file included.</summary>
    [Theory]
    [InlineData("native", "no-space")]
    [InlineData("preferences", "other")]
    public void ASpareCopyThatCanNotBeWrittenIsToldAsASaveThatFailed(string copy, string cause)
    {
        using var game = FailingToSave(28);
        game.Log.Expect("No space left for");
        game.Device.Files.RefusesToWrite = file => copy == "native" && file.Contains(GameDataManager.NATIVE_BKP_FOLDER_NAME, StringComparison.Ordinal);
        game.Device.Preferences.RefusesToWrite = key => copy == "preferences" && key == AbstractDataSaveManager.PREFSKEY_GAMEDATA;

        game.Do(GameManager.SaveGame).Do(GameManager.SaveGame);
        Assert.True(game.Says(Failed, LangManager.Translate($"saving.cause.{cause}")));
    }

    static void Collect() => PlayerState.Instance.Credit(Collected, Currency.RUB, 1_755);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingWhileSavesFailAsksFirstAndTriesAgainUntilToldToQuitWithoutSaving(bool isSpaceFreed)
    {
        using var game = FailingToSave(28);
        var saved = game.Wallet.MoneyRUB;
        game.Wallet.MoneyRUB = Played;
        var question = LangManager.Format(QuitQuestion, LangManager.Translate("saving.cause.no-space"));

        // Closing again while asked, and the question's own button, both try again.
        game.Do(game.Run.AskToQuit);
        Assert.True(game.Says(QuitQuestion, LangManager.Translate("saving.cause.no-space")));
        game.Do(game.Run.AskToQuit).Click("dialog/left");
        Assert.False(game.Run.WantsToQuit);
        Assert.Equal(1, game.Texts().Count(text => text == question));

        game.Device.Files.RefusesToWrite = _ => !isSpaceFreed;
        game.Click(isSpaceFreed ? "dialog/left" : "dialog/right");
        Assert.True(game.Run.WantsToQuit);

        Assert.Equal(isSpaceFreed ? Played : saved, game.Quit().Relaunch().Wallet.MoneyRUB);
    }

    /// <summary>A signal quits with no question asked, which must not pass for a quit that kept the game.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AQuitThatAsksNobodySaysWhatItsLastSaveCouldNotKeep(bool isFailing, bool wasAskedBefore)
    {
        using var game = FailingToSave(28);
        game.Device.Files.RefusesToWrite = _ => isFailing;
        game.Wallet.MoneyRUB = Played;
        if (wasAskedBefore)
            game.Do(game.Run.AskToQuit).Click("dialog/right");

        game.Run.Quit();
        var lost = game.Run.LostAtQuit;
        if (isFailing && !wasAskedBefore)
            Assert.Matches(@"^the game could not be saved as it ended, and what was played after the save of \d{4}-\d\d-\d\d \d\d:\d\d:\d\d is lost: .*\(refused by the test\)$", lost);
        else
            Assert.Null(lost);
    }

    [Fact]
    public void QuittingFromTheSettingsWhileSavesFailAsksToo()
    {
        using var game = FailingToSave(28);
        game.Click("hud/settings").Click("settings/tab/game").Click("settings/quit").Until(() => game.Says(QuitQuestion, LangManager.Translate("saving.cause.no-space")));

        Assert.False(game.Run.WantsToQuit);
    }

    /// <summary>A game whose writes to the data folder all fail from now on, with what the system would throw for that error number.</summary>
    /// <param name="error">-1 for a write that is not allowed, -2 for a data folder that has gone.</param>
    static TestGame FailingToSave(int error)
    {
        var game = TestGame.New().Do(GameManager.SaveGame);
        var files = game.Device.Files;
        game.Log.Expect(Refused);
        game.Log.Expect("was moved or deleted");
        files.Refusal = file => error switch
        {
            -1 => new UnauthorizedAccessException($"{file} {Refused}"),
            -2 => new FolderGoneException($"{file} {Refused}"),

            // A folder on the way that is gone at each try while the data folder stays, as while the player deletes the data folder.
            -3 => new DirectoryNotFoundException($"{file} {Refused}"),
            _ => new IOException($"{file} {Refused}", error),
        };
        files.RefusesToWrite = _ => true;
        return game;
    }
}
