/*
 * Checks which stored copy of a game a start loads, and what becomes of the others. The
 * constructor leaves two games that differ in silver, and the tests then harm copies with Spoil or
 * write their own with Plant, relaunch, and tell from the silver which copy won. A start that
 * finds no good copy gives a new game with 300,000 silver. The test framework builds the class
 * anew for each case, so harm done in one row never reaches another.
 */
namespace Kerf.Game.Tests.Core.Saving;

public sealed class LoadingTests : IDisposable
{
    const string PreferenceKey = AbstractDataSaveManager.PREFSKEY_GAMEDATA;
    const int InBackup = 111, InMain = 222;
    const string FileName = "GameDataManager__0001.dat";

    readonly TestGame game = TestGame.New();

    /// <summary>Leaves an older game in the backup, and a newer one in the main file, the preferences and the native copy.</summary>
    public LoadingTests()
    {
        // The order matters: the backup is made while the purse holds 111, and the quit then saves
        // 222 elsewhere without touching the backup. With the second amount set first, no test
        // could tell the backup from the main file.
        game.Wallet.MoneyRUB = InBackup;
        game.Data.SaveBkp();
        game.Frames().Wallet.MoneyRUB = InMain;
        game.Quit();
    }

    /// <summary>All the copies that the game writes; nothing writes the second backup, but a start reads it.</summary>
    [Flags]
    public enum Copy { None = 0, Preferences = 1, Main = 2, Backup = 4, Native = 8, All = 15, SecondBackup = 16 }

    /// <summary>What the preferences hold beside the copy of the game: what the game left there, or nothing, as in a new file.</summary>
    public enum Remembered { Everything, Nothing }

    public enum Harm { Truncated, Garbled, Deleted }

    /// <summary>
    /// Evaluated afresh at each use, so it shows what has been sent up to that moment and must be
    /// read after the relaunch.
    /// </summary>
    IEnumerable<string?> PathReports => game.Device.Web.SentTo("pathAndroid.php").Select(form => form["ErrorCode"]);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With the preferences and the main file garbled, 222 still loads, since the native copy has
    /// it, and both failures are reported in turn. Harm the native copy as well and only the
    /// backup's 111 is left. A deletion is not reported like damage: with those same three copies
    /// deleted, 111 loads and no report is sent.
    /// </summary>
    [Theory]
    [InlineData(Copy.Preferences, Harm.Truncated, InMain, "_K15_")]
    [InlineData(Copy.Preferences, Harm.Garbled, InMain, "_K15_")]
    [InlineData(Copy.Main | Copy.Backup | Copy.Native, Harm.Garbled, InMain, "_K13_")]
    [InlineData(Copy.Preferences | Copy.Backup, Harm.Truncated, InMain, "_K15_")]
    [InlineData(Copy.Preferences | Copy.Main, Harm.Garbled, InMain, "_K15_ _K13_")]
    [InlineData(Copy.Preferences | Copy.Main | Copy.Native, Harm.Truncated, InBackup, "_K15_ _K13_")]
    [InlineData(Copy.Preferences | Copy.Main | Copy.Native, Harm.Deleted, InBackup, "")]
    [InlineData(Copy.Preferences | Copy.Main | Copy.Backup, Harm.Deleted, InMain, "_K13_")]
    [InlineData(Copy.All, Harm.Deleted, 300_000, "_K12_")]
    public void TheNewestGoodCopyLoads(Copy copies, Harm harm, int silver, string reports)
    {
        Spoil(copies, harm);
        game.Relaunch();

        Assert.Equal(silver, game.Wallet.MoneyRUB);
        Assert.Equal(reports, string.Join(' ', PathReports));
    }

    [Fact]
    public void WithEveryCopyDamagedThePlayerIsToldAndTheCopiesOutliveEvenANewGame()
    {
        Spoil(Copy.All, Harm.Garbled);
        // Read before the relaunch, because the start and the new game may replace these files.
        var damaged = new[] { Copy.Main, Copy.Backup, Copy.Native }.Select(copy => File.ReadAllBytes(FolderContents.OnDisk(PathOf(copy)))).ToList();
        var damagedPreference = game.Device.Preferences[PreferenceKey];

        game.Relaunch().Settle();
        Assert.Equal(300_000, game.Wallet.MoneyRUB);
        Assert.Contains(LangManager.Translate("LBLY0287"), game.Texts());

        // The new game and the quit both save over the usual places, so the damaged bytes can now
        // be found only if they were set aside.
        game.Do(GameManager.StartNewGame).Quit();
        var kept = Directory.GetFiles(FolderContents.OnDisk(DamagedSaves.Folder));
        Assert.All(damaged, bytes => Assert.Contains(bytes, kept.Select(File.ReadAllBytes)));
        Assert.Contains(damagedPreference, kept.Select(File.ReadAllText));
    }

    /// <summary>Each copy is given a count and a save time. The silver says which copy loaded.</summary>
    [Theory]
    [InlineData("9 at 10:00", "7 at 10:05", "5 at 10:10", Copy.None, Copy.Preferences)]
    [InlineData("5 at 10:10", "9 at 10:00", "7 at 10:05", Copy.None, Copy.Main)]
    [InlineData("7 at 10:05", "5 at 10:10", "9 at 10:00", Copy.None, Copy.Backup)]
    [InlineData("7 at 10:00", "7 at 10:00", "7 at 10:00", Copy.None, Copy.Preferences)]
    [InlineData("5 at 10:10", "7 at 10:00", "7 at 10:05", Copy.None, Copy.Main)]
    [InlineData("9 at 10:00", "7 at 10:05", "5 at 10:10", Copy.Preferences, Copy.Main)]
    [InlineData("5 at 10:10", "9 at 10:00", "7 at 10:05", Copy.Main, Copy.Backup)]
    [InlineData("7 at 10:05", "5 at 10:10", "9 at 10:00", Copy.Backup, Copy.Preferences)]
    [InlineData("0 at 10:00", "0 at 10:02", "0 at 10:01", Copy.None, Copy.Main)]
    [InlineData("0 at 10:00", "0 at 10:00", "0 at 10:05", Copy.None, Copy.Backup)]
    [InlineData("0 at 10:00", "0 at 10:00", "0 at 10:00", Copy.None, Copy.Preferences)]
    [InlineData("0 at 10:00", "1 at 09:00", "0 at 10:05", Copy.None, Copy.Main)]
    public void TheNewestCopyLoadsWhicheverItIsAndOutlivesTheStart(string preference, string main, string backup, Copy damaged, Copy newest)
    {
        // The rows fix the order of choice. The highest count wins whatever its time: 9 at 10:00
        // beats 5 at 10:10. Equal counts above zero go to the first of preferences, main file and
        // backup, so 7 at 10:00 in the main file beats 7 at 10:05 in the backup. Only where the
        // highest count is zero does the later time decide, and a full tie again goes to the
        // first.
        Copy[] copies = [Copy.Preferences, Copy.Main, Copy.Backup];
        // The native copy still holds the constructor's game, which no row describes, so it must
        // not take part.
        File.Delete(FolderContents.OnDisk(PathOf(Copy.Native)));
        foreach (var (copy, saved) in copies.Zip([preference, main, backup]))
            Plant(copy, saved);

        // The damaged copy has the highest count in its row, so a load that chose by count before
        // checking the content would end up with nothing usable.
        if (damaged != Copy.None)
            Spoil(damaged, Harm.Garbled);

        // The start writes its backup, and a kill then leaves that beside the other copies.
        Assert.Equal(SilverOf(newest), game.Relaunch().Wallet.MoneyRUB);
        Assert.Equal(SilverOf(newest), game.Relaunch().Wallet.MoneyRUB);
    }

    /// <summary>Each copy is missing (-), damaged (bad), or given a count and a save time. The silver says which copy loaded.</summary>
    [Theory]
    [InlineData("-", "-", "-", "9 at 10:00", "-", Remembered.Nothing, Copy.Native)]
    [InlineData("-", "5 at 10:10", "-", "9 at 10:00", "-", Remembered.Nothing, Copy.Native)]
    [InlineData("5 at 10:10", "6 at 10:00", "7 at 10:05", "9 at 10:00", "-", Remembered.Everything, Copy.Native)]
    [InlineData("0 at 10:00", "0 at 10:00", "-", "0 at 10:05", "-", Remembered.Everything, Copy.Native)]
    [InlineData("-", "bad", "6 at 10:00", "bad", "7 at 10:00", Remembered.Nothing, Copy.SecondBackup)]
    [InlineData("5 at 10:00", "6 at 10:00", "7 at 10:00", "6 at 10:00", "8 at 09:00", Remembered.Everything, Copy.SecondBackup)]
    [InlineData("-", "bad", "-", "-", "3 at 10:00", Remembered.Nothing, Copy.SecondBackup)]
    [InlineData("-", "-", "4 at 10:00", "-", "-", Remembered.Nothing, Copy.Backup)]
    [InlineData("-", "5 at 10:00", "-", "bad", "-", Remembered.Nothing, Copy.Main)]
    [InlineData("-", "6 at 10:00", "-", "6 at 10:00", "-", Remembered.Nothing, Copy.Main)]
    [InlineData("7 at 10:00", "7 at 10:00", "7 at 10:00", "7 at 10:00", "7 at 10:00", Remembered.Everything, Copy.Preferences)]
    public void EveryCopyOnTheDiskIsWeighedWhateverThePreferencesHold(
        string preference, string main, string backup, string native, string secondBackup, Remembered remembered, Copy newest)
    {
        // The rule of counts and times holds for five copies too. With counts 5, 6, 7, 6 and 8 the
        // second backup loads, although its 09:00 is the earliest time. At a tie of 6 the main
        // file goes before the native copy.
        Copy[] copies = [Copy.Preferences, Copy.Main, Copy.Backup, Copy.Native, Copy.SecondBackup];
        foreach (var (copy, saved) in copies.Zip([preference, main, backup, native, secondBackup]))
        {
            // A missing copy has to be deleted, because the constructor has already written most
            // of them. A bad one is first planted whole, because Spoil harms what is there and
            // looks for a member's name in it.
            if (saved == "-")
                Spoil(copy, Harm.Deleted);
            else
                Plant(copy, saved == "bad" ? "1 at 10:00" : saved);

            if (saved == "bad")
                Spoil(copy, Harm.Garbled);
        }

        if (remembered == Remembered.Nothing)
        {
            var preferences = game.Device.Preferences;
            // Guards the rows: clearing the preferences would silently drop a copy that a row had
            // asked for.
            Assert.Null(preferences[PreferenceKey]);
            preferences.Values.Clear();
            preferences[PreloaderController.PRIVACY_POLICY_PREFS_KEY] = 1;
        }

        // Neither a kill after the start nor the first quit may leave a game that is older.
        Assert.Equal(SilverOf(newest), game.Relaunch().Wallet.MoneyRUB);
        Assert.Equal(SilverOf(newest), game.Relaunch().Wallet.MoneyRUB);
        Assert.Equal(SilverOf(newest), game.Quit().Relaunch().Wallet.MoneyRUB);
    }

    /// <summary>
    /// In both rows the second save bears an earlier time than the first: an hour behind it, or a
    /// day. A choice by time alone would load 333, so 444 shows that the count decides.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(24, 0)]
    public void ASaveMadeAfterTheClockWentBackIsTheNewest(int firstHours, int secondHours)
    {
        var clock = game.Device.Clock;
        game.Relaunch();
        clock.Error = TimeSpan.FromHours(firstHours);
        game.Wallet.MoneyRUB = 333;
        game.Data.SaveBkp();

        // The later save reaches only its file, so that the file and the backup are left to tell which is newer.
        clock.Error = TimeSpan.FromHours(secondHours);
        game.Wallet.MoneyRUB = 444;
        game.Log.Expect("SaveToPrefsFromFile()");
        game.Device.Preferences.RefusesToWrite = key => key == PreferenceKey;
        game.Data.Save();
        game.Device.Preferences.RefusesToWrite = _ => false;

        Assert.Equal(444, game.Relaunch().Wallet.MoneyRUB);
        Assert.Equal(444, game.Relaunch().Wallet.MoneyRUB);
    }

    [Fact]
    public void APreferenceCopyThatCannotBeRefreshedDoesNotHideTheNewerFile()
    {
        game.Relaunch().Wallet.MoneyRUB = 333;
        game.Log.Expect("SaveToPrefsFromFile()");
        // The refusal stays in force through the quit and the relaunch. The preferences therefore
        // keep an older game that is whole, and only a comparison with the file can show that it
        // is stale.
        game.Device.Preferences.RefusesToWrite = key => key == PreferenceKey;

        Assert.Equal(333, game.Quit().Relaunch().Wallet.MoneyRUB);
    }

    [Fact]
    public void AFullDiskLeavesEveryCopyAsItWasAndTheLockFree()
    {
        game.Relaunch().Wallet.MoneyRUB = 333;
        game.Log.Expect("No space left");
        game.Device.Files.RefusesToWrite = _ => true;

        // A full disk shows itself in three ways: SaveBkp throws nothing, Save throws, and
        // GetSaveString returns an empty string. After all three canSave must be true again, or
        // later saves would stay locked out.
        game.Data.SaveBkp();
        Assert.Throws<IOException>(game.Data.Save);
        Assert.Equal("", game.Data.GetSaveString(true));
        Assert.True(GameManager.canSave);

        // Only the backup is left. It holds 222 and no longer 111, because the relaunch above
        // wrote a backup of the game it had loaded. The 333 never reached the disk.
        Spoil(Copy.Preferences | Copy.Main | Copy.Native, Harm.Deleted);
        Assert.Equal(InMain, game.Relaunch().Wallet.MoneyRUB);
    }

    [Fact]
    public void TheFilesLoadWhenThePreferencesAreLostAndCannotBeWritten()
    {
        var preferences = game.Device.Preferences;
        preferences.Values.Clear();
        preferences.RefusesToWrite = _ => true;
        game.Log.Expect("No space left");

        // InitGame loads within the running game here, and has to get through although it can
        // store nothing in the preferences.
        Assert.Equal(InMain, game.Do(() => GameManager.InitGame()).Wallet.MoneyRUB);
    }

    [Fact]
    public void SavesFollowTheDataFolderWhenItHasMoved()
    {
        var oldFolder = Path.Combine(game.Device.Files.DataFolder, "old");
        // Without these two copies, 222 can come only from the files in the moved folder, so the
        // start must read them there.
        Spoil(Copy.Preferences | Copy.Native, Harm.Deleted);
        Directory.Move(Path.Combine(game.Device.Files.DataFolder, "saves"), oldFolder);
        SettingManager.ApplDataPath = oldFolder;

        Assert.Equal(InMain, game.Relaunch().Wallet.MoneyRUB);
        Assert.Equal(["_K4_"], PathReports);
        Assert.Equal(Path.Combine(game.Device.Files.DataFolder, "saves"), SettingManager.ApplDataPath);
        // Searches the subfolders too: the one file allowed to stay is the copy in MoveBkp, so the
        // rest must have left the old folder.
        var leftBehind = Directory.GetFiles(oldFolder, "*", SearchOption.AllDirectories);
        Assert.Equal([Path.Combine(oldFolder, "MoveBkp", "GameDataManager__0001.dat")], leftBehind);
    }

    /// <summary>
    /// The fixture's folder is copied as it stands, and the original is then played on. Whatever the copy lacks, the original holds
    /// another plant, which stays as it was, and the copy plays the newest of its own copies.
    /// </summary>
    [Theory]
    [InlineData(Copy.None, Harm.Deleted, InMain)]
    [InlineData(Copy.Main, Harm.Deleted, InMain)]
    [InlineData(Copy.Preferences | Copy.Main | Copy.Native, Harm.Deleted, InBackup)]
    [InlineData(Copy.Main | Copy.Backup, Harm.Garbled, InMain)]
    [InlineData(Copy.All, Harm.Deleted, 300_000)]
    public void ACopyOfTheDataFolderPlaysItsOwnGameAndLeavesTheOriginalAsItWas(Copy spoilt, Harm harm, int silver)
    {
        // The files and preferences are captured before the original plays on. The dictionary is a
        // new one, so the original's later writes don't alter it.
        var original = game.Device;
        var files = FolderContents.Read(original.Files.DataFolder, IsServers);
        var preferences = new Dictionary<string, object>(original.Preferences.Values);
        // Gives the original a silver that no row expects. The copied preferences may still name
        // the original's folder, and a copy that followed them there would show 333 or change the
        // digests taken next.
        game.Relaunch().Wallet.MoneyRUB = 333;
        var left = FolderContents.Digests(game.Quit().Device.Files.DataFolder, IsServers);

        using var copy = TestGame.New(new GameOptions
        {
            Prepare = device =>
            {
                FolderContents.Write(files, device.Files.DataFolder);
                foreach (var (key, value) in preferences)
                    device.Preferences[key] = value;

                // Harms the new device, not the fixture's, which is why Spoil has an overload that
                // takes the device.
                Spoil(device, spoilt, harm);
            },
        });

        Assert.Equal(silver, copy.Wallet.MoneyRUB);
        Assert.Equal(Path.Combine(copy.Device.Files.DataFolder, "saves"), copy.Device.Preferences[SettingManager.PLAYER_PREF_APPLDATAPATH]);
        copy.Quit();
        Assert.Equal(left, FolderContents.Digests(original.Files.DataFolder, IsServers));
    }

    [Fact]
    public void ANewGameReplacesEveryCopyAndKeepsTheSettings()
    {
        game.Relaunch();
        SettingManager.Instance.PlayOtherSounds = false;
        // The time is unset before the new game and set by it, so it can serve as the new game's
        // mark.
        Assert.Equal(DateTime.MinValue, game.Data.gameDateTime);

        var started = game.Do(GameManager.StartNewGame).Data.gameDateTime;
        Assert.True(game.Data.wsTileListIsClear);
        // Only the native copy is left to load from. The silver alone would prove little, since a
        // start without any copy also gives 300,000; the start time shows that the new game itself
        // was loaded.
        Spoil(Copy.Preferences | Copy.Main | Copy.Backup, Harm.Deleted);
        game.Relaunch();

        Assert.Equal((300_000, started), (game.Wallet.MoneyRUB, game.Data.gameDateTime));
        Assert.InRange(started, TestDevice.UsualStart, Clock.Now);
        Assert.False(SettingManager.Instance.PlayOtherSounds);
    }

    /// <summary>
    /// Each single copy gets its own amount: 1000 for the preferences, 2000 main, 4000 backup, 8000
    /// native and 16,000 for the second backup. None equals the constructor's amounts or a new
    /// game's 300,000.
    /// </summary>
    static int SilverOf(Copy copy) => 1000 * (int)copy;

    /// <summary>The built-in server's database, which each game holds open.</summary>
    static bool IsServers(string file) => file.StartsWith("server.db", StringComparison.Ordinal);

    /// <summary>Writes the game as that copy, saved as given: "7 at 10:05" is the seventh save, at 10:05 on the day of the test.</summary>
    void Plant(Copy copy, string saved)
    {
        // Writes through the format directly and not through a save of the game, so the count and
        // time stay as given. The running game keeps the values planted last, so the tests
        // relaunch without a quit, which would save them.
        var (count, time) = (saved.Split(" at ")[0], saved.Split(" at ")[1]);
        var data = game.Data;
        data.playerState.MoneyRUB = SilverOf(copy);
        data.saveCounter = int.Parse(count, CultureInfo.InvariantCulture);
        data.saveDateTime = TestDevice.UsualStart.Date + TimeSpan.Parse(time, CultureInfo.InvariantCulture);
        var file = SaveFormat.OfGame.Write(data);
        if (copy == Copy.Preferences)
            game.Device.Preferences[PreferenceKey] = Convert.ToBase64String(file);
        else
            game.Device.Files.Write(PathOf(copy), file);
    }

    string PathOf(Copy copy) => PathOf(game.Device, copy);

    /// <summary>
    /// Every other value ends at the native copy, even Preferences or a combination of flags.
    /// Callers must pass a single file copy and deal with the preferences themselves.
    /// </summary>
    static string PathOf(TestDevice device, Copy copy) => copy switch
    {
        Copy.Main => Path.Combine("saves", FileName),
        Copy.Backup => Path.Combine("saves", GameDataManager.BKP_FOLDER_NAME, FileName),
        Copy.SecondBackup => Path.Combine("saves", GameDataManager.DUBLE_BKP_FOLDER_NAME, FileName),
        _ => Path.Combine("native", GameDataManager.NATIVE_BKP_FOLDER_NAME, FileName),
    };

    void Spoil(Copy copies, Harm harm) => Spoil(game.Device, copies, harm);

    static void Spoil(TestDevice device, Copy copies, Harm harm)
    {
        if (harm != Harm.Deleted)
        {
            device.Log.Expect("can't be loaded");
            device.Log.Expect("Не удалось загрузить сохранение");
        }

        var preferences = device.Preferences;
        if (copies.HasFlag(Copy.Preferences))
        {
            // Null stands for a removed entry. Harm needs a copy that is there, since the text is
            // decoded, changed and encoded again.
            preferences[PreferenceKey] = harm == Harm.Deleted
                ? null
                : Convert.ToBase64String(Harmed(Convert.FromBase64String((string)preferences[PreferenceKey]!)));
        }

        // The second backup is not part of Copy.All, so it is touched only when named.
        foreach (var copy in new[] { Copy.Main, Copy.Backup, Copy.Native, Copy.SecondBackup }.Where(copy => copies.HasFlag(copy)))
        {
            var file = PathOf(device, copy);
            if (harm == Harm.Deleted)
                device.Files.Delete(file);
            else
                device.Files.Write(file, Harmed(device.Files.Read(file)));
        }

        // Raises the s of secR to t. If the name were missing, the index would be -1 and the
        // access would throw, so a file of another kind can't pass as harmed. Truncation comes on
        // top: 1001 bytes leave 500.
        byte[] Harmed(byte[] file)
        {
            // One letter of a member's name: the file is still well formed, but would load with an empty purse.
            file[file.AsSpan().IndexOf("secR"u8)]++;
            return harm == Harm.Truncated ? file[..(file.Length / 2)] : file;
        }
    }
}
