/*
 * Counts quality levels on the weekly base, provided that enough of them are left to gain.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Gain quality levels, on any products.</summary>
[Serializable]
public sealed class PlayerTaskStateImproveProduct : PlayerTaskStateWeekBase
{
    const string Text = "LBLW0381";

    public override string Description => LangManager.Format(Text, RequiredQty);

    public override int RequiredQty => 30;

    protected override int RotationNum => 1;

    /// <summary>
    /// With 29 levels left the target of 30 is out of reach.
    /// </summary>
    protected override bool CanBeDone => QualityLevelsLeft >= RequiredQty;

    protected override Action Destination => TaskScreens.Products;
}
