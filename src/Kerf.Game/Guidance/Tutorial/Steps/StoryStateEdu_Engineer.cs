/*
 * A tutorial step that comes after the worker's and is done as soon as the player has an engineer.
 * Its markers go on the first product and on the MEMessageEmplController content of the info
 * window.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Hire an engineer.</summary>
[Serializable]
public sealed class StoryStateEdu_Engineer : StoryStateEdu
{
    protected override StoryOutline Outline => new(
        80, After: typeof(StoryStateEdu_Worker), Next: typeof(StoryStateEdu_RunProduct1), HoldsProductList: true);

    /// <summary>
    /// Searches both lists, so a man counts whether he is inside the workshop or outside.
    /// </summary>
    public static bool CheckManTypeExists(ManState.ManType manType) =>
        Singleton.Instance.workshopState.workersInsideList.Concat(GameDataManager.Instance.workersOutsideList).Any(man => man.manType == manType);

    public override bool ValidateDone() => CheckManTypeExists(ManState.ManType.Engineer);

    protected override void InitView()
    {
        PointAtProduct(TutorialProducts.First);
        EntityInfoWindowController.Instance.InitEduViewForContent(typeof(MEMessageEmplController));
    }
}
