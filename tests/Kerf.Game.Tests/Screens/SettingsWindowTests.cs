/*
 * Plays through the settings window by clicking its controls: sound, language, starting a new
 * game, quitting, support and syncing. Tests that ask what was stored quit and relaunch the game
 * and then look again. The simulated device stands in for fonts, sound, files, clipboard, links
 * and server replies, so a test can make any of these fail and check what the player is told.
 */
namespace Kerf.Game.Tests.Screens;

public sealed class SettingsWindowTests
{
    [Fact]
    public void SoundAndLanguageOutlastTheRun()
    {
        using var game = TestGame.New();
        game.Click("hud/settings").Click("settings/music").Click("settings/sounds").Click("settings/tab/language").Click("settings/chinese");
        // The language changes behind a loading screen, and texts read before it has gone could
        // still be the old ones.
        game.Until(() => !ChangeLanguagePreloaderController.Instance.IsActive()).OpenProfile();
        Assert.StartsWith("设备 ID", game.TextOf("settings/deviceId"));
        Assert.StartsWith("上次云端保存", game.TextOf("settings/lastSave"));

        game.Quit().Relaunch().Click("hud/settings");

        Assert.All(["settings/music", "settings/sounds"], path => Assert.False(game.Find(path).Get<Toggle>().IsOn));
        // Chinese appears after the relaunch only where the computer running the test has a font
        // for it.
        Assert.Equal(Fonts.HasChinese, game.Texts().Contains("设置"));
        game.Click("settings/music");
        // Only music was switched back on, so the two settings must be stored apart.
        Assert.Equal((true, false), (SettingManager.Instance.PlayBacktrack, SettingManager.Instance.PlayOtherSounds));
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("de")]
    public void WithoutAFontForChineseTheGameStaysInEnglishAndSaysWhyInEnglish(string device)
    {
        // Prepare changes the computer before the game starts, so the first choice of language
        // already meets the missing font.
        using var game = TestGame.New(new GameOptions { Language = device, Prepare = computer => computer.HasChineseFont = () => false });
        game.Click("hud/settings").Click("settings/tab/language");

        Assert.Equal(Language.English, LangManager.Instance.CurrentLanguage);
        Assert.Equal("Chinese: no font installed", game.TextOf("settings/chinese"));
        Assert.False(game.Find("settings/chinese").Get<KitButton>().Interactable);
        // Goes past the disabled button, as the manager must refuse the language too.
        game.Do(() => LangManager.Instance.ChangeLanguage(Language.ChineseSimplified));
        Assert.Equal(Language.English, LangManager.Instance.CurrentLanguage);
    }

    [Fact]
    public void ChineseThatLostItsFontShowsInEnglishAndComesBackWithTheFont()
    {
        using var game = TestGame.New(new GameOptions { Prepare = computer => computer.HasChineseFont = () => true });
        game.Click("hud/settings").Click("settings/tab/language").Click("settings/chinese");
        game.Until(() => !ChangeLanguagePreloaderController.Instance.IsActive());
        Assert.Equal(Language.ChineseSimplified, LangManager.Instance.CurrentLanguage);

        // Only the language shown falls back. The stored choice has to survive, because Chinese
        // returns below without being chosen again.
        game.Device.HasChineseFont = () => false;
        game.Quit().Relaunch();
        Assert.Equal(Language.English, LangManager.Instance.CurrentLanguage);

        game.Device.HasChineseFont = () => true;
        game.Quit().Relaunch();
        Assert.Equal(Language.ChineseSimplified, LangManager.Instance.CurrentLanguage);
    }

    [Fact]
    public void TheSoundSwitchesSayWhenThereIsNothingToHearThemOn()
    {
        using var game = TestGame.New();
        game.Click("hud/settings");
        Assert.False(game.Shows("settings/noSoundDevice"));

        game.Click("settings/close").Do(() => game.Device.Audio.HasDevice = false).Click("hud/settings");

        Assert.StartsWith("No sound device", game.TextOf("settings/noSoundDevice"));
        // The notice is only information: the missing device must not switch the setting off.
        Assert.True(game.Find("settings/music").Get<Toggle>().IsOn);
    }

    [Fact]
    public void ANewGameIsAskedAboutAndThenReplacesTheCloudCopyToo()
    {
        using var game = TestGame.With(Plants.Early);
        // The right button of the dialog declines, so the plant keeps its level 4.
        game.SignIn("register").Click("settings/tab/game").Click("settings/newGame").Click("dialog/right");
        Assert.Equal(4, game.Wallet.Lvl);

        game.Click("settings/newGame").Click("dialog/left").HearFromServer();

        Assert.Equal((1, false), (game.Wallet.Lvl, game.Shows("windows/settings")));
        // The last request to the server must carry level 1, or the cloud would still hold the old
        // plant.
        Assert.Equal("1", game.Device.Web.SentTo("user.php").Last()["Level"]);
    }

    /// <summary>A folder that refuses the save also refuses to have its files deleted, as a folder that the game may not write to does.</summary>
    [Theory]
    [InlineData(-1, "no-permission")]
    [InlineData(30, "no-permission")]
    [InlineData(28, "no-space")]
    public void ANewGameThatCantBeSavedLeavesThePlantOnScreenAndOnDiskAndSaysWhy(int error, string cause)
    {
        // A marker that only this test writes, so that the expected log entries are its own
        // refusals.
        const string Refused = "(refused by the test)";
        using var game = TestGame.With(Plants.Early);
        var (files, machines) = (game.Device.Files, Scene.FindAll<MachineController>().Count);
        game.Log.Expect(Refused);
        // A negative number selects the exception for denied access. Any other becomes the error
        // code of an IOException, from which the game must tell the cause: 30 leads to
        // no-permission and 28 to no-space.
        files.Refusal = file => error < 0 ? new UnauthorizedAccessException($"{file} {Refused}") : new IOException($"{file} {Refused}", error);
        files.RefusesToWrite = files.RefusesToDelete = file => file.StartsWith("saves", StringComparison.Ordinal);
        // Taken before the attempt, to show afterwards that not a single save file was changed.
        var saved = FolderContents.Digests(Path.Combine(files.DataFolder, "saves"));

        var reason = LangManager.Translate($"saving.cause.{cause}");
        game.Click("hud/settings").Click("settings/tab/game").Click("settings/newGame").Click("dialog/left");
        Assert.True(game.Says("saving.failed", reason));
        // The failed save is reported first. Only after that dialog is answered does the game say
        // that it won't start anew.
        game.Click("dialog/left").Until(() => game.Says("new-game.refused", reason));

        // The flag must be lowered again, or the game would go on as if a new game were starting.
        Assert.Equal((4, machines, false), (game.Wallet.Lvl, Scene.FindAll<MachineController>().Count, Singleton.isStartNewGame));
        Assert.Equal(saved, FolderContents.Digests(Path.Combine(files.DataFolder, "saves")));
        files.RefusesToWrite = files.RefusesToDelete = _ => false;
        // With the folder writable again the old plant still loads. The same clicks then succeed,
        // so the refusal leaves nothing behind.
        Assert.Equal(4, game.Quit().Relaunch().Wallet.Lvl);
        game.Click("hud/settings").Click("settings/tab/game").Click("settings/newGame").Click("dialog/left");
        Assert.Equal(1, game.Wallet.Lvl);
    }

    /// <summary>
    /// If saving is allowed, quitting takes at most 0.2 seconds. If it never is, the game gives up
    /// after about five, within 4.9 to 5.3, and writes the backup all the same.
    /// </summary>
    [Theory]
    [InlineData(true, 0.2)]
    [InlineData(false, 5.3)]
    public void QuittingWaitsAWhileForSavingToBeAllowedAndWritesTheBackup(bool canSave, double seconds)
    {
        using var game = TestGame.New();
        // Changed just before quitting, so the backup holds 4321 only if it was written on the way
        // out.
        game.Click("hud/settings").Do(() => game.Wallet.MoneyGold = 4321);
        game.Do(() => GameManager.canSave = canSave);
        var began = Clock.Time;

        game.Click("settings/quit").Until(() => game.Run.WantsToQuit);

        Assert.InRange(Clock.Time - began, seconds - 0.4, seconds);
        var backup = AbstractDataSaveManager.ConstructBinaryFormatter().Read<GameDataManager>(File.ReadAllBytes(FolderContents.OnDisk(game.Data.FullDataFileNameBkp())));
        Assert.Equal(4321, backup.playerState.MoneyGold);
    }

    [Fact]
    public void SupportGetsTheIdsButNeverTheKeyToTheAccount()
    {
        using var game = TestGame.New();
        game.OpenProfile();
        Assert.Equal("User ID: ", game.TextOf("settings/userId"));
        Assert.False(game.Find("settings/autoSync").Get<Toggle>().Interactable);

        game.SignIn("register").Click("settings/copyUserId");
        // The player is shown a digest of the id in lower case, because the id itself is the key
        // to the account.
        var digest = CryptoStr.CreateMD5Str(GSManager.Instance.PlayerId).ToLowerInvariant();
        Assert.Equal($"User ID: {digest}", game.Device.Shell.Clipboard);

        var letter = $"Kerf support request\n\nVersion 1.0.0\nDevice ID: {game.Device.Facts.Id}\nUser ID: {digest}";
        game.Click("settings/support").Click("supportMail/copy");
        // Without a support address there is nobody to write to, so the letter is only offered for
        // copying and no link is opened.
        Assert.Empty(game.Device.Shell.OpenedLinks);
        Assert.Equal((letter, "Copied", false), (game.Device.Shell.Clipboard, game.TextOf("supportMail/copy"), game.Shows("supportMail/address")));

        game.Click("supportMail/close").Do(() => RemoteConfigManager.Instance.SupportEmail = "help@mill.org").Click("settings/support");
        // The body is escaped for a link: %0D%0A is a line break, %20 a space and %3A a colon.
        Assert.EndsWith(
            $"&body=%0D%0A%0D%0AVersion%201.0.0%0D%0ADevice%20ID%3A%20{game.Device.Facts.Id}%0D%0AUser%20ID%3A%20{digest}",
            Assert.Single(game.Device.Shell.OpenedLinks));
        Assert.False(game.Shows("supportMail"));
    }

    [Fact]
    public void WithoutAMailProgramTheLetterIsShownToCopy()
    {
        using var game = TestGame.New();
        game.Do(() => (RemoteConfigManager.Instance.SupportEmail, game.Device.Shell.OpensLinks) = ("help@mill.org", false)).OpenProfile();

        game.Click("settings/support");

        // The link is tried once, and the letter appears because the device could not open it.
        Assert.Single(game.Device.Shell.OpenedLinks);
        Assert.Contains("help@mill.org", game.TextOf("supportMail/message"));
        Assert.Equal("Copy the message", game.TextOf("supportMail/copy"));
        game.Click("supportMail/copyAddress");
        Assert.Equal("help@mill.org", game.Device.Shell.Clipboard);
        game.Click("supportMail/copy");
        // Nobody is signed in, so the line for the user id stays in the letter but ends empty.
        Assert.Equal($"Kerf support request\n\nVersion 1.0.0\nDevice ID: {game.Device.Facts.Id}\nUser ID: ", game.Device.Shell.Clipboard);
    }

    [Fact]
    public void ASyncWithoutAnAnswerGivesItsButtonBack()
    {
        using var game = TestGame.New();
        // A null reply means that the server never answers. After 28 ticks the button still waits,
        // and by the 31st it must be usable again.
        game.SignIn("register").Answering("user.php", reply: null).Click("settings/sync").Ticks(28);
        Assert.Equal("Syncing…", game.TextOf("settings/sync"));

        game.Ticks(3);

        Assert.Equal("Sync now", game.TextOf("settings/sync"));
        Assert.True(game.Says("LBLY0576"));
    }
}
