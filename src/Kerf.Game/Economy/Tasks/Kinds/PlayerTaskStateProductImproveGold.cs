/*
 * Counts toward a week set only in rotation 1, and only if the ordinary products together still
 * have five quality levels left when the set is made.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Buy quality levels for gold.</summary>
[Serializable]
public sealed class PlayerTaskStateProductImproveGold : PlayerTaskStateWeekBase
{
    const string Text = "LBLW0389";

    public override string Description => LangManager.Format(Text, RequiredQty);

    public override int RequiredQty => 5;

    protected override int RotationNum => 1;

    protected override bool CanBeDone => QualityLevelsLeft >= RequiredQty;

    protected override Action Destination => TaskScreens.Products;
}
