/*
 * Sets fixed reward pools for month tasks, which do not grow with the player's level; the default
 * shares come to 250 gold and 10 Rb a task.
 */
namespace Kerf.Game.Economy.Tasks;

/// <summary>A task of the set that takes about a month.</summary>
[Serializable]
public abstract class PlayerTaskStateMonthBase : PlayerTaskState
{
    public override TaskType Type => TaskType.Month;

    public override int RotationCounter => Book.RotationCountMonth;

    protected override float RewardPercentAu => 0.025f;
    protected override float RewardPercentRb => 0.0625f;
    protected override int TotalRewardExp => 10_000;
    protected override int TotalRewardAu => 10_000;
    protected override int TotalRewardRb => 160;
}
