namespace Kerf.Game.Screens.MachineWindow;

/// <summary>The window of one placed machine.</summary>
public sealed class WindowMachineStateController : WindowController;
