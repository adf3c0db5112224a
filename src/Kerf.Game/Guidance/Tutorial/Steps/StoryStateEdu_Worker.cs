/*
 * Begins once StoryStateEdu_Machine4 is done, the same condition that lifts the worker lock, and
 * its own end lifts the engineer lock and activates StoryStateEdu_Engineer.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Hire a worker. Its message speaks for the next step too.</summary>
[Serializable]
public sealed class StoryStateEdu_Worker : StoryStateEdu
{
    public const string Text = "LBLW0210";

    protected override StoryOutline Outline => new(
        70, Text, NotifCenterDataManager.MessageType.Edu4,
        After: typeof(StoryStateEdu_Machine4), Next: typeof(StoryStateEdu_Engineer), HoldsProductList: true);

    public override bool ValidateDone() => StoryStateEdu_Engineer.CheckManTypeExists(ManState.ManType.Worker);

    protected override void InitView()
    {
        // Marks the way through the first product, then has the info window prepare its marks for
        // the hiring content.
        PointAtProduct(TutorialProducts.First);
        EntityInfoWindowController.Instance.InitEduViewForContent(typeof(MEMessageEmplController));
    }
}
