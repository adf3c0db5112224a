namespace Kerf.Game.Plant.Grid;

/// <summary>The projection between grid and world.</summary>
public sealed class IsoWorld;
