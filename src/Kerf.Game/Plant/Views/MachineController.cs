namespace Kerf.Game.Plant.Views;

/// <summary>The view of one machine.</summary>
public sealed class MachineController : IsoObject;
