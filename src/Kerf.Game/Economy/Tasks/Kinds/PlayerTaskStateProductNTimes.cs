/*
 * Keeps the largest number reported instead of a sum, so reports of 4 and then 3 leave it at 4 of
 * 6.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Run several orders of one product at once.</summary>
[Serializable]
public sealed class PlayerTaskStateProductNTimes : PlayerTaskStateMonthBase
{
    const string Text = "LBLW0398";

    public override string Description => LangManager.Format(Text, RequiredQty);

    public override int RequiredQty => 6;

    protected override bool DoneQtyMaxValue => true;

    protected override Action Destination => TaskScreens.Products;

    protected override float RewardPercentExp => 0.05f;
}
