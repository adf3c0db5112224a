namespace Kerf.Game.Economy.Tasks;

/// <summary>Collect all of the day's play-time tasks. Unlike them, it counts tasks and not seconds.</summary>
[Serializable]
public sealed class PlayerTaskStateGameTimeTotal : PlayerTaskStateGameTimeBase
{
    const string Text = "LBLW0377";

    public override TaskType Type => TaskType.GameTimeTotal;

    public override string Description => LangManager.Translate(Text);

    public override int RequiredQty => Book.GameTimeTasks.Length;

    public override int DoneQty => doneQty;

    public override string DoneQtyStr => Fraction(DoneQty, RequiredQty);

    protected override float RewardPercentExp => 0.25f;
    protected override float RewardPercentAu => 0.5f;
    protected override float RewardPercentRb => 1;
}
