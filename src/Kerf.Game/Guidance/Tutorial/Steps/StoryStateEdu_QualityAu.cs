/*
 * Follows StoryStateEdu_QualityAg and reuses its queries to choose the product to mark.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Finish that research at once, for gold.</summary>
[Serializable]
public sealed class StoryStateEdu_QualityAu : StoryStateEdu
{
    public const string Text = "LBLW0218";

    protected override StoryOutline Outline => new(
        150, Text, After: typeof(StoryStateEdu_QualityAg), Next: typeof(StoryStateEdu_MachineImprove), HoldsProductList: true);

    /// <summary>
    /// A research that is merely running does not count; some product's level must be above zero.
    /// </summary>
    public override bool ValidateDone() => StoryStateEdu_QualityAg.HasImprovedProduct();

    protected override void InitView() => PointAtProduct(StoryStateEdu_QualityAg.GetFirstOrderIdZeroLevel());

    /// <summary>
    /// Runs before StoryStateEdu_MachineImprove is activated, so that step begins with the windows
    /// closed.
    /// </summary>
    protected override void AfterDone() => UIManager.CloseAllWindows();
}
