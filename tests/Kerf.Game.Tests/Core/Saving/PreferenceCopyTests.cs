using System.Threading;

namespace Kerf.Game.Tests.Core.Saving;

public sealed class PreferenceCopyTests
{
    const string PreferenceKey = AbstractDataSaveManager.PREFSKEY_GAMEDATA;

    [Fact]
    public void ADatabaseThatAnotherProgramHoldsStopsNoFrameAndNoSaveAndItsStaleCopyLosesToTheFiles()
    {
        using var game = TestGame.With(Plants.Empty);
        using var released = new ManualResetEventSlim();
        var attempts = 0;
        game.Device.Background = Task.Run;
        PreferenceCopy copy = null!;
        game.Quit().Relaunch().Wait(2).Do(() => copy = PreferenceCopy.OfRun);

        // Each write of the copy waits a moment for the database, as SQLite does for a lock, and then fails.
        game.Device.Preferences.RefusesToWrite = key =>
        {
            if (key != PreferenceKey)
                return false;

            Interlocked.Increment(ref attempts);
            return !released.Wait(TimeSpan.FromSeconds(0.3));
        };
        game.Log.Expect("SaveToPrefsFromFile()");

        for (var deed = 0; deed < 3; deed++)
        {
            game.Do(() => ProductStoreDataManager.Instance.BuyCell(1)).Wait(BackupSoon.DelayTicks + 1);

            // Later copies must come while the first is held up, however late the pool starts the writer.
            if (deed == 0)
                Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref attempts) > 0, TimeSpan.FromSeconds(20)));
        }

        game.Do(GameManager.SaveGame);
        Assert.True(copy.IsBusy);
        var cells = game.Data.productStoreDataManager.cellQty;

        Assert.True(SpinWait.SpinUntil(() => !copy.IsBusy, TimeSpan.FromSeconds(20)));
        game.Do(game.Data.SaveBkp);
        Assert.InRange(attempts, 2, int.MaxValue);
        Assert.Single(game.Log.Entries, entry => entry.Message.Contains("SaveToPrefsFromFile()", StringComparison.Ordinal));

        Assert.Equal(cells, game.Relaunch().Data.productStoreDataManager.cellQty);
        released.Set();
    }
}
