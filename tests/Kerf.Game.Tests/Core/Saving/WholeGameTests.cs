/*
 * Puts a whole game through saving, loading, quitting and relaunching, and checks that the
 * player's state comes out as it went in. Most tests start from a prepared plant in Plants, change
 * live objects through game.Data or game.Hall, then compare what a reload gives. Save text from
 * SaveFormat.OfGame serves as the measure of equality, since two games that write the same text
 * hold the same saved data. After a relaunch, objects taken earlier belong to the old session, so
 * those tests compare ids and not references.
 */
namespace Kerf.Game.Tests.Core.Saving;

public sealed class WholeGameTests
{
    [Fact]
    public void APlayedGameLosesNothingInAnyPairingOfOurFormatAndDotNets()
    {
        // Ten hours of play fill the data with orders, machines and statistics in progress, which
        // a new game would leave empty and so untested.
        using var game = TestGame.With(Plants.Mid).Wait(TimeSpan.FromHours(10));
        var (ours, reference) = (SaveFormat.OfGame, ReferenceSerialiser.OfGame);
        var file = ours.Write(game.Data);

        // Each pairing is written once more by our format, so that a value dropped by either
        // reader or writer shows as a difference from the first text.
        Assert.Equal(file, ours.Write(ours.Read<GameDataManager>(file)));
        Assert.Equal(file, ours.Write(reference.Read<GameDataManager>(file)));
        Assert.Equal(file, ours.Write(ours.Read<GameDataManager>(reference.Write(game.Data))));
    }

    /// <summary>If this fails, players' saves have broken. Mend the game, with a migration if need be, and never the file.</summary>
    [Fact]
    public void AGameSavedByTheFirstReleaseStillLoadsAndPlays()
    {
        using var game = TestGame.New(new GameOptions
        {
            At = "2026-03-10 12:00",
            Prepare = device => device.Files.Write(
                Path.Combine("saves", "GameDataManager__0001.dat"),
                File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Core", "Saving", "release-1.0.dat"))),
        });

        Assert.Equal((4, 85_000, 120), (game.Wallet.Lvl, game.Wallet.MoneyRUB, game.Wallet.MoneyGold));
        Assert.Equal((2, 5), (game.Data.workshopList.Count, game.Data.orderActiveList.Count));
        Assert.True(HeadEmplDescription.CFO.State.IsActive);
        Assert.NotEmpty(game.Data.playerTaskManager.taskList);
        // An order and the hall both refer to machines, so a load must join them again: a machine
        // of an order has to be found in the hall's list, with a position and a worker state.
        Assert.All(game.Data.orderActiveList.SelectMany(order => order.machineList), machine =>
        {
            Assert.Contains(machine, game.Hall.machinesInsideList);
            Assert.NotEqual(Vector2.Zero, machine.curIsoPos);
            Assert.NotNull(machine.GetEmplState(ManState.ManType.Worker));
        });
        Assert.True(GameDataManager.HasProfit());
    }

    [Fact]
    public void ReadingACandidateCopyLeavesTheLiveGameAlone()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        var started = game.Data.orderStartedList;
        // With the list missing from the copy, reading has to rebuild it from the copy's other
        // contents. The live list is put back before the comparison, so the two can differ only by
        // what reading does.
        game.Data.orderStartedList = null!;
        var candidate = game.Data.GetSaveString(true);
        game.Data.orderStartedList = started;
        // Starting a product also writes to the analytics log, so both the live data and that log
        // must be the same after the candidate is read.
        var before = (SaveFormat.OfGame.Write(game.Data), File.ReadAllText(FolderContents.OnDisk(AnalyticsLog.FilePath)));

        Assert.Equal(started, GameDataManager.ResotreFromStr(candidate, compressed: true).orderStartedList);

        Assert.Equal(before.Item1, SaveFormat.OfGame.Write(game.Data));
        Assert.Equal(before.Item2, File.ReadAllText(FolderContents.OnDisk(AnalyticsLog.FilePath)));
    }

    [Fact]
    public void AProductIsToldOnlyOnItsFirstStart()
    {
        using var game = TestGame.With(Plants.Empty);
        // The log may not exist before its first event, which counts as zero.
        int Told() => File.Exists(FolderContents.OnDisk(AnalyticsLog.FilePath))
            ? File.ReadLines(FolderContents.OnDisk(AnalyticsLog.FilePath)).Count(line => line.Contains(AnalyticsController.START_PRODUCT_FIRST_TIME))
            : 0;
        var before = Told();

        // The first call adds the order and returns true, the second finds it and returns false,
        // and the log grows by one line.
        Assert.Equal((true, false), (game.Data.AddOrderToStartedList("OrderId_7"), game.Data.AddOrderToStartedList("OrderId_7")));
        Assert.Equal((before + 1, true), (Told(), game.Data.IsOrderStarted("OrderId_7")));
    }

    [Fact]
    public void StartUpFreesOnlyTheMachinesWhoseOrderIsGone()
    {
        using var game = TestGame.With(Plants.Early);
        // Only the order is removed, so its machines are saved still naming an order that no
        // longer exists.
        var lost = game.Data.orderActiveList[0];
        game.Data.orderActiveList.Remove(lost);

        game.Quit().Relaunch();

        Assert.Equal(
            lost.machineList.Select(machine => machine.sceneObjectId),
            game.Hall.machinesInsideList.Where(machine => machine.OrderId == "").Select(machine => machine.sceneObjectId));
    }

    [Fact]
    public void ThePlayerGoesOnlyToAHallThatIsBuiltAndIsStillThereAfterARestart()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        var (first, second) = (game.Hall, Plants.AddHall());
        first.workersInsideList[0].inTransit = true;

        // An unbuilt hall and an unknown id must both leave the player where he is, even with
        // force off and windows closing.
        second.isConstructed = false;
        GameManager.GoToWorkshop(second.workshopId, closeAllWindows: true, force: false);
        GameManager.GoToWorkshop("nowhere", closeAllWindows: true, force: false);
        Assert.Same(first, game.Hall);

        second.isConstructed = true;
        GameManager.GoToWorkshop(second.workshopId, closeAllWindows: true, force: false);
        // Leaving a hall ends its workers' transit and takes down its machines' scene objects,
        // though the hall's data stays.
        Assert.False(first.workersInsideList[0].inTransit);
        Assert.Null(first.machinesInsideList[0].GetGameObject(showError: false));
        Assert.Equal(second.workshopId, game.Quit().Relaunch().Hall.workshopId);
    }
}
