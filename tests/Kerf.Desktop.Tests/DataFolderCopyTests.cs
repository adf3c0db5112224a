using Kerf.Dev.Saves;
using Kerf.Dev.Stress;
using Kerf.Engine.Outside;
using Kerf.Game.Core.Saving;
using Kerf.Game.Economy;
using Kerf.Testing;

namespace Kerf.Desktop.Tests;

/// <summary>Copies of a player's data folder, and of the game in it, started as the game starts on a player's disk.</summary>
public sealed class DataFolderCopyTests
{
    const string FileName = "GameDataManager__0001.dat";

    public enum Spoilt { Deleted, Zeroed, Emptied }

    [Fact]
    public void ACopyWithoutItsMainFilePlaysItsOwnGameAndLeavesTheOriginalAsItWas()
    {
        using var original = new TempFolder();
        using var copy = new TempFolder();
        SaveVerb.Write(Plants.Mid, original.Path);
        Play(original.Path, leaving: 333);
        FolderContents.Write(FolderContents.Read(original.Path), copy.Path);
        File.Delete(Path.Combine(copy.Path, "saves", FileName));

        // Played on after the copy, so that its game is not the copy's.
        Play(original.Path, leaving: 444);
        var left = FolderContents.Digests(original.Path);

        Assert.Equal(333, Play(copy.Path, leaving: 333));
        Assert.Equal(333, Play(copy.Path, leaving: 333));
        Assert.Equal(left, FolderContents.Digests(original.Path));
    }

    [Theory]
    [InlineData(Spoilt.Deleted)]
    [InlineData(Spoilt.Zeroed)]
    [InlineData(Spoilt.Emptied)]
    public void ANewPreferencesFileBesideOnlyTheNativeCopyPlaysThatCopy(Spoilt preferences)
    {
        using var folder = new TempFolder();
        SaveVerb.Write(Plants.Mid, folder.Path);
        var files = new DiskFiles(folder.Path);
        files.Move(Path.Combine("saves", FileName), Path.Combine("native", GameDataManager.NATIVE_BKP_FOLDER_NAME, FileName));
        var database = Path.Combine(files.DataFolder, "preferences", "preferences.db");
        if (preferences == Spoilt.Deleted)
            File.Delete(database);
        else
            File.WriteAllBytes(database, new byte[preferences == Spoilt.Zeroed ? new FileInfo(database).Length : 0]);

        Assert.Equal(12, Level(folder.Path));
        Assert.Equal(12, Level(folder.Path));
    }

    /// <summary>Starts the game, leaves that much silver and quits. Answers the silver that it loaded.</summary>
    static double Play(string folder, double leaving)
    {
        using var game = new RealDiskRun(folder, seed: 1);
        var loaded = PlayerState.Instance.MoneyRUB;
        PlayerState.Instance.MoneyRUB = leaving;
        game.Run.Quit();
        return loaded;
    }

    static int Level(string folder)
    {
        using var game = new RealDiskRun(folder, seed: 1);
        var level = PlayerState.Instance.Lvl;
        game.Run.Quit();
        return level;
    }
}
