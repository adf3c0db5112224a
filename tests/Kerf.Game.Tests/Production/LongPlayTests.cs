/*
 * Checks that long absences are caught up correctly however the time is divided. Three tests play
 * the same stretch from a fresh plant, once in a single jump and once in many ticks, and compare
 * the outcome. The last one plays a plant through many irregular visits and checks after each that
 * the stock adds up and that orders keep moving. Breakdowns are suppressed in the comparisons that
 * run orders, since random stops would make the two runs differ.
 */
using Kerf.Game.Tests.Plant;

namespace Kerf.Game.Tests.Production;

public sealed class LongPlayTests : PlantTest
{
    [Fact]
    public void OneJumpProducesWhatManyTicksDo()
    {
        Assert.Equal(Produced(ticks: 1), Produced(ticks: 900));

        List<(float Silver, float Experience)> Produced(int ticks)
        {
            // The helper runs twice in one test and Start replaces the game it holds, so the
            // earlier game has to be disposed of first.
            Dispose();
            Start(Plants.Early);
            Store.cellQty = 100;
            Data.orderActiveList.ForEach(order => Plants.WithoutBreakdowns(order));
            // With 900 ticks each one is 16 seconds, well below a cycle; with one tick the whole
            // four hours arrive together.
            for (var tick = 0; tick < ticks; tick++)
                Pass(4.0 * Hour / ticks);

            return Machines.GetMachineList().ConvertAll(machine => (machine.profitRub, machine.profitExp));
        }
    }

    /// <summary>A head's bonus that runs out an hour into a long absence counts for that hour only, however the time is caught up.</summary>
    [Theory]
    [InlineData(HeadEmplDescription.HeadEmplType.ProductionManager)]
    [InlineData(HeadEmplDescription.HeadEmplType.QualityChecker)]
    [InlineData(HeadEmplDescription.HeadEmplType.Manager)]
    [InlineData(HeadEmplDescription.HeadEmplType.HeadOfLaboratory)]
    [InlineData(HeadEmplDescription.HeadEmplType.HR)]
    public void ABonusThatEndsWhileThePlayerIsAwayEndsThereInOneJumpAsInManyTicks(HeadEmplDescription.HeadEmplType type)
    {
        // Eight hours in 960 ticks makes 30 seconds a tick, which is also the tolerance allowed on
        // the research time below.
        const int Away = 8 * Hour, Ticks = 960;
        var (jumped, research, found) = Produced(ticks: 1);
        var (ticked, researchTicked, foundTicked) = Produced(ticks: Ticks);

        // A cycle with the bonus is worth at most twice one without.
        var product = Order.OrderDescription;
        Assert.Equal(ticked.Goods, jumped.Goods, tolerance: 1);
        Assert.Equal(ticked.Silver, jumped.Silver, tolerance: 2 * product.Profit(Currency.RUB, null, true));
        Assert.Equal(ticked.Experience, jumped.Experience, tolerance: 2 * product.ExpValue());
        // Comparing both values with the jumped status checks two things at once: the runs agree,
        // and the research is still going.
        Assert.Equal((ItemResearchState.Status.Started, researchTicked.Status), (research.Status, research.Status));
        Assert.Equal(researchTicked.Done, research.Done, tolerance: Away / Ticks);
        // The two runs may differ by about one candidate for each kind of staff.
        Assert.InRange(found - foundTicked, -ManDescription.All.Count(), ManDescription.All.Count());

        ((float Goods, float Silver, float Experience), (ItemResearchState.Status Status, float Done), int Candidates) Produced(int ticks)
        {
            Dispose();
            Start(Plants.OneRunningSawmill);
            Store.cellQty = 1000;
            var head = HeadEmplDescription.GetInstance(type);
            Plants.HireHead(head, level: 10);

            // Without the bonus the research would take a little longer than the absence, and with it rather less.
            var planer = Plants.Model(MachineDescription.TypeOfMachine.SG3);
            // The speed factor is read before the premium is switched on. The research thus needs
            // 1.05 * 28,800 = 30,240 seconds at the ordinary pace, and would be finished on return
            // if the bonus wrongly lasted the whole absence.
            planer.researchTime = (int)(1.05 * Away * HeadEmplDescription.HeadOfLaboratory.ResearchSpeedFactor());
            head.State.SetActivePremium(true);
            // The timer counts up to PremiumTimeLen, so this value leaves one hour of bonus.
            head.State.premiumTimer = HeadEmplDescription.PremiumTimeLen - Hour;
            ResearchDataManager.Instance!.StartMachineResearch(planer, null);
            var running = planer.GetItemResearchState()!;

            // Every pool is empty, and searched for.
            foreach (var kind in ManDescription.All)
            {
                Data.hrDataManager.emplAvailableDict[kind.DictKey()] = 0;
                Data.hrDataManager.StartSearching(kind, force: true, timeOffset: 0);
            }

            // Breakdowns are drawn again when the bonus ends, and none may come.
            Sawmill.brokenEventCounter = int.MaxValue;
            Plants.WithoutBreakdowns(Order);
            for (var tick = 0; tick < ticks; tick++)
                Pass((double)Away / ticks);

            var candidates = ManDescription.All.Sum(kind => Data.hrDataManager.GetAvailableQty(kind));
            return ((Store.productQty, Sawmill.profitRub, Sawmill.profitExp), (running.currentStatus, running.processedTime), candidates);
        }
    }

    [Fact]
    public void CandidatesAreFoundAtTheBonusPaceOnlyUntilTheBonusEnds()
    {
        // A tick is 30 seconds and the bonus has 1,200 left, so it ends exactly on the fortieth
        // tick. That allows an exact comparison here, where the test above needs a tolerance.
        const int Away = 2 * Hour, Ticks = 240;
        Assert.Equal(Found(ticks: Ticks), Found(ticks: 1));

        List<int> Found(int ticks)
        {
            Dispose();
            Start(Plants.Empty);
            Plants.HireHead(HeadEmplDescription.HR, level: 10);
            HeadEmplDescription.HR.State.SetActivePremium(true);
            HeadEmplDescription.HR.State.premiumTimer = HeadEmplDescription.PremiumTimeLen - Hour / 3;
            foreach (var kind in ManDescription.All)
            {
                Data.hrDataManager.emplAvailableDict[kind.DictKey()] = 0;
                Data.hrDataManager.StartSearching(kind, force: true, timeOffset: 0);
            }

            for (var tick = 0; tick < ticks; tick++)
                Pass((double)Away / ticks);

            return [.. ManDescription.All.Select(kind => Data.hrDataManager.GetAvailableQty(kind))];
        }
    }

    /// <summary>Over several lives of every machine, with breakdowns, overhauls, paydays and a full store coming in any order.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APlantThatIsLookedAfterNeverSticks(int seed)
    {
        Start(Plants.Mid);
        var random = new Random(seed);
        (Store.cellQty, Wallet.MoneyRUB) = (2000, 1e9);
        for (var hired = 0; hired < 6; hired++)
            Plants.Hire(ManState.ManType.Repairer, level: 2);

        var (repairs, overhauls) = (0, 0);
        for (var visit = 0; visit < 400; visit++)
        {
            // One visit in three comes within three seconds and the others after up to nine hours,
            // which mixes tiny steps with long jumps. The 400 visits add up to roughly 1,200
            // hours.
            Pass(random.Next(3) == 0 ? random.NextDouble() * 3 : random.NextDouble() * 9 * Hour);
            // Debts are settled before repairs are ordered, because a repairer who is owed salary
            // cannot be sent.
            PayEverybody();
            foreach (var machine in Machines.GetMachineList())
            {
                if (random.Next(3) > 0)
                    machine.CommitProfit(true);

                // A machine may stay broken or worn until a later visit when every repairer is
                // busy.
                if (machine.isRepaired || !Data.workersOutsideList.Exists(man => man.manType == ManState.ManType.Repairer))
                    continue;

                // Only a repair that was really started is counted, since the call returns false
                // when nobody could be sent.
                repairs += machine.isBroken && machine.RepairMachine(true, "", false, true, null) ? 1 : 0;
                overhauls += machine.IsFullDegradation && machine.RestoreMachine(true, "", false, null) ? 1 : 0;
            }

            // The shared stock must equal the sum of what the machines have put there; the margin
            // allows for float rounding.
            Assert.Equal(Machines.GetMachineList().Sum(machine => machine.productStoreValue), Store.productQty, 5f);
            // However long the jump, no order may be left with more than one cycle of unrewarded
            // time.
            Assert.All(Data.orderActiveList, order => Assert.InRange(order.NotRewardedTime, 0, order.totalTime));
            AssertThatWorkingOrdersMove();
        }

        // The lower bounds make sure that the plant really went through several lives, so the
        // checks above were not passed by an idle one.
        Assert.InRange(overhauls, 3 * MachineManager.CountMachines(), int.MaxValue);
        Assert.InRange(repairs, 3 * overhauls, 12 * overhauls);
    }

    void AssertThatWorkingOrdersMove()
    {
        // The times are copied into a list before the clock moves; a lazy query would read them
        // afterwards and compare each with itself.
        var before = Data.orderActiveList.Where(IsWorking).Select(order => (Order: order, Time: order.NotRewardedTime)).ToList();
        Pass(1);
        // Orders that stopped during this second are left out. The time need only differ, not
        // grow, because finishing a cycle sets it back.
        Assert.All(before.Where(each => IsWorking(each.Order)), each => Assert.NotEqual(each.Time, each.Order.NotRewardedTime));

        static bool IsWorking(OrderActiveState order) => order.curStatus == OrderActiveState.Status.Process;
    }
}
