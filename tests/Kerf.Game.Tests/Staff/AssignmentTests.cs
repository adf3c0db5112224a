/*
 * Checks how men are hired, matched to machines, moved, promoted and dismissed. Each test creates
 * its own game, either an empty plant or one with a running sawmill, and adds men and machines
 * through Crew. Hiring already fills vacancies, so the order in which machines and men are added
 * decides who ends up where. Results are read from both sides: the man's attached machines, and
 * the ids and orders the machine holds.
 */
using static Kerf.Game.Staff.ManState;

namespace Kerf.Game.Tests.Staff;

public sealed class AssignmentTests
{
    /// <summary>
    /// Looks the instance up on every use, so no reference is kept from an earlier test's game.
    /// </summary>
    static GameDataManager Data => GameDataManager.Instance;

    static HRManager HR => HRManager.Instance;

    /// <summary>
    /// The game starts at ten, nine hours before payday, so the advance is 500 * 9 / 24 = 187.5,
    /// rounded up to 188. The second request asks for 16 when 15 are left and is refused as a
    /// whole.
    /// </summary>
    [Fact]
    public void HiringChargesTheAdvanceAndTakesACandidate()
    {
        using var game = TestGame.With(Plants.Empty);
        var entry = ManDescription.Find("Worker0")!;
        var (silver, experience) = (Data.playerState.MoneyRUB, Data.playerState.Experience);

        entry.BuyQtyMethod(2);
        entry.BuyQtyMethod(16);

        Assert.Equal(["Apprentice", "Apprentice"], Data.workersOutsideList.Select(man => man.name));
        Assert.Equal(
            (silver - 2 * 188, experience + 2, 15), (Data.playerState.MoneyRUB, Data.playerState.Experience, entry.AvailableQty()));
    }

    /// <summary>
    /// The level-0 engineer skips machine 0, which asks for level 1, and stops at three machines.
    /// The level-3 engineer then gets what is left, machines 0 and 4. No machine is broken, so the
    /// repairer stays outside.
    /// </summary>
    [Fact]
    public void NewMenTakeTheFirstVacanciesTheyAreFitFor()
    {
        using var game = TestGame.With(Plants.Empty);
        var machines = Crew.AddMachines(1, 0, 0, 0, 0);

        var (engineer, worker, repairer) = (Crew.Hire("Engineer0"), Crew.Hire("Worker0"), Crew.Hire("Repairer0"));

        Assert.Equal(machines[1..4], engineer.FindAttachedMachine());
        Assert.Equal(3, engineer.maintainedMachineCount);
        Assert.Equal([machines[1]], worker.FindAttachedMachine());
        Assert.Equal([repairer], Data.workersOutsideList);
        Assert.Equal([machines[0], machines[4]], Crew.Hire("Engineer3").FindAttachedMachine());
    }

    /// <summary>
    /// Losing the first machine keeps him in hall "1"; only losing the second moves him to the
    /// outside list.
    /// </summary>
    [Fact]
    public void AnEngineerLeavesTheHallWithHisLastMachine()
    {
        using var game = TestGame.With(Plants.Empty);
        var machines = Crew.AddMachines(0, 0);
        var engineer = Crew.Hire("Engineer0");

        HR.SetFreeEmplMachine(machines[0], ManType.Engineer);
        Assert.Equal("1", engineer.WorkshopId());

        HR.SetFreeEmplMachine(machines[1], ManType.Engineer);
        Assert.Equal([engineer], Data.workersOutsideList);
        Assert.All(machines, machine => Assert.Equal("", machine.engineerId));
    }

    [Fact]
    public void ARepairerSentToASoundMachineStaysFree()
    {
        using var game = TestGame.With(Plants.Empty);
        var machine = Crew.AddMachines(0)[0];
        var repairer = Crew.Hire("Repairer0");
        // The expected log text is registered before the call that writes it.
        game.Log.Expect("Нельзя прикрепить ремонтника");

        HR.AttachMan2Machine(repairer, null, machine, null, false);

        Assert.Equal([repairer], Data.workersOutsideList);
        Assert.Empty(Singleton.Instance.workshopState.workersInsideList);
    }

    /// <summary>
    /// The order carries on under its old id with the new man, and its cycle gets shorter. The
    /// cycle time must be read before the swap to have something to compare.
    /// </summary>
    [Fact]
    public void AChosenWorkerTakesOverTheRunningOrder()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        var machine = Data.workshopList[0].machinesInsideList[0];
        var (old, chosen) = (machine.GetEmplState(ManType.Worker)!, Crew.Hire("Worker3"));
        var cycle = machine.OrderActiveState!.totalTime;

        HR.SelectEmpl4Machine(chosen, machine);

        Assert.Equal((chosen.sceneObjectId, machine.orderId, WorkState.Work), (machine.workerId, chosen.lastOrderId, chosen.workState));
        Assert.Equal([old], Data.workersOutsideList);
        Assert.True(old.Available4Order());
        Assert.True(machine.OrderActiveState!.totalTime < cycle);
    }

    /// <summary>
    /// The running machine and the first two idle ones fill his limit of three. Taking on idle[2]
    /// therefore pushes out idle[0], and the machine with an order is kept.
    /// </summary>
    [Fact]
    public void AFullyLoadedEngineerGivesUpOneIdleMachineForAChosenOne()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        var running = Data.workshopList[0].machinesInsideList[0];
        var engineer = running.GetEmplState(ManType.Engineer)!;
        var idle = Crew.AddMachines(0, 0, 0);

        idle.ForEach(machine => HR.SelectEmpl4Machine(engineer, machine));

        Assert.Equal([running, idle[1], idle[2]], engineer.FindAttachedMachine());
        Assert.Equal(3, engineer.maintainedMachineCount);
    }

    [Fact]
    public void DismissingAManCancelsHisOrder()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        var machine = Data.workshopList[0].machinesInsideList[0];
        var worker = machine.GetEmplState(ManType.Worker)!;

        worker.SetFree(false, false, false);
        // SetFree with these arguments leaves a man with a running order in place; only Leave,
        // followed by some game time, cancels the order and clears his id.
        Assert.Equal(worker.sceneObjectId, machine.workerId);

        worker.Leave();
        game.Wait(2);
        Assert.Empty(Data.orderActiveList);
        Assert.Equal("", machine.workerId);
        // The one man left on the staff is the engineer, who must have lost the order too.
        Assert.False(Assert.Single(HR.GetEmpsList()).HasOrder());
    }

    [Theory]
    [InlineData(false, "Journeyman")]
    [InlineData(true, "Ivan")]
    public void PromotionNeedsFullExperienceAndKeepsAGivenName(bool renamed, string name)
    {
        using var game = TestGame.With(Plants.Empty);
        var man = Crew.Hire("Worker0");
        if (renamed)
            (man.name, man.isNameChanged) = ("Ivan", true);

        // 863,000 is still short of full experience, so this promotion does nothing. The two later
        // additions bring it to 873,000, which is enough.
        man.AddExp(863_000);
        man.LvlUp();
        Assert.Equal(0, man.lvl);

        man.AddExp(5000);
        man.AddExp(5000);
        man.LvlUp();
        Assert.Equal((1, name, 0f, 1000f), (man.lvl, man.name, man.curExp, man.ManDescription.Salary));
        // Counted once, although experience was added several times.
        Assert.Equal(1, Data.notifCenterDataManager.emplExpLvlUpCounter);

        // The first round lifts him from 1 to 2. The second changes nothing, however much
        // experience he has.
        for (var promotion = 0; promotion < 2; promotion++)
        {
            man.AddExp(1e9f);
            man.LvlUp();
        }

        Assert.Equal(2, man.lvl);
    }

    /// <summary>
    /// Each digit is one machine's level. "0000" needs two engineers at three machines each. In
    /// "000011" one engineer takes both level-1 machines and a level-0 one, and a second takes the
    /// other three.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0000", 2)]
    [InlineData("010", 1)]
    [InlineData("000011", 2)]
    [InlineData("001122", 3)]
    public void AnEngineerWithTimeToSpareAlsoServesTheLevelBelow(string machineLevels, int engineers) =>
        Assert.Equal(engineers, HRManager.CalcNeedEngineers(machineLevels.Select(level => level - '0')));
}
