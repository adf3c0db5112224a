namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>The task of starting a new product.</summary>
public sealed class PlayerTaskStateStartNewProduct : PlayerTaskState;
