/*
 * Follows the start of the first order and leads to StoryStateEdu_RunProduct2 once research
 * reports the second product open; until then the inherited PointAtProduct marks the way to that
 * product's cell.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Unlock the second product.</summary>
[Serializable]
public sealed class StoryStateEdu_Product2 : StoryStateEdu
{
    public const string Text = "LBLW0212";

    protected override StoryOutline Outline => new(
        100, Text, NotifCenterDataManager.MessageType.Edu6,
        After: typeof(StoryStateEdu_RunProduct1), Next: typeof(StoryStateEdu_RunProduct2), HoldsProductList: true);

    public override bool ValidateDone() => ResearchDataManager.IsSecondProductOpened;

    protected override void InitView() => PointAtProduct(TutorialProducts.Second);
}
