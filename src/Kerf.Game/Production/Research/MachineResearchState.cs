/*
 * Ties a running machine research to the research window and the saved lists. ResearchDataManager
 * builds it through Construct and starts it, and Update then refreshes the window while that
 * window shows this very object. Finishing records the model as open and settles the player's
 * notices, but the entry stays in the running list until the sweep that ends a tick.
 */
using static Kerf.Game.Guidance.Messages.NotifCenterDataManager;
using static Kerf.Game.Plant.Machines.MachineDescription;

namespace Kerf.Game.Production.Research;

/// <summary>The running research of a machine model.</summary>
[Serializable]
public sealed class MachineResearchState : ItemResearchState
{
    public TypeOfMachine typeOfMachine;

    MachineResearchState(MachineDescription machineDescription) : base(machineDescription) =>
        typeOfMachine = machineDescription.typeOfMachine;

    MachineResearchWindowController? WindowOnThis =>
        MachineResearchWindowController.IfOpen is { } window && window.MachineResearchState == this ? window : null;

    public static MachineResearchState Construct(MachineDescription machineDescription, WindowTileIniter? windowTileIniter) =>
        new(machineDescription) { windowTileIniter = windowTileIniter };

    public override void Update(float deltaTime, float preProcessedTime)
    {
        // The base call goes first because it may finish the research, and the window must then be
        // drawn with the new status.
        base.Update(deltaTime, preProcessedTime);
        WindowOnThis?.UpdateViewFromResearch(this, false);
    }

    protected override void StartAction()
    {
        if (MachineResearchWindowController.IfOpen is { } window && window.TypeOfMachine == typeOfMachine)
            window.LinkResearchState(this);
    }

    protected override void FinishAction()
    {
        var data = GameDataManager.Instance;
        // The tile is passed as null because SetStatus redraws the linked tile itself, through
        // UIViewUpdate, once this method returns.
        data.researchDataManager.FinishMachineResearch(typeOfMachine, null);
        WindowOnThis?.InitViewResearchStatusFinished();

        // The tutorial researches the first two models while the player watches.
        if (IsTimeUp && typeOfMachine is not (TypeOfMachine.LP1 or TypeOfMachine.KO2))
            data.notifCenterDataManager.AddMessage(MessageType.MachineResearchComplete, itemId);

        data.notifCenterDataManager.SetIsReadByType(MessageType.MachineAvailableForResearch, itemId);
        StoryStateEdu.SendAnalyticsTakeFirstOrderOnLvl2("NLvlStep1_MResearchDone", "");
    }
}
