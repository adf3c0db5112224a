namespace Kerf.Game.Economy.Tasks;

/// <summary>A task of the set that is replaced at midnight.</summary>
[Serializable]
public abstract class PlayerTaskStateDayBase : PlayerTaskState
{
    public override TaskType Type => TaskType.Day;

    public override int RotationCounter => Book.RotationCountDay;

    /// <summary>Without the server there is no telling whether the set is still today's.</summary>
    public override bool LockUITile => !FraudManager.Instance.IsServerDateTimeInited;

    protected override int TotalRewardExp => ExpPool(0.05f, least: 50);
    protected override int TotalRewardAu => 100;
    protected override int TotalRewardRb => 10;
}
