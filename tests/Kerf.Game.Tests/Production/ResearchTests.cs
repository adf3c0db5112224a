/*
 * Covers research on machines and products: starting it, the limit on how much may run, finishing
 * it as time passes, and the messages this leaves. Each test owns a TestGame and disposes of it at
 * its end. Waiting drives the updates of ResearchDataManager, whose lists hold what is running and
 * lose an entry once it is finished.
 */
using Kerf.Game.Tests.Staff;
using static Kerf.Game.Guidance.Messages.NotifCenterDataManager;
using static Kerf.Game.Plant.Machines.MachineDescription;

namespace Kerf.Game.Tests.Production;

public sealed class ResearchTests
{
    static ResearchDataManager Research => GameDataManager.Instance.researchDataManager;

    /// <summary>
    /// SG3 is announced when its time runs out, but not when it is finished by hand first. KO2
    /// stays unannounced even when its time runs out.
    /// </summary>
    [Theory]
    [InlineData(TypeOfMachine.SG3, false, true)]
    [InlineData(TypeOfMachine.SG3, true, false)]
    [InlineData(TypeOfMachine.KO2, false, false)]
    public void AFinishedMachineIsAnnouncedOnlyWhenThePlayerMayHaveMissedIt(TypeOfMachine type, bool bought, bool announced)
    {
        using var game = TestGame.With(Plants.Empty);
        var model = Plants.Model(type);
        Research.machineAvailableList.Clear();
        NotifCenterDataManager.Instance!.AddMessage(MessageType.MachineAvailableForResearch, model.itemId);
        Research.StartMachineResearch(model, null);
        // The repeated start must not add a second entry, which Assert.Single checks.
        Research.StartMachineResearch(model, null);
        var running = Assert.Single(Research.machineResearchList);
        // Stops three seconds short of the end. The wait of five below then passes it by two.
        game.Wait(model.ResearchTime - 3);
        Assert.False(model.IsOpened());

        if (bought)
            running.SetStatus(ItemResearchState.Status.Finished);

        game.Wait(5);
        Assert.True(model.IsOpened());
        Assert.Empty(Research.machineResearchList);
        Assert.Equal(announced, Crew.Messages(MessageType.MachineResearchComplete).Count == 1);
        // The older message that offered this research must no longer count as unread.
        Assert.True(Crew.Messages(MessageType.MachineAvailableForResearch).Single().IsRead);
    }

    [Fact]
    public void AHeadOfLaboratoryRaisesTheSharedLimitAndShortensWhatIsRunning()
    {
        using var game = TestGame.With(Plants.Empty);
        var product = Unlocked("20");
        Research.StartProductResearch(product, 1, null, null);
        var running = Research.productResearchList[0];
        var fullTime = running.totalTime;
        // This leaves 3 percent. For a full time over 50 seconds, the 1.5 seconds waited later are
        // enough only if the head shortens research that is already running.
        game.Wait(fullTime * 0.97);
        Assert.False(Research.ValidateStartResearch());

        HeadEmplDescription.HeadOfLaboratory.State.Buy();
        Assert.True(Research.ValidateStartResearch());
        // A machine takes the place beside a product, which shows that both kinds draw on one
        // limit.
        Research.StartMachineResearch(Plants.Model(TypeOfMachine.DS30), null);
        Assert.False(Research.ValidateStartResearchWithMessage());

        game.Wait(1.5);
        Assert.Equal(1, product.QualityLevel());
        Assert.Equal(product.itemId, Crew.Messages(MessageType.ProductImprovementComplete).Single().parm1);
    }

    [Fact]
    public void AResearchThatFailsHoldsUpNoOther()
    {
        using var game = TestGame.With(Plants.Empty);
        var (broken, sound) = (Unlocked("1"), Unlocked("2"));
        Research.StartProductResearch(broken, 1, null, null);
        // Starting does not apply the limit that ValidateStartResearch reports, so both can run
        // here.
        Research.StartProductResearch(sound, 1, null, null);
        // The null id makes the first entry throw during the update, ahead of the sound one.
        Research.productResearchList[0].orderId = null!;
        game.Log.Expect("error ResearchDataManager.Update()");

        game.Wait(TimeSpan.FromHours(5));

        Assert.True(game.Log.Has("error ResearchDataManager.Update()"));
        // The flag must be lowered even after an exception, and the second research must still
        // finish.
        Assert.Equal((1, false), (sound.QualityLevel(), Research.isUpdateLoop));
    }

    /// <summary>
    /// Turns the short id into an order id and unlocks that product before looking it up, so a test
    /// can start improving it at once.
    /// </summary>
    static OrderDescription Unlocked(string id)
    {
        var orderId = OrderItemRepository.Id2OrderId(id);
        ResearchDataManager.UnlockProduct(orderId);
        return OrderItemRepository.Instance.FindOrder(orderId, true)!;
    }
}
