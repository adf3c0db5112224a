/*
 * Asks the player to place a machine of the first model, and marks both the first product and the
 * machine content of the info window.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Buy the first machine and put it down.</summary>
[Serializable]
public sealed class StoryStateEdu_Machine4 : StoryStateEdu_Machine
{
    public const string Text = "LBLW0209";

    protected override StoryOutline Outline => new(
        60, Text, NotifCenterDataManager.MessageType.Edu3,
        After: typeof(StoryStateEdu_Machine2), Next: typeof(StoryStateEdu_Worker), HoldsProductList: true);

    /// <summary>
    /// Only machines in the workshop's inside list count, so a purchase that isn't in it yet leaves
    /// the step active.
    /// </summary>
    public override bool ValidateDone() => Singleton.Instance.workshopState.machinesInsideList.Exists(machine => machine.typeOfMachine == FirstModel);

    protected override void InitView()
    {
        base.InitView();
        EntityInfoWindowController.Instance.InitEduViewForContent(typeof(MEMessageMachineController));
    }
}
