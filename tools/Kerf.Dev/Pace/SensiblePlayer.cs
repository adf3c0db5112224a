using static Kerf.Game.Staff.ManState;

namespace Kerf.Dev.Pace;

/// <summary>
/// Somebody who plays well without trying to be perfect. He keeps his plant running, wants every new machine, and puts what is left
/// into whatever pays back soonest. He pays the real prices, watches no adverts, buys no packs, and spends gold only on salaries.
/// </summary>
sealed partial class SensiblePlayer(TextWriter diary)
{
    /// <summary>He takes on staff who work for gold only while he has this many days of their salaries.</summary>
    const int DaysOfGoldInHand = 10;

    readonly List<(DateTime When, double Silver)> takings = [];

    /// <summary>The silver collected from machines in the last day.</summary>
    public double Income => takings.Where(each => each.When > Singleton.CurrentDateTime.AddHours(-23.5)).Sum(each => each.Silver);

    static GameDataManager Data => GameDataManager.Instance;

    static PlayerState Wallet => PlayerState.Instance;

    static List<MachineState> Machines => MachineManager.Instance.GetMachineList();

    /// <summary>What is left after a day's salaries and the overhauls that are waiting.</summary>
    static double Spare => Wallet.MoneyRUB - Payroll(Currency.RUB)
        - Machines.Where(machine => machine is { IsFullDegradation: true, isRepaired: false }).Sum(OverhaulPrice);

    public void DoTheRounds()
    {
        Collect();
        foreach (var man in HRManager.Instance.GetEmpsList().Where(man => man.HasSalaryDebt()))
            man.PaySalary(setNotifCenterMessageIsRead: true);

        foreach (var machine in Machines.Where(machine => machine is { NeedsRepairer: true, isRepaired: false }))
            Mend(machine);

        Invest(savingFor: PursueNewMachines());
        UIManager.CloseAllWindows(false, default, false);
    }

    static double Payroll(Currency currency) => HRManager.Instance.GetEmpsList()
        .Where(man => man.ManDescription.salaryCurrency == currency).Sum(man => man.ManDescription.Salary);

    static double OverhaulPrice(MachineState machine) => PayableServiceItemDescription.OverhaulMachineRUB(machine).priceRUB;

    static void Enter(WorkshopState hall) => GameManager.GoToWorkshop(hall.workshopId, closeAllWindows: false, force: false);

    /// <summary>The best candidate who works for silver and is good enough; failing that, one who works for gold.</summary>
    static bool Hire(ManType trade, int leastLevel)
    {
        var candidate = ManDescription.All
            .Where(kind => kind.manType == trade && kind.lvl >= leastLevel && kind.IsAvailable() && kind.AvailableQty() > 0 && CanKeep(kind))
            .MaxBy(kind => (kind.salaryCurrency == Currency.RUB, kind.lvl));
        if (candidate is not null)
            HRManager.Instance.RecruitMan(candidate, updateOrderInfoWindow: false, findMachine: false);

        return candidate is not null;

        static bool CanKeep(ManDescription kind) => kind.salaryCurrency == Currency.RUB
            ? Wallet.MoneyRUB >= kind.Salary
            : Wallet.MoneyGold >= DaysOfGoldInHand * (Payroll(Currency.Gold) + kind.Salary);
    }

    static void Mend(MachineState machine)
    {
        if (!machine.isBroken && Wallet.MoneyRUB - Payroll(Currency.RUB) < OverhaulPrice(machine))
            return;

        if (!Data.workersOutsideList.Exists(man => man.manType == ManType.Repairer && !man.HasSalaryDebt()) && !Hire(ManType.Repairer, 0))
            return;

        Enter(machine.WorkshopState()!);
        if (machine.isBroken)
            machine.RepairMachine(setWorkshop: true, MachineState.NOT_ENOUGH_REPAIRER_MESSAGE, false, clearNotifCenterMessage: true, null);
        else
            PayableServiceItemDescription.OverhaulMachineRUB(machine).DoBuy(null, Currency.RUB, null);
    }

    void Collect()
    {
        var earners = Machines.FindAll(machine => machine.HasProfit());
        takings.Add((Singleton.CurrentDateTime, earners.Sum(machine => machine.ProfitRub)));
        earners.ForEach(machine => machine.CommitProfit(recalcOrderStatus: true));

        Data.everyDayRewardState.PayReward();
        if (Wallet.Lvl >= PlayerTaskManager.START_LVL)
            Data.playerTaskManager?.TaskListAll.ForEach(task => task.Reward());

        LevelUpRewards.Instance.SettleAll();
    }

    void Note(string purchase) => diary.WriteLine(FormattableString.Invariant($"    {purchase}, leaving {Wallet.MoneyRUB:N0}"));
}
