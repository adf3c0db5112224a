/*
 * Requires every task in the week set to be collected, and starts the next set as part of its own
 * reward.
 */
namespace Kerf.Game.Economy.Tasks;

/// <summary>Collect all of the week's tasks, which brings the next set.</summary>
[Serializable]
public sealed class PlayerTaskStateWeekTotal : PlayerTaskStateWeekBase
{
    const string Text = "LBLW0377";

    public override TaskType Type => TaskType.WeekTotal;

    public override string Description => LangManager.Translate(Text);

    public override int RequiredQty => Book.CountTasks(TaskType.Week);

    protected override float RewardPercentExp => 0.2f;
    protected override float RewardPercentAu => 0.5f;
    protected override float RewardPercentRb => 1;

    protected override void DoReward()
    {
        base.DoReward();
        // Comes after the payment because it recalculates this total's rewards and clears its
        // collected mark for the new set.
        Book.GenerateWeekTasks(force: true);
    }
}
