/*
 * Runs a man's salary debt from the first missed payday to its payment. AddSalaryDebt records the
 * debt and stamps its start on his machines; PaySalary debits the wallet, clears the debt and
 * lifts the stop it caused on them. The debt fields are shared with the rest of ManState, where a
 * debt makes a repairer idle and changes the state shown in the staff list.
 */
namespace Kerf.Game.Staff;

// What a man is owed, and paying it.
public sealed partial class ManState
{
    const string CannotPaySalary = "LBLY0310";
    const string SalaryTransaction = "TR_ID_16";

    public bool HasSalaryDebt() => salaryDebt > 0;

    public void AddAge(int days) => age += days;

    /// <summary>However many paydays pass unpaid, the debt is one salary. Call it before the calendar moves on.</summary>
    public void AddSalaryDebt(int days)
    {
        // Tested before the days are added below, so only the first missed payday sets the start
        // of the debt and later ones leave it alone.
        if (daysDebt == 0)
        {
            debtSalaryTime = HRManager.GetCurretSalaryPaymentDateTime(HRManager.GetNextSalaryPaymentDateTime());
            foreach (var machine in FindAttachedMachine())
                machine.SetEmplDebtSalaryTime(this);
        }

        daysDebt += days;
        // A debt already running keeps its amount, even if he has risen a level since.
        if (salaryDebt == 0)
            salaryDebt = ManDescription.Salary;

        StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.NeedPaySalary, false, false);
    }

    /// <param name="setNotifCenterMessageIsRead">Whether paying the last debt settles the payday's message and task.</param>
    public bool PaySalary(bool setNotifCenterMessageIsRead)
    {
        var wallet = GameDataManager.Instance.playerState;
        var currency = ManDescription.salaryCurrency;
        // Nothing is debited or cleared on a shortfall, so the call can be repeated once there is
        // money.
        if (wallet.GetMoneyValue(currency) < salaryDebt)
        {
            HRManager.ReportSalaryShortfall(onlySilverIsShort: currency == Currency.RUB, CannotPaySalary);
            return false;
        }

        if (HasSalaryDebt())
            wallet.Debit(SalaryTransaction, currency, salaryDebt);

        salaryDebt = 0;
        daysDebt = 0;
        debtSalaryTime = DateTime.MinValue;
        foreach (var machine in FindAttachedMachine())
        {
            machine.SetEmplDebtSalaryTime(this);
            machine.DelStopReason(this, MachineState.Status.EmplDebtSalary, true);
        }

        // Must follow the clearing of salaryDebt: a repairer with a debt would be set to Idle.
        CalcNewStatus();
        RememberKindWasPaid(GameDataManager.Instance);
        if (setNotifCenterMessageIsRead)
            HRManager.SettlePaydayIfAllPaid();

        return true;
    }

    void RememberKindWasPaid(GameDataManager data)
    {
        // Read before the flags are set below, or this very payment would count as an earlier one.
        var isFirstSalaryEver =
            !(data.workerSalaryIsPayd || data.engineerSalaryIsPayd || data.repairerSalaryIsPayd || data.paySalaryAllIsDone);
        if (manType == ManType.Worker && isFirstSalaryEver)
            StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.HintPaySalaryEngineers, false, false);

        data.workerSalaryIsPayd |= manType == ManType.Worker;
        data.engineerSalaryIsPayd |= manType == ManType.Engineer;
        data.repairerSalaryIsPayd |= manType == ManType.Repairer;
    }
}
