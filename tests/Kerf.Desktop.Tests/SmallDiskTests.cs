using Kerf.Dev.Saves;
using Kerf.Dev.Stress;
using Kerf.Engine.Outside;
using Kerf.Engine.Scenes;
using Kerf.Game.Core;
using Kerf.Game.Core.Localisation;
using Kerf.Game.Core.Saving;
using Kerf.Game.Economy;
using Kerf.Game.Plant.Views.Machines;
using Kerf.Game.Ui.Dialogs;
using Kerf.Testing;

namespace Kerf.Desktop.Tests;

/// <summary>A player's data folder on a file system of its own, which fills up or stops taking writes as a real disk does.</summary>
public sealed class SmallDiskTests
{
    const int MidLevel = 12;

    /// <summary>In frames: far longer than a waiting message takes to be shown, once the dialog before it has closed.</summary>
    const int ShortestWait = 300;

    [SmallDiskFact]
    public void ANewGameOnASaveFolderThatTakesNoWritesLeavesThePlantOnScreenAndOnDisk()
    {
        using var folder = new TempFolder();
        SaveVerb.Write(Plants.Mid, folder.Path);
        var saves = Path.Combine(folder.Path, "saves");
        var written = FolderContents.Read(saves);
        using var disk = new SmallDisk(saves, "size=16m");
        FolderContents.Write(written, saves);

        using (var game = new RealDiskRun(folder.Path, seed: 1))
        {
            var (machines, before) = (Scene.FindAll<MachineController>().Count, FolderContents.Digests(saves));
            disk.MakeReadOnly(true);
            GameManager.StartNewGame();

            Assert.Equal((MidLevel, machines, false), (PlayerState.Instance.Lvl, Scene.FindAll<MachineController>().Count, Singleton.isStartNewGame));
            Assert.Equal(before, FolderContents.Digests(saves));
            var (refusal, dialog) = (LangManager.Format("new-game.refused", LangManager.Translate("saving.cause.no-permission")), InfoActionDialogController.Instance);

            // The save's own trouble is told first, and the refusal waits behind it.
            for (var frames = 0; frames < ShortestWait && dialog.messageText.Value != refusal; frames++)
            {
                if (dialog.IsActive())
                    dialog.CloseWindow();

                game.Run.Frame(TestGame.FrameSeconds);
            }

            Assert.Equal((refusal, "No new game"), (dialog.messageText.Value, dialog.Frame!.Title.Value));
            disk.MakeReadOnly(false);
            game.Run.Quit();
        }

        Assert.Equal(MidLevel, Loaded(folder.Path).Level);
    }

    /// <summary>Room for one copy and a half: the copies that the restore keeps of the replaced game would take what its save needs.</summary>
    [SmallDiskFact]
    public void ARestoreOnANearlyFullDiskReachesTheDisk()
    {
        using var folder = new TempFolder();
        using var disk = new SmallDisk(folder.Path, "size=16m");
        SaveVerb.Write(Plants.Mid, disk.Folder);
        int restored;
        using (var game = new RealDiskRun(disk.Folder, seed: 1))
        {
            var data = GameDataManager.Instance;
            var cloud = CloudCopy.WithOneMoreOrder(data, saveCounter: 1);
            restored = cloud.doneOrderCounter;
            disk.Fill(leaving: new FileInfo(Path.Combine(disk.Folder, data.FullDataFileName())).Length * 3 / 2);
            GameManager.RestartGameFromCloud(cloud);
        }

        disk.Empty();
        Assert.Equal(restored, Loaded(disk.Folder).Orders);
    }

    static (int Level, int Orders) Loaded(string folder)
    {
        using var game = new RealDiskRun(folder, seed: 1);
        return (PlayerState.Instance.Lvl, GameDataManager.Instance.doneOrderCounter);
    }
}

/// <summary>Runs only where a small file system can be mounted, which takes root.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.Unavailable("size=1m") is { } failure ? $"No small file system: {failure}" : null;
}

/// <summary>The same, for a table of cases.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute() => Skip = SmallDisk.Unavailable("size=1m") is { } failure ? $"No small file system: {failure}" : null;
}
