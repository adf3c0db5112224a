namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>One of the steps that get the first product its machine.</summary>
[Serializable]
public abstract class StoryStateEdu_Machine : StoryStateEdu
{
    protected const MachineDescription.TypeOfMachine FirstModel = MachineDescription.TypeOfMachine.LP1;

    public static bool IsMachineEduActive() => GeActivetMachineEdu().IsActive();

    /// <summary>The latest of these steps that is active, or else the first of them.</summary>
    public static StoryState GeActivetMachineEdu() => FindOrCreate(
        IsStoryActive(typeof(StoryStateEdu_Machine4)) ? typeof(StoryStateEdu_Machine4)
        : IsStoryActive(typeof(StoryStateEdu_Machine2)) ? typeof(StoryStateEdu_Machine2)
        : typeof(StoryStateEdu_Machine1));

    protected override void InitView() => PointAtProduct(TutorialProducts.First);
}
