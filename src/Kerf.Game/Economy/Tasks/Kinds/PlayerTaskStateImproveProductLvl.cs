/*
 * Counts products that reach the top quality level, whose number comes from ProductResearchState
 * and is shown in the text.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Bring products to the top quality level.</summary>
[Serializable]
public sealed class PlayerTaskStateImproveProductLvl : PlayerTaskStateWeekBase
{
    const string Text = "LBLW0382";

    public override string Description => LangManager.Format(Text, RequiredQty, ProductResearchState.MAX_RESEARCH_LVL);

    public override int RequiredQty => 5;

    protected override int RotationNum => 2;

    /// <summary>
    /// Exactly 5 products below the top are enough; with 4 the target is out of reach.
    /// </summary>
    protected override bool CanBeDone => ProductsBelowTopQuality >= RequiredQty;

    protected override Action Destination => TaskScreens.Products;
}
