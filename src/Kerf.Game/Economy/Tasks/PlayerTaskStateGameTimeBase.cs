/*
 * Keeps progress in processedTime instead of doneQty, so AddDoneQty does not move it unless a
 * subclass reads doneQty again.
 */
namespace Kerf.Game.Economy.Tasks;

/// <summary>A task that asks for some minutes of play within one day. Its quantities are seconds.</summary>
[Serializable]
public abstract class PlayerTaskStateGameTimeBase : PlayerTaskState
{
    const string Text = "LBLW0401";

    /// <summary>
    /// A float, so that parts of a second add up between calls.
    /// </summary>
    public float processedTime;

    public override TaskType Type => TaskType.GameTime;

    public override string Description => LangManager.Format(Text, RequiredQty / Singleton.SEC_IN_MIN);

    /// <summary>
    /// Cuts off the fraction: 59.9 seconds count as 59.
    /// </summary>
    public override int DoneQty => (int)processedTime;

    public override string DoneQtyStr => Fraction(DoneQty / Singleton.SEC_IN_MIN, RequiredQty / Singleton.SEC_IN_MIN);

    public override int RotationCounter => 0;

    protected override int TotalRewardExp => ExpPool(0.02f, least: 20);
    protected override int TotalRewardAu => 50;
    protected override int TotalRewardRb => 10;

    /// <summary>
    /// The cap lets DoneQty reach RequiredQty exactly and not pass it.
    /// </summary>
    public void AddPlayedTime(float seconds) => processedTime = Math.Min(processedTime + seconds, RequiredQty);

    public override void ResetDoneQty()
    {
        base.ResetDoneQty();
        processedTime = 0;
    }
}
