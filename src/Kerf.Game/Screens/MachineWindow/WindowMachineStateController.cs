namespace Kerf.Game.Screens.MachineWindow;

/// <summary>The window of one placed machine.</summary>
public sealed class WindowMachineStateController : WindowController
{
    public static WindowMachineStateController Instance => Unbuilt.Answer(Run.Local<WindowMachineStateController>());

    public void ShowState(MachineController machineController, Action? closeAction) => Unbuilt.Skip();
}
