/*
 * Asks for as many collected tasks as the day set holds, so with an empty set it is never done.
 */
namespace Kerf.Game.Economy.Tasks;

/// <summary>Collect all of the day's tasks before midnight.</summary>
[Serializable]
public sealed class PlayerTaskStateDayTotal : PlayerTaskStateDayBase
{
    const string Text = "LBLW0377";

    public override TaskType Type => TaskType.DayTotal;

    public override string Description => LangManager.Translate(Text);

    public override int RequiredQty => Book.CountTasks(TaskType.Day);

    public override bool IsTimeLimited => true;

    public override int SecondsLeft => Book.SecondsLeftInDay;

    protected override float RewardPercentExp => 0.2f;
    protected override float RewardPercentAu => 0.2f;
    protected override float RewardPercentRb => 1;

    protected override void DoReward()
    {
        base.DoReward();
        // A collected day counts as one step for the week's and the month's task, and is lost on
        // either if its current set lacks that task.
        AddDoneQtyByType(typeof(PlayerTaskStateDoDaily), 1);
        AddDoneQtyByType(typeof(PlayerTaskStateDoDailyMonth), 1);
    }
}
