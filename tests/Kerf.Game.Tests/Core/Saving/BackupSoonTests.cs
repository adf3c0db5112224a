/*
 * Checks that a deed worth keeping is backed up soon after it happens, without holding up the
 * game. Each test drives a TestGame through deeds and waits, then relaunches it and reads the
 * loaded data. A relaunch with no Quit before it plays the kill, so only what was already stored
 * can come back. The Deeds table pairs an action with a reading of what it changes, and the burst
 * and frame tests borrow its actions.
 */
namespace Kerf.Game.Tests.Core.Saving;

public sealed class BackupSoonTests
{
    /// <summary>A deed that would hurt to lose, and what a game shows of it.</summary>
    static readonly Dictionary<string, (Action Deed, Func<GameDataManager, object> Shows)> Deeds = new()
    {
        ["purchase"] = (() => ProductStoreDataManager.Instance.BuyCell(2), data => data.productStoreDataManager.cellQty),
        ["hire"] = (() => HRManager.Instance.RecruitMan(ManDescription.Find("Worker0")!, false, false), data => data.workersOutsideList.Count),
        ["level-up"] = (() => PlayerState.Instance.AddExp(PlayerState.Instance.GetExp4LvlUp()), data => data.playerState.Lvl),
        ["reward"] = (CollectATask, data => data.playerTaskManager.taskList.Count(task => task.isRewarded)),
    };

    public static TheoryData<string> Names => [.. Deeds.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void ADeedOutlivesAKillAFewSecondsLater(string name)
    {
        var (deed, shows) = Deeds[name];
        using var game = TestGame.With(Plants.Empty).Wait(2);
        var before = shows(game.Data);

        // The reading must change first: a deed that did nothing would let the last assertion pass
        // without any backup.
        var after = shows(game.Do(deed).Data);
        Assert.NotEqual(before, after);
        Assert.Equal(after, shows(game.Wait(BackupSoon.DelayTicks).Relaunch().Data));
    }

    [Fact]
    public void ABurstIsOneBackupAndItWaitsForTheLock()
    {
        using var game = TestGame.With(Plants.Empty).Wait(2);
        var backups = 0;
        // Used as a counter: it returns false for every file, so no write is refused, and adds one
        // for each path in the backup folder.
        game.Device.Files.RefusesToWrite = file =>
        {
            backups += file.Contains(GameDataManager.BKP_FOLDER_NAME, StringComparison.Ordinal) ? 1 : 0;
            return false;
        };

        // Six deeds fall while saving is locked. They must leave one backup pending, not six, and
        // nothing may be written until the lock opens.
        GameManager.canSave = false;
        for (var second = 0; second < 3; second++)
            game.Do(Deeds["purchase"].Deed).Do(Deeds["level-up"].Deed).Wait(1);

        game.Wait(5);
        Assert.Equal(0, backups);

        GameManager.canSave = true;
        game.Wait(1);
        Assert.Equal(1, backups);

        game.Wait(10);
        Assert.Equal(1, backups);
    }

    [Fact]
    public void ABackupLeavesTheFrameAloneAndNoSaveOvertakesIt()
    {
        using var game = TestGame.With(Plants.Empty);
        using var gate = new System.Threading.ManualResetEventSlim();
        List<Task> writes = [];
        game.Device.Background = work =>
        {
            // The gate holds each piece of work back, so a backup stays under way for as long as
            // the test needs.
            var write = Task.Run(() =>
            {
                gate.Wait();
                work();
            });
            lock (writes)
                writes.Add(write);

            return write;
        };
        game.Quit().Relaunch().Wait(2);
        var copy = game.Device.Preferences[AbstractDataSaveManager.PREFSKEY_GAMEDATA];

        game.Do(Deeds["purchase"].Deed).Wait(BackupSoon.DelayTicks);
        Assert.True(BackupWriter.IsBusy);
        // Compared by reference, so even an equal text written anew would fail.
        Assert.Same(copy, game.Device.Preferences[AbstractDataSaveManager.PREFSKEY_GAMEDATA]);

        // The game goes on while the disk is busy, and the quit's save lands after the backup that is under way.
        var cells = game.Do(Deeds["purchase"].Deed).Wait(5).Data.productStoreDataManager.cellQty;
        // The gate opens from a timer while Quit is already running. Opened earlier, it could let
        // the backup end before the quit's save, and their order would go untested.
        _ = Task.Delay(TimeSpan.FromSeconds(0.2)).ContinueWith(_ => gate.Set(), TaskScheduler.Default);
        game.Quit();
        Assert.True(System.Threading.SpinWait.SpinUntil(() =>
        {
            lock (writes)
                return writes.TrueForAll(write => write.IsCompleted);
        }, TimeSpan.FromSeconds(10)));

        Assert.Equal(cells, game.Relaunch().Data.productStoreDataManager.cellQty);
    }

    static void CollectATask()
    {
        // First throws if each task has been rewarded already.
        var task = GameDataManager.Instance.playerTaskManager.taskList.First(task => !task.isRewarded);
        task.AddDoneQty(task.RequiredQty);
        task.Reward();
    }
}
