namespace Kerf.Game.Economy.Views;

/// <summary>Marks a reward on its way to its counter. It should never be read across a label or an icon that it passes.</summary>
public sealed class FlyUp : Component;
