/*
 * Replays unusual sequences, such as resizing under an open hint, repairing without a repairer and
 * selling a hall that a message still refers to. Each test sets up the awkward state and checks
 * that the interface still answers properly.
 */
namespace Kerf.Game.Tests.Journeys;

/// <summary>Odd turns of play that once went wrong.</summary>
public sealed class RoughPlayJourneys
{
    [Fact]
    public void AHintCanStillBeClosedAfterTheWindowHasNarrowed()
    {
        using var game = TestGame.With(Plants.OneIdleSawmill).Walk(Tour.Machine, "machine/Durability/help");

        Assert.False(game.Resize(1024, 768).Click("cloud/close").Shows("cloud"));
    }

    [Fact]
    public void RepairingWithNoRepairerOffersToHireOne()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        game.Data.repairButtonInfoShown = true;
        game.Do(() => Plants.Break(game.FirstMachine)).Walk("hud/machines", "machineList/manage", "machine/repair");

        Assert.True(game.Says(MachineState.NOT_ENOUGH_REPAIRER_MESSAGE));
    }

    [Fact]
    public void TheNewsOfAHallStillNamesItOnceItIsSold()
    {
        using var game = TestGame.With(Plants.Empty);
        var hall = Plants.AddHall();
        game.Data.notifCenterDataManager.AddMessage(NotifCenterDataManager.MessageType.WorkshopBuilt, hall.workshopId);

        // The name is read before the hall is deleted, because C# evaluates arguments from left to
        // right.
        Assert.Contains(hall.Name(), game.Do(hall.Delete).Click("hud/messages").TextOf("messages/WorkshopBuilt"));
    }
}
