namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Collect the day's total on most days of a month.</summary>
[Serializable]
public sealed class PlayerTaskStateDoDailyMonth : PlayerTaskStateMonthBase
{
    const string Text = "LBLW0378";

    public override string Description => LangManager.Format(Text, RequiredQty);

    public override int RequiredQty => 20;
}
