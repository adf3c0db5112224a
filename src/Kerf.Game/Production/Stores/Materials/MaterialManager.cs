namespace Kerf.Game.Production.Stores.Materials;

/// <summary>The rules of materials.</summary>
public sealed class MaterialManager;
