/*
 * Requires every task in the month set to be collected, and starts the next set as part of its own
 * reward.
 */
namespace Kerf.Game.Economy.Tasks;

/// <summary>Collect all of the month's tasks, which brings the next set.</summary>
[Serializable]
public sealed class PlayerTaskStateMonthTotal : PlayerTaskStateMonthBase
{
    const string Text = "LBLW0377";

    public override TaskType Type => TaskType.MonthTotal;

    public override string Description => LangManager.Translate(Text);

    public override int RequiredQty => Book.CountTasks(TaskType.Month);

    protected override float RewardPercentExp => 0.39f;
    protected override float RewardPercentAu => 0.5f;
    protected override float RewardPercentRb => 0.5f;

    protected override void DoReward()
    {
        base.DoReward();
        // Comes last because it restarts this total: done earlier, the new set's total would be
        // marked as collected.
        Book.GenerateMonthTasks(force: true);
    }
}
