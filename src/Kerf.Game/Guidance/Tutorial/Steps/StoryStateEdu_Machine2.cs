/*
 * Leads the player to research the first machine model: it points at the first product and, if the
 * research window is open, marks that too.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Research the first machine.</summary>
[Serializable]
public sealed class StoryStateEdu_Machine2 : StoryStateEdu_Machine
{
    public const string Text = "LBLW0207";

    protected override StoryOutline Outline => new(
        40, Text, After: typeof(StoryStateEdu_Machine1), Next: typeof(StoryStateEdu_Machine4), HoldsProductList: true);

    /// <summary>
    /// Starting the research is enough. A model that isn't found gives null, which matches neither
    /// status, so the step stays open.
    /// </summary>
    public override bool ValidateDone() => MachineItemRepository.FindMachine(FirstModel)?.GetItemResearchStatus()
        is ItemResearchState.Status.Started or ItemResearchState.Status.Finished;

    protected override void InitView()
    {
        base.InitView();
        if (Scene.Find<MachineResearchWindowController>() is { } window && window.IsActive())
            window.InitEduView();
    }
}
