/*
 * Leads to the same hall shop as PlayerTaskStateNewWorkshop, but on the monthly base and with an
 * experience share of 0.2.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Buy a premium hall.</summary>
[Serializable]
public sealed class PlayerTaskStatePremiumWorkshop : PlayerTaskStateMonthBase
{
    const string Text = "LBLW0395";

    public override string Description => LangManager.Format(Text, RequiredQty);

    protected override Action Destination => TaskScreens.HallShop;

    protected override float RewardPercentExp => 0.2f;
}
