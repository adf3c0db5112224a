/*
 * Records each move of the payday in a short rolling log and reports a move that does not go
 * forward. SaveLog builds the entry and AppendTo compares it with the last one before adding it.
 * Call SaveLog after lastSalaryPaymentDateTime has moved, passing the value it had before.
 */
namespace Kerf.Game.Staff;

/// <summary>One step of the salary calendar, kept so that a calendar that stands still or runs backwards can be reported.</summary>
[Serializable]
public sealed class SalaryLog
{
    public const int MAX_LOG_LEN = 15;

    public DateTimeOffset currentDateTime;
    public DateTime preLastSalaryPaymentDateTime;
    public DateTime nextLastSalaryPaymentDateTime;

    public SalaryLog(DateTime preLastSalaryPaymentDateTime)
    {
        currentDateTime = TimeZoneInfo.ConvertTime(new DateTimeOffset(Clock.UtcNow), Clock.Zone);
        this.preLastSalaryPaymentDateTime = preLastSalaryPaymentDateTime;
        nextLastSalaryPaymentDateTime = GameDataManager.Instance.lastSalaryPaymentDateTime;
    }

    public static void SaveLog(DateTime preLastSalaryPaymentDateTime)
    {
        if (!GameDataManager.IsNull)
            Guard.Try("SalaryLog.SaveLog() | {0}", () =>
                new SalaryLog(preLastSalaryPaymentDateTime).AppendTo(GameDataManager.Instance.SalaryLogList));
    }

    void AppendTo(List<SalaryLog> log)
    {
        // Dropping the oldest first keeps the log at 15 entries at most, and the newest stays for
        // the comparison.
        if (log.Count >= MAX_LOG_LEN)
            log.RemoveAt(0);

        // An empty log has nothing to compare with, so a first entry is never reported. An equal
        // payday counts as standing still.
        if (RemoteConfigManager.Instance.SendSalaryLog && log is [.., var last]
            && nextLastSalaryPaymentDateTime <= last.nextLastSalaryPaymentDateTime)
        {
            InfoPanelController.SendSalaryLogError(
                currentDateTime, last.currentDateTime, nextLastSalaryPaymentDateTime, last.nextLastSalaryPaymentDateTime);
        }

        log.Add(this);
    }
}
