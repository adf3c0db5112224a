/*
 * Checks the game's regular tick: when it makes a backup, how it survives an exception, and how a
 * timed state turns clock time into progress. The backup test calls Timer.UpdateStates directly to
 * count ticks, the failure test lets a running game tick by itself, and the last drives a Kiln by
 * hand on a bare Stage.
 */
namespace Kerf.Game.Tests.Core;

public sealed class TickTests
{
    [Theory]
    [InlineData(120, true, 121)]
    [InlineData(120, false, 121)]
    [InlineData(10, true, 11)]
    [InlineData(10, false, 51)]
    public void TheBackupWaitsForItsIntervalAndOnlySoLongForTheLock(int interval, bool canSave, int dueOnTick)
    {
        using var game = TestGame.New();
        (RemoteConfigManager.Instance.SavedBkpInterval, GameManager.canSave, game.Wallet.MoneyRUB) = (interval, canSave, 5);
        var lastSaved = game.Data.saveDateTime;

        // Starts at 1, so the result is one more than the updates made: an interval of 10 ends at
        // 11. With canSave off the same interval ends at 51, after 50 updates, whereas an interval
        // of 120 is not prolonged. The limit of 500 ends the loop if no backup comes.
        var ticks = 1;
        for (; game.Data.saveDateTime == lastSaved && ticks < 500; ticks++)
            Timer.Instance.UpdateStates();

        Assert.Equal(dueOnTick, ticks);
        // Relaunched without quitting, so the 5 can only come from the backup.
        Assert.Equal(5, game.Relaunch().Wallet.MoneyRUB);
    }

    [Fact]
    public void AFailureEndsOnlyItsOwnTick()
    {
        using var game = TestGame.New();
        game.Log.Expect("Ошибка в таймере");
        var statistics = game.Data.factoryStatsManager;

        // Without its statistics the tick throws. They are put back after a second so that the
        // following tick can succeed.
        game.Data.factoryStatsManager = null!;
        game.Wait(1).Data.factoryStatsManager = statistics;
        var failedAt = game.Data.lastUpdateTick;

        Assert.True(game.Log.Has("Ошибка в таймере"));
        // The gap would be two seconds if the failed tick had not recorded its time.
        Assert.Equal(1, (game.Wait(1).Data.lastUpdateTick - failedAt).TotalSeconds, 0.1);
    }

    [Fact]
    public void ATimedStateCatchesUpInOneStepAndNeverRunsBackwards()
    {
        using var stage = new Stage();
        var kiln = new Kiln { totalTime = 10_802.5f };

        stage.Device.Clock.Advance(TimeSpan.FromHours(3));
        kiln.IncProcessedTime(update: true);
        // Set back a minute, the clock yields a step of -60, but processed time stays at 10,800
        // and 2.5 seconds remain, shown as 2.
        stage.Device.Clock.Error = TimeSpan.FromMinutes(-1);
        kiln.IncProcessedTime(update: true);
        Assert.Equal((2, 2), (kiln.TimeLeftInt(false), kiln.TimeLeftInt(true)));

        stage.Device.Clock.Advance(TimeSpan.FromSeconds(4));
        kiln.IncProcessedTime(update: true);
        // With no earlier tick to measure from, the call only notes the present time, and so adds
        // no fourth step.
        kiln.lastTickTime = default;
        kiln.IncProcessedTime(update: true);

        Assert.Equal([(10_800, 0), (-60, 10_800), (4, 10_800)], kiln.Steps);
        // 10,800 + 4 passes the total of 10,802.5, and the time left is then 0, not negative.
        Assert.Equal((10_804, 0, Clock.Now), (kiln.ProcessedTime, kiln.TimeLeftInt(true), kiln.LastTickTime));
        Assert.Matches("^Kiln_[0-9a-f-]{36}$", kiln.SceneObjectId);
    }

    /// <summary>
    /// Does no work of its own but records each step with the processed time before it.
    /// </summary>
    sealed class Kiln() : SceneObjectState("kiln")
    {
        public List<(float Delta, float Before)> Steps { get; } = [];

        public override string SceneObjectIdPrefix() => "Kiln_";

        public override void Update(float deltaTime, float preProcessedTime) => Steps.Add((deltaTime, preProcessedTime));
    }
}
