namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The card of the next level of one of a machine's improvements.</summary>
public sealed class MEMessageMachineImprovementController : MEMessageContentController
{
    public override void InitEduView() => StoryState.PointAt(prices.buyRUBButton, typeof(StoryStateEdu_MachineImprove));

    internal SceneObject Compose() => Compose("improvement", descriptionText, Kit.Divider(), ExperienceLine(), prices.Row);
}
