/*
 * Checks the daily payday at 19:00: when the first one falls, how the hiring advance is worked
 * out, how debt builds up and stops machines, and how it is paid. Tests start at ten in the
 * morning unless they set another time, and reach payday by moving the clock. Debt is then read
 * from the men, the machine's status and the notices.
 */
using static Kerf.Game.Guidance.Messages.NotifCenterDataManager;

namespace Kerf.Game.Tests.Staff;

public sealed class SalaryTests
{
    static GameDataManager Data => GameDataManager.Instance;

    /// <summary>
    /// From 13:00 on, the first payday moves to the next day. Both ways of asking for it must
    /// agree.
    /// </summary>
    [Theory]
    [InlineData("12:59", 0)]
    [InlineData("13:00", 1)]
    [InlineData("19:30", 1)]
    public void AGameStartedInTheAfternoonIsSparedThatDaysPayday(string startedAt, int daysToFirstPayday)
    {
        using var game = TestGame.With(Plants.Empty, at: startedAt);
        var firstPayday = Singleton.CurrentDateTime.Date.AddDays(daysToFirstPayday).AddHours(19);

        Assert.Equal(firstPayday, HRManager.GetNextSalaryPaymentDateTime());
        Assert.Equal(firstPayday, HRManager.GetNextSalaryTime(Singleton.CurrentDateTime));
    }

    /// <summary>
    /// The share is rounded up: at 18:00 one hour is left, so 500 / 24 = 20.8 becomes 21. At 19:00
    /// sharp a new full day begins, and Worker3 gets the whole 25.
    /// </summary>
    [Theory]
    [InlineData("Worker0", 18, 21)]
    [InlineData("Worker0", 19.5, 490)]
    [InlineData("Worker3", 18.999, 1)]
    [InlineData("Worker3", 19, 25)]
    public void TheAdvanceIsTheShareOfADayThatIsLeftUntilPayday(string entry, double hour, int advance)
    {
        using var game = TestGame.With(Plants.Empty);
        game.Device.Clock.Advance(Singleton.CurrentDateTime.Date.AddDays(1).AddHours(hour) - Singleton.CurrentDateTime);

        Assert.Equal(advance, ManDescription.Find(entry)!.AdvanceSalary());
    }

    /// <summary>
    /// Three paydays pass, two in the first wait and one in the second. The debt stays at a single
    /// salary of 500 while the days count up to 3, and only one notice is sent.
    /// </summary>
    [Fact]
    public void MissedPaydaysLeaveOneSalaryOwedFromTheFirstOfThem()
    {
        using var game = TestGame.With(Plants.Empty);
        var (worker, expert) = (Crew.Hire("Worker0"), Crew.Hire("Engineer3"));
        var firstPayday = HRManager.GetNextSalaryPaymentDateTime();

        game.Wait(TimeSpan.FromDays(2)).Wait(TimeSpan.FromDays(1));

        Assert.Equal((500f, 3, firstPayday, 23), (worker.salaryDebt, worker.daysDebt, worker.debtSalaryTime, worker.age));
        Assert.Equal(50, expert.salaryDebt);
        Assert.Equal(firstPayday.AddDays(3), HRManager.GetNextSalaryPaymentDateTime());
        Assert.Single(Crew.Messages(MessageType.PaySalaryTime));
        Assert.Equal(2, HRManager.Instance.CalcAllEmpl4EmplPanel());
    }

    [Fact]
    public void AnUnpaidCrewStopsItsMachineUntilTheLastOfThemIsPaid()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        // Keeps the store from filling up in nine hours, which would stop the machine for another
        // reason.
        Data.productStoreDataManager.cellQty = 1000;
        var machine = Data.workshopList[0].machinesInsideList[0];
        // 9.1 hours after ten is just past 19:00.
        game.Wait(TimeSpan.FromHours(9.1));
        Assert.Equal(MachineState.Status.EmplDebtSalary, machine.CurStatus);
        var silver = Data.playerState.MoneyRUB;

        Assert.True(machine.GetEmplState(ManState.ManType.Worker)!.PaySalary(true));
        // The engineer is still owed, so paying the worker alone neither restarts the machine nor
        // marks the notice as read.
        Assert.Equal(MachineState.Status.EmplDebtSalary, machine.CurStatus);
        Assert.False(Crew.Messages(MessageType.PaySalaryTime).Single().IsRead);

        Assert.True(machine.GetEmplState(ManState.ManType.Engineer)!.PaySalary(true));
        Assert.Equal(MachineState.Status.Work, machine.CurStatus);
        Assert.True(Crew.Messages(MessageType.PaySalaryTime).Single().IsRead);
        Assert.Equal(silver - 2500, Data.playerState.MoneyRUB);
        Assert.All(HRManager.Instance.GetEmpsList(), man => Assert.Equal(ManState.WorkState.Work, man.workState));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void PayingEverybodyIsAllOrNothing(int silverShort, int goldShort, bool paid)
    {
        using var game = TestGame.With(Plants.Empty);
        Crew.Hire("Worker0", "Worker0", "Worker0", "Worker3");
        game.Wait(TimeSpan.FromDays(1));
        // Three salaries of 500 silver, and one of 25 gold plus the service's own fee in gold.
        // Being one short in either currency must leave all four unpaid and the wallet untouched.
        var (silver, gold) = (1500 - silverShort, 25 + PayableServiceItemDescription.PayAllSalaryService().priceGold - goldShort);
        (Data.playerState.MoneyRUB, Data.playerState.MoneyGold) = (silver, gold);

        HRManager.Instance.PaySalaryAll();

        Assert.Equal(paid ? 0 : 4, HRManager.CountAllEmplsSalaryDebt());
        Assert.Equal(paid ? (0, 0) : (silver, gold), (Data.playerState.MoneyRUB, Data.playerState.MoneyGold));
    }

    /// <summary>
    /// The engineer is owed 2,000. At 17:00 a price of 401 would leave 1,999, so the player is
    /// asked; 400 leaves just enough. At 15:00 payday is too far off, and with 1,999 the salary is
    /// already out of reach, so neither is questioned.
    /// </summary>
    [Theory]
    [InlineData(7, 2400, 401, true)]
    [InlineData(7, 2400, 400, false)]
    [InlineData(5, 2400, 401, false)]
    [InlineData(7, 1999, 401, false)]
    public void APurchaseIsQuestionedOnlyWhenItSpendsSalariesThatAreDueSoon(int hoursAfterTen, int silver, int price, bool questioned)
    {
        using var game = TestGame.With(Plants.Empty);
        Crew.Hire("Engineer0");
        game.Wait(TimeSpan.FromHours(hoursAfterTen));
        Data.playerState.MoneyRUB = silver;
        var bought = false;

        HRManager.ValidateCommitTransBeforeSalary(() => bought = true, price, Currency.RUB);

        // The purchase runs at once when there is no question, so an unset flag means the player
        // was asked.
        Assert.Equal(questioned, !bought);
    }
}
