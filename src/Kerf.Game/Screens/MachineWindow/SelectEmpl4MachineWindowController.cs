namespace Kerf.Game.Screens.MachineWindow;

/// <summary>The choice of an employee for a machine.</summary>
public sealed class SelectEmpl4MachineWindowController : WindowController
{
    public void InitScrollList(bool keepPosition) => Unbuilt.Skip();
}
