namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The card of a machine model.</summary>
public sealed class MEMessageMachineController : Component;
