/*
 * Puts a machine's state into words, short for a list row or longer for its window.
 * GetMachineStateTxt does the wording and can be called alone, while an instance ties it to one
 * Text and remembers the facts last written. Show can thus run at every update and builds a string
 * only when one of those facts differs. Whoever writes to the same Text directly must call Forget,
 * or the next Show may leave that text standing.
 */
namespace Kerf.Game.Screens.MachineWindow;

/// <summary>Says in words what a machine is doing, and rewrites its text only when that has changed.</summary>
/// <param name="isWindowTile">The short, coloured form for a row of the machine list.</param>
public sealed class MachineStatusText(Text text, bool isWindowTile)
{
    public const string STATUS_COLOR_GREEN = "588b31FF", STATUS_COLOR_RED = "e51f15FF", STATUS_COLOR_ORANGE = "e06400FF";

    const string Working = "LBLY0582", RepairShort = "LBLY0583", UnderRepair = "LBLY0584", Broken = "LBLY0585", WornOut = "LBLY0586";
    const string Unpaid = "LBLY0587", Idle = "LBLY0588", StoreFull = "LBLW0130";

    (MachineState, MachineState.Status, bool, bool, int, int)? written;

    public static string GetMachineStateTxt(MachineState machine, bool isWindowTile, bool withColor)
    {
        // The guarded Work arm comes first because the plain one matches every working machine.
        // IsRepaired means here that the mending is under way, so it picks a countdown over the
        // name of the fault. Any status not listed reaches the last arm, where a salary debt
        // outranks idleness.
        return machine.status switch
        {
            MachineState.Status.Work when isWindowTile => $"{Word(Working, STATUS_COLOR_GREEN)}\n{machine.OrderActiveState?.TimeLeftStrWithNoDays()}",
            MachineState.Status.Work => $"{LangManager.Translate(Working)}: {machine.OrderActiveState?.TimeLeftStrWithNoDays()}",
            MachineState.Status.Broke => machine.IsRepaired ? Mending(machine.RepairCurrentTimeStr()) : Word(Broken),
            MachineState.Status.FullDegradation => machine.IsRepaired ? Mending(machine.RestoreCurrentTimeStr()) : Word(WornOut),
            MachineState.Status.FullStore => Word(StoreFull),
            _ => IsUnpaid(machine) ? Word(Unpaid) : LangManager.Translate(Idle),
        };

        string Word(string key, string color = STATUS_COLOR_RED) => UIManager.BuildTextColor(LangManager.Translate(key), color, withColor);

        // In a row only the word goes through the colouring and the time follows it plainly; in
        // the window the whole phrase does.
        string Mending(string timeLeft) => isWindowTile
            ? Word(RepairShort, STATUS_COLOR_ORANGE) + timeLeft
            : UIManager.BuildTextColor($"{LangManager.Translate(UnderRepair)} {timeLeft}", STATUS_COLOR_ORANGE, withColor);
    }

    public void Forget() => written = null;

    public void Show(MachineState machine)
    {
        // Whole seconds limit how often a countdown rewrites the text: 12.9 and 12.1 both become
        // 12. States without a countdown give 0.
        var seconds = machine.status switch
        {
            MachineState.Status.Work => (int)(machine.OrderActiveState?.TimeLeft() ?? 0),
            MachineState.Status.Broke when machine.IsRepaired => machine.RepairCurrentTimeInt(),
            MachineState.Status.FullDegradation when machine.IsRepaired => machine.RestoreCurrentTimeInt(),
            _ => 0,
        };
        // Tuples compare item by item. The language counter is among the facts so that a change of
        // language rewrites a text whose machine has not changed.
        var facts = (machine, machine.status, machine.IsRepaired, machine.HasDebtSalary, seconds, LangManager.Instance.ChangeCounter);
        if (written != facts)
            (written, text.Value) = (facts, GetMachineStateTxt(machine, isWindowTile, isWindowTile));
    }

    /// <summary>
    /// The comparison with true turns the null of an empty place into false, so a missing employee
    /// owes nothing.
    /// </summary>
    static bool IsUnpaid(MachineState machine) =>
        machine.GetEmplState(ManState.ManType.Worker)?.HasSalaryDebt() == true
            || machine.GetEmplState(ManState.ManType.Engineer)?.HasSalaryDebt() == true;
}
