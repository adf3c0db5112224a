namespace Kerf.Game.Staff;

// The salary calendar, paydays, and the money set aside for them.
public sealed partial class HRManager
{
    /// <summary>The hour of the daily payday.</summary>
    public const int SALARY_TIME = 19;

    /// <summary>A game started within this many hours before payday is spared that one.</summary>
    public const int NOT_SALARY_FIRST_DAY_OFFSET = 6;

    const string NothingOwed = "LBLY0474", CannotPayAll = "LBLY0475", ReserveWarning = "LBLW0164";
    const string PayAllFeeTransaction = "TR_ID_38";

    /// <summary>The payday on that date, whether it has passed or not.</summary>
    public static DateTime GetCurretSalaryPaymentDateTime(DateTime dateTime) => dateTime.Date.AddHours(SALARY_TIME);

    public static DateTime GetCurretSalaryPaymentDateTime() => GetCurretSalaryPaymentDateTime(Singleton.CurrentDateTime);

    public static DateTime GetNextSalaryTime(DateTime dateTime) =>
        GetCurretSalaryPaymentDateTime(dateTime).AddDays(IsPastPayday(dateTime) ? 1 : 0);

    /// <summary>The last payday that counts as reached. On the afternoon of the first day it still lies ahead.</summary>
    public static DateTime GetCurrentWithTimeSalaryPaymentDateTime(DateTime dateTime) => GetNextSalaryTime(dateTime).AddDays(-1);

    /// <summary>The first payday that has not been turned into debts yet.</summary>
    public static DateTime GetNextSalaryPaymentDateTime() => Data.lastSalaryPaymentDateTime.AddDays(1);

    /// <summary>The payday that a new game counts from.</summary>
    public static DateTime InitGetCurretSalaryPaymentDateTime() =>
        GetCurretSalaryPaymentDateTime().AddDays(Singleton.CurrentDateTime.Hour >= SALARY_TIME - NOT_SALARY_FIRST_DAY_OFFSET ? 0 : -1);

    public static bool IsStartGameDate(DateTime dateTime) => !GameDataManager.IsNull && Data.startGame.Date == dateTime.Date;

    public static int CalcDiffDays(DateTime fromDate, DateTime toDate) => Math.Max(0, (toDate.Date - fromDate.Date).Days);

    public static bool HasSalaryDebt() => CountAllEmplsSalaryDebt() > 0;

    public static int CountAllEmplsSalaryDebt() => GameDataManager.IsNull ? 0 : CountStaff(static man => man.HasSalaryDebt());

    /// <summary>Turns the paydays that have passed into debts, all in one step.</summary>
    public void UpdateStates()
    {
        var now = Singleton.CurrentDateTime;
        if (now <= GetNextSalaryPaymentDateTime())
            return;

        var owedBefore = HasSalaryDebt();
        var previous = Data.lastSalaryPaymentDateTime;
        var reached = GetCurrentWithTimeSalaryPaymentDateTime(now);
        foreach (var man in GetEmpsList())
            UpdateManState(man, CalcDiffDays(previous, reached));

        Data.lastSalaryPaymentDateTime = reached;
        SalaryLog.SaveLog(previous);
        if (!owedBefore && HasSalaryDebt())
            NotifCenterDataManager.Instance?.ReplaceMessage(NotifCenterDataManager.MessageType.PaySalaryTime);
    }

    public void UpdateManState(ManState manState, int diffDays)
    {
        const string key = "HRManager.UpdateManState";
        MVDiagnostic.IStartKey(key);
        manState.AddSalaryDebt(diffDays);
        manState.AddAge(diffDays);
        MVDiagnostic.IEndKey(key);
    }

    /// <summary>The paid service: every debt and the fee, or nothing at all.</summary>
    public void PaySalaryAll()
    {
        var owed = GetEmpsList().FindAll(man => man.HasSalaryDebt());
        if (owed.Count == 0)
        {
            Notice.Show(NothingOwed);
            return;
        }

        var (silver, gold) = SumByCurrency(owed, man => man.salaryDebt);
        var service = PayableServiceItemDescription.PayAllSalaryService();
        var wallet = Data.playerState;
        var hasGold = wallet.MoneyGold >= gold + service.priceGold;
        if (!hasGold || wallet.MoneyRUB < silver)
        {
            ReportSalaryShortfall(onlySilverIsShort: hasGold, CannotPayAll);
            return;
        }

        Data.paySalaryAllIsDone = true;
        owed.ForEach(man => man.PaySalary(false));
        wallet.Debit(PayAllFeeTransaction, Currency.Gold, service.priceGold, service.expUp);
        AnalyticsController.Instance.PaySalaryAllEvent();
        Scene.Find<EntityInfoWindowController>()?.CloseIfActive();
        SettlePaydayIfAllPaid();
    }

    /// <summary>Runs a purchase, but asks first when it would eat into the salaries that fall due soon.</summary>
    public static void ValidateCommitTransBeforeSalary(Action purchase, int agPrice, int auPrice)
    {
        var warningSeconds = RemoteConfigManager.Instance.SalaryMoneyValidationMin;
        if (!EndangersSalaries(agPrice, auPrice, warningSeconds))
        {
            purchase();
            return;
        }

        InfoActionDialogController.Instance.ShowDialog(
            LangManager.Format(ReserveWarning, warningSeconds / Singleton.SEC_IN_HOUR),
            LangManager.Translate(CommonText.Ok), LangManager.Translate(CommonText.Cancel), purchase);
    }

    public static void ValidateCommitTransBeforeSalary(Action purchase, int price, Currency currency) =>
        ValidateCommitTransBeforeSalary(purchase, currency == Currency.RUB ? price : 0, currency == Currency.Gold ? price : 0);

    /// <param name="allCurrency">The item costs its silver and its gold price together.</param>
    public static void ValidateCommitTransBeforeSalary(Action purchase, ItemDescription itemDescription, Currency currency,
        bool allCurrency) =>
        ValidateCommitTransBeforeSalary(
            purchase,
            allCurrency || currency == Currency.RUB ? (int)itemDescription.priceRUB : 0,
            allCurrency || currency == Currency.Gold ? (int)itemDescription.priceGold : 0);

    internal static void SettlePaydayIfAllPaid()
    {
        if (HasSalaryDebt())
            return;

        NotifCenterDataManager.Instance?.SetIsReadByType(NotifCenterDataManager.MessageType.PaySalaryTime);
        PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStatePaySalary), 1);
    }

    /// <summary>The first shortage of silver gets the foreman's advice; any other gets the way to the shop.</summary>
    internal static void ReportSalaryShortfall(bool onlySilverIsShort, string messageKey)
    {
        if (!(onlySilverIsShort && StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.PaySalaryNotEnoughMoney, false, false)))
            InfoActionDialogController.Instance.ShowDialogAddMoney(LangManager.Translate(messageKey));
    }

    static bool IsPastPayday(DateTime moment) => moment.Hour >= SALARY_TIME - (IsStartGameDate(moment) ? NOT_SALARY_FIRST_DAY_OFFSET : 0);

    /// <summary>A player who can't afford the purchase, or the salaries even without it, is not warned.</summary>
    static bool EndangersSalaries(int agPrice, int auPrice, int warningSeconds)
    {
        if ((agPrice <= 0 && auPrice <= 0) || warningSeconds < 0)
            return false;

        var (silver, gold) = (Data.playerState.MoneyRUB, Data.playerState.MoneyGold);
        if (silver < agPrice || gold < auPrice
            || (GetNextSalaryPaymentDateTime() - Singleton.CurrentDateTime).TotalSeconds >= warningSeconds)
            return false;

        var due = SumByCurrency(Instance.GetEmpsList(), man => man.ManDescription.Salary);
        return silver >= due.Silver && gold >= due.Gold && (silver - agPrice < due.Silver || gold - auPrice < due.Gold);
    }

    /// <summary>All that is owed in salaries now, in each currency.</summary>
    public static (double Silver, double Gold) SalaryDebts() =>
        SumByCurrency(Instance.GetEmpsList().FindAll(man => man.HasSalaryDebt()), man => man.salaryDebt);

    static (double Silver, double Gold) SumByCurrency(List<ManState> men, Func<ManState, double> amount)
    {
        var paidInGold = men.ToLookup(man => man.ManDescription.salaryCurrency == Currency.Gold);
        return (paidInGold[false].Sum(amount), paidInGold[true].Sum(amount));
    }
}
