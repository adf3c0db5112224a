namespace Kerf.Game.Screens.OrderWindow;

/// <summary>The window in which a machine model is researched.</summary>
public sealed class MachineResearchWindowController : WindowController
{
    public MachineResearchState? MachineResearchState { get; set; }

    public MachineDescription.TypeOfMachine TypeOfMachine => Unbuilt.Answer(MachineDescription.TypeOfMachine.None);

    public void Show(WindowTileIniter? windowTileIniter) => Unbuilt.Skip();

    public void Show(MachineDescription machineDescription) => Unbuilt.Skip();

    public void LinkResearchState(MachineResearchState state) => Unbuilt.Skip();

    public void UpdateViewFromResearch(ItemResearchState itemResearchState, bool forceUpdate) => Unbuilt.Skip();

    public void InitViewResearchStatusFinished() => Unbuilt.Skip();

    public static MachineResearchWindowController Instance => Unbuilt.Answer(Run.Local<MachineResearchWindowController>());

    public void Show(MachineDescription machineDescription, WindowTileIniter? windowTileIniter) => Unbuilt.Skip();
}
