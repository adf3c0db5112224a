namespace Kerf.Game.Tests.Core.Saving;

public sealed class CloudRestoreTests
{
    const string PreferenceKey = AbstractDataSaveManager.PREFSKEY_GAMEDATA;
    const int Old = 111, Restored = 222;

    /// <summary>
    /// Kills the restore at each of its writes and deletions in turn, until one comes after its end. Whatever a kill left, the next start
    /// loads the newest game that is whole where it looks, and that is always the old game or the restored one.
    /// </summary>
    [Fact]
    public void AKillAtAnyMomentOfARestoreLeavesTheNewestWholeGameToLoad()
    {
        var leftRestored = 0;
        for (var (kill, isCut) = (0, true); isCut; kill++)
        {
            using var game = OldGameSaved();
            var cloud = CloudCopy(game);
            game.Log.Expect("No space left");
            game.Log.Expect("can't be deleted");
            var changes = 0;
            bool IsDead(string _) => changes++ >= kill;
            (game.Device.Files.RefusesToWrite, game.Device.Files.RefusesToDelete, game.Device.Preferences.RefusesToWrite) =
                (IsDead, IsDead, IsDead);

            Record.Exception(() => game.Do(() => GameManager.RestartGameFromCloud(cloud)));
            isCut = changes > kill;
            (game.Device.Files.RefusesToWrite, game.Device.Files.RefusesToDelete, game.Device.Preferences.RefusesToWrite) =
                (_ => false, _ => false, _ => false);
            var newest = NewestWholeCopy(game);

            Assert.True(newest is Old or Restored, $"A kill at change {kill} left {newest?.ToString() ?? "nothing"} whole.");
            Assert.Equal(newest, game.Relaunch().Wallet.MoneyRUB);
            leftRestored += newest == Restored ? 1 : 0;
        }

        Assert.InRange(leftRestored, 2, int.MaxValue);
    }

    [Fact]
    public void TheReplacedGameIsKeptApartUntilTheRestoredOneIsSavedAgain()
    {
        using var game = OldGameSaved();
        var files = game.Device.Files;
        var oldMain = File.ReadAllBytes(FolderContents.OnDisk(game.Data.FullDataFileName()));
        var oldBackup = File.ReadAllBytes(FolderContents.OnDisk(game.Data.FullDataFileNameBkp()));

        game.Do(() => GameManager.RestartGameFromCloud(CloudCopy(game)));
        var kept = Directory.GetFiles(FolderContents.OnDisk(RetiredSaves.Folder)).Select(File.ReadAllBytes).ToList();
        Assert.Contains(oldMain, kept);
        Assert.Contains(oldBackup, kept);
        Assert.False(files.Exists(game.Data.FullDataFileNameBkp()));
        Assert.Equal(Restored, game.Relaunch().Wallet.MoneyRUB);

        // The start's backup was the first good save since.
        Assert.Empty(Directory.GetFiles(FolderContents.OnDisk(RetiredSaves.Folder)));
        Assert.Equal(Restored, game.Relaunch().Wallet.MoneyRUB);
    }

    public enum FullAt { RestoresOwnSave, NextBackup }

    /// <summary>The disk has room for a save only once the copies of the replaced game are gone: kept, they take what a save needs.</summary>
    [Theory]
    [InlineData(FullAt.RestoresOwnSave, true)]
    [InlineData(FullAt.NextBackup, true)]
    [InlineData(FullAt.RestoresOwnSave, false)]
    public void ASaveThatFindsTheDiskFullWhileTheReplacedGameIsKeptRemovesItAndIsTriedAgain(FullAt full, bool isForWantOfSpace)
    {
        using var game = OldGameSaved();
        var (files, retired, isFull) = (game.Device.Files, RetiredSaves.Folder, full == FullAt.RestoresOwnSave);
        bool HoldsCopies() => files.List(retired).Count > 0;
        files.RefusesToWrite = file => isFull && !file.StartsWith(retired, StringComparison.Ordinal) && HoldsCopies();
        if (!isForWantOfSpace)
        {
            files.Refusal = file => new UnauthorizedAccessException($"{file} (refused by the test)");
            game.Log.Expect("refused by the test");
        }

        game.Do(() => GameManager.RestartGameFromCloud(CloudCopy(game)));
        isFull = true;
        game.Do(game.Data.SaveBkp).Do(BackupWriter.Finish);

        Assert.Equal(!isForWantOfSpace, HoldsCopies());
        Assert.Equal(!isForWantOfSpace, SaveTrouble.IsFailing);
        files.RefusesToWrite = _ => false;
        Assert.Equal(isForWantOfSpace ? Restored : Old, game.Relaunch().Wallet.MoneyRUB);
    }

    /// <summary>An old game in every copy: the main file, the backup, the native copy and the preferences.</summary>
    static TestGame OldGameSaved()
    {
        var game = TestGame.New();
        game.Wallet.MoneyRUB = Old;
        return game.Do(game.Data.SaveBkp).Do(GameManager.SaveGame);
    }

    /// <summary>The old game with other silver, counted lower than the copies on the disk, as a copy from another device may be.</summary>
    static GameDataManager CloudCopy(TestGame game)
    {
        var data = game.Data;
        var (silver, count) = (data.playerState.MoneyRUB, data.saveCounter);
        (data.playerState.MoneyRUB, data.saveCounter) = (Restored, 1);
        var file = SaveFormat.OfGame.Write(data);
        (data.playerState.MoneyRUB, data.saveCounter) = (silver, count);
        return GameDataManager.ResotreFromStr(Convert.ToBase64String(file), compressed: false);
    }

    /// <summary>The silver of the newest copy that the load would find whole, if there is one. The native copy stands in for a lost main file.</summary>
    static double? NewestWholeCopy(TestGame game)
    {
        var (data, files) = (game.Data, game.Device.Files);
        var main = files.Exists(data.FullDataFileName()) ? data.FullDataFileName() : data.NativeBkpFileName();
        List<byte[]> copies = [.. new[] { main, data.FullDataFileNameBkp() }.Where(files.Exists).Select(files.Read)];
        if (game.Device.Preferences[PreferenceKey] is string { Length: > 0 } copy)
            copies.Add(Convert.FromBase64String(copy));

        return copies.Select(ReadOrNone).OfType<GameDataManager>().MaxBy(each => each.saveCounter)?.playerState.MoneyRUB;
    }

    static GameDataManager? ReadOrNone(byte[] file)
    {
        try
        {
            return SaveFormat.OfGame.Read<GameDataManager>(file);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
