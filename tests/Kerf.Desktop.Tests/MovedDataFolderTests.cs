using Kerf.Dev.Saves;
using Kerf.Dev.Stress;
using Kerf.Engine.Outside;
using Kerf.Game.Core.Saving;
using Kerf.Game.Core.Localisation;
using Kerf.Game.Economy;
using Kerf.Game.Ui.Dialogs;
using Kerf.Desktop.Tests.RealWindow;
using Kerf.Testing;

namespace Kerf.Desktop.Tests;

/// <summary>A data folder that the player moves, renames or deletes while the game plays on it, on a real disk.</summary>
public sealed class MovedDataFolderTests : IDisposable
{
    const double Played = 2_404_455;

    readonly TempFolder parent = new();

    public MovedDataFolderTests() => SaveVerb.Write(Plants.Mid, Original);

    string Original => Path.Combine(parent.Path, "plant");

    string Moved => Path.Combine(parent.Path, "plant moved", "in here");

    public void Dispose() => parent.Dispose();

    [LinuxFact]
    public void AGameWhoseFolderMovesSavesEverythingInItThereAndMakesNothingAtItsOldPath()
    {
        using (var game = new RealDiskRun(Original, seed: 1, Task.Run))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Moved)!);
            Directory.Move(Original, Moved);
            PlayerState.Instance.MoneyRUB = Played - 1;
            GameDataManager.Instance.SaveBkp();
            Assert.Throws<StartupException>(() => DataFolder.Open(Moved).Dispose());

            PlayerState.Instance.MoneyRUB = Played;
            game.Run.Quit();
            Assert.False(SaveTrouble.IsFailing);
            Assert.True(PreferenceCopy.OfRun.Finish(TimeSpan.FromMinutes(1)));
        }

        Assert.False(Directory.Exists(Original));
        // The backup after the move, and the quit's save with its copy in the preferences, are all in the moved folder.
        var copies = LeftOnDisk.SoundCopies(Moved, copy => copy.playerState.MoneyRUB);
        Assert.Equal([Played - 1, Played, Played, Played], copies.OrderBy(copy => copy.Count).Select(copy => copy.Kept).TakeLast(4));
        Assert.Equal(Played, copies.Single(copy => copy.IsInPreferences).Kept);
        Assert.Equal(Played, Play(Moved));
    }

    /// <summary>Another folder may come to the old path, as another game makes one there: it is not the folder that the game claimed.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameWhoseFolderIsDeletedSaysSoOnceAsksAtQuitAndWritesNothingAnywhere(bool isAnotherMadeThere)
    {
        using var game = new RealDiskRun(Original, seed: 1, Task.Run);
        game.Log.Expect("was moved or deleted");
        Directory.Delete(Original, recursive: true);
        if (isAnotherMadeThere)
            Directory.CreateDirectory(Original);

        PlayerState.Instance.MoneyRUB = Played;
        GameDataManager.Instance.SaveBkp();
        BackupWriter.Finish();
        game.Run.Frame(1 / 60f);
        var dialog = InfoActionDialogController.Instance;
        var told = LangManager.Format(SaveTrouble.FailedNews, LangManager.Translate("saving.cause.folder-gone"));
        Assert.Equal((true, WriteFailure.FolderGone), (SaveTrouble.IsFailing, SaveTrouble.Cause));
        Assert.Equal((true, told), (dialog.IsActive(), dialog.messageText.Value));
        dialog.CloseWindow();

        GameDataManager.Instance.SaveBkp();
        BackupWriter.Finish();
        game.Run.Frame(1 / 60f);
        Assert.False(dialog.IsActive());

        game.Run.AskToQuit();
        Assert.False(game.Run.WantsToQuit);
        game.Run.Quit();
        Assert.Contains("was moved or deleted", game.Run.LostAtQuit);
        Assert.Equal(isAnotherMadeThere, Directory.Exists(Original));
        Assert.True(!isAnotherMadeThere || !Directory.EnumerateFileSystemEntries(Original).Any());
    }

    static double Play(string folder)
    {
        using var game = new RealDiskRun(folder, seed: 2);
        var loaded = PlayerState.Instance.MoneyRUB;
        game.Run.Quit();
        return loaded;
    }
}
