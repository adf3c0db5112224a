namespace Kerf.Game.Plant.Grid;

/// <summary>The displayed hall's grid.</summary>
public sealed class Workshop;
