/*
 * Asks for 5 on the weekly base, under the same text key as the monthly version, which asks for
 * 20.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Collect the day's total on several days.</summary>
[Serializable]
public sealed class PlayerTaskStateDoDaily : PlayerTaskStateWeekBase
{
    const string Text = "LBLW0378";

    public override string Description => LangManager.Format(Text, RequiredQty);

    public override int RequiredQty => 5;

    protected override float RewardPercentExp => 0.2f;
}
