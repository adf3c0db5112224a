/*
 * Checks what a load does to games saved by earlier versions, and that it does so only once. The
 * tests put old values into a running game, store it by a quit or as a cloud copy, and load it
 * again, so the changes run on data that has passed through the save format.
 */
namespace Kerf.Game.Tests.Core.Saving;

public sealed class MigrationTests
{
    /// <summary>
    /// The rows show one step per version: leaving 0 resets the advert counter, leaving 1 turns the
    /// repair service on, and leaving 2 lowers experience from 26 to 25. Version 3 is left alone.
    /// </summary>
    [Theory]
    [InlineData(0, 25, true, 0)]
    [InlineData(1, 25, true, 7)]
    [InlineData(2, 25, false, 7)]
    [InlineData(3, 26, false, 7)]
    public void EachVersionGetsWhatCameAfterIt(int version, int experience, bool repairService, int advertsSeen)
    {
        using var game = TestGame.New();
        var old = game.Data;
        (old.currentVersion, old.playerState.Experience, old.isPremiumRepairServiceActive, old.rewardedAdvertDayCounterGold) =
            (version, 26, false, 7);
        // A list of 29 must come back with 30 entries, while the 5 in the other list keeps its
        // place.
        old.factoryStatsManager.profitRubList = new double[29];
        old.factoryStatsManager.spendRubList[3] = 5;
        (old.playerTaskManager, old.rewardedAdvertDayCounterDict) = (null!, null!);
        old.workersOutsideList.AddRange([null!, null!]);

        var loaded = game.Quit().Relaunch().Data;

        Assert.Equal((3, experience), (loaded.currentVersion, loaded.playerState.Experience));
        Assert.Equal((repairService, advertsSeen), (loaded.isPremiumRepairServiceActive, loaded.rewardedAdvertDayCounterGold));
        Assert.Equal((30, 5), (loaded.factoryStatsManager.profitRubList.Length, loaded.factoryStatsManager.spendRubList[3]));
        Assert.NotNull(loaded.playerTaskManager);
        Assert.NotNull(loaded.rewardedAdvertDayCounterDict);
        Assert.Empty(loaded.workersOutsideList);
    }

    [Theory]
    [InlineData(0, 10, 600)]
    [InlineData(3, 3, 120)]
    public void GoldIsRescaledOnceAndOnlyForAPlayerWithoutRubies(int rubies, int rubiesAfter, int goldAfter)
    {
        using var game = TestGame.New();
        (game.Wallet.MoneyRb, game.Wallet.MoneyGold, game.Data.goldIndexationUpdate115) = (rubies, 120, false);

        // The second round would show a repeated rescaling: 120 gold becomes 600 once, and would
        // become 3000 if multiplied again.
        game.Quit().Relaunch().Quit().Relaunch();

        Assert.Equal((rubiesAfter, goldAfter), (game.Wallet.MoneyRb, game.Wallet.MoneyGold));
    }

    [Fact]
    public void AnOldCloudCopyIsMigratedOnceAndSavedAtOnce()
    {
        using var game = TestGame.New();
        (game.Data.currentVersion, game.Wallet.MoneyRUB) = (0, 777);
        var cloudCopy = game.Data.GetSaveString(true);
        // GetSaveString also leaves the main file equal to the copy it returns, apart from
        // compression and Base64.
        Assert.Equal(File.ReadAllBytes(FolderContents.OnDisk(game.Data.FullDataFileName())), DataCompressor.UnZipByte2Byte(Convert.FromBase64String(cloudCopy)));
        game.Wallet.MoneyRUB = 5;

        game.Do(() => GameManager.RestartGameFromCloud(GameDataManager.ResotreFromStr(cloudCopy, compressed: true)));
        Assert.Equal(777, game.Relaunch().Wallet.MoneyRUB);
        Assert.Equal(3, game.Data.currentVersion);

        game.Do(() => GameManager.RestartGameFromCloud(GameDataManager.ResotreFromStr(cloudCopy, compressed: true)));
        // Set after the restore, so it survives the next start only if no second migration
        // overwrites it.
        game.Data.ratingLevelTime = 42;
        Assert.Equal(42, game.Quit().Relaunch().Data.ratingLevelTime);
    }

    [Fact]
    public void ACopyWithoutAWalletIsNoSavedGame()
    {
        using var game = TestGame.New();
        // Well formed, so only the missing wallet can cause the refusal.
        var hollow = Convert.ToBase64String(SaveFormat.OfGame.Write(new GameDataManager { playerState = null! }));

        Assert.Throws<InvalidDataException>(() => GameDataManager.ResotreFromStr(hollow, compressed: false));
    }
}
